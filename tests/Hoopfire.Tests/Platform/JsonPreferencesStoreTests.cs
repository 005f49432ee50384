/*
 * Checks the preferences store by way of its file, prefs.json, in a temporary folder. Values are
 * held in memory until Save writes them, so a test opens another store on the same folder to see
 * what really reached the file. Content that cannot be used is kept under a dated name with one
 * line in the log, and the store goes on with whatever entries it could read. Stores made by Open
 * share one log, so its lines count for all of them together.
 */
using System.Text;
using Hoopfire.Platform;

namespace Hoopfire.Tests.Platform;

public sealed class JsonPreferencesStoreTests : IDisposable
{
    /// <summary>
    /// The stores' clock stands at this time, which makes the name of a file set aside predictable:
    /// prefs.json.corrupt-20240102-030405.
    /// </summary>
    private static readonly DateTime Found = new(2024, 1, 2, 3, 4, 5, DateTimeKind.Local);
    private readonly TempFolder folder = new();
    private readonly MemoryDeviceLog log = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void EntriesOfEveryTypeComeBackFromTheFile()
    {
        var store = Open();
        store.SetInt("Coin", 12);
        store.SetInt("Low", int.MinValue);
        store.SetInt("High", int.MaxValue);
        // A third and float.Epsilon come back equal only if enough digits are written. The NaN and
        // the infinities below have no number form in JSON, so the file must hold them in some
        // other way.
        store.SetFloat("CamSize0.5625", 1f / 3f);
        store.SetFloat("Tiny", float.Epsilon);
        store.SetFloat("Big", float.MaxValue);
        store.SetFloat("NotANumber", float.NaN);
        store.SetFloat("Up", float.PositiveInfinity);
        store.SetFloat("Down", float.NegativeInfinity);
        store.SetString("NextTimePlayMiniHoop", "638396784000000000");
        store.SetString("Odd \"key\"\n", "quote \" slash \\ line\n tab\t ball 🏀 é");
        store.SetString("Empty", "");
        store.Save();

        var again = Open();

        Assert.Equal((12, int.MinValue, int.MaxValue), (again.GetInt("Coin"), again.GetInt("Low"), again.GetInt("High")));
        // The default of 99 makes a lost entry stand out. Assert.Equal takes NaN as equal to NaN,
        // which the == operator would not.
        Assert.Equal([1f / 3f, float.Epsilon, float.MaxValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity],
            new[] { "CamSize0.5625", "Tiny", "Big", "NotANumber", "Up", "Down" }.Select(k => again.GetFloat(k, 99f)));
        Assert.Equal("638396784000000000", again.GetString("NextTimePlayMiniHoop"));
        Assert.Equal("quote \" slash \\ line\n tab\t ball 🏀 é", again.GetString("Odd \"key\"\n"));
        // An empty text is a stored value and not a missing one, hence both the question for the
        // key and a default that differs from it.
        Assert.True(again.HasKey("Empty") && again.GetString("Empty", "absent") == "");
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AnEntryKeepsItsTypeThroughTheFile()
    {
        var store = Open();
        store.SetInt("A", 5);
        store.SetFloat("B", 5f);
        store.SetString("C", "5");
        // A name holds one value of one type: the text set next must replace this number, not
        // stand beside it.
        store.SetInt("D", 1);
        store.SetString("D", "replaced");
        store.Save();

        var again = Open();

        // Asking for another type gives the caller's default and converts nothing: B holds 5f, yet
        // GetInt answers -1 and not 5.
        Assert.Equal((5, -1, -1), (again.GetInt("A", -1), again.GetInt("B", -1), again.GetInt("C", -1)));
        Assert.Equal((-1f, 5f, -1f), (again.GetFloat("A", -1f), again.GetFloat("B", -1f), again.GetFloat("C", -1f)));
        Assert.Equal(("-", "-", "5"), (again.GetString("A", "-"), again.GetString("B", "-"), again.GetString("C", "-")));
        Assert.Equal((-1, "replaced"), (again.GetInt("D", -1), again.GetString("D")));
    }

    [Fact]
    public void WritesReachTheFileOnlyWhenSaved()
    {
        var store = Open();
        store.SetInt("Coin", 12);

        var beforeSave = Open().HasKey("Coin");
        store.Save();

        Assert.False(beforeSave);
        Assert.Equal(12, Open().GetInt("Coin"));
        // The file is alone in the folder, so a finished save leaves no temporary file behind.
        Assert.Equal(["prefs.json"], folder.Names());
    }

    [Fact]
    public void AMissingFileIsAnEmptyStore()
    {
        var store = Open();

        Assert.False(store.HasKey("Coin"));
        Assert.Equal(7, store.GetInt("Coin", 7));
        Assert.Empty(log.Lines);
        // Opening a store creates nothing; the file first appears with a save.
        Assert.Empty(folder.Names());
    }

    /// <summary>
    /// Text that is no JSON, JSON cut short (the third row lacks its last brace) and good JSON with
    /// something other than an object at the top all end alike: the whole file is set aside.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"Coin\":{\"int\":12}")]
    [InlineData("[1, 2]")]
    [InlineData("\"Coin\"")]
    public void AnUnreadableFileIsSetAsideUnderADatedNameAndDefaultsAreUsed(string contents)
    {
        File.WriteAllText(folder.File("prefs.json"), contents);

        var store = Open();

        Assert.Equal(0, store.GetInt("Coin"));
        Assert.Equal(["prefs.json.corrupt-20240102-030405"], folder.Names());
        Assert.Equal(contents, File.ReadAllText(folder.File("prefs.json.corrupt-20240102-030405")));
        var line = Assert.Single(log.Lines);
        Assert.Contains("prefs.json.corrupt-20240102-030405", line);
    }

    /// <summary>
    /// In these rows the JSON is good and only Coin is wrong. An entry must be an object with one
    /// member, named int, float or text, whose value fits: 3000000000 is above the largest int,
    /// 2147483647, and 1e39 is above the largest float, about 3.4e38. An int is neither rounded
    /// from 1.5 nor parsed from "12".
    /// </summary>
    [Theory]
    [InlineData("\"Coin\": 12")]
    [InlineData("\"Coin\": {}")]
    [InlineData("\"Coin\": {\"int\": 1.5}")]
    [InlineData("\"Coin\": {\"int\": 3000000000}")]
    [InlineData("\"Coin\": {\"int\": \"12\"}")]
    [InlineData("\"Coin\": {\"int\": 1, \"text\": \"x\"}")]
    [InlineData("\"Coin\": {\"long\": 1}")]
    [InlineData("\"Coin\": {\"float\": \"big\"}")]
    [InlineData("\"Coin\": {\"float\": 1e39}")]
    [InlineData("\"Coin\": {\"text\": 5}")]
    [InlineData("\"Coin\": {\"text\": null}")]
    public void AnEntryThatDoesNotReadFallsBackToItsDefaultAndEveryOtherEntryIsKept(string badEntry)
    {
        // The bad entry stands between good ones, so a reader that gave up at the first fault
        // would lose Dollar and Gate.
        var contents = "{\"BestArcade\": {\"int\": 31}, " + badEntry + ", \"Dollar\": {\"int\": 7}, \"Gate\": {\"text\": \"638396784000000000\"}}";
        File.WriteAllText(folder.File("prefs.json"), contents);

        var store = Open();
        store.SetInt("Trail", 0);
        store.Save();

        Assert.Equal((5, 31, 7, "638396784000000000"), (store.GetInt("Coin", 5), store.GetInt("BestArcade"), store.GetInt("Dollar"), store.GetString("Gate")));
        Assert.Equal(["prefs.json", "prefs.json.corrupt-20240102-030405"], folder.Names());
        // The save has rewritten prefs.json without Coin, so the dated file is where the player's
        // old content can still be found, unchanged.
        Assert.Equal(contents, File.ReadAllText(folder.File("prefs.json.corrupt-20240102-030405")));
        Assert.Contains("\"Coin\"", Assert.Single(log.Lines));
        var again = new JsonPreferencesStore(folder.Path, new MemoryDeviceLog(), new FixedWallClock(Found));
        // Trail was saved as 0 and is asked for with a default of 1, so the 0 proves that it was
        // written.
        Assert.Equal((false, 31, 7, 0), (again.HasKey("Coin"), again.GetInt("BestArcade"), again.GetInt("Dollar"), again.GetInt("Trail", 1)));
    }

    [Fact]
    public void AFileThatStartsWithAByteOrderMarkIsReadWhole()
    {
        // The three bytes are the UTF-8 byte order mark. It is no part of the JSON, so it has to
        // be stepped over; taken as content it would make a good file unreadable.
        File.WriteAllBytes(folder.File("prefs.json"), [0xEF, 0xBB, 0xBF, .. "{\"Coin\": {\"int\": 54}, \"Dollar\": {\"int\": 3}}"u8]);

        var store = Open();

        Assert.Equal((54, 3), (store.GetInt("Coin"), store.GetInt("Dollar")));
        Assert.Equal(["prefs.json"], folder.Names());
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AnEntryWhoseNameIsNotUtf8IsDroppedAndTheOthersAreKept()
    {
        // Written as bytes, because a string would not keep the faults: 0xFF cannot occur in
        // UTF-8, and 0xC3 opens a two-byte character that the quote after it does not complete.
        // The broken name must not pass for Coin, which keeps its own 7, and Gate is dropped for
        // its broken text.
        byte[] contents = [.. "{\"Co"u8, 0xFF, .. "in\": {\"int\": 5}, \"Coin\": {\"int\": 7}, \"Gate\": {\"text\": \"x"u8, 0xC3, .. "\"}}"u8];
        File.WriteAllBytes(folder.File("prefs.json"), contents);

        var store = Open();

        Assert.Equal((7, false), (store.GetInt("Coin"), store.HasKey("Gate")));
        // Nothing was saved, yet prefs.json is still in place: a file with good entries left is
        // not taken away on opening, unlike one that is unreadable as a whole.
        Assert.Equal(["prefs.json", "prefs.json.corrupt-20240102-030405"], folder.Names());
        Assert.Equal(contents, File.ReadAllBytes(folder.File("prefs.json.corrupt-20240102-030405")));
        Assert.Contains("prefs.json.corrupt-20240102-030405", Assert.Single(log.Lines));
    }

    /// <summary>
    /// A plain read would go wrong in several ways: the pipe waits for a writer, /dev/zero has no
    /// end and /dev/null is empty. The last file is good JSON, but its padding alone is 1048576
    /// characters, so its Coin of 54 must not be taken.
    /// </summary>
    public static TheoryData<string, Action<string>> NotAFileToRead => new()
    {
        { "a pipe", path => NotPlainFiles.Fifo(path) },
        { "a link to /dev/zero", path => File.CreateSymbolicLink(path, "/dev/zero") },
        { "a link to /dev/null", path => File.CreateSymbolicLink(path, "/dev/null") },
        { "a file over a megabyte", path => File.WriteAllText(path, "{\"Coin\": {\"int\": 54}, \"Pad\": {\"text\": \"" + new string('x', 1024 * 1024) + "\"}}") },
    };

    [Theory]
    [MemberData(nameof(NotAFileToRead))]
    public async Task AStoreFileThatIsNoPlainFileOrTooLargeIsSetAsideWithoutWaitingOnIt(string kind, Action<string> make)
    {
        make(folder.File("prefs.json"));

        var opening = Task.Run(Open);
        var finished = await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(20)));
        // This comes before the assertion, so that a thread still waiting on the pipe is let go
        // even when the test is about to fail.
        NotPlainFiles.ReleaseReaders(folder.File("prefs.json"));

        Assert.True(finished == opening, kind + " is still being read");
        var store = await opening;
        Assert.Equal(0, store.GetInt("Coin"));
        Assert.Equal(["prefs.json.corrupt-20240102-030405"], folder.Names());
        Assert.Contains("prefs.json.corrupt-20240102-030405", Assert.Single(log.Lines));
        // Setting the odd file aside must also free its place, so that an ordinary save and a new
        // store work again.
        store.SetInt("Coin", 3);
        store.Save();
        Assert.Equal(3, Open().GetInt("Coin"));
    }

