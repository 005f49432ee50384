using System.IO.Compression;
using System.Text;
using Hoopfire.Engine.Core;
using Hoopfire.Platform;

namespace Hoopfire.Tests.Platform;

/// <summary>An outbox in a folder of its own, a registered player, a scripted server and a clock the test moves.</summary>
internal sealed class OutboxRig : IDisposable
{
    public const string Server = "https://scores.example/hoopfire";
    public const string RunsUrl = Server + "/v1/runs";
    public const string Result = "result mode=arcade score=24 best=31 coins=210 frames=5210 hash=3f0c9a7d51e2b846";

    private readonly MainThreadQueue mainThread = new();

    public OutboxRig()
    {
        Key.Registered("player-1");
        Http = new ScriptedHttpClient(mainThread);
        Sender = NewSender();
    }

    public TempFolder Folder { get; } = new();

    public MemoryDeviceLog Log { get; } = new();

    public PlayerKey Key { get; } = PlayerKey.Create();

    public ScriptedHttpClient Http { get; }

    public DateTime Now { get; set; } = new(2027, 1, 4, 9, 0, 0, DateTimeKind.Utc);

    public OutboxSender Sender { get; private set; }

    public Outbox Outbox => new(Folder.Path, Log, new FixedWallClock(Now));

    public static byte[] Recording(string text)
    {
        using var buffer = new MemoryStream();
        using (var gzip = new GZipStream(buffer, CompressionLevel.Fastest))
        {
            gzip.Write(Encoding.UTF8.GetBytes(text));
        }

        return buffer.ToArray();
    }

    /// <summary>A sender as the next start of the game would make it, reading the outbox afresh.</summary>
    public void Restart() => Sender = NewSender();

    /// <summary>One frame: the sender looks for a due run, then the answers that came are handed over.</summary>
    public void Frame()
    {
        Sender.Tick();
        mainThread.RunPending();
    }

    public void Dispose()
    {
        Key.Dispose();
        Folder.Dispose();
    }

    private OutboxSender NewSender() =>
        new(Outbox, Http, new RequestSigner(Key, () => new DateTimeOffset(Now)), Server, Log, () => Now);
}
