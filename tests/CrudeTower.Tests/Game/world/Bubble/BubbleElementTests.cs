/*
 * Exercises the speech bubble inside a started test game: following an object, closing at start-up
 * and closing on the interface reset. The Bubble helper reads the element from the game's UI
 * handler on each call, so the tests look at the live instance. Each test changes something,
 * advances frames or seconds, and only then asserts, because the bubble does its work during
 * updates. The closing tests run 0.05 seconds past CloseSeconds for that reason.
 */
using System.Numerics;
using CrudeTower.Game.World.Bubble;

namespace CrudeTower.Tests.Game.World.Bubble;

public class BubbleElementTests
{
    private static BubbleElement Bubble(GameTestHost game) => game.Game.gameUIHandler.bubbleElement;

    [Fact]
    public void At_start_up_the_bubble_closes_to_nothing_and_hides()
    {
        using var game = WorldGame.Start();

        game.Run(BubbleElement.CloseSeconds + 0.05);

        Assert.False(Bubble(game).GameObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, Bubble(game).bubbleRect!.Transform.LocalScale);
        Assert.Null(Bubble(game).followedObject);
        Assert.Same(game.Host.MainCamera, Bubble(game).mainCamera);
    }

    [Fact]
    public void It_keeps_to_the_object_it_follows_takes_its_scale_and_hides_once_the_object_is_gone()
    {
        using var game = WorldGame.Start();
        game.Run(0.3);
        var target = game.Host.Scenes.Get(CrudeTower.Game.GameEntry.GameScene)!.CreateObject("Speaker");
        target.Transform.Position = new Vector2(1f, 5f);
        // The negative X shows that the bubble copies the sign of the scale, so a mirrored speaker
        // gets a mirrored bubble.
        target.Transform.LocalScale = new Vector2(-1f, 1f);

        Bubble(game).Follow(target, thinking: true);
        game.Frame();

        // World position goes to window pixels and then to interface reference units, the space in
        // which ReferencePosition is measured.
        var expected = game.Host.Screen.ScreenToReference(game.Host.MainCamera!.WorldToScreen(target.Transform.Position));
        Assert.Equal(expected.X, Bubble(game).bubbleRect!.ReferencePosition.X, 1);
        Assert.Equal(expected.Y, Bubble(game).bubbleRect!.ReferencePosition.Y, 1);
        Assert.Equal(new Vector2(-1f, 1f), Bubble(game).thinkingBubble!.Transform.LocalScale);
        Assert.True(Bubble(game).thinkingBubble!.ActiveSelf);
        Assert.False(Bubble(game).talkingBubble!.ActiveSelf);

        target.SetActive(false);
        game.Frame();
        Assert.False(Bubble(game).GameObject.ActiveSelf);
    }

    [Fact]
    public void The_prestige_reset_closes_an_open_bubble()
    {
        using var game = WorldGame.Start();
        game.Run(0.3);
        var target = game.Host.Scenes.Get(CrudeTower.Game.GameEntry.GameScene)!.CreateObject("Speaker");
        Bubble(game).Follow(target, thinking: false);
        game.Frame();

        game.Game.gameUIHandler.ResetElements();
        game.Run(BubbleElement.CloseSeconds + 0.05);

        Assert.False(Bubble(game).GameObject.ActiveSelf);
        Assert.Null(Bubble(game).followedObject);
    }
}
