/*
 * Checks that the floors manager keeps four things in step: the saved floor records, the floors
 * shown, the camera's upper limit and the layout editor's top edge. Floor numbers count from 0,
 * while the floors argument of WorldGame.Start is a count, so floors: 4 means maxFloor 3.
 * UpdateFloor is the way in for an unlock and ResetFloors for the prestige reset. The tests
 * compare the live objects with the store or with the floor table rather than with fixed heights.
 */
using CrudeTower.Game.Monetisation;
using CrudeTower.Game.World;
using CrudeTower.Game.World.Floors;

namespace CrudeTower.Tests.Game.World.Floors;

public class FloorsManagerTests
{
    [Fact]
    public void A_new_game_saves_one_record_per_floor_and_its_first_hire_unlocks_and_shows_the_ground_floor()
    {
        // Starts from the bare host because the test needs a game in which no floor is unlocked
        // yet.
        using var game = new GameTestHost().StartGame();
        var floors = game.Floors();

        // The first-time tutorial leads the first hire, which builds the ground floor.
        Assert.Equal(11, game.Store.GetInt("KavrostelSavedFloorDatasLength"));
        Assert.All(Enumerable.Range(0, 11), i => Assert.Equal(0, game.Store.GetInt("KavrostylSavedFloorData" + i + "Unlocked")));
        game.Game.gameUIHandler.threeTabHandler.characterHireHandler.itemHandlers[0].OnClickPriceButton();
        // The records are written out explicitly so that the store, and not just the list in
        // memory, can be checked after the hire.
        game.Save.SaveFloorData();
        Assert.Equal(1, game.Store.GetInt("KavrostylSavedFloorData0Unlocked"));
        Assert.All(Enumerable.Range(1, 10), i => Assert.Equal(0, game.Store.GetInt("KavrostylSavedFloorData" + i + "Unlocked")));
        Assert.Equal(0, floors.maxFloor);
        Assert.Equal(new[] { true, false, false }, floors.floors.Take(3).Select(f => f.GameObject.ActiveSelf));
        Assert.Equal(game.Game.dataHandler.floorDatas[0].maxCameraMovement, game.Camera().maxY);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 3)]
    [InlineData(11, 10)]
    public void The_camera_limit_follows_the_highest_unlocked_floor_at_start_up(int unlocked, int top)
    {
        using var game = WorldGame.Start(floors: unlocked);

        Assert.Equal(top, game.Floors().maxFloor);
        Assert.Equal(game.Game.dataHandler.floorDatas[top].maxCameraMovement, game.Camera().maxY);
        Assert.Equal(unlocked, game.Floors().floors.Count(f => f.GameObject.ActiveSelf));
    }

    [Fact]
    public void Unlocking_a_higher_floor_shows_every_floor_up_to_it_raises_the_limit_saves_and_puffs_the_building()
    {
        using var game = WorldGame.Start();
        var manager = game.Game;

        // Goes from floor 0 straight to 3: floors 1 and 2, never asked for, must also be shown and
        // saved as unlocked, or the building would have gaps.
        game.Floors().UpdateFloor(3);

        Assert.Equal(3, game.Floors().maxFloor);
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(game.Floors().floors[i].GameObject.ActiveSelf));
        Assert.False(game.Floors().floors[4].GameObject.ActiveSelf);
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(1, game.Store.GetInt("KavrostylSavedFloorData" + i + "Unlocked")));
        Assert.Equal(manager.dataHandler.floorDatas[3].maxCameraMovement, game.Camera().maxY);
        Assert.True(manager.somkeObject.ActiveSelf);
        Assert.True(manager.buildObject.ActiveSelf);
        // A new floor gets the large cloud, scale 7, centred on the camera's focus height for that
        // floor, together with the building object.
        Assert.Equal(7f, manager.somkeObject.Transform.LocalScale.X);
        Assert.Equal(game.Camera().focusPositionY[3], manager.somkeObject.Transform.Position.Y);
        var editor = manager.editLayoutHandler;
        // The editor's upper edge must rise with the building, both as a stored limit and as the
        // collider's position, so that objects can be dragged onto the new floor.
        Assert.Equal(editor.config.topColliderPositionY[3], editor.floorMaxY);
        Assert.Equal(editor.floorMaxY, editor.topColliderTransformElement!.Transform.Position.Y);
    }

    [Fact]
    public void Unlocking_the_ground_floor_again_when_it_is_the_top_gives_no_cloud_puff()
    {
        using var game = WorldGame.Start();

        // Floor 0 is already the top, so nothing new is built and the effect must not play.
        game.Floors().UpdateFloor(0);

        Assert.False(game.Game.somkeObject.ActiveSelf);
        Assert.False(game.Game.buildObject.ActiveSelf);
        Assert.Equal(0, game.Floors().maxFloor);
    }

    /// <summary>
    /// Numbers outside 0 to 10 are pulled to the nearest end: -1 becomes 0 and 25 becomes 10. The
    /// log must still mention the number that was asked for.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(25, 10)]
    public void A_floor_number_outside_the_building_is_logged_and_never_breaks_the_list(int asked, int top)
    {
        using var game = WorldGame.Start();

        game.Floors().UpdateFloor(asked);

        Assert.Equal(top, game.Floors().maxFloor);
        Assert.Equal(11, game.Save.SavedFloorDatas.Count);
        Assert.Contains(game.Logs.Lines, l => l.Category == FloorsManager.Category && l.Message.Contains(asked.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void A_saved_floor_list_longer_than_the_table_is_read_up_to_the_table_s_rows()
    {
        using var game = WorldGame.Start(save: store =>
        {
            // The stored length is two more than the table's eleven rows. Loading must report it
            // as an error and keep eleven records, still reading row 0 as unlocked.
            store.SetInt("KavrostelSavedFloorDatasLength", 13);
            for (var i = 0; i < 13; i++)
                store.SetInt($"KavrostylSavedFloorData{i}Unlocked", i == 0 ? 1 : 0);
        });

        Assert.Equal(11, game.Save.SavedFloorDatas.Count);
        Assert.Equal(0, game.Floors().maxFloor);
        Assert.True(game.Logs.Contains(CrudeTower.Engine.Diagnostics.LogLevel.Error, "\"KavrostelSavedFloorDatasLength\" = 13 cannot be right (at most 11)"));
    }

    [Fact]
    public void The_prestige_reset_locks_every_floor_and_starts_again_from_the_ground_floor_without_doubling_anything()
    {
        using var game = WorldGame.Start(floors: 6, decor: 20);
        var floors = game.Floors();
        // The row numbers are copied into arrays, because comparing the live lists with themselves
        // after the reset would prove nothing.
        var matchedBefore = floors.floors.Select(f => f.customizeListNumbers.ToArray()).ToList();

        // Decor is reset before the floors, so the floors are set up again from decor records that
        // are already locked.
        game.Game.accessoryManager.ResetAccessory();
        floors.ResetFloors();
        game.Frames(2);

        Assert.Equal(0, floors.maxFloor);
        Assert.Equal(new[] { true, false, false }, floors.floors.Take(3).Select(f => f.GameObject.ActiveSelf));
        Assert.Equal(11, game.Save.SavedFloorDatas.Count);
        Assert.Equal(1, game.Save.SavedFloorDatas[0].unlocked);
        Assert.Equal(0, game.Save.SavedFloorDatas[5].unlocked);
        // Resetting sets the floors up a second time; equal lists show that the matched rows were
        // neither added twice nor lost.
        Assert.Equal(matchedBefore, floors.floors.Select(f => f.customizeListNumbers.ToArray()).ToList());
        Assert.Equal(game.Game.dataHandler.floorDatas[0].maxCameraMovement, game.Camera().maxY);
        Assert.All(floors.floors[0].customizeList.Take(3), slot => Assert.False(slot.myObject.ActiveSelf));
    }
}
