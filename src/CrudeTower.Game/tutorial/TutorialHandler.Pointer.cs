using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Game.UI;

namespace CrudeTower.Game.Tutorial;

/// <summary>
/// Where the shown step points: each frame the page's hole and the hand follow the widget the
/// step waits on (a panel's button, an overlay button, the reveal's tap-to-continue hint) or the
/// building during the exercises, and the overlay buttons sit exactly over the bar buttons they
/// stand for.
/// </summary>
public sealed partial class TutorialHandler
{
    /// <summary>Reference units of the building left open during the hold and tap exercises (y up).</summary>
    public static readonly Rect BuildingHole = new(0f, 300f, ScreenLayout.ReferenceWidth, 950f);

    private const float HoleMargin = 14f;

    /// <summary>The widget the hand points at now; null when it points at the building or nothing.</summary>
    public GameObject? PointedAt { get; private set; }

    /// <summary>The window point the step points at (in the exercises the hint on the building shows it), or null while nothing is pointed at.</summary>
    public Vector2? PointerScreenPoint { get; private set; }

    /// <summary>The pages the player taps through and the overlay buttons advance the tutorial.</summary>
    private void WireButtons()
    {
        foreach (var page in View.Pages)
            if (page.TapButton is { } button)
                button.OnClick += OnClickPage;
        View.MenuButton.OnClick += OnClickPage;
        View.PassiveButton.OnClick += OnClickPage;
    }

    protected override void Update()
    {
        if (gameManager == null || View == null)
            return;
        PlaceOverlays();
        var page = View.Pages.FirstOrDefault(p => p.GameObject.ActiveSelf);
        Rect? target = null;
        Vector2? handAt = null;
        PointedAt = null;
        if (page != null && !TutorialCompleted)
        {
            var step = TutorialActiveNumber;
            if (step is 6 or 8)
            {
                target = BuildingHole;
            }
            else if (TargetWidget(step) is { } widget)
            {
                PointedAt = widget;
                target = Bounds(widget).Inflate(HoleMargin);
            }

            page.SetHole(target);
            // The hire reveal opens over the step that hired: its box would show through, left behind.
            page.SpeechBox.GameObject.SetActive(!gameManager.gameUIHandler.UnlockAnimationHandler.IsOpen);
        }
        else if (page != null && FeatureAim(page) is { } aim)
        {
            PointedAt = aim.Widget;
            target = aim.Hole;
            handAt = aim.Hand;
            page.SetHole(target);
        }

        // A pop-up that opened over the step (a prompt, the level-up reward) is answered first:
        // the hand waits rather than point at something the pop-up hides.
        if (target is { } shown && CoveredByPopup(Host.Screen.ReferenceToScreen(shown.Center), PointedAt))
        {
            target = null;
            PointedAt = null;
        }

        // In the exercises the hint on the building is the hand; a second would point at the same spot.
        var hand = View.Hand;
        hand.GameObject.SetActive(target != null && !(page != null && !TutorialCompleted && TutorialActiveNumber is 6 or 8));
        if (target is { } t)
        {
            var at = handAt ?? t.Center;
            hand.AnchoredPosition = at;
            PointerScreenPoint = Host.Screen.ReferenceToScreen(at);
        }
        else
        {
            PointerScreenPoint = null;
        }
    }

    /// <summary>True when the front-most widget at the point sits on a layer over the pages that is not the pointed widget's own.</summary>
    private bool CoveredByPopup(Vector2 screenPoint, GameObject? pointed)
    {
        if (Host.Ui.Raycast(screenPoint) is not { } hit || TopCanvas(hit.GameObject) is not { } layer)
            return false;
        if (pointed != null && TopCanvas(pointed) == layer)
            return false;
        return layer.SortOrder > PanelLayers.Tutorial;
    }

    private static Canvas? TopCanvas(GameObject widget)
    {
        Canvas? top = null;
        for (var o = widget; o != null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { } canvas)
                top = canvas;
        return top;
    }

    /// <summary>A page or an overlay button tapped: the button sound owed by the countdown, then the next step.</summary>
    private void OnClickPage()
    {
        PlayButtonAudio();
        OnClickTutorialNext();
    }

    private GameObject? TargetWidget(int step)
    {
        var ui = gameManager!.gameUIHandler;
        var threeTab = ui.threeTabHandler;
        var passive = ui.passiveIncomeHandler;
        var reveal = ui.UnlockAnimationHandler;
        return step switch
        {
            1 or 10 => View.MenuButton.GameObject,
            14 or 21 => View.PassiveButton.GameObject,
            // The reveal closes on a tap anywhere; the hand shows up on its hint once it may close.
            2 when reveal.IsOpen => reveal.View.TapToContinue.ActiveSelf ? reveal.View.TapToContinue : null,
            2 when threeTab.IsOpen => threeTab.characterHireHandler.itemHandlers.FirstOrDefault()?.View.PriceButton.GameObject,
            11 when threeTab.IsOpen => threeTab.territoriesHireHandler.itemHandlers.FirstOrDefault()?.View.PriceButton.GameObject,
            18 or 19 when threeTab.IsOpen => threeTab.operationHandler.itemHandlers.ElementAtOrDefault(step - 18)?.View.PriceButton.GameObject,
            17 when passive.IsOpen => passive.View.IncreaseSizeButton.GameObject,
            23 when passive.IsOpen => passive.View.CollectButton.GameObject,
            _ => null,
        };
    }

    private void PlaceOverlays()
    {
        var view = gameManager!.gameUIHandler.mainMenuHandler.View;
        if (view == null)
            return;
        Cover(View.MenuButton.RectTransform, view.ThreeTab.Button.GameObject);
        Cover(View.PassiveButton.RectTransform, view.PassiveIncome.Button.GameObject);
    }

    private static void Cover(RectTransform overlay, GameObject real)
    {
        if (!overlay.GameObject.ActiveSelf)
            return;
        var bounds = Bounds(real);
        overlay.Place(Vector2.Zero, bounds.Min, bounds.Size);
    }

    /// <summary>A widget's drawn bounds in reference units (y up), whether or not it is shown.</summary>
    private static Rect Bounds(GameObject widget)
    {
        var node = UiNode.Of(widget);
        return node.ReferenceBounds(node.Rect);
    }
}
