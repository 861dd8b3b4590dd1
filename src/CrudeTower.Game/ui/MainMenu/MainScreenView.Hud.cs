using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI.MainMenu;

public sealed partial class MainScreenView
{
    public Text LevelText { get; private set; } = null!;

    /// <summary>The level bar, 0 to 100.</summary>
    public Slider LevelBar { get; private set; } = null!;

    public Text BalanceText { get; private set; } = null!;

    public Text MoneyPerSecondText { get; private set; } = null!;

    public Text MoneyPerClickText { get; private set; } = null!;

    /// <summary>The texts that show the full balance with digit grouping.</summary>
    public IReadOnlyList<Text> BalanceInfoTexts { get; private set; } = Array.Empty<Text>();

    /// <summary>The full money per tap, with its boost, in the per-tap info bubble.</summary>
    public Text MoneyPerClickInfoText { get; private set; } = null!;

    /// <summary>The full money per second, with its boost, in the per-second info bubble.</summary>
    public Text MoneyPerSecondInfoText { get; private set; } = null!;

    public GameObject BalanceInfo { get; private set; } = null!;

    public GameObject MoneyPerSecondInfo { get; private set; } = null!;

    public GameObject MoneyPerClickInfo { get; private set; } = null!;

    /// <summary>The balance's coin, where the income coins fly to.</summary>
    public RectTransform CoinTarget { get; private set; } = null!;

    /// <summary>The top bar: the level badge, the balance and the two incomes (hidden during the staff unlock reveal and parts of the first-time tutorial).</summary>
    public GameObject TopMenu { get; private set; } = null!;

    public GameObject FpsObject { get; private set; } = null!;

    public Text FpsText { get; private set; } = null!;

    private void BuildHud(MainMenuHandler handler)
    {
        var hud = UiBuilder.Node(Root, "Hud");
        TopMenu = hud.GameObject;

        // Level badge: a blue card with the star, the level and its bar.
        var level = GameWidgets.Card(hud.GameObject, "LevelBadge", BevelStyle.Blue, lip: 8f, cornerRadius: 34f);
        level.RectTransform.Place(new Vector2(0f, 1f), new Vector2(20f, -22f), new Vector2(350f, 150f));
        var star = UiBuilder.Image(level.GameObject, "Star", UiSprites.Star);
        star.RaycastTarget = false;
        star.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(-6f, 6f), new Vector2(128f, 128f));
        LevelText = OutlinedLabel(level.GameObject, "Level", "", Fonts.Body, alignment: TextAlignment.MiddleLeft, outlined: true);
        LevelText.RectTransform.Place(new Vector2(0f, 1f), new Vector2(120f, -18f), new Vector2(212f, 60f));
        LevelBar = UiBuilder.Slider(level.GameObject, "LevelBar", Palette.Track, Palette.Gold, 14f);
        LevelBar.MaxValue = 100f;
        LevelBar.RectTransform.Place(new Vector2(0f, 0f), new Vector2(124f, 30f), new Vector2(200f, 30f));

