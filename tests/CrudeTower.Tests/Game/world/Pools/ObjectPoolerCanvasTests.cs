/*
 * Checks the pool of floating income texts from start-up through showing, reuse and hiding. Copies
 * sit in a queue per tag: SpawnFromPool hands out the one used longest ago and puts it at the
 * back, so after a full round the first copy comes again even if it is still visible. Each shown
 * copy rises by itself and then hides, which means tests wait by running the game clock. The Spawn
 * helper wraps the usual call at a world position and expects the dollar pool to exist.
 */
using System.Numerics;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.UI;
using CrudeTower.Game.World.Building;
using CrudeTower.Game.World.Pools;
using CrudeTower.Tests.Engine.Hosting;

namespace CrudeTower.Tests.Game.World.Pools;

public class ObjectPoolerCanvasTests
{
    private static ObjectPoolerCanvas Pooler(GameTestHost game) => game.Game.objectPoolerCanvas;

    private static RectTransform Spawn(GameTestHost game, Vector2 world) =>
        Pooler(game).SpawnFromPool(ObjectPoolerCanvas.DollarTag, new Vector3(world, 0f), Vector3.Zero)!;

    [Fact]
    public void The_pools_are_built_once_at_start_up_with_every_copy_hidden_and_named_after_its_tag()
    {
        using var game = WorldGame.Start();
        var pooler = Pooler(game);
        var copies = pooler.poolDictionary[ObjectPoolerCanvas.DollarTag];

        // Start-up has already built the pools, so this second call must leave the counts below as
        // they were.
        pooler.Init();

        Assert.Single(pooler.poolDictionary);
        Assert.Equal(WorldSceneBuilder.DollarPoolSize, copies.Count);
        Assert.Equal(WorldSceneBuilder.DollarPoolSize, pooler.DollarMovements.Count);
        Assert.All(copies, c => Assert.Equal(ObjectPoolerCanvas.DollarTag, c.GameObject.Name));
        Assert.All(copies, c => Assert.Equal(ObjectPoolerCanvas.DollarTag, c.GameObject.Parent!.Name));
        Assert.All(copies, c => Assert.False(c.GameObject.ActiveSelf));
    }

