using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.Leaderboard.Profile;

/// <summary>One cell of the avatar, frame or flag grid: its button and picture, and for catalogue items the lock overlay, its text, the name and the "new" marker.</summary>
public sealed class ProfileCell
{
    public ProfileCell(RectTransform rect, Button button, Image image)
    {
        Rect = rect;
        Button = button;
        Image = image;
    }

    public RectTransform Rect { get; }

    public Button Button { get; }

    public Image Image { get; }

    public GameObject? Lock { get; init; }

    public Text? LockText { get; init; }

    public Text? Name { get; init; }

    public GameObject? New { get; init; }
}
