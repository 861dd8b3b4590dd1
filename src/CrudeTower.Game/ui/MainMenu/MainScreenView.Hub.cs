using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.Behaviours;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI.MainMenu;

public sealed partial class MainScreenView
{
    private const float SideButton = 132f;

    /// <summary>Width of a bar button's label: wider than the button, as wide as a long word ("Хранилище") needs.</summary>
    private const float BarLabelWidth = 212f;
    private const float SideStep = 196f;

    /// <summary>How far a stacked button's label may reach past the button on either side (the button stands 24 from the edge).</summary>
    private const float EdgeLabelMargin = 18f;

    /// <summary>The lowest stacked button's bottom edge, high enough that a two-line label clears the bottom bar.</summary>
    private const float StackBottom = 290f;

    public HubButton Settings { get; private set; } = null!;
    public HubButton Leaderboard { get; private set; } = null!;
    public HubButton PlayerProfile { get; private set; } = null!;
    public HubButton WatchAd { get; private set; } = null!;
    public HubButton Deal { get; private set; } = null!;
    public HubButton EditLayout { get; private set; } = null!;
    public HubButton Reset { get; private set; } = null!;
    public HubButton PrestigeStore { get; private set; } = null!;
    public HubButton BlackMarket { get; private set; } = null!;
    public HubButton Customise { get; private set; } = null!;
    public HubButton Missions { get; private set; } = null!;
    public HubButton ThreeTab { get; private set; } = null!;
    public HubButton PassiveIncome { get; private set; } = null!;
    public HubButton Store { get; private set; } = null!;

    /// <summary>Every hub button, for badges and tests.</summary>
    public IReadOnlyList<HubButton> HubButtons => new[]
    {
        Settings, Leaderboard, PlayerProfile, WatchAd, Deal, EditLayout, Reset, PrestigeStore, BlackMarket,
        Customise, Missions, ThreeTab, PassiveIncome, Store,
    };

    public Text DealTimerText { get; private set; } = null!;

    /// <summary>The passive income store is full.</summary>
    public GameObject PassiveFullBadge { get; private set; } = null!;

    /// <summary>The layout editor can be reset to its default places (its tutorial is owed).</summary>
    public GameObject LayoutResetBadge { get; private set; } = null!;

    /// <summary>The hand that points at the layout editor's button.</summary>
    public GameObject LayoutHandPointer { get; private set; } = null!;

    /// <summary>The bottom bar with the stacks standing on it (hidden with the side column while the first-time tutorial runs).</summary>
    public GameObject BottomMenu { get; private set; } = null!;

    /// <summary>The column of buttons down the right side.</summary>
    public GameObject SideMenu { get; private set; } = null!;

    /// <summary>Everything the banner lifts: the bottom bar and the buttons just above it.</summary>
    public RectTransform BottomPanel { get; private set; } = null!;

    private void BuildHub(MainMenuHandler handler)
    {
        var right = UiBuilder.Node(Root, "RightColumn");
        SideMenu = right.GameObject;
        Settings = Side(right.GameObject, "SettingsButton", UiSprites.Settings, "MainMenu/settings", BevelStyle.Grey, 0, right: true, handler.OnClickSettingsButton);
        Leaderboard = Side(right.GameObject, "LeaderboardButton", UiSprites.Leaderboard, "MainMenu/leaderboard", BevelStyle.Gold, 1, right: true, handler.OnClickLeaderboardButton);
        PlayerProfile = Side(right.GameObject, "ProfileButton", UiSprites.Profile, "MainMenu/profile", BevelStyle.Blue, 2, right: true, handler.OnClickPlayerProfileButton);
        Missions = Side(right.GameObject, "MissionsButton", UiSprites.Missions, "MainMenu/mission", BevelStyle.Orange, 3, right: true, handler.OnClickMisionsButton);
        Deal = Side(right.GameObject, "DealButton", UiSprites.Deal, "MainMenu/deal", BevelStyle.Red, 4, right: true, handler.OnClickDealButton);
        Deal.Label.Value = "";
        DealTimerText = Deal.Label;
        Deal.Root.SetActive(false);

        var lift = UiBuilder.Node(Root, "BottomLift");
        BottomPanel = lift;
        BottomMenu = lift.GameObject;
        BuildBottomBar(lift.GameObject, handler);

        var left = UiBuilder.Node(lift.GameObject, "LeftStack");
        EditLayout = Stacked(left.GameObject, "EditLayoutButton", UiSprites.EditLayout, "MainMenu/editLayout", BevelStyle.Orange, 0, right: false, handler.OnClickEditLayoutButtonFromHub);
        Reset = Stacked(left.GameObject, "PrestigeButton", UiSprites.Prestige, "MainMenu/prestige", BevelStyle.Purple, 1, right: false, handler.OnClickResetButton);
        PrestigeStore = Stacked(left.GameObject, "PrestigeStoreButton", UiSprites.PrestigeStore, "MainMenu/prestigeStore", BevelStyle.Gold, 2, right: false, handler.OnClickPrestigeStoreButton);
        PrestigeStore.Root.SetActive(false);
        BlackMarket = Stacked(lift.GameObject, "BlackMarketButton", UiSprites.BlackMarket, "MainMenu/blackMarket", BevelStyle.Wood, 0, right: true, handler.OnClickBlackMarketButton);
        BlackMarket.Root.SetActive(false);

        LayoutResetBadge = GameWidgets.Badge(EditLayout.Root, "ResetBadge").GameObject;
        LayoutResetBadge.SetActive(false);
        LayoutHandPointer = Pointer(EditLayout.Root);
    }

