/*
 * Checks how decor rows, floor slots and layout numbers are tied together, and how decor is
 * unlocked, revealed and put back. A row in the data table is matched to a floor's slot by name,
 * while the saved list holds its unlocked and animation flags under the same row index.
 * UpdateAccessory takes a number one above the row it reveals, so 5 concerns row 4; on a built
 * floor the slot stays hidden until UpdateAccessoryWithPoof shows it. The later tests cover the
 * ground floor's tutorial rack and the layout editor's floor reset, which work on the same
 * customizeList slots.
 */
using System.Globalization;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.Monetisation.LayoutEditor;
using CrudeTower.Game.Tutorial.Features;
using CrudeTower.Game.World.Floors;
using CrudeTower.Game.World.Tables;

namespace CrudeTower.Tests.Game.World.Decor;

public class DecorTests
{
    /// <summary>
    /// Finds the object for a table row through the shared accessory name. Single makes the test
    /// fail if no slot, or more than one in the whole building, carries that name.
    /// </summary>
    private static GameObject SlotOf(GameTestHost game, int row)
    {
        var name = game.Game.dataHandler.accessoryElementDatas[row].accessoryName;
        return game.Floors().floors.SelectMany(f => f.customizeList).Single(s => s.myName == name).myObject;
    }

    /// <summary>
    /// Relies on customizeListNumbers, the row numbers a floor has matched to its slots, and so
    /// also fails if two floors claim the same row.
    /// </summary>
    private static int FloorOf(GameTestHost game, int row) =>
        game.Floors().floors.Single(f => f.customizeListNumbers.Contains(row)).FloorIndex;

    [Fact]
    public void A_decor_list_made_at_level_5_has_rows_0_to_3_unlocked_and_revealed_and_the_rest_locked()
    {
        // Only the level is stored, with no decor list, so the list is made at start-up from it.
        // Level 5 opens rows 0 to 3, and they count as already revealed, so no reveal is left
        // waiting for them.
        using var game = WorldGame.Start(save: store => store.SetInt("LevelAfterCustomize", 5));
        var saved = game.Save.SavedAccessoryDatas;

        Assert.Equal(game.Game.dataHandler.accessoryElementDatas.Count, saved.Count);
        Assert.All(saved.Take(4), r => Assert.Equal((1, 1), (r.unlocked, r.animation)));
        Assert.All(saved.Skip(4), r => Assert.Equal((0, 0), (r.unlocked, r.animation)));
    }

    [Fact]
    public void Unlocked_decor_stands_in_its_slot_on_built_floors_and_on_floors_still_to_come_while_locked_decor_stays_hidden()
    {
        // Twelve rows cover 0 to 11, and row 11 belongs to a floor above the three that are built.
        // Its slot must be active all the same, so that it is in place when that floor appears.
        using var game = WorldGame.Start(floors: 3, decor: 12);

        for (var row = 0; row < 40; row++)
            Assert.Equal(row < 12, SlotOf(game, row).ActiveSelf);
        Assert.True(FloorOf(game, 11) > game.Floors().maxFloor);
    }

    [Fact]
    public void Every_decor_row_is_shown_by_one_slot_named_with_its_layout_number()
    {
        using var game = WorldGame.Start();
        var rows = game.Game.dataHandler.accessoryElementDatas;
        var movables = game.Game.dataHandler.movableSlotDatas;

        for (var row = 0; row < rows.Count; row++)
        {
            // The movable table, the decor row and the digits at the end of the object's name must
            // all give the same number, since each is used to find the same object.
            var number = movables.Single(m => m.slot == rows[row].accessoryName).number;
            Assert.Equal(number, rows[row].movableIndex);
            Assert.EndsWith("Movable" + number.ToString(CultureInfo.InvariantCulture), SlotOf(game, row).Name);
        }

        // The decor numbers and the tutorial rack's number together must fill 1 to the table's
        // size with no gap and no repeat.
        Assert.Equal(Enumerable.Range(1, movables.Count), rows.Select(r => r.movableIndex).Append(MovableTable.TutorialMovableNumber).Order());

        // No floor lists a row twice, and the floors' lists add up to the number of rows.
        Assert.All(game.Floors().floors, f => Assert.Equal(f.customizeListNumbers.Count, f.customizeListNumbers.Distinct().Count()));
        Assert.Equal(rows.Count, game.Floors().floors.Sum(f => f.customizeListNumbers.Count));
    }

