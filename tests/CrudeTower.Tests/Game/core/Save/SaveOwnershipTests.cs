/*
 * Checks who owns the saved state. Two hosts run side by side and just one is changed, to show
 * that nothing leaks into the other; then one host goes through a scene reload and a restart. A
 * scene reload keeps the same save object and fills its lists again, while a restart creates a new
 * one.
 */
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Badges;
using CrudeTower.Game.Core.Ledger;
using CrudeTower.Tests.Game.Core.Upgrades;

namespace CrudeTower.Tests.Game.Core.Save;

/// <summary>Each host has its own save, lists, level event and registries; two games side by side never meet.</summary>
public class SaveOwnershipTests
{
    [Fact]
    public void Two_games_side_by_side_keep_their_own_saves_lists_and_events()
    {
        using var a = new GameTestHost().StartGame();
        using var b = new GameTestHost().StartGame();
        a.Run(8);
        b.Run(8);
        var bLevelEvents = 0;
        // Counts level events on b, though only a changes its level below; a shared event would
        // raise the count.
        b.Save.OnPlayerLevelChange += () => bLevelEvents++;

        a.ThreeTab().characterHireHandler.itemHandlers[0].OnClickPriceButton();
        a.Save.Level = 3;

        Assert.NotSame(a.Save, b.Save);
        Assert.Equal(1, a.Save.SavedCharacterDatas[0].level);
        Assert.Equal(0, b.Save.SavedCharacterDatas[0].level);
        Assert.Equal(a.Game.dataHandler.characterDatas.Count, b.Save.SavedCharacterDatas.Count);
        Assert.Equal(1, b.Save.Level);
        Assert.Equal(0, bLevelEvents);
        Assert.Same(a.Game.indicatorManager, a.Host.Instance<IndicatorManager>());
        Assert.Same(b.Game.indicatorManager, b.Host.Instance<IndicatorManager>());
        Assert.Same(b.Ledger, b.Host.Instance<CurrencyHandler>());
    }

    [Fact]
    public void A_reload_of_the_main_scene_keeps_the_save_and_a_new_host_starts_with_empty_lists()
    {
        using var game = new GameTestHost().StartGame();
        game.Run(8);
        var save = game.Save;
        var staff = save.SavedCharacterDatas.Count;

        // As the cloud restore reloads it: the lists emptied first, then loaded again by the new scene.
        save.ResetLists();
        game.Host.Scenes.LoadNow(CrudeTower.Game.GameEntry.GameScene);
        game.Frame();
        Assert.Same(save, game.Game.SavedPlayerData);
        // An equal count shows that the lists were filled once: not left empty by the reset, nor
        // doubled by loading onto old entries.
        Assert.Equal(staff, save.SavedCharacterDatas.Count);

        game.Restart();
        Assert.NotSame(save, game.Save);
        Assert.Equal(staff, game.Save.SavedCharacterDatas.Count);
    }
}
