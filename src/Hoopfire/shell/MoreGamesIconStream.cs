namespace Hoopfire.Shell;

/// <summary>
/// A downloaded icon as the picture decoder reads it. A seek never goes past the last byte: the decoder skips a
/// segment by the length the file claims and then asks whether it has reached the end, which a position beyond
/// the end never is, so a file cut inside a segment would keep it looking for the next one for ever.
/// </summary>
internal sealed class MoreGamesIconStream(byte[] body) : MemoryStream(body, writable: false)
{
    public override long Position
    {
        get => base.Position;
        set => base.Position = Math.Clamp(value, 0L, Length);
    }

    public override long Seek(long offset, SeekOrigin loc)
    {
        var at = base.Seek(offset, loc);
        if (at > Length)
        {
            base.Position = Length;
        }

        return base.Position;
    }
}
