using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;

namespace Hoopfire.Scenes;

/// <summary>
/// Builds the scoreboard over the hoop, arcade-machine style: a message board across the top, then the score, the
/// target and the clock side by side, each with its caption on the screen above the digits. Every text is lit on a
/// black screen; the flip covers are rims round the screens, so a flash lights the rim and never the ground a text
/// stands on. The board stands still just in front of the backboard, its top just under the top of the match
/// camera's view and its width a set share of the view's, whatever the camera's pose; a sliding hoop slides behind it.
/// </summary>
public static class ScoreboardBuilder
{
    /// <summary>Width of the board's frame in world units.</summary>
    public const float Width = 14.4f;

    /// <summary>Height of the board's frame in world units.</summary>
    public const float Height = 9f;

    // Fraction of the view's height left above the board, and the share of the view's width it takes: the room
    // between the match screen's side columns.
    private const float TopMargin = 0.03f;
    private const float ViewShare = 0.4f;
    private const float CoverRim = 0.28f;

    // The captions over the counters: as large as the screen above the digits holds, so they read in a small window.
    private const float CaptionSize = 1.3f;
    private static readonly Color Amber = new(1f, 0.72f, 0.18f);
    private static readonly Color Caption = new(0.82f, 0.86f, 0.96f);
    private static readonly Color ScoreRed = new(1f, 0.5f, 0.4f);
    private static readonly Color BonusGreen = new(0.35f, 1f, 0.45f);

    public static (Scoreboard Board, List<MeshRenderer> Bulbs) Build(Runtime r, CourtMaterials m)
    {
        var root = r.CreateObject("Scoreboard");
        var (at, scale) = Hanging(r.FindObjectOfType<Camera>(), CourtLayout.BoardZ - 0.06f);
        root.transform.position = at;
        root.transform.localScale = new Vector3(scale);
        SceneKit.Prop(r, "Frame", root.transform, MeshFactory.Box(new Vector3(Width, Height, 0.6f)), m.BoardFrame, new Vector3(0, 0, 0.35f));
        for (var side = -1; side <= 1; side += 2)
        {
            SceneKit.Prop(r, side < 0 ? "CableLeft" : "CableRight", root.transform, MeshFactory.Box(new Vector3(0.12f, 20f, 0.12f)), m.Metal, new Vector3(side * (Width / 2f - 1.2f), Height / 2f + 10f, 0.35f));
        }

        Screen(r, m, root.transform, "MessageBoard", at: new Vector3(0, 2.65f, 0), size: new Vector2(13.4f, 2.9f), out var messageCover);
        var messageText = Label(r, root.transform, "MessageBoardText", new Vector3(0, 2.65f, -0.2f), 1.9f, Amber);
        messageText.maxWidth = 12.6f;

        var (score, scoreCaption, scoreCover) = Counter(r, m, root.transform, "ScoreBoard", "SCORE", x: -4.6f, width: 4.2f, digitSize: 2.7f, ScoreRed);
        var (target, targetCaption, _) = Counter(r, m, root.transform, "TargetBoard", "TARGET", x: 0f, width: 3.8f, digitSize: 2.4f, Amber);
        var (clock, clockCaption, clockCover) = Counter(r, m, root.transform, "ClockBoard", "TIME", x: 4.6f, width: 4.2f, digitSize: 2.7f, new Color(0f, 0.99f, 1f));
        var bonus = BonusFlash(r, root.transform, new Vector3(4.6f, 0.1f, -0.3f));
        var swap = root.AddComponent<CaptionSwap>();
        swap.caption = clockCaption.gameObject;
        swap.flash = bonus.gameObject;

        var bulbs = new List<MeshRenderer>();
        for (var i = 0; i < 13; i++)
        {
            var x = -6.3f + i * 1.05f;
            bulbs.Add(SceneKit.Prop(r, "Bulb" + i, root.transform, MeshFactory.Sphere(0.2f, 10), m.BulbOff, new Vector3(x, Height / 2f - 0.2f, -0.1f)));
        }

        var board = new Scoreboard
        {
            Root = root,
            Message = messageText,
            Score = score,
            Clock = clock,
            Target = target,
            Captions = [scoreCaption, targetCaption, clockCaption],
            BonusTime = bonus,
            MessageCover = messageCover,
            ScoreCover = scoreCover,
            ClockCover = clockCover,
        };
        return (board, bulbs);
    }

    /// <summary>
    /// Where the board's centre stands on the plane z = <paramref name="z"/>, and the scale that gives it its share of
    /// the view's width there: on the camera's centre line, its top a little under the top of the view. Without a
    /// camera it stands at full size over the rim.
    /// </summary>
    public static (Vector3 Position, float Scale) Hanging(Camera? camera, float z)
    {
        if (camera is null)
        {
            return (new Vector3(0, CourtLayout.RimCenter.Y + Height, z), 1f);
        }

        var eye = camera.transform;
        var tan = PortableMath.Tan(camera.fieldOfView * MathF.PI / 360f);
        var topY = HeightOnPlane(eye.position, eye.forward + eye.up * (tan * (1f - 2f * TopMargin)), z);
        var depth = Vector3.Dot(new Vector3(0, topY, z) - eye.position, eye.forward);
        var viewWidth = 2f * depth * tan * UiFactory.ReferenceResolution.X / UiFactory.ReferenceResolution.Y;
        var scale = ViewShare * viewWidth / Width;
        return (new Vector3(0, topY - scale * Height / 2f, z), scale);
    }

    private static float HeightOnPlane(Vector3 from, Vector3 direction, float z) =>
        from.Y + direction.Y * (z - from.Z) / MathF.Max(direction.Z, 1e-3f);

    // A screen with its caption along the top and its digits below.
    private static (TextMesh Digits, TextMesh Caption, GameObject Cover) Counter(Runtime r, CourtMaterials m, Transform board, string name, string caption, float x, float width, float digitSize, Color color)
    {
        const float y = -1.6f;
        Screen(r, m, board, name, at: new Vector3(x, y, 0), size: new Vector2(width, 4.8f), out var cover);
        var label = Label(r, board, name + "Caption", new Vector3(x, y + 1.7f, -0.2f), CaptionSize, Caption);
        label.text = caption;
        label.maxWidth = width - 0.25f;
        var digits = Label(r, board, name + "Text", new Vector3(x, y - 0.5f, -0.2f), digitSize, color);
        digits.maxWidth = width - 0.6f;
        return (digits, label, cover);
    }

    // The screen stands proud of the frame; its flip cover is a slightly larger plate behind it, seen as a rim.
    private static void Screen(Runtime r, CourtMaterials m, Transform board, string name, Vector3 at, Vector2 size, out GameObject cover)
    {
        SceneKit.Prop(r, name, board, MeshFactory.Box(new Vector3(size.X, size.Y, 0.1f)), m.BoardScreen, at + new Vector3(0, 0, -0.1f));
        var coverSize = size + new Vector2(2f * CoverRim, 2f * CoverRim);
        cover = SceneKit.Prop(r, name + "Cover", board, MeshFactory.Quad(coverSize.X, coverSize.Y), m.FlipCover.Clone(name + "Cover"), at).gameObject;
    }

    // The seconds a time bonus adds, flashed in place of the clock's caption.
    private static TextMesh BonusFlash(Runtime r, Transform board, Vector3 at) => Label(r, board, "BonusTimeText", at, CaptionSize, BonusGreen);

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
