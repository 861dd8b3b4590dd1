using System.Globalization;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Tests.Game.UI;

/// <summary>
/// Finds the texts of one shown part of the interface that a player could not read, as they were
/// laid out at the last frame drawn: a text wider or taller than its box, a text past the edge of
/// the game area, a text shrunk below the smallest readable size, and a text drawn over another
/// text or over a button it is not part of. Texts clipped by a scroll view count only where they show.
/// </summary>
internal static class LayoutCheck
{
    /// <summary>Window pixels a text may stray or overlap by before it counts (antialiasing, rounding).</summary>
    private const float Tolerance = 2f;

    /// <summary>The smallest text a player reads with ease, in reference units (17 pixels in the 540-wide window).</summary>
    public const float SmallestReadable = 34f;

    public static List<string> Faults(GameHost host, GameObject root)
    {
        var texts = new List<(Text Text, Rect Drawn)>();
        var buttons = new List<(Selectable Button, Rect Area)>();
        Collect(host, root, null, texts, buttons);
        var faults = new List<string>();
        var area = host.Screen.GameArea;

        foreach (var (text, drawn) in texts)
        {
            var box = text.RectTransform.ScreenRect;
            if (drawn.Width > box.Width + Tolerance)
                faults.Add($"{Describe(text)} is {drawn.Width:0} px wide in a box of {box.Width:0}");
            if (drawn.Height > box.Height + Tolerance)
                faults.Add($"{Describe(text)} is {drawn.Height:0} px tall in a box of {box.Height:0}");
            if (BrokenWord(text) is { } broken)
                faults.Add($"{Describe(text)} breaks the word \"{broken}\" between lines");
            if (text.DrawnPixelSize / host.Screen.Scale < SmallestReadable - 0.5f)
                faults.Add($"{Describe(text)} is shrunk below {SmallestReadable:0} reference px");
            if (drawn.X < area.X - Tolerance || drawn.XMax > area.XMax + Tolerance || drawn.Y < area.Y - Tolerance || drawn.YMax > area.YMax + Tolerance)
                faults.Add($"{Describe(text)} runs past the edge of the screen");
        }

        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
            {
                if (Related(texts[i].Text.GameObject, texts[j].Text.GameObject))
                    continue;
                if (Overlap(texts[i].Drawn, texts[j].Drawn))
                    faults.Add($"{Describe(texts[i].Text)} overlaps {Describe(texts[j].Text)}");
            }

            foreach (var (button, rect) in buttons)
            {
                if (!Related(texts[i].Text.GameObject, button.GameObject) && BelongsTo(texts[i].Text.GameObject) != button.GameObject
                    && !LaidOver(texts[i].Text.GameObject, button) && Overlap(texts[i].Drawn, rect))
                    faults.Add($"{Describe(texts[i].Text)} overlaps the {(button is Slider ? "bar" : "button")} '{PathOf(button.GameObject)}'");
            }
        }

