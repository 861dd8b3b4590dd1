/*
 * Works the layout editor through simulated touches and button clicks, on a game whose objects are
 * known by their number. The usual path is to open the editor, tap an object to select it, drag,
 * flip or change its layer, then accept or close. Only accepting writes to the store; closing, or
 * a drop past the side limit, animates the object back to where it was selected. Object numbers
 * count from 1, so lists are read at number minus one, and a sprite's sorting order is its layer
 * plus layerSortingBase. Start-up reads the saved placements back and replaces broken ones with
 * the defaults.
 */
using System.Globalization;
using System.Numerics;
using CrudeTower.Engine.Input;
using CrudeTower.Game.Monetisation.LayoutEditor;
using CrudeTower.Tests.Game.World;

namespace CrudeTower.Tests.Game.Monetisation.LayoutEditor;

public class EditLayoutHandlerTests
{
    /// <summary>
    /// Builds a store key from a family and an object number, so "MovableDataFlip" and 5 give
    /// "MovableDataFlip5". The invariant culture keeps the digits the same on every machine.
    /// </summary>
    private static string Key(string family, int number) => family + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The cases put the threshold above 0.17 and at or below 0.2 seconds. A longer press must
    /// leave everything unselected, with the index at -1.
    /// </summary>
    [Theory]
    [InlineData(0.1, true)]
    [InlineData(0.17, true)]
    [InlineData(0.2, false)]
    [InlineData(0.5, false)]
    public void Only_a_press_shorter_than_the_tap_threshold_selects_the_object_under_it(double holdSeconds, bool selects)
    {
        using var game = EditorGame.Start();
        game.OpenEditor();

        game.Press(EditorGame.Sofa, holdSeconds);

        Assert.Equal(selects, game.Editor().movementActive);
        Assert.Equal(selects, game.Editor().HelloMovement);
        Assert.Equal(selects ? EditorGame.Sofa : -1, game.Editor().selectedMovableIndex);
        Assert.Equal(selects, game.EditorPanel().View.selectionBar.ActiveSelf);
    }

    [Fact]
    public void Selecting_fades_every_other_object_and_leaves_the_selection_green_and_unfaded()
    {
        using var game = EditorGame.Start();
        game.OpenEditor();

        game.Press(EditorGame.Sofa, 0.05);
        // Lets the fade finish, so the alphas below are end values and not values on the way.
        game.Run(0.3);

        var sprites = game.Editor().movableSpriteRenderers;
        // Only the colour itself is taken from SelectedColour. The alpha is set to 255 here,
        // because the selected object must be fully opaque.
        Assert.Equal(EditLayoutHandler.SelectedColour with { A = 255 }, sprites[EditorGame.Sofa - 1].Color);
        Assert.All(sprites.Where((_, i) => i != EditorGame.Sofa - 1), s => Assert.Equal(EditLayoutHandler.FadeAlpha, s.Color.Alpha, 2));
        Assert.Equal("Layer 16", game.EditorPanel().View.layerText.Value);
    }

