using System.Globalization;
using Hoopfire.Engine.Rendering;
using StbImageSharp;

namespace Hoopfire.Shell;

/// <summary>
/// Turns a downloaded icon into a texture. Icons come from other people's servers, so only PNG and JPEG are
/// accepted, the body and the picture are held to small limits, the picture's size is read from its header
/// before any pixel is decoded, and its structure is walked first (<see cref="MoreGamesPngCheck"/>,
/// <see cref="MoreGamesJpegCheck"/>) so that only whole files reach the decoder. Called from one thread at a time
/// (<see cref="MoreGamesIconDecoder"/>), since the decoder shares scratch state between calls.
/// </summary>
public static class MoreGamesIcon
{
    /// <summary>The largest icon body fetched, in bytes.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>The widest and tallest icon accepted, in pixels.</summary>
    public const int MaxSide = 512;

    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly byte[] JpegSignature = [0xFF, 0xD8, 0xFF];

    /// <summary>The icon as a texture, or null with the reason it was refused.</summary>
    public static Texture2D? Decode(string name, byte[] body, out string error)
    {
        if (!body.AsSpan().StartsWith(PngSignature) && !body.AsSpan().StartsWith(JpegSignature))
        {
            error = "the icon is neither PNG nor JPEG";
            return null;
        }

        try
        {
            return DecodeChecked(name, body, out error);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A broken picture ends here, whatever part of the decoder noticed it.
            error = "the icon does not decode: " + e.Message;
            return null;
        }
    }

    private static Texture2D? DecodeChecked(string name, byte[] body, out string error)
    {
        using var header = new MoreGamesIconStream(body);
        if (ImageInfo.FromStream(header) is not { } info)
        {
            error = "the icon has no readable header";
            return null;
        }

        if (info.Width <= 0 || info.Height <= 0 || info.Width > MaxSide || info.Height > MaxSide)
        {
            error = "the icon is " + Size(info.Width, info.Height) + " pixels, more than " + Size(MaxSide, MaxSide);
            return null;
        }

        var png = body.AsSpan().StartsWith(PngSignature);
        if (!(png ? MoreGamesPngCheck.IsSound(body, out error) : MoreGamesJpegCheck.IsSound(body, out error)))
        {
            return null;
        }

        using var pixels = new MoreGamesIconStream(body);
        var image = ImageResult.FromStream(pixels, ColorComponents.RedGreenBlueAlpha);
        if (image.Width != info.Width || image.Height != info.Height || image.Data.Length != image.Width * image.Height * 4)
        {
            error = "the icon's pixels do not match its header";
            return null;
        }

        var texture = new Texture2D(name, image.Width, image.Height) { Repeat = false };
        image.Data.CopyTo(texture.Pixels, 0);
        texture.Apply();
        error = "";
        return texture;
    }

    private static string Size(int width, int height) =>
        width.ToString(CultureInfo.InvariantCulture) + "×" + height.ToString(CultureInfo.InvariantCulture);
}
