using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.Monetisation.LevelUp;

/// <summary>The widgets of the level-up reward panel, as <see cref="CustomizeClaimTwoLayout"/> builds them.</summary>
public sealed class CustomizeClaimTwoView
{
    public Text targetLevel { get; internal set; } = null!;

    public Image rewardImageElement { get; internal set; } = null!;

    public GameObject plusObject { get; internal set; } = null!;

    public Text itemNameText { get; internal set; } = null!;

    public Image frameAvatarImageElement { get; internal set; } = null!;

    public GameObject frameAvatarplusObject { get; internal set; } = null!;

    public Text itemAvtarFrameNameText { get; internal set; } = null!;

    public Text benifitText1 { get; internal set; } = null!;

    /// <summary>The copy of <see cref="benifitText1"/> shown over the wheel.</summary>
    public Text benifitText2 { get; internal set; } = null!;

    public GameObject buttonContainer { get; internal set; } = null!;

    public Button claimButton { get; internal set; } = null!;

    public Button videoButton { get; internal set; } = null!;

    /// <summary>The bonus-spin button that opens the wheel.</summary>
    public Button claimSpinObject { get; internal set; } = null!;

    /// <summary>The small wheel shown as the bonus of a wheel level.</summary>
    public GameObject spinObject { get; internal set; } = null!;

    /// <summary>The picture of a percentage bonus.</summary>
    public GameObject rewardImageObject { get; internal set; } = null!;

    /// <summary>The wheel view over the panel.</summary>
    public GameObject wheelObject { get; internal set; } = null!;

    /// <summary>The turning wheel; its z angle is the spin.</summary>
    public RectTransform wheel { get; internal set; } = null!;

    /// <summary>The nine segment labels, in segment order.</summary>
    public List<Text> wheelTextElement { get; } = new();

    public Button spinButton { get; internal set; } = null!;

    public Button spinCloseButton { get; internal set; } = null!;

    public GameObject bonuSpinPanel { get; internal set; } = null!;

    public GameObject missionsUnlockNotificationPanel { get; internal set; } = null!;

    public Button missionsOkayButton { get; internal set; } = null!;
}
