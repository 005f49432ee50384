using System.Globalization;
using System.IO.Compression;
using System.Text;

namespace Hoopfire.Leaderboard.Tests;

/// <summary>
/// A small recording written the way the game writes one, for a given session; a test changes one field with
/// `with` to forge it. The service does not replay it (the workers will), so its throws need not score.
/// </summary>
public sealed record RecordingFixture(string Simulation, string Mode, int Seed, string Now, string View, int Frames, int Score)
{
    public const string StateHash = "4e0f616f8ad7e095";

    public string ReleaseY { get; init; } = "454.59222";

    /// <summary>The session the recording says it was played in, as the game's online matches write it; none when null.</summary>
    public string? SessionLine { get; init; }

    public string Ads { get; init; } = "complete";

    public string Prefs { get; init; } = "{}";

    /// <summary>Lines put before the throw, such as the view's new size after a resize.</summary>
    public string Before { get; init; } = "";

    public static RecordingFixture For(SessionView session, int frames = 1200, int score = 4) =>
        new(session.Simulation, session.Mode, session.Seed, session.Now, session.View, frames, score);

    public string ResultLine => $"result mode={Mode} score={Score} best={Score} coins={Score} frames={Frames} hash={StateHash}";

    public string Text()
    {
        var text = new StringBuilder();
        text.Append("# Hoopfire recording: pointer events in fixed frames of 1/60 s\n");
        text.Append(CultureInfo.InvariantCulture, $"# simulation {Simulation}\n# scene Game\n# mode {Mode}\n# seed {Seed}\n");
        text.Append(CultureInfo.InvariantCulture, $"# view {View}\n# now {Now}\n# ads {Ads}\n# prefs {Prefs}\n");
        if (SessionLine is not null)
        {
            text.Append(CultureInfo.InvariantCulture, $"# session {SessionLine}\n");
        }

        text.Append(Before);
        text.Append(CultureInfo.InvariantCulture, $"300 down 270 829.7428\n319 move 270 797.7433\n328 up 287.67502 {ReleaseY}\n");
        for (var frame = 600; frame < Frames; frame += 600)
        {
            text.Append(CultureInfo.InvariantCulture, $"# checkpoint {frame} 69192a00a5990a05\n");
        }

        text.Append(CultureInfo.InvariantCulture, $"# session ended after {Frames} fixed frames, state {StateHash}\n");
        return text.ToString();
    }

    public byte[] Gzipped() => Gzip(Encoding.UTF8.GetBytes(Text()));

    public static byte[] Gzip(byte[] bytes)
    {
        using var packed = new MemoryStream();
        using (var zip = new GZipStream(packed, CompressionLevel.Optimal))
        {
            zip.Write(bytes);
        }

        return packed.ToArray();
    }
}
