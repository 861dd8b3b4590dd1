using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.Behaviours;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Tutorial;

/// <summary>
/// The widgets of the first-time tutorial, built with the scene: the pages "tutorial1" to
/// "tutorial20" on a canvas over the panels (pop-ups such as the hire reveal stay in front),
/// the two overlay buttons that stand in for the hidden upgrade and vault buttons, the hold
/// and tap exercises' bars, goal texts and hints, the final-reward text, and the hand pointer
/// on a canvas of its own in front of everything but the loading panel.
/// </summary>
public sealed class TutorialView
{
    public const int PageCount = 20;

    /// <summary>The pages the player taps through (the others wait on something under their hole, or on the overlay buttons).</summary>
    private static readonly HashSet<int> TappablePages = new() { 1, 2, 4, 5, 7, 9, 10, 11, 13, 14, 17, 18, 20 };

    private readonly List<TutorialPage> _pages = new();

    private TutorialView(GameObject parent, Func<string, string> translate)
    {
        var canvas = UiBuilder.Node(parent, "TutorialCanvas");
        canvas.GameObject.AddComponent<Canvas>().SortOrder = PanelLayers.Tutorial;
        Root = canvas.GameObject;
        for (var i = 1; i <= PageCount; i++)
            _pages.Add(TutorialPage.Build(Root, "tutorial" + i, "Tutorial/tutorial" + i, TappablePages.Contains(i), translate));

        MenuButton = Overlay(Root, "TutorialUpgradeButton", UiSprites.Upgrades, translate("MainMenu/upgrades"), BevelStyle.Green);
        PassiveButton = Overlay(Root, "TutorialPassiveButton", UiSprites.PassiveIncome, translate("MainMenu/passiveIncome"), BevelStyle.Grey);

        (HoldSlider, HoldGoalText, HoldHint) = Exercise(Page(6), "Hold", UiSprites.Tap);
        (TapSlider, TapGoalText, TapHint) = Exercise(Page(8), "Tap", UiSprites.Tap);

        var final = UiBuilder.Label(Page(20).SpeechBox.GameObject, "FinalRewardText", translate("Tutorial/tutorial20_1"), Fonts.Title, Palette.Gold);
        final.OutlineColor = Palette.Outline;
        final.OutlineWidth = 5f;
        final.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, 110f), new Vector2(900f, 100f));
        FinalRewardText = final;

        var pointerCanvas = UiBuilder.Node(parent, "TutorialPointer");
        pointerCanvas.GameObject.AddComponent<Canvas>().SortOrder = PanelLayers.TutorialPointer;
        var hand = UiBuilder.Image(pointerCanvas.GameObject, "TutorialHand", UiSprites.Pointer);
        hand.RaycastTarget = false;
        hand.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(130f, 130f));
        hand.RectTransform.Pivot = new Vector2(0.25f, 0.9f);
        var bob = hand.GameObject.AddComponent<UITweenInOut>();
        bob.tweenScaleUp = 1.15f;
        hand.GameObject.SetActive(false);
        Hand = hand.RectTransform;
    }

    /// <summary>The tutorial's canvas, over the panels.</summary>
    public GameObject Root { get; }

    /// <summary>Pages "tutorial1" to "tutorial20", in order.</summary>
    public IReadOnlyList<TutorialPage> Pages => _pages;

    /// <summary>Stands for the upgrade button of the hidden bottom bar.</summary>
    public Button MenuButton { get; }

    /// <summary>Stands for the vault (passive income) button of the hidden bottom bar.</summary>
    public Button PassiveButton { get; }

    public Slider HoldSlider { get; }

    public Text HoldGoalText { get; }

    /// <summary>The hint that shows where to hold, back after a second without a hold click.</summary>
    public GameObject HoldHint { get; }

    public Slider TapSlider { get; }

    public Text TapGoalText { get; }

    public GameObject TapHint { get; }

    public Text FinalRewardText { get; }

    /// <summary>The hand pointer; its pivot is the fingertip.</summary>
    public RectTransform Hand { get; }

    /// <summary>Every page's countdown text.</summary>
    public IEnumerable<Text> CountdownTexts => _pages.Select(p => p.CountdownText);

    public static TutorialView Build(GameObject parent, Func<string, string> translate) => new(parent, translate);

    /// <summary>Page "tutorial<paramref name="number"/>" (1 to 20).</summary>
    public TutorialPage Page(int number) => _pages[number - 1];

    /// <summary>
    /// Adds a feature tutorial's page to the canvas, after the first-time pages: it is hidden,
    /// counted down and translated with them.
    /// </summary>
    public TutorialPage AddPage(string name, string textKey, bool tappable, Func<string, string> translate)
    {
        var page = TutorialPage.Build(Root, name, textKey, tappable, translate);
        _pages.Add(page);
        return page;
    }

    private static Button Overlay(GameObject parent, string name, string icon, string label, BevelStyle style)
    {
        var face = GameWidgets.Card(parent, name, style, lip: 10f, cornerRadius: 70f);
        face.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(140f, 140f));
        var button = face.GameObject.AddComponent<Button>();
        button.PressScale = 0.92f;
        var image = UiBuilder.Image(face.GameObject, "Icon", icon);
        image.RaycastTarget = false;
        image.RectTransform.Stretch(18f);
        var text = UiBuilder.Label(face.GameObject, "Label", label, Fonts.Tiny, Palette.White);
        text.OutlineColor = Palette.Outline;
        text.OutlineWidth = 3f;
        text.Wrap = false;
        text.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, -46f), new Vector2(260f, 42f));
        face.GameObject.SetActive(false);
        return button;
    }

    /// <summary>An exercise's bar with its goal text on the page's speech box, and its hint in the middle of the screen.</summary>
    private static (Slider, Text, GameObject) Exercise(TutorialPage page, string name, string hintSprite)
    {
        var box = page.SpeechBox.GameObject;
        var bar = UiBuilder.Slider(box, name + "Slider", Palette.Track, Palette.Money, 18f);
        bar.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(-70f, -66f), new Vector2(620f, 40f));
        var goal = UiBuilder.Label(box, name + "Goal", "", Fonts.Body, Palette.Money);
        goal.OutlineColor = Palette.Outline;
        goal.OutlineWidth = 4f;
        goal.Wrap = false;
        goal.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(300f, -70f), new Vector2(200f, 60f));

        var hint = UiBuilder.Image(page.GameObject, name + "Hint", hintSprite);
        hint.RaycastTarget = false;
        hint.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(220f, 220f));
        hint.GameObject.AddComponent<UITweenInOut>().tweenScaleUp = 1.2f;
        hint.GameObject.SetActive(false);
        return (bar, goal, hint.GameObject);
    }
}
