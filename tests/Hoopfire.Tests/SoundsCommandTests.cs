/*
 * Runs the sounds command in process through CommandLineInterface and checks what it leaves on
 * disk and on its writers. The success test walks SoundBank.All beside the printed lines, so the
 * listing must keep the bank's order. Header and Loudest read each WAV file's bytes directly,
 * which lets the test compare format, length and peak with the clip in memory. The failure test
 * checks the exit code and the single error line.
 */
using System.Buffers.Binary;
using System.Globalization;
using Hoopfire.App;
using Hoopfire.Scenes;
using Hoopfire.Tests.Platform;

namespace Hoopfire.Tests;

public sealed class SoundsCommandTests
{
    [Fact]
    public void SoundsOutWritesEverySoundAsAWavFileAndListsEachWithItsLengthAndPurpose()
    {
        using var folder = new TempFolder();
        var dir = folder.File("made/here");
        var output = new StringWriter();

        var code = new CommandLineInterface().Run(["sounds", "--out", dir], output, new StringWriter());

        Assert.Equal(0, code);
        var lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(SoundBank.All.Count, lines.Length);
        Assert.Equal(SoundBank.All.Count, Directory.GetFiles(dir, "*.wav").Length);
        foreach (var ((clip, purpose), line) in SoundBank.All.Zip(lines))
        {
            var bytes = File.ReadAllBytes(Path.Combine(dir, clip.Name + ".wav"));
            var (rate, channels, bits, frames) = Header(bytes);
            Assert.Equal((44100, 1, 16), (rate, channels, bits));
            Assert.Equal(clip.Samples.Length, frames);
            // Mono at 44100 frames a second, so 22050 frames must be listed as "0.50 s", then two
            // spaces and the purpose.
            var seconds = frames / 44100.0;
            Assert.Equal(clip.Name + ".wav", line.Split(' ')[0]);
            Assert.Contains(seconds.ToString("0.00", CultureInfo.InvariantCulture) + " s  " + purpose, line, StringComparison.Ordinal);
            // The peak is scaled by 32767 and must match exactly: a peak of 0.5 gives 16383.5,
            // which MathF.Round takes to the even 16384.
            Assert.Equal(MathF.Round(clip.Samples.Max(MathF.Abs) * short.MaxValue), Loudest(bytes), 0);
        }

        // Clips sharing a name would share one file path, so names must be unique.
        Assert.Equal(SoundBank.All.Count, SoundBank.All.Select(s => s.Clip.Name).Distinct().Count());
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsOneLineAndExitCodeTwo()
    {
        using var folder = new TempFolder();
        var file = folder.File("taken");
        // An existing file at the path makes creating the folder fail whatever the user's
        // permissions.
        File.WriteAllText(file, "a file, not a folder");
        var error = new StringWriter();

        var code = new CommandLineInterface().Run(["sounds", "--out", file], new StringWriter(), error);

        Assert.Equal(2, code);
        var line = Assert.Single(error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("hoopfire: sounds --out cannot make the folder '" + file + "'", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Expects a 44-byte header with the samples straight after it. For 100 samples the file is 244
    /// bytes, the RIFF size 236 and the data size 200. Halving the data size gives frames only for
    /// 16-bit mono, which the caller asserts.
    /// </summary>
    private static (int Rate, int Channels, int Bits, int Frames) Header(byte[] bytes)
    {
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(bytes, 36, 4));
        var dataBytes = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40));
        Assert.Equal(bytes.Length - 44, dataBytes);
        return (BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)), BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)), BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)), dataBytes / 2);
    }

    /// <summary>
    /// Widens each sample to int before Math.Abs, because the absolute value of -32768 does not fit
    /// in a short and would throw. Returns 0 when no samples follow the header.
    /// </summary>
    private static int Loudest(byte[] bytes)
    {
        var loudest = 0;
        for (var i = 44; i < bytes.Length; i += 2)
        {
            loudest = Math.Max(loudest, Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(i))));
        }

        return loudest;
    }
}
