using CrudeTower.Desktop.Rendering;
using CrudeTower.Engine.Core;
using Raylib_cs;

namespace CrudeTower.Tests.Desktop.Rendering;

public sealed class SpriteSourceTests
{
    public static TheoryData<Rect?, bool, Rectangle> Cases => new()
    {
        // The whole picture, read upwards because render textures are stored bottom row first.
        { null, false, new Rectangle(0, 0, 200, -100) },
        { null, true, new Rectangle(0, 0, -200, -100) },
        // The left 40 % (a horizontal fill).
        { new Rect(0f, 0f, 0.4f, 1f), false, new Rectangle(0, 0, 80, -100) },
        // The bottom quarter of the picture is the first quarter of the texture's rows.
        { new Rect(0f, 0.75f, 1f, 0.25f), false, new Rectangle(0, 0, 200, -25) },
        // The top quarter is the last quarter of the rows.
        { new Rect(0f, 0f, 1f, 0.25f), false, new Rectangle(0, 75, 200, -25) },
        // Parts reaching outside the sprite are cut to it.
        { new Rect(-0.5f, 0.5f, 2f, 1f), false, new Rectangle(0, 0, 200, -50) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_source_reads_the_asked_part_the_right_way_up(Rect? part, bool flipX, Rectangle expected)
    {
        var source = SpriteSource.For(200, 100, part, flipX);

        Assert.Equal(expected, source);
    }
}
