/*
 * Each frame Draw has UiDrawOrder list the visible components, paints them in that order under a
 * 2D camera, and adds the focus ring last. Positions and sizes are worked out in view pixels and
 * the camera's zoom turns them into target pixels; the text code also takes the pixel scale, to
 * pick a font and snap to real pixels. Line breaks and widths are cached per Text, and a periodic
 * sweep drops the entries of dead ones. Measuring and drawing share one UTF-8 buffer, so a line
 * has to be encoded again after any measuring and before it is drawn.
 */
using System.Drawing;
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;
using Raylib_cs;
using Image = Hoopfire.Engine.UI.Image;
using RlColor = Raylib_cs.Color;
using RlRectangle = Raylib_cs.Rectangle;

namespace Hoopfire.Engine.Rendering;

/// <summary>
/// Draws the interface over the 3D view in <see cref="UiDrawOrder"/>; images and texts land on the rectangles the
/// canvas layout gives them. Needs an open window.
/// </summary>
internal sealed class UiDrawer(FontLibrary fonts, GpuTextures textures)
{
    private const int CornerSegments = 12;
    private readonly UiDrawOrder order = new();
    /// <summary>
    /// Keyed by component, so an entry holds on to a destroyed Text until ForgetGoneTexts removes
    /// it.
    /// </summary>
    private readonly Dictionary<Text, TextLayout> layouts = [];
    private readonly List<Text> gone = [];
    private readonly Utf8Buffer utf8 = new();
    /// <summary>
    /// These three fields are the inputs of measureLine, which reads them when called; Relayout
    /// sets them before each wrap.
    /// </summary>
    private Font measuredFont;
    private string measuredText = "";
    private float measuredSize;
    private Func<int, int, float>? measureLine;
    private long frame;

    /// <summary>Draws every canvas; pixel scale maps view pixels to the render target's pixels.</summary>
    public void Draw(Runtime runtime, float pixelScale)
    {
        frame++;
        order.Collect(runtime);
        Raylib.BeginMode2D(new Camera2D { Zoom = pixelScale });
        foreach (var item in order.Items)
        {
            // These cases match the types UiDrawOrder lets through; a type added there without a
            // case here is passed over silently.
            switch (item)
            {
                case Image image:
                    DrawImage(image);
                    break;
                case Text text:
                    DrawText(text, pixelScale);
                    break;
                case Slider slider:
                    DrawSlider(slider);
                    break;
            }
        }

        // Comes after the items so nothing covers the ring, and before EndMode2D because it too is
        // in view pixels.
        DrawFocusRing(runtime.Feature<FocusNavigator>());
        Raylib.EndMode2D();
        if (frame % 300 == 0)
        {
            ForgetGoneTexts();
        }
    }

    // A white ring inside a black one stands out on any button's colour and on any background behind it.
    private static void DrawFocusRing(FocusNavigator focus)
    {
        if (focus is not { Shown: true, Focused: { IsAlive: true } control } || control.GetComponent<RectTransform>() is not { } layout)
        {
            return;
        }

        var area = UiLayout.ScreenRect(layout);
        var scale = UiLayout.ScaleFactor(control.gameObject);
        // Black goes first, so white wins where they overlap. At scale 2 a 100 by 50 control gets
        // a black rectangle of 156 by 106.
        foreach (var (grow, thickness, colour) in (ReadOnlySpan<(float, float, RlColor)>)[(14f, 12f, new RlColor(0, 0, 0, 230)), (10f, 6f, RlColor.White)])
        {
            var ring = new RlRectangle(area.X - grow * scale, area.Y - grow * scale, area.Width + 2f * grow * scale, area.Height + 2f * grow * scale);
            // Raylib takes roundness as the corner radius over half the shorter side. At scale 1 a
            // shorter side of 112 gives 0.5, a 28 pixel radius; small controls stop at 1, fully
            // round ends.
            var roundness = MathF.Min(1f, 2f * 28f * scale / MathF.Min(ring.Width, ring.Height));
            Raylib.DrawRectangleRoundedLinesEx(ring, roundness, CornerSegments, thickness * scale, colour);
        }
    }