        return faults;
    }

    /// <summary>
    /// Finds what a player could not read of a pop-up because of the rest of the interface shown
    /// with it: a text or picture of a canvas drawn after the pop-up's over one of its texts, and a
    /// text of a canvas drawn before it that shows through it over one of its texts (no opaque part
    /// of the pop-up hides it there).
    /// </summary>
    public static List<string> Covering(GameHost host, GameObject popup)
    {
        var canvases = host.Ui.Canvases;
        var at = canvases.ToList().FindIndex(c => IsWithin(popup, c.GameObject));
        if (at < 0)
            return new List<string> { $"'{PathOf(popup)}' is not shown" };

        var own = new List<(Text Text, Rect Drawn)>();
        Collect(host, popup, null, own, new List<(Selectable, Rect)>());
        var opaque = new List<Rect>();
        CollectPictures(popup, opaque, onlyOpaque: true);
        var faults = new List<string>();
        for (var i = 0; i < canvases.Count; i++)
        {
            if (i == at)
                continue;
            var texts = new List<(Text Text, Rect Drawn)>();
            Collect(host, canvases[i].GameObject, null, texts, new List<(Selectable, Rect)>());
            foreach (var (text, drawn) in own)
            {
                foreach (var (other, otherDrawn) in texts)
                {
                    if (Overlap(drawn, otherDrawn) && (i > at || !opaque.Any(o => Contains(o, drawn.Intersect(otherDrawn)))))
                        faults.Add($"{Describe(other)} is seen over {Describe(text)}");
                }
            }

            if (i < at)
                continue;
            var pictures = new List<Rect>();
            CollectPictures(canvases[i].GameObject, pictures, onlyOpaque: false);
            foreach (var (text, drawn) in own)
            {
                if (pictures.Any(p => Overlap(drawn, p)))
                    faults.Add($"a picture of '{PathOf(canvases[i].GameObject)}' is drawn over {Describe(text)}");
            }
        }

        return faults;
    }

    /// <summary>The shown pictures (not texts) under <paramref name="o"/>; with <paramref name="onlyOpaque"/>, only those without transparency in their colour.</summary>
    private static void CollectPictures(GameObject o, List<Rect> pictures, bool onlyOpaque)
    {
        if (!o.ActiveInHierarchy || o.GetComponent<CanvasGroup>() is { Alpha: <= 0f })
            return;
        foreach (var graphic in o.GetComponents<Graphic>())
        {
            if (graphic is not Text && graphic.IsActiveAndEnabled && graphic.Color.A > 0 && (!onlyOpaque || graphic.Color.A == 255))
                pictures.Add(graphic.RectTransform.ScreenRect);
        }

        foreach (var child in o.Children)
            CollectPictures(child, pictures, onlyOpaque);
    }

    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X - Tolerance && inner.Y >= outer.Y - Tolerance && inner.XMax <= outer.XMax + Tolerance && inner.YMax <= outer.YMax + Tolerance;

    private static void Collect(GameHost host, GameObject o, Rect? clip, List<(Text, Rect)> texts, List<(Selectable, Rect)> buttons)
    {
        if (!o.ActiveInHierarchy || o.GetComponent<CanvasGroup>() is { Alpha: <= 0f })
            return;
        if (o.GetComponent<RectMask>() != null && o.GetComponent<RectTransform>() is { } masked)
            clip = clip is { } outer ? outer.Intersect(masked.ScreenRect) : masked.ScreenRect;

        foreach (var text in o.GetComponents<Text>())
        {
            if (!text.IsActiveAndEnabled || text.Value.Length == 0 || text.Color.A == 0 || text.DrawnPixelSize <= 0.5f)
                continue;
            var drawn = Drawn(host, text);
            if (clip is { } c)
                drawn = drawn.Intersect(c);
            if (drawn.Width > 0 && drawn.Height > 0)
                texts.Add((text, drawn));
        }

        // A button without a visible picture (a screen-wide catcher of taps) is not seen, so a text
        // over it is readable; a bar (a slider) always is.
        if (o.GetComponent<Selectable>() is { IsActiveAndEnabled: true } button
            && (button is Slider || o.GetComponent<Graphic>() is { Color.A: > 0 } and not Text))
        {
            var rect = button.RectTransform.ScreenRect;
            if (clip is { } c)
                rect = rect.Intersect(c);
            if (rect.Width > 0 && rect.Height > 0)
                buttons.Add((button, rect));
        }

        foreach (var child in o.Children)
            Collect(host, child, clip, texts, buttons);
    }

    /// <summary>
    /// A word of a language written with spaces that the wrapping cut in two because it is wider
    /// than the box (a player reads "Планировк" and "а"); null when every break falls at a space, a
    /// line break, or between the characters of Chinese or Japanese.
    /// </summary>
    private static string? BrokenWord(Text text)
    {
        var lines = text.DrawnLines;
        var plain = text.PlainText;
        var at = 0;
        for (var i = 0; i + 1 < lines.Count; i++)
        {
            var found = lines[i].Length == 0 ? at : plain.IndexOf(lines[i], at, StringComparison.Ordinal);
            if (found < 0)
                return null; // reordered right-to-left lines
            at = found + lines[i].Length;
            if (at >= plain.Length || plain[at] is ' ' or '\n' || lines[i].Length == 0 || lines[i + 1].Length == 0)
                continue;
            var (before, after) = (lines[i][^1], lines[i + 1][0]);
            if (char.IsLetterOrDigit(before) && char.IsLetterOrDigit(after) && !Ideographic(before) && !Ideographic(after))
                return lines[i].Split(' ')[^1] + lines[i + 1].Split(' ')[0];
        }

        return null;
    }

    private static bool Ideographic(char c) => c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    /// <summary>Where the text's lines were drawn: the widest line across, every line down, placed in the box as its alignment says.</summary>
    private static Rect Drawn(GameHost host, Text text)
    {
        var box = text.RectTransform.ScreenRect;
        var size = text.DrawnPixelSize;
        var width = text.DrawnLines.Count == 0 ? 0f : text.DrawnLines.Max(l => l.Length == 0 ? 0f : host.Renderer.MeasureText(l, size).X);
        var height = text.DrawnLines.Count * size * text.LineSpacing;
        var a = (int)text.Alignment;
        var (h, v) = ((a % 3) / 2f, (a / 3) / 2f);
        return new Rect(box.X + (box.Width - width) * h, box.Y + (box.Height - height) * v, width, height);
    }

    private static bool Overlap(Rect a, Rect b)
    {
        var common = a.Intersect(b);
        return common.Width > Tolerance && common.Height > Tolerance;
    }

    /// <summary>One holds the other (a button's own label, a label in its row).</summary>
    private static bool Related(GameObject a, GameObject b) => IsWithin(a, b) || IsWithin(b, a);

    /// <summary>
    /// The button a text is drawn on on purpose (a hub button's label or badge): the one control of
    /// the text's nearest ancestor that holds exactly one, as a player reads it.
    /// </summary>
    private static GameObject? BelongsTo(GameObject text)
    {
        for (var a = text.Parent; a != null; a = a.Parent)
        {
            var controls = a.GetComponentsInChildren<Selectable>().ToList();
            if (controls.Count == 1)
                return controls[0].GameObject;
            if (controls.Count > 1)
                return null;
        }

        return null;
    }

    /// <summary>The text hangs in a node laid exactly over the button (a badge on a row's price button).</summary>
    private static bool LaidOver(GameObject text, Selectable button)
    {
        var area = button.RectTransform.ScreenRect;
        for (var a = text.Parent; a != null; a = a.Parent)
        {
            if (a.GetComponent<RectTransform>() is { } rect && Math.Abs(rect.ScreenRect.X - area.X) <= Tolerance && Math.Abs(rect.ScreenRect.Y - area.Y) <= Tolerance
                && Math.Abs(rect.ScreenRect.Width - area.Width) <= Tolerance && Math.Abs(rect.ScreenRect.Height - area.Height) <= Tolerance)
                return true;
        }

        return false;
    }

    private static bool IsWithin(GameObject o, GameObject ancestor)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (p == ancestor)
                return true;
        }

        return false;
    }

    private static string Describe(Text text) =>
        $"'{PathOf(text.GameObject)}' (\"{text.Value.Replace("\n", "\\n", StringComparison.Ordinal)}\" at {text.DrawnPixelSize.ToString("0", CultureInfo.InvariantCulture)} px)";

    private static string PathOf(GameObject o) => o.Parent == null ? o.Name : PathOf(o.Parent) + "/" + o.Name;
}
