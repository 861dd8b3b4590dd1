using System.Globalization;
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Core.Notation;

namespace CrudeTower.Game.Leaderboard.Board;

/// <summary>One row of either tab: rank, pictures, name and balance, and the arrow of the last move.</summary>
public sealed class LeaderboardItemUIHandler : Component
{
    public RectTransform rectTransform => GetComponent<RectTransform>()!;

    public Image? characterImageElement { get; set; }

    public Text characterNameTextElement { get; set; } = null!;

    public Text characterBalanceTextElement { get; set; } = null!;

    public Text characterPositionTextElement { get; set; } = null!;

    public Image? characterAvatarImageElement { get; set; }

    public Image? characterFrameImageElement { get; set; }

    public Image? characterFlagImageElement { get; set; }

    public GameObject UpArrowObject { get; set; } = null!;

    public GameObject DownArrowObject { get; set; } = null!;

    /// <summary>The amount in short notation, as last set.</summary>
    public string ShortCurrency { get; set; } = "0";

    /// <summary>The amount the row is sorted by.</summary>
    public BigInteger Currency { get; set; }

    /// <summary>Sets <see cref="Currency"/> from decimal text (0 when it is no amount).</summary>
    public void SetCurrency(string text) => Currency = MoneyText.TryParse(text, out var amount) ? amount : BigInteger.Zero;

    public void UpdateCurrencySymbol(string symbol) => characterBalanceTextElement.Value = symbol + " " + ShortCurrency;

    public void SetPosition(int rank) => characterPositionTextElement.Value = rank.ToString(CultureInfo.InvariantCulture);

    public void UpdateAvatar(string? sprite) => Show(characterAvatarImageElement, sprite);

    public void UpdateFrame(string? sprite) => Show(characterFrameImageElement, sprite);

    public void UpdateFlag(string? sprite) => Show(characterFlagImageElement, sprite);

    public void DisableArrow()
    {
        UpArrowObject.SetActive(false);
        DownArrowObject.SetActive(false);
    }

    public void EnableUpArrow()
    {
        UpArrowObject.SetActive(true);
        DownArrowObject.SetActive(false);
    }

    public void EnableDownArrow()
    {
        UpArrowObject.SetActive(false);
        DownArrowObject.SetActive(true);
    }

    /// <summary>No picture hides the image; a picture shows it.</summary>
    private static void Show(Image? image, string? sprite)
    {
        if (image == null)
            return;
        image.GameObject.SetActive(sprite != null);
        if (sprite != null)
            image.Sprite = sprite;
    }
}
