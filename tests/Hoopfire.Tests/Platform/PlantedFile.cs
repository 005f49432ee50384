using System.Runtime.InteropServices;

namespace Hoopfire.Tests.Platform;

/// <summary>
/// Something another user of a shared folder could leave where the game keeps a file: a link to a file of theirs
/// (the victim, outside the folder) or to the folder the victim is in, a second (hard) name of the victim, a link to nowhere, a pipe, a device or a folder. It can say afterwards that
/// nothing outside the folder was written through it.
/// </summary>
internal sealed class PlantedFile : IDisposable
{
    public const string LinkToAFile = "a link to a file elsewhere";
    public const string DanglingLink = "a link to nowhere";
    public const string Pipe = "a pipe";
    public const string LinkToZero = "a link to /dev/zero";
    public const string LinkToNoise = "a link to /dev/urandom";
    public const string Folder = "a folder";
    public const string LinkToAFolder = "a link to a folder elsewhere";
    public const string SecondName = "a second name of a file elsewhere";

    private readonly TempFolder elsewhere = new();
    private readonly string victimText;

    /// <summary>Plants one kind of thing at a path; a victim holding <paramref name="victimText"/> waits elsewhere.</summary>
    public PlantedFile(string kind, string path, string victimText)
    {
        Path = path;
        this.victimText = victimText;
        File.WriteAllText(Victim, victimText);
        Make(kind, path);
    }

    /// <summary>Where the thing was planted.</summary>
    public string Path { get; }

    private string Victim => elsewhere.File("victim");

    private string Nowhere => elsewhere.File("nowhere");

    /// <summary>Every kind of planted thing but those named.</summary>
    public static TheoryData<string> KindsBut(params string[] left) =>
        [.. new[] { LinkToAFile, DanglingLink, Pipe, LinkToZero, LinkToNoise, Folder, LinkToAFolder, SecondName }.Except(left)];

    /// <summary>The victim still holds what it held and the link to nowhere still leads nowhere.</summary>
    public void AssertNothingWrittenThrough()
    {
        Assert.Equal(victimText, File.ReadAllText(Victim));
        Assert.Equal(["victim"], elsewhere.Names());
    }

    /// <summary>Lets go of anything stuck opening the pipe, so a failing test ends.</summary>
    public void ReleasePipe()
    {
        NotPlainFiles.ReleaseReaders(Path);
        NotPlainFiles.ReleaseWriters(Path);
    }

    public void Dispose() => elsewhere.Dispose();

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi)]
    private static extern int link(string existing, string name);

    private static void Hard(string name, string existing) => Assert.Equal(0, link(existing, name));

    private void Make(string kind, string path)
    {
        switch (kind)
        {
            case LinkToAFile:
                File.CreateSymbolicLink(path, Victim);
                break;
            case DanglingLink:
                File.CreateSymbolicLink(path, Nowhere);
                break;
            case Pipe:
                NotPlainFiles.Fifo(path);
                break;
            case LinkToZero:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case LinkToNoise:
                File.CreateSymbolicLink(path, "/dev/urandom");
                break;
            case SecondName:
                Hard(path, Victim);
                break;
            case LinkToAFolder:
                Directory.CreateSymbolicLink(path, elsewhere.Path);
                break;
            default:
                Directory.CreateDirectory(System.IO.Path.Combine(path, "inside"));
                break;
        }
    }
}
