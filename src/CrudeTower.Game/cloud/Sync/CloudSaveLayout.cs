/*
 * Creates the hidden overlay objects once and stores them in the fields of the component it
 * returns. The sign-in and transfer routines later show and hide these objects with SetActive, so
 * the layout itself keeps no state. Two private helpers do the repeated work, one for the busy
 * indicators and one for the failure panels, and both return an inactive node under the shared
 * root.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.BackKey;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Cloud.Sync;

/// <summary>
/// Builds the cloud save's object with what it shows over the settings panel and the chooser: the
/// sign-in and transfer indicators, and the sign-in failed and delete failed panels, each with its
/// retry and close buttons. All of it starts hidden.
/// </summary>
internal static class CloudSaveLayout
{
    /// <summary>
    /// Both failure panels take this size, so a change here must still leave room for two buttons
    /// whose offsets lie 380 apart.
    /// </summary>
    private static readonly Vector2 NoteSize = new(860f, 620f);

    public static ZembrikCloudStorage Build(Scene scene, Func<string, string> translate)
    {
        var root = scene.CreateObject("ZembrikCloudStorage");
        DialogLayout.Prepare(root, PanelLayers.Popup);
        // The component is added before the panels because their buttons bind to its methods and
        // its fields receive the finished objects.
        var cloud = root.AddComponent<ZembrikCloudStorage>();
        cloud.loadingObject = Indicator(root, "CloudSignInIndicator", translate("CloudSave/signingIn"));
        cloud.loadingProgressObject = Indicator(root, "CloudTransferIndicator", translate("CloudSave/transferring"));
        // The two button tuples have the same type, so only their order tells retry from close;
        // swapped, they would still compile.
        cloud.signinfailed = Failure(root, "SignInFailed", translate("CloudSave/signInFailedTitle"), translate("CloudSave/signInFailed"),
            ("SignInRetryButton", translate("CloudSave/retry"), cloud.OnClickSignInRetryButton),
            ("SignInFailedCloseButton", translate("CloudSave/close"), cloud.OnClickSignInFailedCloseButton));
        cloud.deleteProgressfailed = Failure(root, "DeleteProgressFailed", translate("CloudSave/deleteFailedTitle"), translate("CloudSave/deleteFailed"),
            ("DeleteRetryButton", translate("CloudSave/retry"), cloud.OnClickDeleteRetryButton),
            ("DeleteFailedCloseButton", translate("CloudSave/close"), cloud.OnClickDeleteFailedCloseButton));
        return cloud;
    }

    /// <summary>A shade over everything with a small card saying what is under way; it swallows taps.</summary>
    private static GameObject Indicator(GameObject root, string name, string message)
    {
        var node = UiBuilder.Node(root, name);
        node.Stretch();
        GameWidgets.Backdrop(node.GameObject);
        var card = GameWidgets.Card(node.GameObject, "Card", BevelStyle.Cream, lip: 10f, cornerRadius: 36f);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760f, 260f));
        var text = UiBuilder.Label(card.GameObject, "Text", message, Fonts.Large, Palette.Ink);
        text.AutoSize = true;
        text.RectTransform.Stretch(40f);
        // Hiding the outer node hides the shade and the card together, so callers toggle just the
        // returned object.
        node.GameObject.SetActive(false);
        return node.GameObject;
    }

    private static GameObject Failure(GameObject root, string name, string title, string message,
        (string Name, string Label, Action OnClick) retry, (string Name, string Label, Action OnClick) close)
    {
        var node = UiBuilder.Node(root, name);
        node.Stretch();
        var window = GameWidgets.Window(node.GameObject, title, NoteSize, null);
        var body = window.Body.GameObject;
        DialogLayout.Message(body, message);
        // Close sits at -190 and retry at +190, mirrored around the middle. Only close gets
        // AndroidBackButton, which ties the back key to dismissing the panel, not to another
        // attempt.
        DialogLayout.Action(body, close.Name, close.Label, BevelStyle.Grey, close.OnClick, -190f).GameObject.AddComponent<AndroidBackButton>();
        DialogLayout.Action(body, retry.Name, retry.Label, BevelStyle.Green, retry.OnClick, 190f);
        node.GameObject.SetActive(false);
        return node.GameObject;
    }
}