    [Fact]
    public void Claiming_at_level_6_after_skipping_level_5_unlocks_row_3_silently_and_reveals_row_4_with_a_puff()
    {
        using var game = WorldGame.Start(floors: 3, decor: 3);
        var manager = game.Game;

        // Rows 0 to 2 are already open. The call opens row 3, which was skipped, and shows it at
        // once, and opens row 4, which is saved but kept hidden for its reveal.
        game.Floors().UpdateAccessory(5);

        var saved = game.Save.SavedAccessoryDatas;
        Assert.Equal((1, 1), (saved[3].unlocked, saved[3].animation));
        Assert.Equal(1, saved[4].unlocked);
        Assert.Equal(1, game.Store.GetInt("KavrostelSavedAccessoryDataUnlock4"));
        Assert.True(SlotOf(game, 3).ActiveSelf);
        Assert.False(SlotOf(game, 4).ActiveSelf);
        // The jump to the decor's floor takes effect on the next frame, so the height is read only
        // after it.
        game.Frame();
        Assert.Equal(game.Camera().focusPositionY[FloorOf(game, 4)], game.Camera().Height);

        game.Floors().UpdateAccessoryWithPoof();

        Assert.True(SlotOf(game, 4).ActiveSelf);
        Assert.True(manager.somkeObject.ActiveSelf);
        // A decor reveal uses the smoke alone, at scale 2 and on the slot itself; the building
        // object belongs to new floors.
        Assert.False(manager.buildObject.ActiveSelf);
        Assert.Equal(2f, manager.somkeObject.Transform.LocalScale.X);
        Assert.Equal(SlotOf(game, 4).Transform.Position, manager.somkeObject.Transform.Position);
        // A value of -1 means no reveal is waiting, so a second call would have nothing to show.
        Assert.All(game.Floors().floors, f => Assert.Equal(-1, f.unlockAccessoryNumber));
    }

    [Fact]
    public void A_reveal_on_a_floor_not_yet_built_shows_at_once_without_moving_the_camera()
    {
        using var game = WorldGame.Start(floors: 1, decor: 10);
        var height = game.Camera().Height;

        // The number 12 stands for row 11, whose floor is not built. There is nothing to travel
        // to, so the slot is switched on without waiting for the puff and the view keeps its
        // height.
        game.Floors().UpdateAccessory(12);
        game.Frame();

        Assert.True(FloorOf(game, 11) > game.Floors().maxFloor);
        Assert.True(SlotOf(game, 11).ActiveSelf);
        Assert.Equal(height, game.Camera().Height);
    }

    [Fact]
    public void A_level_past_the_table_unlocks_the_last_row_once_and_then_nothing()
    {
        using var game = WorldGame.Start(floors: 11);
        var saved = game.Save.SavedAccessoryDatas;

        game.Floors().UpdateAccessory(100);
        Assert.All(saved, r => Assert.Equal(1, r.unlocked));

        // Row 20 is locked again by hand to expose a second pass: if the repeated claim worked
        // through the table once more, this flag would be back at 1.
        saved[20].unlocked = 0;
        game.Floors().UpdateAccessory(100);
        Assert.Equal(0, saved[20].unlocked);
    }

    /// <summary>
    /// The text after the first "Movable" must consist of digits only. "03" gives 3, while an empty
    /// rest, "1Movable2" and "-4" all give -1.
    /// </summary>
    [Theory]
    [InlineData("Movable7", 7)]
    [InlineData("DeskMovable03", 3)]
    [InlineData("ShelfMovable12", 12)]
    [InlineData("Desk", -1)]
    [InlineData("Movable", -1)]
    [InlineData("AMovable1Movable2", -1)]
    [InlineData("PlantMovable-4", -1)]
    public void The_layout_number_is_read_from_after_the_first_Movable_in_the_name(string name, int expected) =>
        Assert.Equal(expected, Floor.GetMovableIndexFromName(name));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ground_floors_practice_rack_stands_ready_for_the_layout_tutorial_and_shows_once_it_is_done(bool done)
    {
        using var game = WorldGame.Start(save: store => store.SetInt("EditTutorialDone", done ? 1 : 0));
        var ground = game.Floors().floors[0];
        var rack = ground.customizeList.Single(s => s.myName == Floor.TutorialSlotName);

        Assert.Equal(Floor.TutorialSlotPosition, rack.myObject.Transform.LocalPosition);
        Assert.Equal(done, rack.myObject.ActiveSelf);
        // While the tutorial is still to come, the floor remembers the rack's index in
        // customizeList; once it is done the index is -1, so this field must be checked before it
        // is used as an index.
        Assert.Equal(done ? -1 : ground.customizeList.IndexOf(rack), ground.tutorialObjectNumber);
        Assert.Equal(MovableTable.TutorialMovableNumber, rack.movableIndex);
        Assert.Equal(ground.customizeList.FindIndex(s => s.myName == Floor.TutorialHighlightSlotName), ground.tutorialHighlightObjectNumber);
        var zone = ground.customizeList[ground.tutorialHighlightObjectNumber].myObject;
        Assert.True(zone.GetComponent<TutorialEditLayoutBoundHandler>()!.armed);
    }

