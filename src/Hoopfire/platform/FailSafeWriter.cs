using System.Text;

namespace Hoopfire.Platform;

/// <summary>
/// A writer for a file the session writes as it goes (a recording): when the disk fills or the file goes away, the
/// first failure is kept and reported once, what follows is dropped, and the session plays on; its end says what
/// was not written.
/// </summary>
public sealed class FailSafeWriter(TextWriter inner, Action<string> reportOnce) : TextWriter
{
    /// <summary>Why writing stopped, or null while every write went through.</summary>
    public string? Failure { get; private set; }

    public override Encoding Encoding => inner.Encoding;

    public override void Write(char value) => Guard(() => inner.Write(value));

    public override void Write(string? value) => Guard(() => inner.Write(value));

    public override void WriteLine(string? value) => Guard(() => inner.WriteLine(value));

    public override void Flush() => Guard(inner.Flush);

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Guard(inner.Dispose);
        }

        base.Dispose(disposing);
    }

    private void Guard(Action write)
    {
        if (Failure is not null)
        {
            return;
        }

        try
        {
            write();
        }
        catch (IOException e)
        {
            Failure = e.Message;
            reportOnce(e.Message);
        }
    }
}
