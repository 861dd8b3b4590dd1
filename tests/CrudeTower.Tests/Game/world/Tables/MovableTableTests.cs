/*
 * Checks the parser of the movable-object table and of the layout editor's limits, first on the
 * shipped data through a started game and then on JSON built here. The helpers build a correct
 * table, and a test breaks one thing in it and expects a DesignTableException whose message names
 * that problem. Decor and Valid must stay in step: they use the same names in the same order, so
 * that the untouched pair parses and a failure can only come from the fault put in.
 */
using CrudeTower.Game.Core.Tables;
using CrudeTower.Game.Monetisation.LayoutEditor;
using CrudeTower.Game.World.Decor;
using CrudeTower.Game.World.Tables;

namespace CrudeTower.Tests.Game.World.Tables;

public class MovableTableTests
{
    // Decor rows for every number below the practice rack's: PALM, SOFA, X3, X4 …
    private static readonly List<AccessoryElementData> Decor = new[] { "PALM", "SOFA" }
        .Concat(Enumerable.Range(3, MovableTable.TutorialMovableNumber - 3).Select(n => "X" + n))
        .Select(name => new AccessoryElementData { accessoryName = name, accessorySprite = "decor.palm" })
        .ToList();

    /// <summary>
    /// The extra text goes in after the layer and must bring its own leading comma. The "layer 0"
    /// case below replaces part of this text literally, so the spacing here matters.
    /// </summary>
    private static string Row(int number, string slot, string extra = "") =>
        $"{{\"number\": {number}, \"slot\": \"{slot}\", \"floor\": 0, \"x\": 0.5, \"y\": -1.95, \"layer\": 16{extra}}}";

    /// <summary>
    /// The rack's slot is not in Decor; the parser accepts it beside the decor names and wants it
    /// at TutorialMovableNumber.
    /// </summary>
    private static string Rack(int number = MovableTable.TutorialMovableNumber) => Row(number, "RACK", ", \"sprite\": \"decor.rack\"");

    private static string Table(params string[] rows) => "[" + string.Join(",", rows) + "]";

    /// <summary>A table with one object per decor row, then the practice rack at its proper number.</summary>
    private static string[] Valid() =>
        new[] { Row(1, "PALM"), Row(2, "SOFA") }.Concat(Enumerable.Range(3, MovableTable.TutorialMovableNumber - 3).Select(n => Row(n, "X" + n))).Append(Rack()).ToArray();

    [Fact]
    public void The_shipped_table_gives_every_decor_row_an_object_and_its_defaults_lie_inside_the_editors_limits()
    {
        using var game = WorldGame.Start(floors: 11, decor: 40);
        var editor = game.Game.editLayoutHandler;

        // Movables and movableStartLayerIndexs are read by the same index, so both lists must hold
        // the objects in the same order.
        for (var i = 0; i < editor.movables.Count; i++)
        {
            var foot = editor.movables[i].Position;
            var name = editor.movables[i].GameObject.Name;
            Assert.True(foot.X >= editor.config.minX && foot.X <= editor.config.maxX, name + " stands outside the x limits");
            Assert.True(foot.Y >= editor.config.floorMinY && foot.Y <= editor.floorMaxY, name + " stands outside the floors");
            // A default layer must not be one of the layers listed in movableLayerData.
            Assert.DoesNotContain(editor.config.movableLayerData, l => l == editor.movableStartLayerIndexs[i]);
        }
    }

    [Theory]
    [InlineData("gap", "number")]
    [InlineData("rack elsewhere", "practice rack must be object")]
    [InlineData("decor without object", "has no object")]
    [InlineData("unknown slot", "neither a decor row")]
    [InlineData("twice", "already has an object")]
    [InlineData("layer 0", "at least 1")]
    public void A_broken_table_is_refused_naming_the_problem(string fault, string message)
    {
        var rows = Valid().ToList();
        var decor = Decor.ToList();
        switch (fault)
        {
            // Index 1 must carry number 2, so a 5 there breaks the unbroken run of numbers.
            case "gap": rows[1] = Row(5, "SOFA"); break;
            // The rack and X3 trade places but keep the numbers of their positions, so numbering
            // and slots stay complete and only the rack's place is wrong.
            case "rack elsewhere": rows[2] = Rack(3); rows[^1] = Row(MovableTable.TutorialMovableNumber, "X3"); break;
            case "decor without object": decor.Add(new AccessoryElementData { accessoryName = "LAMP", accessorySprite = "decor.palm" }); break;
            case "unknown slot": rows[^1] = Row(MovableTable.TutorialMovableNumber, "SHELF"); break;
            // The number is right, so only the slot is at fault; SOFA is now left without an
            // object too, yet the repeated PALM must be the problem reported.
            case "twice": rows[1] = Row(2, "PALM"); break;
            // Replace does nothing when the text is not found; the table would then stay valid and
            // Assert.Throws would fail.
            case "layer 0": rows[0] = Row(1, "PALM").Replace("\"layer\": 16", "\"layer\": 0", StringComparison.Ordinal); break;
        }

        var error = Assert.Throws<DesignTableException>(() => MovableTable.Parse(Table(rows.ToArray()), decor));
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
        Assert.Equal(MovableTable.File, error.File);
    }

    [Fact]
    public void A_valid_table_reads_every_row()
    {
        var rows = MovableTable.Parse(Table(Valid()), Decor);

        // Two named rows, TutorialMovableNumber - 3 generated ones and the rack add up to
        // TutorialMovableNumber.
        Assert.Equal(MovableTable.TutorialMovableNumber, rows.Count);
        Assert.Equal("decor.rack", rows[^1].sprite);
        // A row that leaves out the sprite reads as an empty string, not null.
        Assert.Equal("", rows[0].sprite);
    }

    /// <summary>
    /// The last three rows hold all the fields and break one rule each: minX 5 over maxX 4, an
    /// empty topColliderPositionY, and a fractional layerSortingBase of 1.5.
    /// </summary>
    [Theory]
    [InlineData("{\"minX\": 1}", "layerSortingBase")]
    [InlineData("[]", "must be an object")]
    [InlineData("{\"layerSortingBase\": -32, \"minX\": 5, \"maxX\": 4, \"floorMinY\": 0, \"topColliderPositionY\": [4.5], \"movableLayerData\": [], \"boundZoneWidth\": 1, \"boundZoneHeight\": 1}", "below maxX")]
    [InlineData("{\"layerSortingBase\": -32, \"minX\": -4, \"maxX\": 4, \"floorMinY\": 0, \"topColliderPositionY\": [], \"movableLayerData\": [], \"boundZoneWidth\": 1, \"boundZoneHeight\": 1}", "one value per floor")]
    [InlineData("{\"layerSortingBase\": 1.5, \"minX\": -4, \"maxX\": 4, \"floorMinY\": 0, \"topColliderPositionY\": [4.5], \"movableLayerData\": [], \"boundZoneWidth\": 1, \"boundZoneHeight\": 1}", "whole number")]
    public void Broken_editor_limits_are_refused(string json, string message)
    {
        var error = Assert.Throws<DesignTableException>(() => EditLayoutConfig.Parse(json));
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }
}
