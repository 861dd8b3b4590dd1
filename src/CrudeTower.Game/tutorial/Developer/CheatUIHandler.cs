using System.Globalization;
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Game.Tutorial.Developer;

/// <summary>
/// The developer panel of test mode, opened by the main screen's developer button: it changes the
/// balance by a typed amount, jumps the mission chain to a chosen mission (then quits, so the chain
/// starts again from the save), reaches the ad service's test entries, shows the ad networks'
/// current orders and clears the whole save. It is not counted among the open panels.
/// </summary>
public sealed partial class CheatUIHandler : Component
{
    public const string Category = "CheatUIHandler";

    public GameManager? gameManager { get; private set; }

    /// <summary>The mission the jump goes to.</summary>
    public int missionNumber { get; private set; }

    /// <summary>The panel's widgets, built with it.</summary>
    public CheatUIView View { get; set; } = null!;

    public bool IsOpen => GameObject.ActiveSelf;

    private GameManager Manager => gameManager ?? throw new InvalidOperationException("The developer panel is used before the panel registry gave it the manager.");

    private SavedPlayerData Save => SavedPlayerData.Of(Host);

    /// <summary>By the panel registry: the amount starts at "1"; the panel hides.</summary>
    public void OnInitialise(GameManager manager)
    {
        View.InputField.SetTextWithoutNotify("1");
        gameManager = manager;
        GameObject.SetActive(false);
    }

    /// <summary>The chosen mission starts at the current one; the typed amount shows in short notation.</summary>
    public void OnEnterAnimation()
    {
        missionNumber = Save.GetInt(StoredKeys.CurrentMission);
        ShowMission();
        View.InputFieldOutput.Value = ShortForm(View.InputField.Text);
        GameObject.SetActive(true);
    }

    public void OnExitAnimation()
    {
        GameObject.SetActive(false);
        Manager.gameUIHandler.mainMenuHandler.OnEnterAnimation();
    }

    public void OnChangeInput()
    {
        if (gameManager != null)
            View.InputFieldOutput.Value = ShortForm(View.InputField.Text);
    }

    public void OnClickExtraMoneyButton() => Post(addition: true, forLevel: false);

    /// <summary>The amount is also earned toward the player level.</summary>
    public void OnClickExtraMoneyForLevelButton() => Post(addition: true, forLevel: true);

    /// <summary>A debit; the balance stops at 0.</summary>
    public void OnClickMinusExtraMoneyButton() => Post(addition: false, forLevel: false);

    public void PlusMission()
    {
        missionNumber = Math.Min(missionNumber + 1, Manager.objectiveManager.missionCount);
        ShowMission();
    }

    public void MinusMission()
    {
        missionNumber = Math.Max(missionNumber - 1, 0);
        ShowMission();
    }

    /// <summary>
    /// Every mission up to the chain's end is undone, those before the chosen one are done and
    /// paid, the chosen one is current with its counters at 0; then the game quits, and the
    /// next start builds the chosen mission.
    /// </summary>
    public void MissionOkayButton()
    {
        var save = Save;
        var missions = Manager.objectiveManager;
        using (save.HoldFlushes())
        {
            for (var a = 0; a <= missions.missionCount; a++)
                MarkMission(save, a, 0);
            for (var a = 0; a < missionNumber; a++)
                MarkMission(save, a, 1);
            save.SetInt(StoredKeys.CurrentMission, missionNumber);
            missions.ResetAllData();
            missions.UpdateSkipButtonIndex();
        }

        Log.Info(Category, "Missions jumped to " + Number(missionNumber) + "; quitting");
        Host.RequestQuit();
    }

    /// <summary>Every saved value is deleted, then the game quits.</summary>
    public void ClearDataButton()
    {
        Save.DeleteAll();
        Host.RequestQuit();
    }

    /// <summary>By the ad service when it rebuilds its orders: each rewarded network on a line of its own.</summary>
    public void UpdateActiveRewardedAdNetworkText(string s) => View.ActiveAdNetworks.Value = s;

    /// <summary>By the ad service when it rebuilds its orders: each interstitial network on a line of its own.</summary>
    public void UpdateActiveInterstitialAdNetworkText(string s) => View.ActiveInterstitialAdNetworks.Value = s;

    private void Post(bool addition, bool forLevel)
    {
        ButtonSound();
        var literal = View.InputField.Text;
        if (!TryAmount(literal, out var amount))
        {
            Log.Warning(Category, $"\"{literal}\" is not an amount; the balance stays as it is");
            return;
        }

        Manager.currencyHandler.UpdateCurrency(amount, addition, forLevel, forLeaderboard: false);
    }

    // A whole amount of money, in digits or the short notation ("20MB"); nothing below 0.
    private bool TryAmount(string literal, out BigInteger amount)
    {
        amount = BigInteger.Zero;
        var digits = Manager.currencyConverter.ConvertToBigString(literal.Trim());
        return digits.Length > 0 && digits.All(char.IsAsciiDigit) && Core.Notation.MoneyText.TryParse(digits, out amount);
    }

    private string ShortForm(string literal) =>
        TryAmount(literal, out var amount) ? Manager.currencyConverter.MegaShortForm(Core.Notation.MoneyText.Digits(amount)) : literal;

    private void ShowMission() => View.MissionTextElement.Value = Number(missionNumber);

    private void ButtonSound() => Manager.audioHandler.PlaySfx(AudioClipType.ButtonSound);

    private static void MarkMission(SavedPlayerData save, int mission, int value)
    {
        save.SetInt(StoredKeys.MissionRewardGiven[mission], value);
        save.SetInt(StoredKeys.MissionObjective1[mission], value);
        save.SetInt(StoredKeys.MissionObjective2[mission], value);
        save.SetInt(StoredKeys.MissionObjective3[mission], value);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
