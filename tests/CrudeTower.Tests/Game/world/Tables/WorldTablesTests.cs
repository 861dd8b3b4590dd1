/*
 * Covers the floor and decor tables and the sprites they lead to. WorldTablesTests loads the
 * shipped tables, then feeds WorldTables.Parse one broken table beside a sound one, and checks the
 * file, row and message of the exception. WorldContentTests starts a game, gathers the sprite
 * names the scene, decor and floor animations use, and looks them up among the registered sprites;
 * it also paints each registered sprite once.
 */
using System.Text;
using CrudeTower.Engine.World;
using CrudeTower.Game;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Game.World.Art;
using CrudeTower.Game.World.Floors;
using CrudeTower.Game.World.Tables;
using CrudeTower.Platform.Content;

namespace CrudeTower.Tests.Game.World.Tables;

public class WorldTablesTests
{
    /// <summary>
    /// Builds eleven floor rows. The callback may replace a row, and null from it keeps the
    /// default. Default camera limits are 3 + i, so they rise from 3 to 13 as the parser demands.
    /// </summary>
    private static string Floors(Func<int, string>? row = null)
    {
        var text = new StringBuilder("[");
        for (var i = 0; i < 11; i++)
        {
            var name = i == 0 ? "GroundFloor" : "Floor" + i;
            text.Append(i > 0 ? "," : "").Append(row?.Invoke(i) ?? $$"""{"floorName":"{{name}}","floorGameName":"F{{i}}","maxCameraMovement":{{3 + i}}}""");
        }

        return text.Append(']').ToString();
    }

    /// <summary>
    /// Names are numbered from D0, so they are neither empty nor repeated at any row count.
    /// </summary>
    private static string Decor(int rows) =>
        "[" + string.Join(",", Enumerable.Range(0, rows).Select(i => $$"""{"accessoryName":"D{{i}}","accessorySprite":"decor.d{{i}}"}""")) + "]";

    [Fact]
    public void The_shipped_tables_hold_eleven_floors_in_order_and_a_decor_row_for_levels_2_to_41()
    {
        var tables = WorldTables.Load(ContentFolder.Default);

        // Enum.GetNames lists names in value order, so this ties each row's position to the
        // EFloorType value as well as checking the names.
        Assert.Equal(Enum.GetNames<EFloorType>(), tables.Floors.Select(f => f.floorName));
        // Row i rewards level i + 2, so 40 rows cover levels 2 to 41.
        Assert.Equal(40, tables.Decor.Count);
        Assert.All(tables.Decor, d => Assert.Equal(-1, d.movableIndex));
    }

    /// <summary>
    /// A fault of the whole table carries no row number. With [1,2] the bad first row is reported,
    /// not the wrong count of two.
    /// </summary>
    [Theory]
    [InlineData("[]", null, "holds 0 rows")]
    [InlineData("{}", null, "array of rows")]
    [InlineData("[1,2]", 0, "must be an object")]
    public void A_floor_table_of_the_wrong_shape_is_refused(string json, int? row, string problem)
    {
        var error = Assert.Throws<DesignTableException>(() => WorldTables.Parse(json, Decor(3)));
        Assert.Equal(WorldTables.FloorsFile, error.File);
        Assert.Equal(row, error.Row);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// The second case keeps the right name but drops the limit to 1, where the default row 5
    /// before it has 8.
    /// </summary>
    [Theory]
    [InlineData(4, """{"floorName":"Floor5","floorGameName":"x","maxCameraMovement":9}""", "must be \"Floor4\"")]
    [InlineData(6, """{"floorName":"Floor6","floorGameName":"x","maxCameraMovement":1}""", "only rises")]
    [InlineData(2, """{"floorName":"Floor2","floorGameName":"x","maxCameraMovement":"high"}""", "finite number")]
    [InlineData(3, """{"floorName":"Floor3","maxCameraMovement":6}""", "floorGameName")]
    public void A_floor_row_out_of_order_falling_or_not_a_number_is_refused_naming_its_row(int bad, string replacement, string problem)
    {
        // The null lets Floors fall back to its default row, so just the row under test is broken.
        var error = Assert.Throws<DesignTableException>(() => WorldTables.Parse(Floors(i => i == bad ? replacement : null!), Decor(3)));
        Assert.Equal(bad, error.Row);
        Assert.Contains(problem, error.Message);
    }

    [Theory]
    [InlineData("""[{"accessoryName":"A","accessorySprite":"a"},{"accessoryName":"A","accessorySprite":"b"}]""", 1, "already used")]
    [InlineData("""[{"accessoryName":" ","accessorySprite":"a"}]""", 0, "must not be empty")]
    [InlineData("""[{"accessoryName":"A"}]""", 0, "accessorySprite")]
    [InlineData("[]", null, "holds 0 rows")]
    public void A_broken_decor_table_is_refused(string json, int? row, string problem)
    {
        var error = Assert.Throws<DesignTableException>(() => WorldTables.Parse(Floors(), json));
        Assert.Equal(WorldTables.DecorFile, error.File);
        Assert.Equal(row, error.Row);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_decor_table_with_more_rows_than_rewarded_levels_is_refused()
    {
        // The largest allowed table must parse without throwing; this shows that the refusal below
        // comes from the one extra row.
        WorldTables.Parse(Floors(), Decor(WorldTables.MaxDecorRows));

        var error = Assert.Throws<DesignTableException>(() => WorldTables.Parse(Floors(), Decor(WorldTables.MaxDecorRows + 1)));
        Assert.Contains("row i rewards level i + 2", error.Message);
    }
}

public class WorldContentTests
{
    [Fact]
    public void Every_sprite_the_building_view_draws_and_every_decor_picture_is_a_registered_sprite()
    {
        using var game = new GameTestHost().StartGame();
        var scene = game.Host.Scenes.Get(GameEntry.GameScene)!;
        // Inactive objects count too, since their pictures may be drawn later. Empty names are
        // dropped because they name no sprite to look up.
        var used = scene.FindComponents<SpriteRenderer>(includeInactive: true).Select(r => r.Sprite)
            .Concat(game.Game.dataHandler.accessoryElementDatas.Select(d => d.accessorySprite))
            .Concat(game.Floors().floors.SelectMany(f => f.buildingAnimators).SelectMany(a => a.Frames))
            .Where(s => s.Length > 0).Distinct().ToList();

        // Assert.All passes on an empty list, so this makes sure there was something to check.
        Assert.NotEmpty(used);
        // The name must be both in the running host's library and in WorldSprites; the name is
        // passed as the message to show which one failed.
        Assert.All(used, s => Assert.True(game.Host.Sprites.Contains(s) && WorldSprites.Contains(s), s));
    }

    [Fact]
    public void Every_sprite_paints_without_a_fault()
    {
        // There is no assertion: a paint routine that throws fails the test, and so does a listed
        // name that Register did not add, through the null Get returns.
        var surface = new CrudeTower.Engine.Rendering.NullRenderer();
        var library = new CrudeTower.Engine.Rendering.SpriteLibrary();
        WorldSprites.Register(library);
        foreach (var name in WorldSprites.Names)
            library.Get(name)!.Paint(surface);
    }
}
