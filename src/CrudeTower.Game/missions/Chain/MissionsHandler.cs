using System.Globalization;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Missions.Chain.Table;
using CrudeTower.Game.Monetisation.Ads;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Game.Missions.Chain;

/// <summary>
/// The missions panel: the current mission's title and three rows (text, bar of what remains,
/// check mark, skip-by-video and locate buttons), the reward bar, and the reward box through which
/// a finished mission pays (<c>MissionsHandler.Reward.cs</c>). The mission engine fills the rows
/// whenever progress changes, also while the panel is hidden; the panel computes nothing about
/// objectives. It also gives the main screen the end of the pause between missions.
/// </summary>
public sealed partial class MissionsHandler : Component
{
    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    private readonly EObjectiveType[] _locateTypes = new EObjectiveType[3];
    private readonly int[] _locateItems = { -1, -1, -1 };
    private readonly bool[] _completed = { true, true, true };

    public GameManager? gameManager { get; private set; }

    /// <summary>The widgets; built with the scene.</summary>
    public MissionsView View { get; set; } = null!;

    public EObjectiveType Mission1ObjectiveType { get => _locateTypes[0]; set => _locateTypes[0] = value; }

    public EObjectiveType Mission2ObjectiveType { get => _locateTypes[1]; set => _locateTypes[1] = value; }

    public EObjectiveType Mission3ObjectiveType { get => _locateTypes[2]; set => _locateTypes[2] = value; }

    public int Mission1ItemIndex { get => _locateItems[0]; set => _locateItems[0] = value; }

    public int Mission2ItemIndex { get => _locateItems[1]; set => _locateItems[1] = value; }

    public int Mission3ItemIndex { get => _locateItems[2]; set => _locateItems[2] = value; }

    /// <summary>The panel is open (its own videos do not count for a mission's video objective).</summary>
    public bool MissionPanelActive { get; private set; }

    /// <summary>The panel holds one count in the open-panel counter.</summary>
    public bool panelActive { get; private set; }

    public bool objective1Completed => _completed[0];

    public bool objective2Completed => _completed[1];

    public bool objective3Completed => _completed[2];

    public int currentMissionNumber { get; private set; }

    public string currencySymbol { get; private set; } = "$";

    /// <summary>The row texts have been translated once in this run.</summary>
    public bool processthisonce { get; private set; }

    /// <summary>A skip video is armed for row <see cref="skipvideoAdActiveNumber"/>.</summary>
    public bool skipvideoAdActive { get; private set; }

    public int skipvideoAdActiveNumber { get; private set; } = -1;

    /// <summary>The end of the pause before the next mission, or now once it has passed.</summary>
    public DateTime ButtonTime
    {
        get
        {
            var now = Host.DeviceClock.Now;
            var end = gameManager?.dateTimeHandler.GetDateTimeData(StoredKeys.MissionCoolDownTime) ?? now;
            return end > now ? end : now;
        }
    }

    private ObjectiveManager Objectives => gameManager!.objectiveManager;

    private GameUIHandler Ui => gameManager!.gameUIHandler;

