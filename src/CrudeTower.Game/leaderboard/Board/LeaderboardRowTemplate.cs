/*
 * Makes one leaderboard row as a tree of widgets and hands back its LeaderboardItemUIHandler,
 * through which texts, pictures and arrows are filled in afterwards. Build places the parts, with
 * small helpers for pictures, text lines and arrows. Creation order matters, because later parts
 * lie over earlier ones. The parts give up pointer input, so drags are left to the list.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Leaderboard.Board;

/// <summary>
/// Builds the rows of both tabs, 142 units high: a card (gold for the player) with the rank, the
/// avatar in its frame, the flag, the name, the balance and the up or down arrow.
/// </summary>
internal static class LeaderboardRowTemplate
{
    /// <summary>
    /// Scrolling to a row counts in steps of this height, (5 − 1) × 142 = 568 for position 5, so
    /// the two must agree.
    /// </summary>
    public const float RowHeight = 142f;

    /// <summary>
    /// Without a flag, characterFlagImageElement stays null, which UpdateFlag accepts and ignores.
    /// </summary>
    public static LeaderboardItemUIHandler Build(GameObject parent, string name, bool player, bool withFlag)
    {
        var root = new GameObject(name, parent);
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(0f, RowHeight);
        var row = root.AddComponent<LeaderboardItemUIHandler>();
        // Must stay the first child: PlaceMedals inserts a medal at index 1, over the card and
        // under the rank text.
        var card = GameWidgets.Card(root, "Card", player ? BevelStyle.Gold : BevelStyle.Paper, lip: 5f, cornerRadius: 26f);
        card.RectTransform.Stretch(6f);
        card.RaycastTarget = false;

        row.characterPositionTextElement = Line(root, "Position", Fonts.Large, player ? Palette.White : Palette.Ink, TextAlignment.MiddleCenter);
        row.characterPositionTextElement.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(110f, 90f));

        var picture = UiBuilder.Panel(root, "Picture", Palette.CreamDark, 50f);
        picture.RaycastTarget = false;
        picture.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(130f, 0f), new Vector2(110f, 110f));
        row.characterAvatarImageElement = Picture(picture.GameObject, "Avatar", 8f);
        row.characterImageElement = row.characterAvatarImageElement;
        // Created after the avatar to lie over it. The inset of -6 makes the frame 122 wide around
        // the 110 picture, while the avatar's 8 leaves it 94.
        row.characterFrameImageElement = Picture(picture.GameObject, "Frame", -6f);
        if (withFlag)
        {
            row.characterFlagImageElement = UiBuilder.Image(root, "Flag", "");
            row.characterFlagImageElement.RaycastTarget = false;
            row.characterFlagImageElement.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(256f, 0f), new Vector2(78f, 52f));
        }

        row.characterNameTextElement = Line(root, "Name", Fonts.Small, player ? Palette.White : Palette.Ink, TextAlignment.MiddleLeft);
        // The flag ends at 256 + 78 = 334, so the name starts after it at 350, otherwise at 260.
        // Both widths end at 680, which keeps the space before the balance the same.
        row.characterNameTextElement.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(withFlag ? 350f : 260f, 0f), new Vector2(withFlag ? 330f : 420f, 80f));
        row.characterBalanceTextElement = Line(root, "Balance", Fonts.Small, player ? Palette.White : Palette.GreenDark, TextAlignment.MiddleRight);
        row.characterBalanceTextElement.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-80f, 0f), new Vector2(220f, 80f));

        // Both arrows share one spot, 22 to 70 units from the right edge, clear of the balance
        // that ends at 80, so at most one may show at a time.
        row.UpArrowObject = Arrow(root, "UpArrow", Palette.Green, up: true);
        row.DownArrowObject = Arrow(root, "DownArrow", Palette.Red, up: false);
        row.DisableArrow();
        return row;
    }

    /// <summary>
    /// Starts hidden; UpdateAvatar or UpdateFrame shows it once there is a sprite.
    /// </summary>
    private static Image Picture(GameObject parent, string name, float inset)
    {
        var image = UiBuilder.Image(parent, name, "");
        image.RectTransform.Stretch(inset);
        image.RaycastTarget = false;
        image.GameObject.SetActive(false);
        return image;
    }

    /// <summary>
    /// Long names and amounts shrink on one line, down to the minimum size, instead of wrapping out
    /// of the row.
    /// </summary>
    private static Text Line(GameObject parent, string name, float size, Color color, TextAlignment alignment)
    {
        var text = UiBuilder.Label(parent, name, "", size, color, alignment);
        text.AutoSize = true;
        text.MinFontSize = Fonts.Tiny * 0.7f;
        text.Wrap = false;
        text.RaycastTarget = false;
        return text;
    }

    private static GameObject Arrow(GameObject parent, string name, Color color, bool up)
    {
        var arrow = UiBuilder.Image(parent, name, up ? LeaderboardSprites.UpArrow : LeaderboardSprites.DownArrow);
        arrow.Color = color;
        arrow.RaycastTarget = false;
        arrow.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-22f, 0f), new Vector2(48f, 56f));
        return arrow.GameObject;
    }
}
