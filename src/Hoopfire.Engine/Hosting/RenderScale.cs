namespace Hoopfire.Engine.Hosting;

/// <summary>How many scene pixels the window draws per view pixel along each axis.</summary>
public enum RenderScale
{
    /// <summary>Twice the view while drawing keeps within the frame budget, the view's own size (edge-smoothed) when it does not.</summary>
    Auto,

    /// <summary>The view's own size, with its edges smoothed afterwards.</summary>
    One,

    /// <summary>Twice the view's size, halved for smooth edges.</summary>
    Two,
}