    [Fact]
    public void The_layout_tutorial_puts_the_rack_where_it_is_to_be_dragged_from_and_shows_its_target()
    {
        using var game = WorldGame.Start();
        var ground = game.Floors().floors[0];

        // Enabling moves the rack from its normal place to the tutorial's starting place and shows
        // it; the target zone is switched on separately by the second call.
        ground.EnableEditTutorialObjects();
        ground.ToggleEditTutorialHighlightObjects(true);

        var rack = ground.customizeList[ground.tutorialObjectNumber].myObject;
        Assert.True(rack.ActiveSelf);
        Assert.Equal(Floor.TutorialEditPosition, rack.Transform.LocalPosition);
        Assert.True(ground.customizeList[ground.tutorialHighlightObjectNumber].myObject.ActiveSelf);
    }

    [Fact]
    public void A_slot_on_an_upper_floor_with_no_decor_row_is_logged_and_left_alone()
    {
        using var game = WorldGame.Start();
        var floor = game.Floors().floors[3];
        // The slot's name matches no decor row. It is added after start-up, so the floor has to be
        // initialised a second time to come across it.
        var ghost = new GameObject("GhostMovable99", floor.GameObject);
        floor.customizeList.Add(new FloorObjectrData { myName = "GHOST", myObject = ghost });

        floor.OnInitialise(game.Game);

        Assert.Contains(game.Logs.Lines, l => l.Level == LogLevel.Warning && l.Message == "GHOST accessory not found on Floor3");
        Assert.True(ghost.ActiveSelf);
        // The count is still four after the second initialisation, so the rows matched earlier are
        // not added again and the unmatched slot adds none.
        Assert.Equal(4, floor.customizeListNumbers.Count);
    }

    [Fact]
    public void A_floors_reset_in_the_layout_editor_puts_each_slot_back_and_then_the_rest_of_the_floor()
    {
        using var game = WorldGame.Start(floors: 4, decor: 20);
        var editor = game.Game.editLayoutHandler;
        // The transforms are collected before anything moves, so the list still means floor 2's
        // own objects wherever they are dragged.
        var own = game.Floors().floors[2].customizeList.Select(s => s.myObject.Transform).ToList();
        // One of floor 2's objects taken down to floor 1, and one of floor 1's brought up to floor 2.
        own[0].Position += new System.Numerics.Vector2(0f, -4.5f);
        var visitor = game.Floors().floors[1].customizeList[0].myObject.Transform;
        var visitorHome = visitor.LocalPosition;
        visitor.Position += new System.Numerics.Vector2(0.5f, 4.5f);
        // This one moves sideways only and remains on floor 1, so a reset of floor 2 must leave it
        // where it was put.
        var stayer = game.Floors().floors[1].customizeList[1].myObject.Transform;
        stayer.Position += new System.Numerics.Vector2(0.5f, 0f);
        var stayerPlace = stayer.LocalPosition;

        game.Floors().floors[2].EditLayoutResetFloor();
        // The objects glide home over easeTime, so positions are compared only after that time has
        // passed.
        game.Run(EditLayoutHandler.easeTime + 0.1);

        // The two editor lists run in parallel: an object's index in movables is also the index of
        // its home position, which is local to its parent.
        Assert.All(own, t => Assert.Equal(editor.movableStartPositions[editor.movables.IndexOf(t)], t.LocalPosition));
        Assert.Equal(visitorHome, visitor.LocalPosition);
        Assert.Equal(stayerPlace, stayer.LocalPosition);
        var number = Floor.GetMovableIndexFromName(visitor.GameObject.Name);
        // The reset must reach the store as well, under the number read from the object's name, or
        // the old place would return on the next load.
        Assert.Equal(visitorHome.X, game.Store.GetFloat("MovableDataPositionX" + number, 0f));
        Assert.False(editor.ResetAnimationActive);
    }
}
