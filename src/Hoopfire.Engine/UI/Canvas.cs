using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.UI;

/// <summary>
/// The root of a UI tree drawn over the 3D view; higher sorting orders draw on top and take the pointer first.
/// A canvas covers the whole view; a scale on its own object zooms everything on it around the view's centre.
/// </summary>
public sealed class Canvas : Component
{
    public int sortingOrder { get; set; }

    /// <inheritdoc/>
    public override void Awake() => Runtime.Feature<UiRegistry>().Add(this);

    /// <inheritdoc/>
    public override void OnDestroy() => Runtime.Feature<UiRegistry>().Remove(this);
}