    /// <summary>By the panel registry: stores the manager, hides the panel and joins the rewarded-view broadcast twice (row skips, then the reward video).</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        GameObject.SetActive(false);
        manager.MobileAdHandler.RegisterRewardedReceiver(RewardedViewReceiver.MissionSkip, OnSkipAdSuccessful, DisarmSkip);
        manager.MobileAdHandler.RegisterRewardedReceiver(RewardedViewReceiver.Missions, OnAdSuccessful, () => videoAdActive = false);
    }

    /// <summary>The main screen's missions button: the objectives, the reward box when all are done, or the coming-soon notice past the chain.</summary>
    public void OnEnterAnimation()
    {
        var manager = gameManager!;
        currentMissionNumber = SavedPlayerData.GetInt(StoredKeys.CurrentMission);
        currencySymbol = manager.CurrencySymbol;
        if (currentMissionNumber > Objectives.missionCount)
        {
            OnEnterAnimationMissionComingSoonPanel();
            return;
        }

        if (!processthisonce)
            UpdateLocalizaton();
        DisarmSkip();
        MissionPanelActive = true;
        videoAdActive = rewardOpen = rewardClaim = false;
        doubleReward = 1;

        var view = View;
        GameObject.SetActive(true);
        view.Window.SetActive(true);
        view.RewardBarObject.SetActive(true);
        view.RewardTextObject.SetActive(true);
        ShowCurrentReward();
        view.ObjectiveContainer.SetActive(true);
        view.CloseButtonObject.SetActive(true);
        view.OpenButton.SetActive(false);
        view.ButtonContainer.SetActive(false);
        view.VideoAdButton.SetActive(false);
        view.RewardBox.SetActive(false);
        PlayRewardBox(RewardBoxClose);
        view.MainTitle.Value = manager.Translate("Missions/mission") + " " + currentMissionNumber.ToString(CultureInfo.InvariantCulture);
        view.MissionCompleteTitle.GameObject.SetActive(false);
        CountIn();

        foreach (var row in view.Rows)
            row.Text.Value = WithSymbol(row.Text.Value);
        if (_completed.All(c => c))
            Objectives.CheckForReward();
        RefreshLocateButtons();
    }

    /// <summary>Hides the panel; the reward video and an armed skip are disarmed, so neither pays at a later video of another feature.</summary>
    public void OnExitAnimation()
    {
        videoAdActive = false;
        DisarmSkip();
        MissionPanelActive = false;
        CountOut();
        GameObject.SetActive(false);
    }

    public void OnClickCloseButton()
    {
        OnExitAnimation();
        gameManager!.audioHandler.PlaySfx(AudioClipType.ButtonSound);
        Ui.mainMenuHandler.OnEnterAnimation();
    }

    /// <summary>The count on row <paramref name="row"/>'s bar ("12 / 70"), or none.</summary>
    public void ShowObjectiveCount(int row, string count) => View.Rows[row - 1].Count.Value = count;

    public void UpdateObjective1UI(string objective, float sliderValue, float sliderMax, bool completed) => UpdateObjectiveUI(1, objective, sliderValue, sliderMax, completed);

    public void UpdateObjective2UI(string objective, float sliderValue, float sliderMax, bool completed) => UpdateObjectiveUI(2, objective, sliderValue, sliderMax, completed);

    public void UpdateObjective3UI(string objective, float sliderValue, float sliderMax, bool completed) => UpdateObjectiveUI(3, objective, sliderValue, sliderMax, completed);

    /// <summary>Shows row <paramref name="row"/>: its text, the bar of its progress (<paramref name="sliderValue"/> of <paramref name="sliderMax"/>), and done or open.</summary>
    public void UpdateObjectiveUI(int row, string objective, float sliderValue, float sliderMax, bool completed)
    {
        var view = View.Rows[row - 1];
        view.Text.Value = WithSymbol(objective).ToUpperInvariant();
        view.Slider.MaxValue = sliderMax;
        view.Check.SetActive(completed);
        view.CheckBg.SetActive(completed);
        _completed[row - 1] = completed;
        if (completed)
        {
            view.SkipPriceText.Value = "";
            view.Slider.Value = sliderMax;
            view.Count.Value = "";
            CheckForMissionComplete();
        }
        else
        {
            view.Slider.Value = sliderValue;
            view.SkipPriceText.Value = gameManager?.Translate("Missions/skip") ?? "";
        }

        view.SkipButton.Interactable = !completed;
        view.Effect.SetActive(completed);
        var skipHere = !completed && gameManager != null && Objectives.RandomMissionAdButton == row;
        view.SkipButton.GameObject.SetActive(skipHere);
        if (!completed)
            view.CheckBg.SetActive(!skipHere);
    }

    /// <summary>With the panel open, the reward bar follows the done rows and the last one opens the reward box.</summary>
    public void CheckForMissionComplete()
    {
        if (!panelActive)
            return;
        View.RewardSlider.MaxValue = 3f;
        View.RewardSlider.Value = 3 - _completed.Count(c => c);
        if (_completed.All(c => c))
            Objectives.CheckForReward();
    }

    /// <summary>The reward bar: 3 minus the rows done.</summary>
    public void UpdateReward(bool obj1, bool obj2, bool obj3)
    {
        View.RewardSlider.MaxValue = 3f;
        View.RewardSlider.Value = 3 - (obj1 ? 1 : 0) - (obj2 ? 1 : 0) - (obj3 ? 1 : 0);
    }

    /// <summary>All three rows are done: the bar empties and the reward box opens.</summary>
    public void UpdateReward(int missionNumber)
    {
        View.RewardSlider.MaxValue = 3f;
        View.RewardSlider.Value = 0f;
        ShowReward(missionNumber);
    }

    /// <summary>Sets row <paramref name="objectiveIndex"/>'s locate data (the build writes them).</summary>
    public void UpdateMissionLocateData(int objectiveIndex, EObjectiveType objectiveType, int itemIndex)
    {
        if (objectiveIndex is < 1 or > 3)
            return;
        _locateTypes[objectiveIndex - 1] = objectiveType;
        _locateItems[objectiveIndex - 1] = itemIndex;
    }

    /// <summary>The row texts in the current language; the first missing one stops the refresh.</summary>
    public void UpdateLocalizaton()
    {
        var manager = gameManager!;
        processthisonce = true;
        currentMissionNumber = SavedPlayerData.GetInt(StoredKeys.CurrentMission);
        currencySymbol = manager.CurrencySymbol;
        for (var k = 1; k <= 3; k++)
        {
            var key = ObjectiveManager.RowKey(currentMissionNumber, k);
            var text = manager.Translate(key);
            if (string.IsNullOrEmpty(text) || text == key)
                return;
            View.Rows[k - 1].Text.Value = WithSymbol(text).ToUpperInvariant();
        }
    }

    public void OnEnterAnimationMissionComingSoonPanel()
    {
        GameObject.SetActive(true);
        View.Window.SetActive(false);
        View.MissionComingSoonPanel.SetActive(true);
        Ui.ActivePanel(true);
    }

    public void OnClickMissionComingSoonOkayButton()
    {
        View.MissionComingSoonPanel.SetActive(false);
        GameObject.SetActive(false);
        Ui.ActivePanel(false);
        gameManager!.audioHandler.PlaySfx(AudioClipType.ButtonSound);
        Ui.mainMenuHandler.OnEnterAnimation();
    }

    private void RefreshLocateButtons()
    {
        var menu = Ui.mainMenuHandler;
        var marketClosed = menu.IsBlackMarketCoolDowActive || !Ui.blackMarketHandler.IsBlackMarketAvailable;
        for (var k = 0; k < 3; k++)
        {
            var type = _locateTypes[k];
            var show = !_completed[k] && type != EObjectiveType.None && !(type == EObjectiveType.BlackMarket && marketClosed);
            View.Rows[k].LocateButton.SetActive(show);
        }
    }

    private void CountIn()
    {
        if (panelActive)
            return;
        panelActive = true;
        Ui.ActivePanel(true);
    }

    private void CountOut()
    {
        if (!panelActive)
            return;
        panelActive = false;
        Ui.ActivePanel(false);
    }

    private string WithSymbol(string text) => text.Replace("$", currencySymbol, StringComparison.Ordinal);
}
