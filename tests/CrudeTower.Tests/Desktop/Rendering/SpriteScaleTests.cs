using CrudeTower.Desktop.Rendering;

namespace CrudeTower.Tests.Desktop.Rendering;

public sealed class SpriteScaleTests
{
    [Theory]
    [InlineData(0.5f, 2f, 1f)]      // drawn at half size in a small window: painted at its own size
    [InlineData(1f, 2f, 2f)]        // drawn at its own size: twice
    [InlineData(0.3f, 2f, 0.75f)]   // rounded up to a quarter
    [InlineData(0.01f, 2f, 0.25f)]  // never below a quarter
    [InlineData(3f, 2f, 2f)]        // never past the cap
    [InlineData(0.8f, 1f, 1f)]      // a large sprite's cap is its own size
    [InlineData(0f, 2f, 2f)]        // no usable drawn size: the cap
    [InlineData(float.NaN, 2f, 2f)]
    public void A_sprite_is_painted_at_twice_its_drawn_size_within_bounds(float drawn, float cap, float expected) =>
        Assert.Equal(expected, SpriteScale.For(drawn, cap));

    [Theory]
    [InlineData(0.5f, 0.5f, 2f, false)]   // as kept for
    [InlineData(0.5f, 0.54f, 2f, false)]  // a little larger (a button's pop) keeps the texture
    [InlineData(0.5f, 0.6f, 2f, true)]    // magnified by a fifth
    [InlineData(2f, 3f, 2f, false)]       // already at the cap: nothing larger to paint
    public void A_sprite_drawn_larger_than_kept_is_painted_again(float kept, float drawn, float cap, bool expected) =>
        Assert.Equal(expected, SpriteScale.NeedsRepaint(kept, drawn, cap));

    [Theory]
    [InlineData(1f, 0.5f, true)]   // drawn at half the kept size, as an icon shown small and large
    [InlineData(1f, 0.9f, false)]  // drawn at about its kept size: plain filtering is enough
    [InlineData(1f, 0f, false)]
    public void Mipmaps_only_for_a_sprite_drawn_much_smaller_than_kept(float kept, float drawn, bool expected) =>
        Assert.Equal(expected, SpriteScale.NeedsMipmaps(kept, drawn));
}
