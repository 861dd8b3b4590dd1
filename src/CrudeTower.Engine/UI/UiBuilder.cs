using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI.Layout;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Engine.UI;

/// <summary>
/// Short ways to build the usual widget trees in code. Each makes its object under the parent,
/// stretched over the parent's rect unless said otherwise, and returns the main component;
/// place it afterwards through its <see cref="RectTransform"/> (Place, Stretch, SetInsetAndSizeFromParentEdge).
/// </summary>
public static class UiBuilder
{
    /// <summary>A root canvas over the whole reference area.</summary>
    public static Canvas Canvas(Scene scene, string name, int sortOrder)
    {
        var root = scene.CreateObject(name);
        root.AddComponent<RectTransform>().Stretch();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty container.</summary>
    public static RectTransform Node(GameObject parent, string name) =>
        new GameObject(name, parent).AddComponent<RectTransform>().Stretch();

    /// <summary>A colour fill, plain or with rounded corners (reference units).</summary>
    public static Image Panel(GameObject parent, string name, Color color, float cornerRadius = 0f)
    {
        var image = Node(parent, name).GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A sprite, kept at its own aspect.</summary>
    public static Image Image(GameObject parent, string name, string sprite, bool preserveAspect = true)
    {
        var image = Node(parent, name).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = preserveAspect;
        return image;
    }

    public static Text Label(GameObject parent, string name, string text, float fontSize = 40f, Color? color = null,
        TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = Node(parent, name).GameObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Color = color ?? Color.White;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A rounded colour button with a centred label child named "Label" (none when <paramref name="label"/> is null).</summary>
    public static Button Button(GameObject parent, string name, string? label, Color color, Action? onClick = null,
        float cornerRadius = 16f, float fontSize = 40f, Color? textColor = null)
    {
        var image = Panel(parent, name, color, cornerRadius);
        var button = image.GameObject.AddComponent<Button>();
        if (label != null)
        {
            var text = Label(image.GameObject, "Label", label, fontSize, textColor);
            text.AutoSize = true;
            text.RectTransform.Stretch(8f);
        }
        if (onClick != null)
            button.OnClick += onClick;
        return button;
    }

    /// <summary>A button drawn as a sprite.</summary>
    public static Button SpriteButton(GameObject parent, string name, string sprite, Action? onClick = null)
    {
        var image = Image(parent, name, sprite);
        var button = image.GameObject.AddComponent<Button>();
        if (onClick != null)
            button.OnClick += onClick;
        return button;
    }

    /// <summary>
    /// A vertical scroll view: the view takes drags over its whole rect, a clipping "Viewport"
    /// fills it, and the "Content" under it is anchored at the top, fits its rows and stacks them
    /// with <paramref name="spacing"/>. Add rows under <see cref="ScrollRect.Content"/>.
    /// </summary>
    public static ScrollRect ScrollList(GameObject parent, string name, float spacing = 0f, Color? background = null)
    {
        var view = Panel(parent, name, background ?? Color.Clear);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var viewport = Node(view.GameObject, "Viewport");
        viewport.GameObject.AddComponent<RectMask>();
        var content = Node(viewport.GameObject, "Content");
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.GameObject.AddComponent<VerticalLayout>().Spacing = spacing;
        scroll.Viewport = viewport;
        scroll.Content = content;
        return scroll;
    }

    /// <summary>A horizontal bar: background, and a "Fill" image the value fills from the left. Display-only unless <paramref name="interactable"/>.</summary>
    public static Slider Slider(GameObject parent, string name, Color background, Color fill, float cornerRadius = 0f, bool interactable = false)
    {
        var back = Panel(parent, name, background, cornerRadius);
        var fillImage = Panel(back.GameObject, "Fill", fill, cornerRadius);
        var slider = back.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = fillImage;
        slider.FillImage = fillImage;
        slider.Interactable = interactable;
        slider.ColorTint = interactable;
        return slider;
    }

    /// <summary>A box with a "Checkmark" fill inset inside it, drawn while on.</summary>
    public static Toggle Toggle(GameObject parent, string name, Color background, Color check, bool isOn = false)
    {
        var box = Panel(parent, name, background, 8f);
        var mark = Panel(box.GameObject, "Checkmark", check, 6f);
        mark.RectTransform.Stretch(12f);
        mark.RaycastTarget = false;
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.Checkmark = mark;
        return toggle;
    }

    /// <summary>A rounded field with a left-aligned "Text" and a dimmed "Placeholder".</summary>
    public static InputField InputField(GameObject parent, string name, string placeholder, Color background, Color textColor,
        float fontSize = 40f)
    {
        var box = Panel(parent, name, background, 12f);
        var hint = Label(box.GameObject, "Placeholder", placeholder, fontSize, textColor.WithAlpha(textColor.Alpha * 0.5f), TextAlignment.MiddleLeft);
        hint.Wrap = false;
        hint.RectTransform.Stretch(16f);
        var text = Label(box.GameObject, "Text", "", fontSize, textColor, TextAlignment.MiddleLeft);
        text.Wrap = false;
        text.RectTransform.Stretch(16f);
        var field = box.GameObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        return field;
    }

    /// <summary>Destroys every child of <paramref name="content"/> at once (before a list is rebuilt).</summary>
    public static void ClearChildren(GameObject content)
    {
        foreach (var child in content.Children.ToArray())
            child.Destroy();
    }
}
