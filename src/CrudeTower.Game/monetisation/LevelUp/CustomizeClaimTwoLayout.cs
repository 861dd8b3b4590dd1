/*
 * Builds the widget tree of the level-up reward panel in one pass and hands it back as a
 * CustomizeClaimTwoView. Build creates the window and its cards, then BuildWheelView and
 * BuildMissionsNotice add their parts to the same view, which therefore has to exist before they
 * run. Unlock makes both item cards, and Wheel draws both the small preview and the large wheel
 * from a single size. Button clicks go straight to methods of the panel, while texts that depend
 * on the level are left empty for whoever holds the view.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.BackKey;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Monetisation.LevelUp;

/// <summary>
/// Builds the level-up reward panel: a window with the level reached, the decor object and the
/// frame or avatar it unlocks, the bonus with its picture (or the small wheel), the claim and
/// video buttons or the bonus-spin button; over it the wheel view, nine segments turning under a
/// pointer at twelve o'clock; and beside it, on its own layer, the missions-unlocked notice.
/// </summary>
internal static class CustomizeClaimTwoLayout
{
    public const float WheelSize = 860f;

    /// <summary>
    /// Wheel indexes this by segment number, so it needs at least SegmentCount entries. No two
    /// neighbours share a colour, including the last and the first, which meet at the end of the
    /// circle.
    /// </summary>
    private static readonly Color[] SegmentColours =
    {
        Palette.Orange, Palette.Blue, Palette.Green, Palette.Purple, Palette.Red, Palette.Gold, Palette.Blue, Palette.Green, Palette.Purple,
    };

    /// <summary>
    /// Fills every property of the view; they are declared non-null but start as null, so a widget
    /// dropped here only shows up later, where it is first used. Call it once per panel, as a
    /// second call would add a second set of widgets under the same root.
    /// </summary>
    public static CustomizeClaimTwoView Build(CustomizeClaimTwo panel, Func<string, string> translate)
    {
        var root = panel.GameObject;
        DialogLayout.Prepare(root, PanelLayers.Popup);
        var view = new CustomizeClaimTwoView();

        var window = GameWidgets.Window(root, translate("Customize/levelUpTitle"), new Vector2(960f, 1440f), null);
        var body = window.Body.GameObject;
        view.targetLevel = UiBuilder.Label(body, "TargetLevel", "", Fonts.Title, Palette.Ink);
        view.targetLevel.AutoSize = true;
        view.targetLevel.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(860f, 90f));

        (view.rewardImageElement, view.plusObject, view.itemNameText) = Unlock(body, "Decor", -200f);
        (view.frameAvatarImageElement, view.frameAvatarplusObject, view.itemAvtarFrameNameText) = Unlock(body, "FrameAvatar", 200f);

        var bonus = GameWidgets.Card(body, "Bonus", BevelStyle.Paper, lip: 6f, cornerRadius: 30f);
        bonus.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -560f), new Vector2(860f, 430f));
        var picture = UiBuilder.Image(bonus.GameObject, "RewardImage", UiSprites.Coin);
        picture.RaycastTarget = false;
        picture.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(220f, 220f));
        view.rewardImageObject = picture.GameObject;
        // The preview wheel takes the same place as the coin picture above, and both are left
        // active here, so the holder of the view has to show one and hide the other.
        var preview = UiBuilder.Node(bonus.GameObject, "SpinObject");
        preview.Place(new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(240f, 240f));
        // Null labels give a wheel without amounts; at this size their font would be only 240 ·
        // 0.065 = 15.6.
        Wheel(preview.GameObject, null, 240f);
        view.spinObject = preview.GameObject;
        view.benifitText1 = UiBuilder.Label(bonus.GameObject, "BenefitText", "", Fonts.Large, Palette.GreenDark);
        view.benifitText1.AutoSize = true;
        view.benifitText1.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(820f, 150f));

        var buttons = UiBuilder.Node(body, "ButtonContainer");
        buttons.Place(new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(880f, 170f));
        view.buttonContainer = buttons.GameObject;
        view.claimButton = GameWidgets.Button(buttons.GameObject, "ClaimButton", translate("Customize/claim"), BevelStyle.Green, panel.Claim, Fonts.Title);
        view.claimButton.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(420f, 160f));
        view.videoButton = GameWidgets.Button(buttons.GameObject, "VideoButton", translate("Customize/claimDouble"), BevelStyle.Purple, panel.OnAdButtonClick, Fonts.Large);
        view.videoButton.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(0f, 0f), new Vector2(420f, 160f));

        // Shares the bottom strip of the body with the button container and would overlap it.
        // Neither is hidden here, so the holder of the view picks which one shows.
        view.claimSpinObject = GameWidgets.Button(body, "ClaimSpinButton", translate("Customize/spinBonus"), BevelStyle.Gold, panel.OnClickBonusSpinButton, Fonts.Title);
        view.claimSpinObject.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 15f), new Vector2(620f, 160f));

        // An inactive node without children: it shows nothing and gives view.bonuSpinPanel an
        // object instead of null.
        var hidden = UiBuilder.Node(root, "BonusSpinPanel");
        hidden.GameObject.SetActive(false);
        view.bonuSpinPanel = hidden.GameObject;

        BuildWheelView(root, panel, view, translate);
        BuildMissionsNotice(root, panel, view, translate);
        return view;
    }

    /// <summary>Lays the nine segments and their labels on <paramref name="parent"/>: segment i centred 40·i degrees clockwise from twelve o'clock, so turning the wheel by 40·i brings it under the pointer.</summary>
    private static RectTransform Wheel(GameObject parent, List<Text>? labels, float size)
    {
        var wheel = UiBuilder.Node(parent, "Wheel");
        wheel.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        // The wheel turns about its pivot, so anything but the centre would make it swing instead
        // of spin.
        wheel.Pivot = new Vector2(0.5f, 0.5f);
        var rim = Disc(wheel.GameObject, "Rim", Palette.Outline);
        // The negative inset pushes the disc 3% of the size past the segments on each side, 25.8
        // units on the large wheel, which leaves a visible ring.
        rim.RectTransform.Stretch(-size * 0.03f);
        var step = 360f / WheelSpinData.SegmentCount;
        for (var i = 0; i < WheelSpinData.SegmentCount; i++)
        {
            var segment = UiBuilder.Panel(wheel.GameObject, "Segment" + i, SegmentColours[i]);
            segment.RaycastTarget = false;
            segment.FillMethod = FillMethod.Radial;
            segment.FillAmount = 1f / WheelSpinData.SegmentCount;
            segment.RectTransform.Stretch();
            // Each wedge is 40 degrees wide and fills clockwise from its own start, so it is
            // turned back by half a step to centre it. Positive angles run counter-clockwise:
            // segment 0 gets +20 and spans twelve o'clock evenly, segment 1 gets -20 and covers 20
            // to 60 degrees clockwise.
            segment.Transform.LocalRotation = -(step * i - step / 2f);
            if (labels == null)
                continue;
            var radians = step * i * MathF.PI / 180f;
            var label = UiBuilder.Label(wheel.GameObject, "Label" + i, "", size * 0.065f, Palette.White);
            label.OutlineColor = Palette.Outline;
            label.OutlineWidth = 4f;
            label.Wrap = false;
            label.AutoSize = true;
            // The angle runs clockwise from twelve o'clock, hence sine for x and cosine for y. On
            // the large wheel the radius is 860 · 0.34 = 292.4, so label 0 sits at (0, 292.4) and
            // label 1 at about (188, 224).
            label.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * size * 0.34f, new Vector2(size * 0.3f, size * 0.1f));
            label.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
            // Tilts the label with its segment, so that it reads upright once the wheel has turned
            // that segment to the top.
            label.Transform.LocalRotation = -step * i;
            // Added in segment order, so the list index is the segment number, matching the order
            // of the amounts in WheelSpinData.
            labels.Add(label);
        }

        // Created after the segments so that it covers the point where their tips meet.
        var hub = Disc(wheel.GameObject, "Hub", Palette.Gold);
        hub.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.16f, size * 0.16f));
        return wheel;
    }

    /// <summary>A round plate that stays round as the wheel turns: a pie all but closed (a rounded rect turns as a polygon).</summary>
    private static Image Disc(GameObject parent, string name, Color colour)
    {
        var disc = UiBuilder.Panel(parent, name, colour);
        disc.RaycastTarget = false;
        disc.FillMethod = FillMethod.Radial;
        // The open sliver is 0.036 degrees, about 0.3 units along the rim of the large wheel.
        disc.FillAmount = 0.9999f;
        return disc;
    }

    /// <summary>
    /// Leaves the overlay active, unlike the missions notice, so its visibility is up to the holder
    /// of the view.
    /// </summary>
    private static void BuildWheelView(GameObject root, CustomizeClaimTwo panel, CustomizeClaimTwoView view, Func<string, string> translate)
    {
        var overlay = UiBuilder.Node(root, "WheelObject");
        overlay.Stretch();
        GameWidgets.Backdrop(overlay.GameObject);
        view.benifitText2 = UiBuilder.Label(overlay.GameObject, "BenefitText", "", Fonts.Huge, Palette.Gold);
        view.benifitText2.OutlineColor = Palette.Outline;
        view.benifitText2.OutlineWidth = 6f;
        view.benifitText2.AutoSize = true;
        view.benifitText2.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 770f), new Vector2(980f, 150f));
        // Only this rect is turned by a spin; the pointer and the buttons are children of the
        // overlay and stay still.
        view.wheel = Wheel(overlay.GameObject, view.wheelTextElement, WheelSize);

        // The pointer at twelve o'clock, a gold diamond pointing into the wheel.
        var pointer = UiBuilder.Panel(overlay.GameObject, "Pointer", Palette.Gold, 10f);
        pointer.RaycastTarget = false;
        // The centre lies 440 above the wheel's. Turned by 45 degrees, the 90-unit square reaches
        // about 64 down, so its tip ends near 376, inside the wheel's radius of 430 and above the
        // labels.
        pointer.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, WheelSize / 2f + 10f), new Vector2(90f, 90f));
        pointer.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        pointer.Transform.LocalRotation = 45f;

        view.spinButton = GameWidgets.Button(overlay.GameObject, "SpinButton", translate("Customize/spin"), BevelStyle.Green, panel.ActivateTheWheel, Fonts.Huge);
        view.spinButton.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -620f), new Vector2(520f, 170f));
        view.spinCloseButton = GameWidgets.Button(overlay.GameObject, "SpinCloseButton", "X", BevelStyle.Red, panel.OnClickSpinCloseButton, Fonts.Large);
        // The corner radius set next is half of this 112 side, which makes the button round;
        // change the two together.
        view.spinCloseButton.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-40f, -160f), new Vector2(112f, 112f));
        ((BevelBox)view.spinCloseButton.TargetGraphic!).CornerRadius = 56f;
        view.spinCloseButton.GameObject.AddComponent<AndroidBackButton>();
        view.wheelObject = overlay.GameObject;
    }

    /// <summary>The notice sits beside the panel on its own layer, so it stays up after the panel and the rate prompt close.</summary>
    private static void BuildMissionsNotice(GameObject root, CustomizeClaimTwo panel, CustomizeClaimTwoView view, Func<string, string> translate)
    {
        // A sibling of the panel, so hiding the panel does not hide it. If the root has no parent
        // the notice becomes its child and disappears with it.
        var notice = new GameObject("MissionsUnlockNotification", root.Parent ?? root);
        DialogLayout.Prepare(notice, PanelLayers.Popup);
        var window = GameWidgets.Window(notice, translate("Customize/missionsTitle"), new Vector2(860f, 640f), null);
        DialogLayout.Message(window.Body.GameObject, translate("Customize/missionsUnlocked"));
        // The click is handled by the panel, which must therefore still be able to respond after
        // its own window has closed.
        view.missionsOkayButton = DialogLayout.Action(window.Body.GameObject, "OkayButton", translate("Customize/okay"), BevelStyle.Green, panel.OnClickMissionsOkayButton, 0f);
        view.missionsOkayButton.GameObject.AddComponent<AndroidBackButton>();
        notice.SetActive(false);
        view.missionsUnlockNotificationPanel = notice;
    }

    /// <summary>
    /// Makes one item card, centred x units from the middle of the body: at -200 and 200 the
    /// 380-wide cards leave a gap of 20.
    /// </summary>
    private static (Image Picture, GameObject Plus, Text Name) Unlock(GameObject body, string name, float x)
    {
        var card = GameWidgets.Card(body, name, BevelStyle.Paper, lip: 6f, cornerRadius: 30f);
        card.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(x, -120f), new Vector2(380f, 420f));
        var picture = UiBuilder.Image(card.GameObject, "Picture", "");
        picture.RaycastTarget = false;
        picture.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(250f, 250f));
        var plus = UiBuilder.Label(card.GameObject, "Plus", "+", Fonts.Huge, Palette.Green);
        plus.OutlineColor = Palette.Outline;
        plus.OutlineWidth = 5f;
        plus.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(90f, 90f));
        var label = UiBuilder.Label(card.GameObject, "Name", "", Fonts.Small, Palette.Ink);
        label.AutoSize = true;
        label.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(350f, 100f));
        // The card starts hidden and is not part of the returned tuple, so showing it means
        // reaching it as the parent of one of the returned widgets; activating the picture alone
        // is not enough.
        card.GameObject.SetActive(false);
        return (picture, plus.GameObject, label);
    }
}
