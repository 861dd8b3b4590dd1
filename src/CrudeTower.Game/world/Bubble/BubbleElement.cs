using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Tweens;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Engine.World;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.World.Bubble;

/// <summary>
/// A speech or thought bubble that follows a world object on the interface. The panel registry
/// calls <see cref="OnInitialise"/> at start-up and <see cref="ResetElement"/> at a prestige reset;
/// both close it. While shown it keeps to the object it follows, and hides once that is gone.
/// Without widgets set from outside it makes its own when created.
/// </summary>
public sealed class BubbleElement : Component
{
    public const float CloseSeconds = 0.15f;

    public RectTransform? bubbleRect { get; set; }

    public GameObject? talkingBubble { get; set; }

    public GameObject? thinkingBubble { get; set; }

    public Text? bubbleText { get; set; }

    public Camera2D? mainCamera { get; set; }

    /// <summary>The object the bubble follows; null when it follows nothing.</summary>
    public GameObject? followedObject { get; private set; }

    /// <summary>Takes the main camera when none is set, then closes.</summary>
    public void OnInitialise()
    {
        mainCamera ??= Host.MainCamera;
        Close();
    }

    public void ResetElement() => Close();

    /// <summary>Shows the bubble over <paramref name="target"/>, thinking or talking.</summary>
    public void Follow(GameObject target, bool thinking)
    {
        followedObject = target;
        talkingBubble?.SetActive(!thinking);
        thinkingBubble?.SetActive(thinking);
        var rect = bubbleRect!;
        Host.Tweens.Kill(rect);
        rect.Transform.LocalScale = Vector2.One;
        GameObject.SetActive(true);
    }

    /// <summary>Shrinks to nothing in <see cref="CloseSeconds"/>, then forgets the object it followed and hides.</summary>
    public void Close()
    {
        var rect = bubbleRect!;
        Host.Tweens.Kill(rect);
        rect.Transform.TweenScale(0f, CloseSeconds).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            followedObject = null;
            rect.Transform.LocalScale = Vector2.Zero;
            GameObject.SetActive(false);
        });
    }

    protected override void Awake()
    {
        if (bubbleRect == null)
            BuildWidgets();
    }

    protected override void Update()
    {
        if (followedObject is not { ActiveInHierarchy: true } target)
        {
            GameObject.SetActive(false);
            return;
        }

        if ((mainCamera ?? Host.MainCamera) is { } camera)
            bubbleRect!.ReferencePosition = Host.Screen.ScreenToReference(camera.WorldToScreen(target.Transform.Position));
        var scale = target.Transform.LocalScale;
        if (talkingBubble != null)
            talkingBubble.Transform.LocalScale = scale;
        if (thinkingBubble != null)
            thinkingBubble.Transform.LocalScale = scale;
    }

    private void BuildWidgets()
    {
        var rect = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        rect.Place(new Vector2(0f, 0f), Vector2.Zero, new Vector2(420f, 240f));
        rect.Pivot = new Vector2(0.5f, 0f);
        if (GameObject.Parent?.GetComponentInParent<Canvas>() == null && GetComponent<Canvas>() == null)
            GameObject.AddComponent<Canvas>().SortOrder = 3;
        bubbleRect = rect;

        talkingBubble = Bubble("Talking", Art.WorldSpriteNames.BubbleTalk);
        thinkingBubble = Bubble("Thinking", Art.WorldSpriteNames.BubbleThink);
        thinkingBubble.SetActive(false);
        bubbleText = UiBuilder.Label(GameObject, "Text", "", Fonts.Small, Palette.Ink);
        bubbleText.AutoSize = true;
        bubbleText.RectTransform.Stretch(36f);
        bubbleText.RectTransform.OffsetMin = new Vector2(36f, 70f);
    }

    private GameObject Bubble(string name, string sprite)
    {
        var image = UiBuilder.Image(GameObject, name, sprite, preserveAspect: false);
        image.RaycastTarget = false;
        return image.GameObject;
    }
}