    [Theory]
    [InlineData(PlantedFile.LinkToAFile)]
    [InlineData(PlantedFile.DanglingLink)]
    [InlineData(PlantedFile.Folder)]
    [InlineData(PlantedFile.SecondName)]
    public void AStoreFilePlantedByAnotherIsSetAsideAndWhatItLeadsToIsLeftAlone(string kind)
    {
        // The content given here is good JSON with a Coin of 54. The store must still answer 0,
        // since a link or a second name is refused for what it is and not for what it holds.
        using var planted = new PlantedFile(kind, folder.File("prefs.json"), "{\"Coin\": {\"int\": 54}}");

        var store = Open();
        store.SetInt("Dollar", 3);
        store.Save();

        planted.AssertNothingWrittenThrough();
        Assert.Equal((0, 3), (store.GetInt("Coin"), Open().GetInt("Dollar")));
        Assert.Equal(["prefs.json", "prefs.json.corrupt-20240102-030405"], folder.Names());
        Assert.Contains("prefs.json.corrupt-20240102-030405", Assert.Single(log.Lines));
    }

    [Fact]
    public void AfterSettingAFileAsideTheNextSaveWritesAGoodOne()
    {
        File.WriteAllText(folder.File("prefs.json"), "{\"Coin\":");
        var store = Open();
        store.SetInt("Coin", 3);

        store.Save();

        // The shared log already has the line about the broken file, so a log of its own shows
        // that the newly saved file reads without complaint.
        var freshLog = new MemoryDeviceLog();
        Assert.Equal(3, new JsonPreferencesStore(folder.Path, freshLog, new FixedWallClock(Found)).GetInt("Coin"));
        Assert.Empty(freshLog.Lines);
        Assert.Equal(["prefs.json", "prefs.json.corrupt-20240102-030405"], folder.Names());
    }

