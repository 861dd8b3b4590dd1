using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI.Behaviours;

namespace CrudeTower.Game.Leaderboard.Board;

/// <summary>The leaderboard panel's widgets, as <see cref="LeaderboardLayout"/> builds them.</summary>
public sealed class LeaderboardView
{
    public GameObject closeButtonObject = null!;
    public Button globalRankButtonElement = null!;
    public Button friendsRankButtonElement = null!;

    // The friends tab.
    public GameObject friendsRankContainerObject = null!;
    public ScrollRect scrollRect = null!;
    public RectTransform container = null!;
    public RectTransform friendsRankContainerRect = null!;

    // The global tab.
    public GameObject globalRankContainerObject = null!;
    public ScrollRect globalRankScrollRect = null!;
    public RectTransform globalRankContainer = null!;
    public RectTransform globalRankContainerRect = null!;
    public GameObject globalRankTimerContainerObject = null!;
    public Text globalRankLeaderboardTimerTextElement = null!;
    public GameObject globalRankLeaderboardNoInterentObject = null!;
    public GameObject globalRankLearderbaordInfoPanel = null!;
    public GameObject globalRankLeaderboardInfoButtonObject = null!;

    /// <summary>The rank-up badge on the main screen's leaderboard button.</summary>
    public GameObject globalRankNotificationObject = null!;

    /// <summary>Gold, silver and bronze, moved into the first three rows of the open tab.</summary>
    public GameObject[] rankContainers = null!;

    /// <summary>The reward list, rows 1 to 4 (ranks 1, 2, 3 and 4 to 10).</summary>
    public Image[] rankImageElements = null!;
    public Text[] rankTextElements = null!;

    // The reward screen.
    public GameObject resultRewardMainPanel = null!;
    public GameObject resultRewardObject = null!;
    public GameObject resultNoRewadObject = null!;
    public GameObject resultRewardVideoButtonObject = null!;
    public Text resultRankTextElement1 = null!;
    public Text resultRankTextElement2 = null!;
    public Image resultRewardImageElement = null!;
    public Text resultRewardTextElement = null!;

    // The name.
    public Text playerNameText = null!;
    public InputField characterEditNameField = null!;
    public GameObject editNamePanel = null!;
    public ClearInputField clearInputField = null!;
}
