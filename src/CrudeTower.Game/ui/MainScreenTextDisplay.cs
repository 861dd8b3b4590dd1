/*
 * Draws the main screen's level, balance, incomes and frame rate as plain text on a canvas of its
 * own. Build runs the private constructor, which creates the widgets once and keeps those that
 * change; after that the Show methods only write new values into them. Amounts and the level
 * arrive as finished text, symbol or word included, so nothing is formatted here. The two income
 * captions are the exception: they are translated during construction and keep the language of
 * that moment.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.UI;

/// <summary>
/// A plain top bar that shows the main screen's money, income and level texts, so the economy can
/// be watched in the window until the main screen itself is built.
/// </summary>
public sealed class MainScreenTextDisplay : IMainScreenDisplay
{
    private static readonly Color BarColor = new(20, 24, 38, 220);
    private static readonly Color Gold = new(255, 206, 84);
    private static readonly Color Soft = new(190, 200, 220);

    private readonly Text _balance;
    private readonly Text _balanceInfo;
    private readonly Text _perSecond;
    private readonly Text _perTap;
    private readonly Text _level;
    private readonly Slider _levelBar;
    private readonly Text _fps;

    private MainScreenTextDisplay(Scene scene, Func<string, string> translate)
    {
        var canvas = UiBuilder.Canvas(scene, "MainScreenText", sortOrder: 10);
        var bar = UiBuilder.Panel(canvas.GameObject, "TopBar", BarColor, 24f);
        // The bar covers a wide strip of the screen, so it must not catch taps meant for what lies
        // beneath.
        bar.RaycastTarget = false;
        bar.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(1032f, 340f));

        _level = Label(bar.GameObject, "Level", 44f, Color.White, TextAlignment.MiddleLeft, new Vector2(0f, 1f), new Vector2(32f, -20f), new Vector2(300f, 60f));
        _levelBar = UiBuilder.Slider(bar.GameObject, "LevelBar", new Color(60, 66, 90), Gold, 12f);
        // The slider's full value has to match the upper limit in ShowLevelBar; change both
        // together.
        _levelBar.MaxValue = 100f;
        _levelBar.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-32f, -36f), new Vector2(640f, 28f));
        _balance = Label(bar.GameObject, "Balance", 84f, Gold, TextAlignment.MiddleCenter, new Vector2(0.5f, 1f), new Vector2(0f, -92f), new Vector2(1000f, 100f));
        _balanceInfo = Label(bar.GameObject, "BalanceInfo", 30f, Soft, TextAlignment.MiddleCenter, new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(1000f, 40f));
        _perSecond = Income(bar.GameObject, "PerSecond", translate("MainMenu/perSecond"), new Vector2(0f, 0f), new Vector2(32f, 20f));
        _perTap = Income(bar.GameObject, "PerTap", translate("MainMenu/perTap"), new Vector2(1f, 0f), new Vector2(-32f, 20f));
        // Parented to the canvas and not to the bar, so its anchor is the bottom left corner of
        // the screen.
        _fps = Label(canvas.GameObject, "Fps", 28f, Soft, TextAlignment.MiddleLeft, new Vector2(0f, 0f), new Vector2(16f, 16f), new Vector2(300f, 40f));
    }

    public static MainScreenTextDisplay Build(Scene scene, Func<string, string> translate) => new(scene, translate);

    public void ShowBalance(string text) => _balance.Value = text;

    public void ShowBalanceInfo(string text) => _balanceInfo.Value = text;

    public void ShowMoneyPerSecond(string text) => _perSecond.Value = text;

    public void ShowMoneyPerClick(string text) => _perTap.Value = text;

    public void ShowLevel(string text) => _level.Value = text;

    /// <summary>
    /// Clamps to the slider's range: 130 shows as 100 and -5 as 0. NaN and the infinities show a
    /// full bar; they are tested first because Math.Clamp would hand NaN through.
    /// </summary>
    public void ShowLevelBar(float value) => _levelBar.Value = float.IsFinite(value) ? Math.Clamp(value, 0f, 100f) : 100f;

    public void ShowFps(string text) => _fps.Value = text;

    private static Text Label(GameObject parent, string name, float size, Color color, TextAlignment alignment, Vector2 anchor, Vector2 position, Vector2 box)
    {
        // Starts empty until the first Show call; with wrapping off and AutoSize on, a long amount
        // shrinks on its one line.
        var label = UiBuilder.Label(parent, name, "", size, color, alignment);
        label.Wrap = false;
        label.AutoSize = true;
        label.RectTransform.Place(anchor, position, box);
        return label;
    }

    /// <summary>An amount with its caption underneath, in one corner of the bar.</summary>
    private static Text Income(GameObject parent, string name, string caption, Vector2 corner, Vector2 position)
    {
        // Text is aligned to the side its corner lies on: X 0 gives left, X 1 gives right, so a
        // longer amount grows towards the middle of the bar.
        var alignment = corner.X < 0.5f ? TextAlignment.MiddleLeft : TextAlignment.MiddleRight;
        Label(parent, name + "Caption", 26f, Soft, alignment, corner, position, new Vector2(460f, 32f)).Value = caption;
        // Lifted 34 to clear the caption, which is 32 high: with position Y 20 the amount sits at
        // 54. Only this label is returned, as the caption is not written again.
        return Label(parent, name, 40f, Color.White, alignment, corner, position + new Vector2(0f, 34f), new Vector2(460f, 52f));
    }
}
