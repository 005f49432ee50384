/*
 * Feeds MoreGamesIcon.Decode pictures built in memory and checks its contract: a texture with an
 * empty error, or null with a reason. The data sets cover sizes at and just past the limit,
 * damaged or foreign formats, and bodies made to hang or to inflate far beyond their header.
 * Further tests check JPEG decoding and the order of pixels and channels.
 */
using System.Buffers.Binary;
using Hoopfire.Shell;

namespace Hoopfire.Tests.Shell;

public sealed class MoreGamesIconTests
{
    /// <summary>
    /// The expected sizes are written as 512, so a change of MaxSide makes these cases fail.
    /// </summary>
    public static TheoryData<string, byte[], int, int> Accepted => new()
    {
        { "tiny", TestPng.Plain(1, 1), 1, 1 },
        { "largest square", TestPng.Plain(MoreGamesIcon.MaxSide, MoreGamesIcon.MaxSide), 512, 512 },
        { "wide", TestPng.Plain(MoreGamesIcon.MaxSide, 3), 512, 3 },
    };

    /// <summary>
    /// The 33-byte cut falls right after the PNG header chunk: 8 bytes of signature, then 4 of
    /// length, 4 of type, 13 of data and 4 of checksum.
    /// </summary>
    public static TheoryData<string, byte[]> Refused => new()
    {
        { "one column too wide", TestPng.Plain(MoreGamesIcon.MaxSide + 1, 1) },
        { "one row too tall", TestPng.Plain(1, MoreGamesIcon.MaxSide + 1) },
        { "a huge header", HugeHeader() },
        { "cut short", TestPng.Plain(16, 16)[..60] },
        { "a header only", TestPng.Plain(16, 16)[..33] },
        { "pixels missing", FewerRowsThanClaimed() },
        { "zero width", ZeroWidth() },
        { "GIF", "GIF89a\u0001\u0000\u0001\u0000\u0000\u0000\u0000;"u8.ToArray() },
        { "BMP", [0x42, 0x4D, 0x3A, 0, 0, 0, 0, 0, 0, 0, 0x36, 0, 0, 0, 0x28, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0x18, 0] },
        { "HTML", "<html><body>Not found</body></html>"u8.ToArray() },
        { "empty", [] },
        { "JPEG start and nothing else", [0xFF, 0xD8, 0xFF, 0xE0, 0x00] },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void PicturesWithinTheLimitsBecomeTexturesOfTheirSize(string kind, byte[] body, int width, int height)
    {
        var texture = MoreGamesIcon.Decode("icon", body, out var error);

        Assert.True(texture is not null, kind + ": " + error);
        Assert.Equal((width, height, ""), (texture.width, texture.height, error));
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void AnythingElseIsRefusedWithAReason(string kind, byte[] body)
    {
        var texture = MoreGamesIcon.Decode("icon", body, out var error);

        Assert.True(texture is null, kind + " was accepted");
        Assert.NotEqual("", error);
    }

    /// <summary>
    /// In the last case a row is one filter byte plus 16 pixels of 4 bytes, 65 in all. Sixteen rows
    /// make 1040 bytes, and the extra 65 bring the data to 1105, just one row too many.
    /// </summary>
    public static TheoryData<string, byte[]> Hostile => new()
    {
        { "a JFIF header cut short", [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, (byte)'J', (byte)'F', (byte)'I', (byte)'F', 0x00] },
        { "a JPEG cut in its frame header", TestJpeg.Grey(16, 16)[..40] },
        { "a JPEG cut in its scan", TestJpeg.Grey(64, 64)[..^4] },
        { "a JPEG start and random bytes", JpegStartAndNoise(1, 200) },
        { "a JPEG start and more random bytes", JpegStartAndNoise(2, 5000) },
        { "a PNG whose pixel data inflates to 64 MB", TestPng.Bomb(MoreGamesIcon.MaxSide, 64L * 1024 * 1024) },
        { "a PNG whose pixel data inflates to a row more than its header says", TestPng.Bomb(16, 16 * (1 + 16 * 4) + 65) },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public async Task HostilePicturesAreRefusedAtOnce(string kind, byte[] body)
    {
        var error = "";
        // Decode is synchronous, so it runs on another thread; a decode that hangs then fails the
        // test after 20 s instead of blocking it. The error is read only after the task has been
        // awaited.
        var decoding = Task.Run(() => MoreGamesIcon.Decode("icon", body, out error));

        var finished = await Task.WhenAny(decoding, Task.Delay(TimeSpan.FromSeconds(20)));

        Assert.True(finished == decoding, kind + " is still being decoded");
        Assert.True(await decoding is null, kind + " was accepted");
        Assert.NotEqual("", error);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(64, 48)]
    [InlineData(MoreGamesIcon.MaxSide, MoreGamesIcon.MaxSide)]
    public void AWholeJPEGStillDecodes(int width, int height)
    {
        var texture = MoreGamesIcon.Decode("icon", TestJpeg.Grey(width, height), out var error);

        Assert.True(texture is not null, error);
        Assert.Equal((width, height), (texture.width, texture.height));
        // Only the first pixel is checked: mid grey in all three channels, with full alpha because
        // JPEG carries none.
        Assert.Equal([128, 128, 128, 255], texture.Pixels[..4]);
    }

    [Fact]
    public void PixelsKeepTheirColoursWithTheTopRowFirst()
    {
        // Each channel depends on something different, so swapped axes or channels would show. The
        // last pixel, x 2 and y 1, gives 200, 200, 7, 253.
        var body = TestPng.Encode(3, 2, (x, y) => ((byte)(x * 100), (byte)(y * 200), 7, (byte)(255 - x)));

        var texture = MoreGamesIcon.Decode("icon", body, out _)!;

        Assert.Equal(
            [0, 0, 7, 255, 100, 0, 7, 254, 200, 0, 7, 253, 0, 200, 7, 255, 100, 200, 7, 254, 200, 200, 7, 253],
            texture.Pixels);
    }

    private static byte[] JpegStartAndNoise(int seed, int length)
    {
        var body = new byte[length];
        // The fixed seed repeats the same bytes on each run. The JPEG start is written afterwards,
        // since NextBytes fills the whole array.
        new Random(seed).NextBytes(body);
        body[0] = 0xFF;
        body[1] = 0xD8;
        body[2] = 0xFF;
        body[3] = 0xE0;
        return body;
    }

    // A header claiming 60000×60000 pixels: refused from the header, before anything is decoded.
    private static byte[] HugeHeader()
    {
        var png = TestPng.Plain(1, 1);
        // Width is the big-endian integer at offset 16, after the signature, chunk length and
        // chunk type; height follows at 20.
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), 60000);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), 60000);
        return png;
    }

    // Two rows of pixels under a header that claims eight.
    private static byte[] FewerRowsThanClaimed()
    {
        var png = TestPng.Plain(8, 2);
        // Only the claimed height changes, so pixel data for six of the eight rows is missing.
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), 8);
        return png;
    }

    private static byte[] ZeroWidth()
    {
        var png = TestPng.Plain(8, 2);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), 0);
        return png;
    }
}
