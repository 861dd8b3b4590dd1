using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.Behaviours;

namespace CrudeTower.Game.Tutorial.Features;

/// <summary>
/// A feature tutorial's page: a <see cref="TutorialPage"/> whose hole and hand follow, each frame,
/// the widget the step is about. When the step is taken by tapping that widget, a clear button
/// over the hole takes the tap for the tutorial, so the widget's own action (a locked hub
/// button's notice) does not run as well.
/// </summary>
public sealed class FeatureTutorialPage : Component
{
    private const float HoleMargin = 14f;

    public TutorialPage Page { get; private set; } = null!;

    /// <summary>The widget the hole opens over, or null for the whole screen dimmed.</summary>
    public Func<GameObject?> Target { get; private set; } = () => null;

    public RectTransform Hand { get; private set; } = null!;

    /// <summary>Takes taps inside the hole; null when presses there reach the widget.</summary>
    public Button? TapThrough { get; private set; }

    /// <summary>A hidden page under <paramref name="parent"/>; <paramref name="onTap"/> runs for taps on the page (and in the hole when <paramref name="takeHoleTaps"/>).</summary>
    public static FeatureTutorialPage Build(GameObject parent, string name, string textKey, Func<string, string> translate, Func<GameObject?> target, Action onTap, bool takeHoleTaps)
    {
        var page = TutorialPage.Build(parent, name, textKey, tappable: true, translate);
        var feature = page.GameObject.AddComponent<FeatureTutorialPage>();
        feature.Page = page;
        feature.Target = target;
        page.TapButton!.OnClick += onTap;
        if (takeHoleTaps)
        {
            var through = UiBuilder.Panel(page.GameObject, "HoleTap", Color.Clear);
            feature.TapThrough = through.GameObject.AddComponent<Button>();
            feature.TapThrough.ColorTint = false;
            feature.TapThrough.OnClick += onTap;
        }

        var hand = UiBuilder.Image(page.GameObject, "Hand", UiSprites.Pointer);
        hand.RaycastTarget = false;
        hand.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(130f, 130f));
        hand.RectTransform.Pivot = new Vector2(0.25f, 0.9f);
        hand.GameObject.AddComponent<UITweenInOut>().tweenScaleUp = 1.15f;
        feature.Hand = hand.RectTransform;
        feature.Follow();
        return feature;
    }

    protected override void Update() => Follow();

    /// <summary>The hole, the hand and the tap-through button over the target as it is drawn now.</summary>
    public void Follow()
    {
        var widget = Target();
        Rect? hole = null;
        if (widget != null && widget.ActiveInHierarchy)
        {
            var node = UiNode.Of(widget);
            hole = node.ReferenceBounds(node.Rect).Inflate(HoleMargin);
        }

        Page.SetHole(hole);
        Hand.GameObject.SetActive(hole != null);
        TapThrough?.GameObject.SetActive(hole != null);
        if (hole is not { } r)
            return;
        Hand.AnchoredPosition = r.Center;
        TapThrough?.RectTransform.Place(Vector2.Zero, r.Min, r.Size);
    }
}
