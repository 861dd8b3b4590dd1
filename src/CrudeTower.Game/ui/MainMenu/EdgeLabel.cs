using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Rendering;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.UI.MainMenu;

/// <summary>
/// The label of a button at the screen's edge, kept whole in every language: its box is as wide
/// as its longest word needs (from <see cref="BaseWidth"/> up to <see cref="Widest"/>), grown
/// toward the middle of the screen so its outer end stays where it was; it still wraps between
/// words. Measured again whenever the text changes (a change of language).
/// </summary>
public sealed class EdgeLabel : Component
{
    /// <summary>Reference units the box may take at most: well clear of the tower's middle.</summary>
    public const float Widest = 280f;

    private string? _measured;

    public Text Label { get; set; } = null!;

    /// <summary>The box's width when every word fits in it.</summary>
    public float BaseWidth { get; set; }

    /// <summary>The button stands at the right edge (the box grows to the left).</summary>
    public bool RightEdge { get; set; }

    protected override void Update()
    {
        if (ReferenceEquals(Label.Value, _measured))
            return;
        _measured = Label.Value;
        var font = new TextFont(Label.FontFace, Label.FontWeight);
        // At the size drawn (a small face's advances round up), brought back to reference units.
        var scale = Host.Screen.Scale;
        var longest = 0f;
        foreach (var word in Label.PlainText.Split(' ', '\n'))
            longest = Math.Max(longest, Host.Renderer.MeasureText(word, Label.FontSize * scale, font).X / scale);
        // A little room for the outline.
        var width = Math.Clamp(longest + 8f, BaseWidth, Widest);
        var rect = Label.RectTransform;
        rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
        rect.AnchoredPosition = new Vector2((RightEdge ? -0.5f : 0.5f) * (width - BaseWidth), rect.AnchoredPosition.Y);
    }
}
