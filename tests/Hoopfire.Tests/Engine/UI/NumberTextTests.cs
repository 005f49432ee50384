/*
 * Checks that number texts read alike on both sides of the limit up to which they are made ahead,
 * and below zero.
 */
using Hoopfire.Engine.UI;

namespace Hoopfire.Tests.Engine.UI;

public sealed class NumberTextTests
{
    [Theory]
    [InlineData(-1, "-1", "0-1")]
    [InlineData(0, "0", "00")]
    [InlineData(9, "9", "09")]
    [InlineData(99, "99", "099")]
    [InlineData(100, "100", "0100")]
    [InlineData(DecimalText.Cached - 1, "9999", "09999")]
    [InlineData(DecimalText.Cached, "10000", "010000")]
    [InlineData(int.MaxValue, "2147483647", "02147483647")]
    public void DecimalTextsReadTheSameInsideAndPastTheMadeRange(int n, string plain, string leadingZero)
    {
        Assert.Equal(plain, DecimalText.Of(n));
        // The zero goes in front of the whole text, sign included, and pads to no width: -1 gives
        // "0-1" and 100 gives "0100".
        Assert.Equal(leadingZero, DecimalText.WithLeadingZero(n));
    }

    [Theory]
    [InlineData(-1, "DUNK x -1 !")]
    [InlineData(0, "DUNK x 0 !")]
    [InlineData(2, "DUNK x 2 !")]
    [InlineData(3, "DUNK x 3 !")]
    [InlineData(12, "DUNK x 12 !")]
    public void NumberedTextsReadTheSameInsideAndPastTheMadeRange(int n, string expected)
    {
        var texts = new NumberedText("DUNK x ", " !", 3);

        Assert.Equal(expected, texts.For(n));
        // Two calls for one number within the range return the same string instance.
        Assert.Same(texts.For(1), texts.For(1));
    }
}