    [Fact]
    public void Spawning_more_often_than_the_pool_holds_hands_out_the_oldest_copy_again()
    {
        using var game = WorldGame.Start();
        var first = Spawn(game, new Vector2(0f, 4f));
        var spawned = new List<RectTransform> { first };

        // Starts at 1 because the first copy is already out. After the loop each copy has been
        // used once, so the next spawn has to reuse the first.
        for (var i = 1; i < WorldSceneBuilder.DollarPoolSize; i++)
            spawned.Add(Spawn(game, new Vector2(0f, 4f)));
        var again = Spawn(game, new Vector2(1f, 5f));

        Assert.Equal(WorldSceneBuilder.DollarPoolSize, spawned.Distinct().Count());
        Assert.Same(first, again);
        Assert.All(spawned, s => Assert.True(s.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_text_rises_150_units_in_03_seconds_then_hides_and_a_reuse_while_rising_does_not_restart_it()
    {
        using var game = WorldGame.Start();
        var text = Spawn(game, new Vector2(0f, 4f));
        var start = text.AnchoredPosition;

        game.Run(0.1);
        var rising = text.AnchoredPosition;
        // This spawn and the loop together make one full round of the pool: they use up the other
        // copies and end on the first text again, while it is still rising.
        Spawn(game, new Vector2(0f, 4f));
        for (var i = 1; i < WorldSceneBuilder.DollarPoolSize; i++)
            Spawn(game, new Vector2(2f, 6f));
        // A copy goes to the back of the queue when handed out, so being last proves that this
        // text was the one just reused.
        Assert.Same(text, Pooler(game).poolDictionary[ObjectPoolerCanvas.DollarTag].Last());

        game.Run(0.1);
        Assert.True(text.AnchoredPosition.Y > rising.Y);
        game.Run(0.15);

        // About 0.35 seconds have passed since the first spawn. Had the reuse at 0.1 restarted the
        // rise, the text would be visible until about 0.4; it also ends 150 units above its first
        // place, not above the newer one.
        Assert.False(text.GameObject.ActiveSelf);
        Assert.Equal(start.Y + DollarMovementCanvas.Rise, text.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_text_shown_again_after_it_hid_rises_from_its_new_place_and_showing_it_allocates_nothing()
    {
        using var game = WorldGame.Start();
        var text = Spawn(game, new Vector2(0f, 4f));
        // Works through the other copies so that the next spawn is bound to return the same text,
        // now hidden.
        for (var i = 1; i < WorldSceneBuilder.DollarPoolSize; i++)
            Spawn(game, new Vector2(0f, 4f));
        game.Run(0.4);
        Assert.False(text.GameObject.ActiveSelf);

        Assert.Same(text, Spawn(game, new Vector2(1f, 6f)));
        var start = text.AnchoredPosition;
        game.Run(0.4);
        Assert.False(text.GameObject.ActiveSelf);
        Assert.Equal(start.Y + DollarMovementCanvas.Rise, text.AnchoredPosition.Y, 2);

        // Every copy has risen once: showing one again replays its own tweens, nothing new.
        var pooler = Pooler(game);
        // Spawning happens on each tap, so it must not create garbage. The earlier round matters,
        // because a copy's first rise may still have to set up its tweens.
        var allocated = Allocations.LeastOf(3, () =>
        {
            for (var i = 0; i < 8; i++)
                pooler.SpawnFromPool(ObjectPoolerCanvas.DollarTag, new Vector3(0f, 4f, 0f), Vector3.Zero);
        });
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Every_floating_text_shown_or_hidden_carries_the_new_tap_income()
    {
        using var game = WorldGame.Start();
        Spawn(game, new Vector2(0f, 4f));

        game.Ledger.UpdatePerClickCurrency(new System.Numerics.BigInteger(12500), true);
        game.Frame();

        // The menu's figure starts with "$ ", which the floating texts leave out, so those two
        // characters are cut off before comparing.
        var shown = game.MainMenu.GetMpcValue()["$ ".Length..];
        Assert.StartsWith("12", shown);
        // Hidden copies are included, because a copy that missed the change would show the old
        // income on a later tap.
        Assert.All(Pooler(game).DollarMovements, m => Assert.Equal(shown, m.moneyPerClickTextElement!.Value));
    }

    [Fact]
    public void A_tag_that_names_no_pool_is_logged_and_spawns_nothing_and_the_tap_still_earns()
    {
        using var game = WorldGame.Start();
        // Removing the pool makes the ordinary tap ask for an unknown tag. The missing text must
        // cost only a warning, not the player's income.
        Pooler(game).poolDictionary.Remove(ObjectPoolerCanvas.DollarTag);

        game.Host.Tap(WorldGame.Building);

        Assert.Equal(1, game.Taps());
        Assert.Contains(game.Logs.Lines, l => l.Level == LogLevel.Warning && l.Message == "object of tag dollarCanvas not in the pool list");
    }

    [Fact]
    public void Hiding_puts_copies_back_and_a_stranger_is_only_warned_about()
    {
        using var game = WorldGame.Start();
        var pooler = Pooler(game);
        var text = Spawn(game, new Vector2(0f, 4f));

        pooler.DeactiveObjectFromPool(text);
        Assert.False(text.GameObject.ActiveSelf);
        // Hiding also sends the copy back to the origin of its parent, so no old position is left
        // on it.
        Assert.Equal(Vector2.Zero, text.AnchoredPosition);

        Spawn(game, new Vector2(0f, 4f));
        Spawn(game, new Vector2(1f, 4f));
        pooler.DeactiveAllObjectFromPool(ObjectPoolerCanvas.DollarTag);
        Assert.All(pooler.poolDictionary[ObjectPoolerCanvas.DollarTag], c => Assert.False(c.GameObject.ActiveSelf));

        // The pool is looked up by the object's own name, which is why copies are named after
        // their tag. This node's name matches no pool, so it gets a warning and stays visible.
        var stranger = UiBuilder.Node(pooler.GameObject, "stranger");
        pooler.DeactiveObjectFromPool(stranger);
        pooler.DeactiveAllObjectFromPool("nothing");
        Assert.True(stranger.GameObject.ActiveSelf);
        Assert.Contains(game.Logs.Lines, l => l.Message == "object of pool tag stranger not in the pool list");
        Assert.Contains(game.Logs.Lines, l => l.Message == "object of pool tag nothing not in the pool list");
    }

    [Fact]
    public void A_rising_text_under_the_finger_does_not_stop_the_next_tap_reaching_the_building()
    {
        using var game = WorldGame.Start();

        // The taps all land on one spot, where the earlier texts are rising. If a text caught the
        // touch, the tap would count as one on the interface and fewer than five would be
        // credited.
        for (var i = 0; i < 5; i++)
            game.Host.Tap(WorldGame.Building);

        Assert.Equal(5, game.Taps());
    }
}