        // The balance: a wooden pill with a big coin and the amount in gold.
        var balance = Pill(hud.GameObject, "BalancePill", handler.OnClickBalanceInfoButton);
        balance.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-20f, -26f), new Vector2(666f, 132f));
        var coin = UiBuilder.Image(balance.GameObject, "Coin", UiSprites.Coin);
        coin.RaycastTarget = false;
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(-26f, 4f), new Vector2(150f, 150f));
        CoinTarget = coin.RectTransform;
        BalanceText = OutlinedLabel(balance.GameObject, "Balance", "", Fonts.Huge, Palette.Gold, TextAlignment.MiddleCenter, outlined: true);
        BalanceText.RectTransform.Stretch();
        BalanceText.RectTransform.OffsetMin = new Vector2(120f, 14f);
        BalanceText.RectTransform.OffsetMax = new Vector2(-24f, -8f);

        // The two incomes side by side under it.
        var perTap = Pill(hud.GameObject, "PerTapPill", handler.OnClickMoneyPerClickInfoButton);
        // Reaching left to the level's box: the caption under the amount is long in some languages ("dokunuş başına").
        perTap.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-362f, -172f), new Vector2(376f, 112f));
        MoneyPerClickText = Income(perTap.GameObject, "PerTap", UiSprites.Tap, "MainMenu/perTap");

        var perSecond = Pill(hud.GameObject, "PerSecondPill", handler.OnClickMoneyPerSecondInfoButton);
        perSecond.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-20f, -172f), new Vector2(330f, 112f));
        MoneyPerSecondText = Income(perSecond.GameObject, "PerSecond", UiSprites.Clock, "MainMenu/perSecond");

        BalanceInfo = InfoBubble(hud.GameObject, "BalanceInfo", "MainMenu/balanceInfo", handler, out var balanceText);
        BalanceInfoTexts = new[] { balanceText! };
        MoneyPerClickInfo = InfoBubble(hud.GameObject, "PerTapInfo", "MainMenu/perTapInfo", handler, out var perTapText);
        MoneyPerClickInfoText = perTapText!;
        MoneyPerSecondInfo = InfoBubble(hud.GameObject, "PerSecondInfo", "MainMenu/perSecondInfo", handler, out var perSecondText);
        MoneyPerSecondInfoText = perSecondText!;

        FpsText = OutlinedLabel(hud.GameObject, "Fps", "", Fonts.Tiny, alignment: TextAlignment.MiddleLeft);
        FpsText.RectTransform.Place(new Vector2(0f, 1f), new Vector2(28f, -182f), new Vector2(300f, 40f));
        FpsObject = FpsText.GameObject;
    }

    /// <summary>A dark wooden strip that opens its info bubble when pressed.</summary>
    private static BevelBox Pill(GameObject parent, string name, Action onClick)
    {
        var pill = GameWidgets.Card(parent, name, BevelStyle.Wood, lip: 8f, cornerRadius: 44f);
        pill.OutlineWidth = 5f;
        var button = pill.GameObject.AddComponent<Button>();
        button.OnClick += onClick;
        button.PressScale = 0.97f;
        return pill;
    }

    /// <summary>An income amount with its icon and a small caption underneath.</summary>
    private Text Income(GameObject pill, string name, string icon, string captionKey)
    {
        var image = UiBuilder.Image(pill, "Icon", icon);
        image.RaycastTarget = false;
        image.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(-14f, 4f), new Vector2(96f, 96f));
        var value = OutlinedLabel(pill, name, "", Fonts.Small, alignment: TextAlignment.MiddleLeft);
        value.RectTransform.Place(new Vector2(0f, 1f), new Vector2(88f, -8f), new Vector2(pill.GetComponent<RectTransform>()!.SizeDelta.X - 104f, 50f));
        var caption = KeyedLabel(pill, name + "Caption", captionKey, Fonts.Tiny, Palette.CreamDark, TextAlignment.MiddleLeft);
        caption.ShadowColor = null;
        caption.MinFontSize = Fonts.Tiny;
        caption.RectTransform.Place(new Vector2(0f, 0f), new Vector2(86f, 14f), new Vector2(pill.GetComponent<RectTransform>()!.SizeDelta.X - 100f, 38f));
        return value;
    }

    /// <summary>A cream bubble under the incomes, with a caption (and the full amount); tapping it closes it.</summary>
    private GameObject InfoBubble(GameObject parent, string name, string captionKey, MainMenuHandler handler, out Text? value, bool withValue = true)
    {
        var bubble = GameWidgets.Card(parent, name, BevelStyle.Cream, lip: 6f, cornerRadius: 28f);
        bubble.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-20f, -292f), new Vector2(680f, withValue ? 150f : 110f));
        bubble.GameObject.AddComponent<Button>().OnClick += handler.OnClickCloseInfoButton;
        var caption = UiBuilder.Label(bubble.GameObject, "Caption", T(captionKey), Fonts.Tiny, Palette.InkSoft);
        _translated.Add((caption, captionKey));
        caption.AutoSize = true;
        value = null;
        if (withValue)
        {
            caption.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(620f, 50f));
            value = UiBuilder.Label(bubble.GameObject, "Value", "", Fonts.Body, Palette.Ink);
            value.AutoSize = true;
            value.Wrap = false;
            value.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(620f, 60f));
        }
        else
        {
            caption.RectTransform.Stretch(20f);
            caption.RectTransform.OffsetMin += new Vector2(0f, 6f);
        }

        bubble.GameObject.SetActive(false);
        return bubble.GameObject;
    }
}