    /// <summary>The bottom bar: decor, passive income, the big upgrades button, the store and the free-cash offers.</summary>
    private void BuildBottomBar(GameObject lift, MainMenuHandler handler)
    {
        var bar = GameWidgets.Card(lift, "BottomPanel", BevelStyle.Wood, lip: 10f, cornerRadius: 48f);
        bar.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(1048f, 176f));

        Customise = BarButton(bar.GameObject, "DecorButton", UiSprites.Decor, "MainMenu/decor", BevelStyle.Blue, -408f, handler.OnClickCustomiseButton);
        PassiveIncome = BarButton(bar.GameObject, "PassiveIncomeButton", UiSprites.PassiveIncome, "MainMenu/passiveIncome", BevelStyle.Grey, -236f, handler.OnClickPassiveIncomeButton);
        Store = BarButton(bar.GameObject, "StoreButton", UiSprites.Store, "MainMenu/store", BevelStyle.Red, 236f, handler.OnClickStoreButton);
        WatchAd = BarButton(bar.GameObject, "WatchAdButton", UiSprites.WatchAd, "MainMenu/watchAd", BevelStyle.Purple, 408f, handler.OnClickWatchAdButton);

        // The upgrades button stands out of the bar: bigger, green, raised.
        ThreeTab = Round(bar.GameObject, "UpgradesButton", UiSprites.Upgrades, "MainMenu/upgrades", BevelStyle.Green, 190f, handler.OnClickThreeTabButton);
        ThreeTab.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 52f), new Vector2(190f, 190f));
        ThreeTab.Label.FontSize = Fonts.Small;
        // One long word in some languages ("GELİŞTİRMELER"): as wide as the room between its neighbours' labels.
        ThreeTab.Label.RectTransform.SizeDelta = new Vector2(BarLabelWidth + 84f, ThreeTab.Label.RectTransform.SizeDelta.Y);

        PassiveFullBadge = GameWidgets.Badge(PassiveIncome.Root, "FullBadge").GameObject;
        PassiveFullBadge.SetActive(false);
    }

    /// <summary>
    /// A button of the bar, raised so its label may take two lines under it ("Free" over "Cash" where
    /// the words are long) and still end above the screen's edge.
    /// </summary>
    private HubButton BarButton(GameObject bar, string name, string icon, string labelKey, BevelStyle style, float x, Action onClick)
    {
        var button = Round(bar, name, icon, labelKey, style, 120f, onClick);
        button.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(x, 30f), new Vector2(120f, 120f));
        var label = button.Label;
        label.Wrap = true;
        label.LineSpacing = 0.95f;
        Below(label.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 2f), new Vector2(BarLabelWidth, 2f * Fonts.Tiny + 6f));
        return button;
    }

    /// <summary>A button of the right or left column, counted from the top of the screen.</summary>
    private HubButton Side(GameObject parent, string name, string icon, string labelKey, BevelStyle style, int row, bool right, Action onClick)
    {
        var button = Round(parent, name, icon, labelKey, style, SideButton, onClick);
        var anchor = new Vector2(right ? 1f : 0f, 1f);
        var x = right ? -24f : 24f;
        button.RectTransform.Place(anchor, new Vector2(x, -330f - row * SideStep), new Vector2(SideButton, SideButton));
        KeepLabelOnScreen(button, right);
        return button;
    }

    /// <summary>A button of the stacks standing on the bottom bar, counted from the bar up.</summary>
    private HubButton Stacked(GameObject parent, string name, string icon, string labelKey, BevelStyle style, int row, bool right, Action onClick)
    {
        var button = Round(parent, name, icon, labelKey, style, SideButton, onClick);
        var anchor = new Vector2(right ? 1f : 0f, 0f);
        var x = right ? -24f : 24f;
        button.RectTransform.Place(anchor, new Vector2(x, StackBottom + row * SideStep), new Vector2(SideButton, SideButton));
        KeepLabelOnScreen(button, right);
        return button;
    }

    /// <summary>
    /// A button 24 units from the screen's edge has a label no wider than the button and its
    /// margins, so it ends inside the screen; a longer label ("Black Market") wraps onto a second
    /// line, and a word longer than that ("Настройки") widens it toward the middle (<see cref="EdgeLabel"/>).
    /// </summary>
    private static void KeepLabelOnScreen(HubButton button, bool right)
    {
        var label = button.Label;
        label.Wrap = true;
        label.Alignment = TextAlignment.UpperCenter;
        label.RectTransform.SizeDelta = new Vector2(SideButton + 2f * EdgeLabelMargin, 2f * 42f);
        var edge = label.GameObject.AddComponent<EdgeLabel>();
        edge.Label = label;
        edge.BaseWidth = SideButton + 2f * EdgeLabelMargin;
        edge.RightEdge = right;
    }

    /// <summary>
    /// A round bevelled button with an icon and a label under it. Its object holds, behind the
    /// button, a pulsing glow (the highlight, off at first).
    /// </summary>
    private HubButton Round(GameObject parent, string name, string icon, string labelKey, BevelStyle style, float size, Action onClick)
    {
        var holder = UiBuilder.Node(parent, name);
        holder.SizeDelta = new Vector2(size, size);

        var glow = UiBuilder.Image(holder.GameObject, "Highlight", UiSprites.Glow);
        glow.RaycastTarget = false;
        glow.RectTransform.Stretch(-size * 0.2f);
        var pulse = glow.GameObject.AddComponent<UITweenInOut>();
        pulse.tweenScaleUp = 1.12f;
        pulse.tweenTimeUp = 0.45f;
        pulse.tweenTimeDown = 0.45f;
        glow.GameObject.SetActive(false);

        var face = GameWidgets.Card(holder.GameObject, "Button", style, lip: size * 0.07f, cornerRadius: size / 2f);
        face.OutlineWidth = Math.Max(4f, size * 0.04f);
        var button = face.GameObject.AddComponent<Button>();
        button.OnClick += onClick;
        button.PressScale = 0.92f;
        face.GameObject.AddComponent<UITweenInteraction>();

        var image = UiBuilder.Image(face.GameObject, "Icon", icon);
        image.RaycastTarget = false;
        image.RectTransform.Stretch(size * 0.13f);
        image.RectTransform.OffsetMin += new Vector2(0f, size * 0.05f);

        var label = KeyedLabel(holder.GameObject, "Label", labelKey, Fonts.Tiny);
        Below(label.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(size + 76f, 42f));
        return new HubButton(holder.GameObject, button, image, label, glow.GameObject);
    }

    /// <summary>A hand pointing at a button from below, bobbing; hidden until a tutorial needs it.</summary>
    private static GameObject Pointer(GameObject target)
    {
        var hand = UiBuilder.Image(target, "HandPointer", UiSprites.Pointer);
        hand.RaycastTarget = false;
        hand.RectTransform.Place(new Vector2(1f, 0f), new Vector2(70f, -70f), new Vector2(110f, 110f));
        var bob = hand.GameObject.AddComponent<UITweenInOut>();
        bob.tweenScaleUp = 1.15f;
        hand.GameObject.SetActive(false);
        return hand.GameObject;
    }
}
