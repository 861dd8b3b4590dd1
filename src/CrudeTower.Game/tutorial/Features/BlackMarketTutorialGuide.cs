using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;

namespace CrudeTower.Game.Tutorial.Features;

/// <summary>
/// Each frame while a black-market tutorial page shows: the page's hole and the hand follow what
/// the step waits on (the market button on the main screen, the first item's buy button), the
/// stand-in button sits over the real market button, and a tappable page counts down to its
/// tap-to-continue text.
/// </summary>
public sealed class BlackMarketTutorialGuide : Component
{
    private const float HoleMargin = 14f;

    private static readonly string[] Counts = { "0", "1", "2", "3" };

    public TutorialHandler Handler { get; set; } = null!;

    public BlackMarketTutorialView View { get; set; } = null!;

    /// <summary>The window point the hand points at, or null while it is hidden.</summary>
    public Vector2? PointerScreenPoint { get; private set; }

    protected override void Update()
    {
        var manager = Handler.gameManager;
        var page = View.Pages.FirstOrDefault(p => p.GameObject.ActiveSelf);
        GameObject? target = null;
        if (manager != null && page != null)
        {
            var step = Handler.BlackMarketTutorialActiveNumber;
            if (step == 1)
            {
                var real = manager.gameUIHandler.mainMenuHandler.View.BlackMarket.Button.GameObject;
                var bounds = Bounds(real);
                View.MarketButton.RectTransform.Place(Vector2.Zero, bounds.Min, bounds.Size);
                target = View.MarketButton.GameObject;
            }
            else if (step == 5 && manager.gameUIHandler.blackMarketHandler.View.buttons.FirstOrDefault() is { } buy)
            {
                target = buy.GameObject;
            }

            page.SetHole(target == null ? null : Bounds(target).Inflate(HoleMargin));
            if (page.TapButton != null)
            {
                page.CountdownText.GameObject.SetActive(true);
                page.CountdownText.Value = Handler.canClick ? Handler.TapToContinueText : Counts[Math.Clamp(Handler.countdown, 0, 3)];
            }
        }

        View.Hand.GameObject.SetActive(target != null);
        if (target != null)
        {
            var centre = Bounds(target).Center;
            View.Hand.AnchoredPosition = centre;
            PointerScreenPoint = Host.Screen.ReferenceToScreen(centre);
        }
        else
        {
            PointerScreenPoint = null;
        }
    }

    /// <summary>A widget's drawn bounds in reference units (y up).</summary>
    private static Rect Bounds(GameObject widget)
    {
        var node = UiNode.Of(widget);
        return node.ReferenceBounds(node.Rect);
    }
}