    private void DrawImage(Image image)
    {
        if (image.GetComponent<RectTransform>() is not { } layout || image.color.a <= 0f)
        {
            return;
        }

        var rect = UiLayout.ScreenRect(layout);
        var fill = Math.Clamp(image.fillAmount, 0f, 1f);
        // Leaving here on empty sizes also keeps the roundness division below from meeting a zero
        // side.
        if (fill <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var tint = ShadeOf(image).ToRaylib();
        var angle = ScreenAngle(image.transform.rotation);
        if (image.sprite is { } sprite)
        {
            DrawSprite(textures.Get(sprite.texture), rect, layout.pivot, fill, image.preserveAspect, angle, tint);
            return;
        }

        var radius = image.cornerRadius * UiLayout.ScaleFactor(image.gameObject);
        var filled = new RlRectangle(rect.X, rect.Y, rect.Width * fill, rect.Height);
        if (radius > 0.5f)
        {
            // Uses the filled size, not the whole one: a 200 by 40 bar of radius 20 filled to 0.1
            // is 20 wide, giving 2, capped to 1.
            var roundness = MathF.Min(1f, 2f * radius / MathF.Min(filled.Width, filled.Height));
            Raylib.DrawRectangleRounded(filled, roundness, CornerSegments, tint);
        }
        else if (angle != 0f)
        {
            // Raylib puts the origin point at the rectangle's x and y, so the pivot is added to
            // the position. It comes from the full width, which keeps the turning point still
            // while the fill changes.
            var origin = new Vector2(rect.Width * layout.pivot.X, rect.Height * layout.pivot.Y);
            Raylib.DrawRectanglePro(new RlRectangle(rect.X + origin.X, rect.Y + origin.Y, filled.Width, filled.Height), origin, angle, tint);
        }
        else
        {
            Raylib.DrawRectangleRec(filled, tint);
        }
    }

    // A control's background shows whether the pointer is over it or holds it.
    private static Color ShadeOf(Image image) =>
        image.GetComponent<Selectable>() is { } control && control.targetGraphic == image ? control.Shade(image.color) : image.color;

    private static void DrawSprite(Raylib_cs.Texture2D texture, RectangleF rect, Vector2 pivot, float fill, bool preserveAspect, float angle, RlColor tint)
    {
        var box = preserveAspect ? Fit(rect, (float)texture.Width / texture.Height) : rect;
        // Source and destination are cut by the same fraction, so a partial fill crops the picture
        // instead of squeezing it: 0.25 of a 64 pixel texture shows its left 16 columns.
        var source = new RlRectangle(0, 0, texture.Width * fill, texture.Height);
        var origin = new Vector2(box.Width * pivot.X, box.Height * pivot.Y);
        var dest = new RlRectangle(box.X + origin.X, box.Y + origin.Y, box.Width * fill, box.Height);
        Raylib.DrawTexturePro(texture, source, dest, origin, angle, tint);
    }

    private unsafe void DrawText(Text text, float pixelScale)
    {
        if (text.text.Length == 0 || text.color.a <= 0f || text.GetComponent<RectTransform>() is not { } layout)
        {
            return;
        }

        var rect = UiLayout.ScreenRect(layout);
        // The absolute value keeps the size positive under a mirrored scale.
        var size = text.fontSize * UiLayout.ScaleFactor(text.gameObject) * MathF.Abs(text.transform.lossyScale.Y);
        if (size < 1f)
        {
            return;
        }

        var font = fonts.Pick(size * pixelScale);
        // Must run before the line is encoded below, as a new layout measures through the same
        // buffer.
        var lines = Layout(text, font, size, rect.Width);
        // Centres the block with a line height equal to the size: three lines of 20 in a height of
        // 100 start 20 down. A taller block sticks out equally above and below.
        var top = rect.Y + (rect.Height - size * lines.Lines.Count) / 2f;
        var outline = MathF.Max(1f, size * 0.06f);
        var shadow = new RlColor(0, 0, 0, (int)(text.color.a * 200f));
        var tint = text.color.ToRaylib();
        for (var i = 0; i < lines.Lines.Count; i++)
        {
            var (start, length) = lines.Lines[i];
            var x = text.alignment switch
            {
                TextAlignment.Left => rect.X,
                TextAlignment.Right => rect.Right - lines.LineWidths[i],
                _ => rect.X + (rect.Width - lines.LineWidths[i]) / 2f,
            };
            // Snaps to a whole target pixel: at scale 1.5, 10.3 becomes 15.45, then 15, then 10.
            var at = new Vector2(MathF.Round(x * pixelScale) / pixelScale, top + size * i);
            utf8.Write(text.text.AsSpan(start, length));
            // Taken after Write, which may replace the array, and pinned so the collector can't
            // move it during the native calls.
            fixed (byte* p = utf8.Bytes)
            {
                if (text.outline)
                {
                    DrawOutline(font, (sbyte*)p, at, size, outline, pixelScale, shadow);
                }

                Raylib.DrawTextEx(font, (sbyte*)p, at, size, fonts.Spacing(size), tint);
            }
        }
    }

    // The letters drawn shifted round a circle and under them: enough shifts that even a thick outline has a smooth
    // edge at the letters' inner corners, and for a thick one a second ring inside so no gap opens within it.
    private unsafe void DrawOutline(Font font, sbyte* text, Vector2 at, float size, float width, float pixelScale, RlColor color)
    {
        var reach = width * pixelScale;
        // About one copy per 3 target pixels of the circle: a reach of 6 gives 13. The limits keep
        // thin outlines at 8 and cap the draw calls at 48.
        var shifts = Math.Clamp((int)MathF.Ceiling(MathF.Tau * reach / 3f), 8, 48);
        Ring(font, text, at, size, width, shifts, color);
        if (reach > 6f)
        {
            Ring(font, text, at, size, width * 0.5f, shifts / 2, color);
        }
    }

    private unsafe void Ring(Font font, sbyte* text, Vector2 at, float size, float radius, int shifts, RlColor color)
    {
        for (var i = 0; i < shifts; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / shifts);
            Raylib.DrawTextEx(font, text, at + new Vector2(cos, sin) * radius, size, fonts.Spacing(size), color);
        }
    }

