using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>Builds the scoreboard above the backboard: a message board on top, score, clock and target below.</summary>
public static class ScoreboardBuilder
{
    private static readonly Color Amber = new(1f, 0.72f, 0.18f);

    /// <summary>Builds the board and its bulbs.</summary>
    public static (Scoreboard Board, List<MeshRenderer> Bulbs) Build(Runtime r, CourtMaterials m)
    {
        var root = r.CreateObject("Scoreboard");
        root.transform.position = new Vector3(0, 34.4f, CourtLayout.BoardZ + 1.2f);
        SceneKit.Prop(r, "Frame", root.transform, MeshFactory.Box(new Vector3(11f, 6.4f, 0.6f)), m.BoardFrame, new Vector3(0, 0, 0.35f));
        SceneKit.Prop(r, "Post", root.transform, MeshFactory.Box(new Vector3(0.5f, 3f, 0.5f)), m.Metal, new Vector3(0, -4.4f, 0.6f));

        var message = Screen(r, m, root.transform, "MessageBoard", new Vector3(0, 1.6f, 0), new Vector2(10f, 2.4f), 1.5f, Amber, out var messageCover);
        var score = Screen(r, m, root.transform, "ScoreBoard", new Vector3(-3f, -1.3f, 0), new Vector2(4f, 2.8f), 2.1f, new Color(1f, 0.25f, 0.2f), out var scoreCover);
        var clock = Screen(r, m, root.transform, "ClockBoard", new Vector3(3f, -1.3f, 0), new Vector2(4f, 2.8f), 2.1f, new Color(0f, 0.99f, 1f), out var clockCover);
        var target = Label(r, root.transform, "TargetText", new Vector3(0, -0.9f, -0.05f), 0.9f, Amber);
        Label(r, root.transform, "TargetCaption", new Vector3(0, -1.9f, -0.05f), 0.45f, new Color(0.7f, 0.7f, 0.75f)).text = "TARGET";
        Label(r, root.transform, "ScoreCaption", new Vector3(-3f, -3.05f, -0.05f), 0.45f, new Color(0.7f, 0.7f, 0.75f)).text = "SCORE";
        Label(r, root.transform, "ClockCaption", new Vector3(3f, -3.05f, -0.05f), 0.45f, new Color(0.7f, 0.7f, 0.75f)).text = "TIME";
        var bonus = Label(r, root.transform, "BonusTimeText", new Vector3(5.9f, -0.2f, -0.3f), 1.3f, new Color(0.3f, 1f, 0.4f));

        var bulbs = new List<MeshRenderer>();
        for (var i = 0; i < 12; i++)
        {
            var x = -5.1f + i * (10.2f / 11f);
            bulbs.Add(SceneKit.Prop(r, "Bulb" + i, root.transform, MeshFactory.Sphere(0.18f, 10), m.BulbOff, new Vector3(x, 3.05f, -0.05f)));
        }

        var board = new Scoreboard
        {
            Root = root,
            Message = message,
            Score = score,
            Clock = clock,
            Target = target,
            BonusTime = bonus,
            MessageCover = messageCover,
            ScoreCover = scoreCover,
            ClockCover = clockCover,
        };
        return (board, bulbs);
    }

    private static TextMesh Screen(Runtime r, CourtMaterials m, Transform parent, string name, Vector3 at, Vector2 size, float textSize, Color color, out GameObject cover)
    {
        SceneKit.Prop(r, name, parent, MeshFactory.Box(new Vector3(size.X, size.Y, 0.1f)), m.BoardScreen, at);
        var text = Label(r, parent, name + "Text", at + new Vector3(0, 0, -0.08f), textSize, color);
        cover = SceneKit.Prop(r, name + "Cover", parent, MeshFactory.Quad(size.X - 0.1f, size.Y - 0.1f), m.FlipCover.Clone(name + "Cover"), at + new Vector3(0, 0, -0.06f)).gameObject;
        return text;
    }

    private static TextMesh Label(Runtime r, Transform parent, string name, Vector3 at, float size, Color color)
    {
        var obj = r.CreateObject(name, parent);
        obj.transform.localPosition = at;
        var text = obj.AddComponent<TextMesh>();
        text.characterSize = size;
        text.color = color;
        return text;
    }
}
