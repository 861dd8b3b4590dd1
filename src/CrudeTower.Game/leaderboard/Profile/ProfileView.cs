/*
 * Holds the references to the profile panel's widgets and has no logic of its own. UIPlayerProfile
 * receives the filled object from ProfileLayout.Build and from then on reads and changes the
 * widgets through it. Cells are addressed by position, so the order of the cell arrays has to
 * agree with the catalogue lists in BotAvatarFrameHandler.
 */
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI.Behaviours;

namespace CrudeTower.Game.Leaderboard.Profile;

/// <summary>The profile panel's widgets, as <see cref="ProfileLayout"/> builds them, and its copies on the main screen.</summary>
public sealed class ProfileView
{
    public Image playerMainAvatarImageElement = null!;
    public Image playerMainFrameImageElement = null!;
    public Image playerMainFlagImageElement = null!;
    /// <summary>
    /// Written by UIPlayerProfile.CopyToMainScreen from the panel's own images, so a pick made in
    /// the open panel shows here once the panel closes.
    /// </summary>
    public Image playerMainMenuAvatarImageElement = null!;
    public Image playerMainMenuFrameImageElement = null!;
    public GameObject playerProfileNotificationObject = null!;

    public GameObject avatarsContainerObject = null!;
    public GameObject framesContainerObject = null!;
    public GameObject statsContainerObject = null!;
    public GameObject flagsContainerObject = null!;
    public Button avatarsContainerButtonElement = null!;
    public Button framesContainerButtonElement = null!;
    public Button statsContainerButtonElement = null!;
    public Button flagsContainerButtonElement = null!;
    public GameObject tabDownContainerObject = null!;
    public GameObject tabUpContainerObject = null!;
    public GameObject flagTabContainerObject = null!;
    public GameObject avatarNotificationObject = null!;
    public GameObject frameNotificationObject = null!;

    /// <summary>
    /// Cell i stands for item i of UIAvatarDatas; a stored pick is turned into a list position and
    /// used directly as an index here, so there must be a cell for each catalogue item.
    /// </summary>
    public ProfileCell[] avatarCells = null!;
    public ProfileCell[] frameCells = null!;
    public ProfileCell[] flagCells = null!;
    /// <summary>
    /// The cell for index −1, kept outside flagCells so that the positions there start at 0 with
    /// the first real flag.
    /// </summary>
    public ProfileCell flagDefaultRectElement = null!;

    /// <summary>
    /// One selection and one check marker per kind, moved into the chosen cell instead of existing
    /// once per cell.
    /// </summary>
    public GameObject avatarSelectionRectElement = null!;
    public GameObject avatarCheckRectElement = null!;
    public GameObject frameSelectionRectElement = null!;
    public GameObject frameCheckRectElement = null!;
    public GameObject flagSelectionRectElement = null!;
    public GameObject flagCheckRectElement = null!;
    public Image notificationFlagImageElement = null!;
    public GameObject flagCloseButtonObject = null!;
    public GameObject closeButtonObject = null!;

    public Text playerNameText = null!;
    public InputField playerNameInputField = null!;
    public GameObject editNamePanel = null!;
    public ClearInputField clearInputField = null!;

    public Text currentCurrencyText = null!;
    public Text totalCurrencyText = null!;
    public Text totalGamesText = null!;
    public Text totalEmployeesText = null!;
}