    private TextLayout Layout(Text text, Font font, float size, float width)
    {
        if (!layouts.TryGetValue(text, out var layout))
        {
            layout = new TextLayout();
            layouts[text] = layout;
        }

        if (!layout.Matches(text.text, size, width))
        {
            Relayout(layout, text.text, font, size, width);
        }

        return layout;
    }

    /// <summary>Breaks and measures a text again, with one measuring delegate made once, so a changing text (a clock, a score) makes no garbage.</summary>
    private void Relayout(TextLayout layout, string text, Font font, float size, float width)
    {
        layout.Text = text;
        layout.Size = size;
        layout.Width = width;
        (measuredFont, measuredText, measuredSize) = (font, text, size);
        // Captures only this object and reads the fields, so a single delegate serves every text;
        // capturing the parameters would need a new closure each time.
        measureLine ??= (start, length) => Measure(measuredFont, measuredText, start, length, measuredSize);
        TextWrap.Lines(text, width, measureLine, layout.Lines);
        layout.LineWidths.Clear();
        // Widths stay index for index with Lines, which DrawText relies on for alignment.
        foreach (var (start, length) in layout.Lines)
        {
            layout.LineWidths.Add(Measure(font, text, start, length, size));
        }
    }

    private unsafe float Measure(Font font, string text, int start, int length, float size)
    {
        // Overwrites whatever text the shared buffer held.
        utf8.Write(text.AsSpan(start, length));
        fixed (byte* p = utf8.Bytes)
        {
            return Raylib.MeasureTextEx(font, (sbyte*)p, size, fonts.Spacing(size)).X;
        }
    }

    private static void DrawSlider(Slider slider)
    {
        if (slider.GetComponent<RectTransform>() is not { } layout)
        {
            return;
        }

        var rect = UiLayout.ScreenRect(layout);
        // The track is the middle 30% of the height: for 40 it is 12 tall, starting 14 down.
        var track = new RlRectangle(rect.X, rect.Y + rect.Height * 0.35f, rect.Width, rect.Height * 0.3f);
        var filled = track with { Width = track.Width * Math.Clamp(slider.normalizedValue, 0f, 1f) };
        Raylib.DrawRectangleRounded(track, 1f, CornerSegments, new RlColor(255, 255, 255, 70));
        Raylib.DrawRectangleRounded(filled, 1f, CornerSegments, new RlColor(255, 255, 255, 230));
        // The knob is centred on the end of the fill, so at 0 and 1 half of it reaches past the
        // track.
        Raylib.DrawCircleV(new Vector2(filled.X + filled.Width, rect.Y + rect.Height / 2f), rect.Height * 0.45f, RlColor.White);
    }

    private void ForgetGoneTexts()
    {
        // Dead keys are gathered first, so the dictionary isn't changed while it is being
        // enumerated.
        gone.Clear();
        foreach (var text in layouts.Keys)
        {
            if (!text.IsAlive)
            {
                gone.Add(text);
            }
        }

        foreach (var text in gone)
        {
            layouts.Remove(text);
        }
    }

    /// <summary>The largest box of an aspect ratio centred in a rectangle.</summary>
    private static RectangleF Fit(RectangleF rect, float aspect)
    {
        // A square picture in 200 by 100 becomes 100 by 100, moved 50 right.
        var width = MathF.Min(rect.Width, rect.Height * aspect);
        var height = width / aspect;
        return new RectangleF(rect.X + (rect.Width - width) / 2f, rect.Y + (rect.Height - height) / 2f, width, height);
    }

    /// <summary>A turn about z as raylib's clockwise screen degrees (the canvas's y points down).</summary>
    private static float ScreenAngle(Quaternion q)
    {
        // For a pure z turn, twice atan2(z, w) is the angle: a quarter turn has z equal to w and
        // gives -90.
        var degrees = -2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
        // Rounding noise becomes exactly 0, which DrawImage tests for to take the plain rectangle
        // path.
        return MathF.Abs(degrees) < 0.01f ? 0f : degrees;
    }
}
