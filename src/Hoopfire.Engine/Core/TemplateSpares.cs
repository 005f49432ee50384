namespace Hoopfire.Engine.Core;

/// <summary>
/// Copies of templates that wait, hidden, in their scene: those built ahead with the scene, and every copy of a
/// pooled template. A copy of a pooled template stays here for good and is handed out whenever it is hidden; any
/// other copy leaves on its first use. A destroyed copy is never handed out.
/// </summary>
internal sealed class TemplateSpares
{
    private readonly List<(Prefab Prefab, GameObject Root)> waiting = new(16);

    public void Add(Prefab prefab, GameObject root) => waiting.Add((prefab, root));

    /// <summary>A hidden, living copy of a template in a scene, if one waits; a copy that is not pooled is let go.</summary>
    public GameObject? Take(Prefab prefab, Scene scene)
    {
        for (var i = 0; i < waiting.Count; i++)
        {
            var (kept, root) = waiting[i];
            if (kept != prefab || root.Scene != scene || root.activeSelf || root.IsDestroyed)
            {
                continue;
            }

            if (!prefab.Pooled)
            {
                waiting.RemoveAt(i);
            }

            return root;
        }

        return null;
    }

    /// <summary>Lets go of every copy that was destroyed, for instance with its scene.</summary>
    public void ForgetDestroyed() => waiting.RemoveAll(static w => w.Root.IsDestroyed);
}
