namespace Hoopfire.Tests.Engine.Hosting;

/// <summary>A window test that fakes clicks through the X test extension; skipped, with the reason, where no display or no libXtst can be had.</summary>
public sealed class XTestTheoryAttribute : TheoryAttribute
{
    public XTestTheoryAttribute()
    {
        if ((XDisplay.Unavailable ?? XTestInput.Unavailable) is { } why)
        {
            Skip = why;
        }
    }
}