    /// <summary>
    /// Each row holds foot positions as distances from maxX: -0.02 is just inside and 0.1 just
    /// outside. The last row goes 0.3 past the limit and then 1.0 inside, and still does not stay:
    /// having crossed the side limit is enough to lose the drop.
    /// </summary>
    public static TheoryData<string, float[], bool> Drops => new()
    {
        // Foot x, in turn, relative to the right limit; y stays on the floor.
        { "just inside the limit", new[] { -0.02f }, true },
        { "just past the limit", new[] { 0.1f }, false },
        { "past the limit and back inside", new[] { 0.3f, -1.0f }, false },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_drop_inside_the_limits_stays_and_one_that_went_past_them_snaps_back_in_a_tenth_of_a_second(string _, float[] pastLimit, bool stays)
    {
        using var game = EditorGame.Start();
        game.OpenEditor();
        game.Press(EditorGame.Sofa, 0.05);
        var editor = game.Editor();
        // Where the object stood when it was selected, which is the place a refused drop returns
        // to.
        var selectedAt = editor.movables[EditorGame.Sofa - 1].LocalPosition;
        var floorY = game.Foot(EditorGame.Sofa).Y;

        game.DragFootThrough(EditorGame.Sofa, pastLimit.Select(dx => new Vector2(editor.config.maxX + dx, floorY)).ToArray());
        var dropped = game.Foot(EditorGame.Sofa);
        // The length of the reset animation plus a small margin, so that a snap back has finished
        // by the time the position is read.
        game.Run(EditLayoutHandler.easeTimeNormalReset + 0.05);

        if (stays)
        {
            Assert.Equal(dropped, game.Foot(EditorGame.Sofa));
            Assert.True(game.EditorPanel().View.acceptButton.Interactable);
        }
        else
        {
            Assert.Equal(selectedAt, editor.movables[EditorGame.Sofa - 1].LocalPosition);
        }

        Assert.False(editor.MovableOutOfBound);
        // The object stays selected after a refused drop as well, so the player can try again
        // without another tap.
        Assert.True(editor.movementActive);
        Assert.False(editor.ResetAnimationActive);
        // A drop by itself saves nothing; the key appears only after accepting.
        Assert.False(game.Store.HasKey(Key("MovableDataFlip", EditorGame.Sofa)));
    }

    [Fact]
    public void Dragged_over_the_top_floor_the_object_turns_red_with_the_accept_button_greyed_and_back_inside_it_may_stay()
    {
        using var game = EditorGame.Start(floors: 1);
        game.OpenEditor();
        game.Press(EditorGame.Sofa, 0.05);
        var editor = game.Editor();
        var foot = game.Foot(EditorGame.Sofa);
        // The distance from the foot to the middle of the sprite. The finger holds the middle, so
        // adding the grip to a foot position gives the touch that brings the foot there.
        var grip = editor.movableSpriteRenderers[EditorGame.Sofa - 1].WorldBounds.Center - foot;

        game.Touch(game.ToScreen(foot + grip), TouchPhase.Began);
        // With one floor built, floorMaxY is the top of that floor, and the foot goes half a unit
        // above it.
        game.Touch(game.ToScreen(foot with { Y = editor.floorMaxY + 0.5f } + grip), TouchPhase.Moved);
        game.Frame();
        Assert.True(editor.MovableOutOfBound);
        Assert.Equal(EditLayoutHandler.OutOfBoundColour with { A = 255 }, editor.movableSpriteRenderers[EditorGame.Sofa - 1].Color);
        Assert.False(game.EditorPanel().View.acceptButton.Interactable);
        Assert.All(editor.blinkBoarderObjects, b => Assert.True(b.ActiveSelf));

        // Back on the floor the zone lets go of it, so the drop is kept.
        game.Touch(game.ToScreen(foot + new Vector2(-1f, 0f) + grip), TouchPhase.Moved);
        // A frame between the move and the release lets the editor see the object back inside
        // before the drop is judged. Unlike the side limit, going over the top does not spoil the
        // drop once the object has returned.
        game.Frame();
        game.Touch(game.ToScreen(foot + new Vector2(-1f, 0f) + grip), TouchPhase.Ended);
        game.Run(0.2);

        Assert.False(editor.MovableOutOfBound);
        Assert.Equal(foot.X - 1f, game.Foot(EditorGame.Sofa).X, 2);
        Assert.True(game.EditorPanel().View.acceptButton.Interactable);
        Assert.All(editor.blinkBoarderObjects, b => Assert.False(b.ActiveSelf));
    }

    /// <summary>
    /// Columns are the starting layer, the reserved layers, up or down, and the expected layer.
    /// From 9 down, 8 and 7 are reserved, so the step ends at 6; from 5 up, 6 and 7 are passed and
    /// it ends at 8. From 2 down with 1 reserved there is nothing lower to go to, so the result is
    /// 1 all the same.
    /// </summary>
    public static TheoryData<int, int[], bool, int> LayerSteps => new()
    {
        { 2, new[] { 1 }, false, 1 },
        { 1, Array.Empty<int>(), false, 1 },
        { 9, new[] { 7, 8 }, false, 6 },
        { 5, new[] { 6, 7 }, true, 8 },
        { 16, new[] { 17 }, true, 18 },
    };

    [Theory]
    [MemberData(nameof(LayerSteps))]
    public void Layer_up_and_down_skip_the_reserved_layers_and_never_go_below_layer_1(int from, int[] reserved, bool up, int expected)
    {
        using var game = EditorGame.Start();
        var editor = game.Editor();
        // Only the reserved layers differ; the other values are copied from the present config, so
        // the limits and the sorting base stay as they were.
        editor.config = new EditLayoutConfig
        {
            layerSortingBase = editor.config.layerSortingBase,
            minX = editor.config.minX,
            maxX = editor.config.maxX,
            floorMinY = editor.config.floorMinY,
            topColliderPositionY = editor.config.topColliderPositionY,
            movableLayerData = reserved,
        };
        game.OpenEditor();
        game.Press(EditorGame.Sofa, 0.05);
        var sprite = editor.movableSpriteRenderers[EditorGame.Sofa - 1];
        // Set after the tap, so the step starts from the layer of the test case and not from the
        // one the object was selected at.
        sprite.SortingOrder = from + editor.config.layerSortingBase;

        // The step rule itself, from a layer set under the selection (the buttons' greying follows the layer the object was selected at).
        if (up)
            game.EditorPanel().OnClickLayerUpButton();
        else
            game.EditorPanel().OnClickLayerDownButton();

        Assert.Equal(expected, sprite.SortingOrder - editor.config.layerSortingBase);
        Assert.Equal("Layer " + expected.ToString(CultureInfo.InvariantCulture), game.EditorPanel().View.layerText.Value);
    }

    [Fact]
    public void An_object_dropped_on_a_floor_whose_base_layer_is_in_front_of_it_is_raised_above_it_and_layer_down_is_greyed()
    {
        using var game = EditorGame.Start();
        game.OpenEditor();
        game.Press(EditorGame.Sofa, 0.05);
        var editor = game.Editor();
        var sprite = editor.movableSpriteRenderers[EditorGame.Sofa - 1];
        var floor1 = game.Floors().floors[1];
        var floorLayer = floor1.fadeElements[0].SortingOrder - editor.config.layerSortingBase;
        // Puts the object three layers behind the floor's first element, so it would be hidden
        // there if its layer were left alone.
        sprite.SortingOrder = floorLayer - 3 + editor.config.layerSortingBase;

        var foot = game.Foot(EditorGame.Sofa);
        game.DragFootThrough(EditorGame.Sofa, foot + new Vector2(0f, 4.5f));

        // One in front of the floor: with the floor at layer 10, an object at 7 ends up at 11.
        Assert.Equal(floorLayer + 1, sprite.SortingOrder - editor.config.layerSortingBase);
        // One step down would put it level with the floor's own layer, so the button is greyed
        // until a step up makes room.
        Assert.False(game.EditorPanel().View.layerDownButton.Interactable);
        game.ClickEditor(v => v.layerUpButton);
        Assert.True(game.EditorPanel().View.layerDownButton.Interactable);
    }

    [Fact]
    public void Accepting_saves_place_layer_and_flip_and_a_restart_puts_them_back_while_unsaved_objects_keep_their_defaults()
    {
        using var game = EditorGame.Start();
        game.OpenEditor();
        game.Press(EditorGame.Sofa, 0.05);
        var foot = game.Foot(EditorGame.Sofa);
        game.DragFootThrough(EditorGame.Sofa, foot + new Vector2(-1.5f, 0f));
        game.ClickEditor(v => v.flipButton);
        game.ClickEditor(v => v.layerUpButton);
        var editor = game.Editor();
        // Read after the drag, the flip and the layer step, so these are the values that accepting
        // has to save.
        var placed = editor.movables[EditorGame.Sofa - 1].LocalPosition;
        var layer = editor.movableSpriteRenderers[EditorGame.Sofa - 1].SortingOrder;
        var palmDefault = editor.movables[EditorGame.Palm - 1].LocalPosition;

        game.ClickEditor(v => v.acceptButton);

        Assert.False(editor.movementActive);
        Assert.Equal(-1, game.Store.GetInt(Key("MovableDataFlip", EditorGame.Sofa), 0));
        // The layer is stored without the sorting base, while the sprite's order includes it.
        Assert.Equal(layer - editor.config.layerSortingBase, game.Store.GetInt(Key("MovableDataLayerID", EditorGame.Sofa), 0));
        Assert.Equal(placed.X, game.Store.GetFloat(Key("MovableDataPositionX", EditorGame.Sofa), 0f));
        Assert.Equal(placed.Y, game.Store.GetFloat(Key("MovableDataPositionY", EditorGame.Sofa), 0f));
        // Accepting saves the selected object alone; the palm was not touched and gets no key.
        Assert.False(game.Store.HasKey(Key("MovableDataFlip", EditorGame.Palm)));

        game.Restart();
        // Fetched again, because the assertions must look at the editor of the new run and not the
        // old one.
        editor = game.Editor();

        Assert.Equal(placed, editor.movables[EditorGame.Sofa - 1].LocalPosition);
        Assert.Equal(layer, editor.movableSpriteRenderers[EditorGame.Sofa - 1].SortingOrder);
        // A flip is a scale of -1 on the sprite's x axis, the same number that was saved.
        Assert.Equal(-1f, editor.movableSpriteRenderers[EditorGame.Sofa - 1].Transform.LocalScale.X);
        Assert.Equal(palmDefault, editor.movables[EditorGame.Palm - 1].LocalPosition);
    }

    /// <summary>
    /// Each case breaks one value and leaves the others usable. NaN needs its own case because it
    /// is neither below the minimum nor above the maximum, so two plain comparisons would accept
    /// it.
    /// </summary>
    [Theory]
    [InlineData(40f, 0f, 16, "beyond the right limit")]
    [InlineData(0f, 200f, 16, "above the top built floor")]
    [InlineData(float.NaN, 0f, 16, "a place that is not a number")]
    [InlineData(0f, 0f, -1, "no layer")]
    public void A_saved_placement_out_of_bounds_or_broken_goes_back_to_its_default_at_start_up_and_the_default_is_saved(float x, float y, int layer, string _)
    {
        using var game = EditorGame.Start(floors: 1, save: store =>
        {
            // Saved as flipped, so the checks below also show that the flip goes back to 1
            // together with the place and the layer.
            store.SetInt(Key("MovableDataFlip", EditorGame.Sofa), -1);
            store.SetInt(Key("MovableDataLayerID", EditorGame.Sofa), layer);
            store.SetFloat(Key("MovableDataPositionX", EditorGame.Sofa), x);
            store.SetFloat(Key("MovableDataPositionY", EditorGame.Sofa), y);
        });
        var editor = game.Editor();
        var i = EditorGame.Sofa - 1;

        Assert.Equal(editor.movableStartPositions[i], editor.movables[i].LocalPosition);
        Assert.Equal(1f, editor.movableSpriteRenderers[i].Transform.LocalScale.X);
        // The default replaces the broken values in the store too, so the next start does not meet
        // them again.
        Assert.Equal(1, game.Store.GetInt(Key("MovableDataFlip", EditorGame.Sofa), 0));
        Assert.Equal(editor.movableStartPositions[i].X, game.Store.GetFloat(Key("MovableDataPositionX", EditorGame.Sofa), 0f));
        Assert.Equal(editor.movableStartLayerIndexs[i], game.Store.GetInt(Key("MovableDataLayerID", EditorGame.Sofa), 0));
    }

    [Fact]
    public void Closing_a_selection_snaps_the_object_back_with_its_layer_and_flip()
    {
        using var game = EditorGame.Start();
        game.OpenEditor();
        game.Press(EditorGame.Sofa, 0.05);
        var editor = game.Editor();
        var home = editor.movables[EditorGame.Sofa - 1].LocalPosition;
        var layer = editor.movableSpriteRenderers[EditorGame.Sofa - 1].SortingOrder;
        game.DragFootThrough(EditorGame.Sofa, game.Foot(EditorGame.Sofa) + new Vector2(-2f, 0f));
        game.ClickEditor(v => v.flipButton);
        game.ClickEditor(v => v.layerUpButton);

        game.ClickEditor(v => v.closeButton);
        // Closing only starts the way back; place, layer and flip are read after the animation has
        // run.
        Assert.True(editor.ResetAnimationActive);
        game.Run(EditLayoutHandler.easeTimeNormalReset + 0.05);

        Assert.Equal(home, editor.movables[EditorGame.Sofa - 1].LocalPosition);
        Assert.Equal(layer, editor.movableSpriteRenderers[EditorGame.Sofa - 1].SortingOrder);
        Assert.Equal(1f, editor.movableSpriteRenderers[EditorGame.Sofa - 1].Transform.LocalScale.X);
        Assert.False(editor.movementActive);
        Assert.False(editor.ResetAnimationActive);
        // The drag, the flip and the layer step were all dropped without being saved.
        Assert.False(game.Store.HasKey(Key("MovableDataFlip", EditorGame.Sofa)));
    }

    [Fact]
    public void The_old_save_formats_placements_are_copied_into_the_current_keys()
    {
        // Object 5 has a full set of old keys, while object 6 has only a scale and so must not be
        // copied.
        using var game = EditorGame.Start(save: store =>
        {
            store.SetInt("movableSC5", -1);
            store.SetInt("movableLY5", 9);
            store.SetFloat("movableX5", 540f);
            store.SetFloat("movableY5", -270f);
            store.SetInt("movableSC6", 3);
        });

        game.Editor().UpdateOldToNewDornData();

        Assert.Equal(-1, game.Store.GetInt("MovableDataFlip5", 0));
        Assert.Equal(9, game.Store.GetInt("MovableDataLayerID5", 0));
        // The old x is scaled by about 1/540 and then by 11, so 540 becomes about 11. The old y
        // uses 6.5 as its second factor, so -270 becomes about -3.25.
        Assert.Equal(540f * 0.001851852f * 11f, game.Store.GetFloat("MovableDataPositionX5", 0f), 4);
        Assert.Equal(-270f * 0.001851852f * 6.5f, game.Store.GetFloat("MovableDataPositionY5", 0f), 4);
        Assert.False(game.Store.HasKey("MovableDataFlip6"));
        // The old keys are copied and not moved, so they still hold their values afterwards.
        Assert.Equal(-1, game.Store.GetInt("movableSC5", 0));
    }
}
