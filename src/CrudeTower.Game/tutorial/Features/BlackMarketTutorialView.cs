using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.Behaviours;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Tutorial.Features;

/// <summary>
/// The black-market tutorial's widgets: its eight pages on a canvas over the panels, the button
/// that stands in for the main screen's black-market button while a page dims it, and its own
/// hand pointer in front of everything but the loading panel.
/// </summary>
public sealed class BlackMarketTutorialView
{
    public const int PageCount = 8;

    /// <summary>The pages the player taps through (page 2 waits on the market button, page 6 on the first item).</summary>
    private static readonly HashSet<int> TappablePages = new() { 1, 3, 4, 5, 7, 8 };

    private readonly List<TutorialPage> _pages = new();

    private BlackMarketTutorialView(GameObject parent, Func<string, string> translate)
    {
        var canvas = UiBuilder.Node(parent, "BlackMarketTutorialCanvas");
        canvas.GameObject.AddComponent<Canvas>().SortOrder = PanelLayers.Tutorial;
        for (var i = 1; i <= PageCount; i++)
            _pages.Add(TutorialPage.Build(canvas.GameObject, "blackMarketTutorial" + i, "Tutorial/blackMarket" + i, TappablePages.Contains(i), translate));

        var face = GameWidgets.Card(canvas.GameObject, "TutorialBlackMarketButton", BevelStyle.Wood, lip: 10f, cornerRadius: 70f);
        face.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(140f, 140f));
        MarketButton = face.GameObject.AddComponent<Button>();
        var icon = UiBuilder.Image(face.GameObject, "Icon", UiSprites.BlackMarket);
        icon.RaycastTarget = false;
        icon.RectTransform.Stretch(18f);
        face.GameObject.SetActive(false);

        var pointerCanvas = UiBuilder.Node(parent, "BlackMarketTutorialPointer");
        pointerCanvas.GameObject.AddComponent<Canvas>().SortOrder = PanelLayers.TutorialPointer;
        var hand = UiBuilder.Image(pointerCanvas.GameObject, "BlackMarketTutorialHand", UiSprites.Pointer);
        hand.RaycastTarget = false;
        hand.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(130f, 130f));
        hand.RectTransform.Pivot = new Vector2(0.25f, 0.9f);
        hand.GameObject.AddComponent<UITweenInOut>().tweenScaleUp = 1.15f;
        hand.GameObject.SetActive(false);
        Hand = hand.RectTransform;
        Root = canvas.GameObject;
    }

    public GameObject Root { get; }

    /// <summary>Pages 1 to 8, in order.</summary>
    public IReadOnlyList<TutorialPage> Pages => _pages;

    /// <summary>Stands for the main screen's black-market button at the step that opens the market.</summary>
    public Button MarketButton { get; }

    /// <summary>The hand pointer; its pivot is the fingertip.</summary>
    public RectTransform Hand { get; }

    public static BlackMarketTutorialView Build(GameObject parent, Func<string, string> translate) => new(parent, translate);

    /// <summary>Page <paramref name="number"/> (1 to 8).</summary>
    public TutorialPage Page(int number) => _pages[number - 1];
}
