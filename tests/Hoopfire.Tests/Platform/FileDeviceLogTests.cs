using Hoopfire.Platform;

namespace Hoopfire.Tests.Platform;

public sealed class FileDeviceLogTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly FixedWallClock clock = new(new DateTime(2024, 10, 31, 21, 5, 9, 42, DateTimeKind.Local));
    private readonly StringWriter console = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Each_entry_is_one_stamped_line_in_the_file_and_a_plain_one_on_the_console()
    {
        new FileDeviceLog(folder.Path, clock, console).Log("Pool tag Coin is missing");
        clock.Advance(TimeSpan.FromSeconds(1));
        new FileDeviceLog(folder.Path, clock, console).Log("Ad failed:\nno fill\r\nretrying");

        Assert.Equal(
            "2024-10-31 21:05:09.042 Pool tag Coin is missing\n2024-10-31 21:05:10.042 Ad failed: no fill retrying\n",
            File.ReadAllText(folder.File("hoopfire.log")));
        Assert.Equal(["Pool tag Coin is missing", "Ad failed: no fill retrying", ""], console.ToString().Split(Environment.NewLine));
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_does_not_stop_the_game()
    {
        var log = new FileDeviceLog(folder.File("missing-folder"), clock, console);

        log.Log("Menu loaded");

        var lines = console.ToString().Split(Environment.NewLine);
        Assert.Equal("Menu loaded", lines[0]);
        Assert.StartsWith("The log file " + folder.File("missing-folder") + Path.DirectorySeparatorChar + "hoopfire.log cannot be written", lines[1]);
    }
}
