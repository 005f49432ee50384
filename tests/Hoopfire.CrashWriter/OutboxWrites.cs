using System.Globalization;
using System.IO.Compression;
using System.Text;
using Hoopfire.Platform;

namespace Hoopfire.CrashWriter;

/// <summary>
/// Keeps run after run in an outbox until it is killed, each a recording of its own number, and reports each one kept
/// once its write has returned ("kept NAME N"), so a test can ask afterwards for every run it was told of.
/// </summary>
public static class OutboxWrites
{
    /// <summary>The gzipped recording run number <paramref name="n"/> carries: random digits, so it does not shrink to nothing.</summary>
    public static byte[] Recording(int n)
    {
        var random = new Random(n);
        var text = new StringBuilder("# run " + n.ToString(CultureInfo.InvariantCulture) + "\n");
        for (var line = 0; line < 2000; line++)
        {
            text.Append(random.Next()).Append(' ').Append(random.Next()).Append('\n');
        }

        using var buffer = new MemoryStream();
        using (var gzip = new GZipStream(buffer, CompressionLevel.Fastest))
        {
            gzip.Write(Encoding.UTF8.GetBytes(text.ToString()));
        }

        return buffer.ToArray();
    }

    /// <summary>The session id of run number <paramref name="n"/>.</summary>
    public static string Session(int n) => "session-" + n.ToString(CultureInfo.InvariantCulture);

    public static int Run(string folder, int first)
    {
        var log = new MemoryDeviceLog();
        var outbox = new Outbox(folder, log, new SystemWallClock());
        for (var n = first; ; n++)
        {
            if (outbox.Add(Session(n), "result run=" + n.ToString(CultureInfo.InvariantCulture), Recording(n), DateTime.UtcNow) is not { } run)
            {
                Console.Error.WriteLine(string.Join(" | ", log.Lines));
                return 1;
            }

            Console.Out.WriteLine("kept " + run.Name + " " + n.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }
}
