using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Platform.Cards;

/// <summary>
/// What the platform's cards over the game share: an object of its own canvas over the whole
/// window, hidden until it asks, and a dimmed backdrop (which takes every press, so none reaches
/// the game) under a rounded paper card in the middle.
/// </summary>
public static class CardFrame
{
    public static readonly Color Ink = new(40, 40, 52);

    /// <summary>Where the cards that ask the player something draw: over every game layer and the banner, under an ad card.</summary>
    public const int DialogLayer = 90;

    /// <summary>The card's component on a new hidden object of its own canvas at <paramref name="layer"/>; <paramref name="build"/> draws its widgets first.</summary>
    public static T Create<T>(GameObject parent, string name, int layer, Action<T> build)
        where T : Component, new()
    {
        var root = new GameObject(name, parent);
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Canvas>().SortOrder = layer;
        var card = root.AddComponent<T>();
        build(card);
        root.SetActive(false);
        return card;
    }

    /// <summary>The backdrop over <paramref name="root"/> and the card on it, 900 wide and <paramref name="height"/> high.</summary>
    public static Image Card(GameObject root, float height)
    {
        UiBuilder.Panel(root, "Backdrop", new Color(0, 0, 0, 170));
        var card = UiBuilder.Panel(root, "Card", new Color(248, 244, 232), 40f);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, height));
        return card;
    }

    /// <summary>The card's two answers at its foot: the green one that goes ahead above a grey Cancel.</summary>
    public static (Button Confirm, Button Cancel) AnswerButtons(Image card, string confirmName, string confirmLabel, Action confirm, Action cancel, float confirmY)
    {
        var ok = UiBuilder.Button(card.GameObject, confirmName, confirmLabel, new Color(60, 170, 90), confirm, 36f, 56f);
        ok.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, confirmY), new Vector2(600f, 130f));
        var no = UiBuilder.Button(card.GameObject, "CancelButton", "Cancel", new Color(150, 150, 160), cancel, 36f, 46f);
        no.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(600f, 110f));
        return (ok, no);
    }
}
