using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Rendering;
using CrudeTower.Engine.UI.Bidi;

namespace CrudeTower.Engine.UI.Widgets;

/// <summary>
/// A string drawn in its rect: size in reference units, one of nine alignments, wrapped at
/// spaces to the rect's width when <see cref="Wrap"/> is on, and with <see cref="AutoSize"/>
/// shrunk (down to <see cref="MinFontSize"/>) until it fits the rect. Line breaks are measured
/// through the renderer at the size drawn. Inline colour tags (<see cref="ColourRuns"/>) are
/// parsed once when the value changes: the text is measured without them and each coloured stretch
/// is drawn in its colour. Right-to-left text is wrapped in reading order, then each line is shaped
/// and put in drawing order (<see cref="RtlTextFixer"/>), so words and numbers joined into one text
/// stand where a reader of it expects them; its colour tags colour nothing.
/// Text takes no presses unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Text : Graphic
{
    private LayoutKey _cachedKey;
    private List<string> _cachedLines = new();
    private readonly List<float> _cachedWidths = new();
    private float _cachedSize;
    private string _value = "";
    private string _plain = "";
    private readonly List<ColourRuns.Run> _runs = new();
    private readonly List<Segment> _segments = new();

    public Text() => RaycastTarget = false;

    /// <summary>The string shown, with any inline colour tags; null reads as empty.</summary>
    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (ReferenceEquals(value, _value))
                return;
            _value = value;
            _plain = ColourRuns.Parse(value, _runs);
        }
    }

    /// <summary>The string shown without its colour tags.</summary>
    public string PlainText => _plain;

    /// <summary>Height of a line in reference units (the largest size when auto-sizing).</summary>
    public float FontSize { get; set; } = 40f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public bool Wrap { get; set; } = true;

    public bool AutoSize { get; set; }

    public float MinFontSize { get; set; } = 10f;

    /// <summary>Line advance as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Drawn around the glyphs, <see cref="OutlineWidth"/> reference units wide, when set.</summary>
    public Color? OutlineColor { get; set; }

    public float OutlineWidth { get; set; } = 2f;

    /// <summary>Drawn behind the glyphs, moved by <see cref="ShadowOffset"/> reference units (y up), when set.</summary>
    public Color? ShadowColor { get; set; }

    public Vector2 ShadowOffset { get; set; } = new(3f, -3f);

    /// <summary>The face the window draws this text in; "" is the game's own.</summary>
    public string FontFace { get; set; } = "";

    public FontWeight FontWeight { get; set; } = FontWeight.Bold;

    private TextFont Font => new(FontFace, FontWeight);

    /// <summary>The lines (in drawing order) and size last drawn, in window pixels (for tests and for fitting other widgets).</summary>
    public IReadOnlyList<string> DrawnLines => _cachedLines;

    public float DrawnPixelSize => _cachedSize;

    protected internal override void Draw(UiPainter painter, in UiNode node)
    {
        var color = DrawColor(node);
        if (_plain.Length == 0 || color.A == 0)
            return;
        var place = painter.Place(node, node.Rect);
        var box = place.ScreenRect;
        var scale = place.PixelScaleY;
        var lines = Layout(painter, box, scale, out var size);
        if (size <= 0.5f)
            return;

        var lineHeight = size * LineSpacing;
        var (h, v) = Factors(Alignment);
        var top = box.Y + (box.Height - lineHeight * lines.Count) * v;
        // Colours at the tint only: the node's alpha fades the dressed line as a whole.
        var style = new TextStyle(
            UiPainter.Tinted(Color, Tint, 1f),
            OutlineColor is { } o ? UiPainter.Tinted(o, Tint, 1f) : null,
            OutlineWidth * scale,
            ShadowColor is { } s ? UiPainter.Tinted(s, Tint, 1f) : null,
            new Vector2(ShadowOffset.X, -ShadowOffset.Y) * scale,
            Font);
        var renderer = painter.Renderer;
        // Under a rotated or mirrored parent the block is laid out upright in the unturned box and
        // every line is turned about the box's centre, so it turns with the parent.
        TextTurn? turn = place.IsAxisAligned && !place.FlipX ? null : new TextTurn(place.Center, place.Rotation, place.FlipX);
        if (_segments.Count > 0)
        {
            DrawSegments(renderer, box, top, h, lineHeight, size, style, node.Alpha, turn);
            return;
        }

        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Length == 0)
                continue;
            var at = new Vector2(box.X + (box.Width - _cachedWidths[i]) * h, top + i * lineHeight);
            if (turn is { } t)
                renderer.DrawStyledText(line, at, size, style, node.Alpha, t);
            else
                renderer.DrawStyledText(line, at, size, style, node.Alpha);
        }
    }

    /// <summary>Lines, their widths and the pixel size for this box; kept until the text, size, box or the renderer's measures change.</summary>
    private List<string> Layout(UiPainter painter, Rect box, float scale, out float size)
    {
        var font = Font;
        // Keyed on the markup: a change of colour alone cuts the runs again.
        var key = new LayoutKey(_value, FontSize * scale, MinFontSize * scale, box.Width, box.Height, Wrap, AutoSize, LineSpacing, painter.Renderer.MeasureGeneration, font);
        if (key != _cachedKey)
        {
            var measure = new TextLayout.Measure(painter.Renderer, font);
            size = AutoSize
                ? TextLayout.FitSize(measure, _plain, Math.Min(key.MinSize, key.Size), key.Size, LineSpacing, box.Width, box.Height, Wrap)
                : key.Size;
            _cachedLines = TextLayout.Lines(measure, _plain, size, box.Width, Wrap);
            _cachedWidths.Clear();
            foreach (var line in _cachedLines)
                _cachedWidths.Add(TextLayout.Width(measure, line, size));
            var rightToLeft = RtlTextFixer.NeedsFixing(_plain);
            if (rightToLeft)
            {
                for (var i = 0; i < _cachedLines.Count; i++)
                    _cachedLines[i] = RtlTextFixer.Fix(_cachedLines[i]);
            }

            // The runs index the text in reading order; reordered lines would colour the wrong letters.
            if (rightToLeft)
                _segments.Clear();
            else
                CutSegments(measure, size);
            _cachedSize = size;
            _cachedKey = key;
        }
        size = _cachedSize;
        return _cachedLines;
    }

    private void DrawSegments(IRenderer renderer, Rect box, float top, float h, float lineHeight, float size, in TextStyle style, float alpha, TextTurn? turn)
    {
        foreach (var segment in _segments)
        {
            var at = new Vector2(box.X + (box.Width - _cachedWidths[segment.Line]) * h + segment.X, top + segment.Line * lineHeight);
            var dressed = segment.Color is { } c ? style with { Fill = UiPainter.Tinted(c, Tint, 1f) } : style;
            if (turn is { } t)
                renderer.DrawStyledText(segment.Text, at, size, dressed, alpha, t);
            else
                renderer.DrawStyledText(segment.Text, at, size, dressed, alpha);
        }
    }

    /// <summary>
    /// Cuts the laid-out lines where a colour run starts or ends. Each line is a stretch of the plain
    /// text (wrapping only drops the spaces and breaks between lines), so it is found from where the
    /// line before it ended; a piece starts where the line's text before it measures.
    /// </summary>
    private void CutSegments(TextLayout.Measure measure, float size)
    {
        _segments.Clear();
        if (_runs.Count == 0)
            return;
        var from = 0;
        for (var i = 0; i < _cachedLines.Count; i++)
        {
            var line = _cachedLines[i];
            if (line.Length == 0)
                continue;
            var start = _plain.IndexOf(line, from, StringComparison.Ordinal);
            if (start < 0)
                start = from;
            from = start + line.Length;
            var cut = 0;
            while (cut < line.Length)
            {
                var (color, end) = ColourAt(start + cut, start + line.Length);
                var text = line.Substring(cut, end - start - cut);
                _segments.Add(new Segment(i, text, TextLayout.Width(measure, line[..cut], size), color));
                cut = end - start;
            }
        }
    }

    /// <summary>The colour at plain index <paramref name="at"/> (null: the text's own) and where it stops, before <paramref name="limit"/>.</summary>
    private (Color? Color, int End) ColourAt(int at, int limit)
    {
        foreach (var run in _runs)
        {
            if (at >= run.Start && at < run.Start + run.Length)
                return (run.Color, Math.Min(run.Start + run.Length, limit));
            if (run.Start > at)
                return (null, Math.Min(run.Start, limit));
        }

        return (null, limit);
    }

    private readonly record struct Segment(int Line, string Text, float X, Color? Color);

    private static (float Horizontal, float Vertical) Factors(TextAlignment a)
    {
        var i = (int)a;
        return ((i % 3) / 2f, (i / 3) / 2f);
    }

    private readonly record struct LayoutKey(string Text, float Size, float MinSize, float Width, float Height, bool Wrap, bool Auto, float Spacing, int Measures, TextFont Font);
}