    [Fact]
    public void ASecondUnreadableFileInTheSameSecondKeepsTheFirst()
    {
        File.WriteAllText(folder.File("prefs.json"), "first");
        // The clock does not move between the two openings, so the second file finds its dated
        // name taken. It gets -2 at the end instead of overwriting the first.
        Open();
        File.WriteAllText(folder.File("prefs.json"), "second");

        Open();

        Assert.Equal(["prefs.json.corrupt-20240102-030405", "prefs.json.corrupt-20240102-030405-2"], folder.Names());
        Assert.Equal("first", File.ReadAllText(folder.File("prefs.json.corrupt-20240102-030405")));
        Assert.Equal("second", File.ReadAllText(folder.File("prefs.json.corrupt-20240102-030405-2")));
    }

    [Fact]
    public void ATemporaryFileLeftByACrashIsIgnoredAndRemoved()
    {
        var store = Open();
        store.SetInt("Coin", 5);
        store.Save();
        // Both files are cut off as if a write had stopped midway, one under the plain temporary
        // name and one with a part of its own in the middle. Opening must clear away both forms
        // and read only prefs.json.
        File.WriteAllText(folder.File("prefs.json.tmp"), "{\"Coin\":{\"int\":9");
        File.WriteAllText(folder.File("prefs.json.5f3a9c.tmp"), "{\"Coin\":{\"int\":8");

        var again = Open();

        Assert.Equal(5, again.GetInt("Coin"));
        Assert.Equal(["prefs.json"], folder.Names());
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void TwoStoresSavingSideBySideNeverTripOverEachOthersTemporaryFile()
    {
        var first = Open();
        var second = Open();
        first.SetInt("Coin", 1);
        second.SetInt("Coin", 2);

        // With one temporary file for both, a store could move it away while the other still
        // needed it, and that save would log a failure; the empty log rules this out.
        Parallel.Invoke(() => SaveOften(first), () => SaveOften(second));

        Assert.Empty(log.Lines);
        // Which store saves last is a matter of timing, so either value will do, but a lost or
        // damaged file would give 0.
        Assert.Contains(Open().GetInt("Coin"), new[] { 1, 2 });
        Assert.Equal(["prefs.json"], folder.Names());
    }

    /// <summary>
    /// The damage is done after the store is opened, so opening goes well and only saving meets it.
    /// </summary>
    public static TheoryData<string, Action<TempFolder>> SaveFailures => new()
    {
        { "data folder gone", f => Directory.Delete(f.Path, recursive: true) },
        { "a folder where the file should be", f => Directory.CreateDirectory(f.File("prefs.json")) },
    };

    [Theory]
    [MemberData(nameof(SaveFailures))]
    public void AFailedSaveIsLoggedAndKeepsTheValues(string failure, Action<TempFolder> breakFolder)
    {
        var store = Open();
        store.SetInt("Coin", 40);
        breakFolder(folder);

        // Two saves must give two lines: a failure does not throw, and the next attempt is neither
        // skipped nor silent.
        store.Save();
        store.Save();

        Assert.True(log.Lines.Count == 2, failure + " logged " + log.Lines.Count + " lines");
        Assert.All(log.Lines, line => Assert.StartsWith("Preferences not saved", line));
        Assert.Equal(40, store.GetInt("Coin"));
    }

    [Fact]
    public void ValuesKeptThroughAFailedSaveAreWrittenByTheNextOne()
    {
        var store = Open();
        store.SetInt("Coin", 40);
        // A folder of that name makes the first save fail, and removing it clears the way. Nothing
        // is set in between, so the store must not have taken Coin for saved.
        Directory.CreateDirectory(folder.File("prefs.json"));
        store.Save();
        Directory.Delete(folder.File("prefs.json"));

        store.Save();

        Assert.Equal(40, Open().GetInt("Coin"));
    }

    [Fact]
    public void TheFileNamesEachEntryAndItsType()
    {
        var store = Open();
        store.SetInt("Coin", 12);
        store.SetFloat("Size", 5.25f);
        store.SetString("Gate", "638396784000000000");
        store.Save();

        var text = File.ReadAllText(folder.File("prefs.json"), Encoding.UTF8);

        // The entries are expected in the order of their names, with Gate before Size although
        // Size was set first. The type stands as a member name inside each entry, which is how 5
        // and 5f can be told apart on reading.
        Assert.Equal(
            "{\n  \"Coin\": {\n    \"int\": 12\n  },\n  \"Gate\": {\n    \"text\": \"638396784000000000\"\n  },\n  \"Size\": {\n    \"float\": 5.25\n  }\n}\n",
            text.ReplaceLineEndings("\n"));
    }

    private static void SaveOften(JsonPreferencesStore store)
    {
        for (var i = 0; i < 200; i++)
        {
            store.Save();
        }
    }

    /// <summary>
    /// Reads the folder anew on each call, as a restart of the game would, so comparing two stores
    /// compares memory with the file.
    /// </summary>
    private JsonPreferencesStore Open() => new(folder.Path, log, new FixedWallClock(Found));
}
