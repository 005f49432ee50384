using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.UI;

/// <summary>The root of a UI tree drawn over the 3D view; higher sorting orders draw on top.</summary>
public sealed class Canvas : Component
{
    /// <summary>Draw order among canvases.</summary>
    public int sortingOrder { get; set; }
}
