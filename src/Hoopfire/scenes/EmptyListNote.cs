using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;

namespace Hoopfire.Scenes;

/// <summary>
/// A note in an empty list: its text shows when the list has no entries and nothing is loading, so a list that
/// came back empty says so instead of showing a blank box.
/// </summary>
public sealed class EmptyListNote : Component
{
    private Text? note;

    /// <summary>The list's content, whose children are its entries.</summary>
    public RectTransform? content;

    /// <summary>The loading line, shown while the list is fetched.</summary>
    public GameObject? loading;

    /// <inheritdoc/>
    public override void Awake() => note = GetComponent<Text>();

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (note is null || content is null)
        {
            return;
        }

        var empty = content.transform.Children.Count == 0 && loading is not { activeSelf: true };
        note.enabled = empty;
    }
}
