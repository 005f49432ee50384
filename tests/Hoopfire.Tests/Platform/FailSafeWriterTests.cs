using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Platform;

namespace Hoopfire.Tests.Platform;

/// <summary>A recording whose disk fills keeps what it wrote, says so once, and lets the session play on.</summary>
public sealed class FailSafeWriterTests
{
    [Fact]
    public void ADiskThatFillsStopsTheRecordingOnceAndTheSessionPlaysOn()
    {
        var disk = new FillingStream(room: 200);
        var reports = new List<string>();
        using var writer = new FailSafeWriter(new StreamWriter(disk), reports.Add);
        using var runtime = new Runtime(1, static _ => { });
        var host = new HeadlessHost(runtime);

        using (host.Record(writer))
        {
            for (var i = 0; i < 40; i++)
            {
                host.Press(100 + i, 700);
                host.Step();
                host.Release(100 + i, 500);
                host.Step();
            }
        }

        Assert.Equal(80, host.Frame);
        Assert.Equal("No space left on device", writer.Failure);
        Assert.Single(reports);
        Assert.InRange(disk.Written, 1, 200);
    }

    /// <summary>A disk with room for so many bytes; past them every write fails as a full disk does.</summary>
    private sealed class FillingStream(int room) : MemoryStream
    {
        public int Written { get; private set; }

        public override void Write(byte[] buffer, int offset, int count)
        {
            if (Written + count > room)
            {
                throw new IOException("No space left on device");
            }

            Written += count;
            base.Write(buffer, offset, count);
        }

        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);
    }
}
