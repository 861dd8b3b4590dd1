/*
 * Supplies a second set of decor sprites as recipes that pair a key and a size with a private
 * painter. Sprites yields them one by one without running a painter; each painter then builds its
 * picture from back to front on the Ink it is given, y growing downwards. Glass, water and glows
 * are translucent, so whether something is drawn before or after them decides whether it is
 * tinted. Fish and Cup are shared shapes placed by their callers, and no state survives a call.
 */
using CrudeTower.Engine.Core;
using CrudeTower.Game.UI.Theme;
using C = CrudeTower.Game.UI.Theme.Palette;

namespace CrudeTower.Game.World.Art;

/// <summary>Decor objects of the staff lounge, the vault, the boardroom and the penthouse.</summary>
internal static class DecorArtUpper
{
    /// <summary>
    /// As an iterator it builds the recipes afresh for each enumeration, so a caller that needs
    /// them more than once should keep the result.
    /// </summary>
    public static IEnumerable<SpriteRecipe> Sprites()
    {
        yield return new SpriteRecipe("decor.arcade", 0.9f, 1.9f, Arcade);
        yield return new SpriteRecipe("decor.aquarium", 1.5f, 1.4f, Aquarium);
        yield return new SpriteRecipe("decor.vending", 0.95f, 1.95f, Vending);
        yield return new SpriteRecipe("decor.jukebox", 0.95f, 1.6f, Jukebox);
        yield return new SpriteRecipe("decor.safe", 0.95f, 1.1f, Safe);
        yield return new SpriteRecipe("decor.goldbars", 1.1f, 0.75f, GoldBars);
        yield return new SpriteRecipe("decor.cashcounter", 0.9f, 1.0f, CashCounter);
        yield return new SpriteRecipe("decor.trophy", 1.1f, 1.9f, Trophy);
        yield return new SpriteRecipe("decor.painting", 1.5f, 1.1f, Painting);
        yield return new SpriteRecipe("decor.piano", 1.9f, 1.4f, Piano);
        yield return new SpriteRecipe("decor.goldderrick", 0.9f, 1.9f, GoldDerrick);
        yield return new SpriteRecipe("decor.portrait", 1.0f, 1.25f, Portrait);
        yield return new SpriteRecipe("decor.chandelier", 1.3f, 1.0f, Chandelier);
    }

    private static void Arcade(Ink ink)
    {
        ink.Box(0.08f, 0.05f, 0.74f, 1.8f, C.Purple, 0.06f);
        ink.Fill(0.15f, 0.1f, 0.6f, 0.22f, C.Hazard, 0.03f);
        ink.Box(0.15f, 0.4f, 0.6f, 0.5f, C.DeepScreen, 0.04f, shaded: false);
        ink.Disc(0.3f, 0.6f, 0.06f, C.Money);
        ink.Disc(0.55f, 0.7f, 0.05f, C.Red);
        ink.Shape(C.Purple.Darken(0.2f), 0.08f, 1.0f, 0.82f, 1.0f, 0.82f, 1.15f, 0.08f, 1.15f);
        ink.Rod(0.3f, 1.05f, 0.3f, 0.95f, 0.04f, C.Ink);
        ink.Ball(0.3f, 0.93f, 0.05f, C.Red, shine: false);
        ink.Disc(0.55f, 1.05f, 0.04f, C.Money);
        ink.Disc(0.65f, 1.05f, 0.04f, C.Blue);
    }

    private static void Aquarium(Ink ink)
    {
        ink.Box(0.05f, 1.0f, 1.4f, 0.35f, C.TimberDark, 0.05f);
        ink.Box(0.05f, 0.1f, 1.4f, 0.9f, C.Glass.WithAlpha(0.9f), 0.05f);
        // Water goes over the glass and leaves an air gap above y 0.3. Sand, weeds and fish follow
        // it so that they keep their full colour; water and sand both end at y 0.96.
        ink.Fill(0.1f, 0.3f, 1.3f, 0.66f, C.Blue.WithAlpha(0.55f));
        ink.Fill(0.1f, 0.85f, 1.3f, 0.11f, C.Sand);
        ink.Rod(0.3f, 0.9f, 0.25f, 0.55f, 0.05f, C.Leaf);
        ink.Rod(1.2f, 0.9f, 1.25f, 0.6f, 0.05f, C.Leaf);
        Fish(ink, 0.7f, 0.55f, C.Orange);
        Fish(ink, 1.0f, 0.72f, C.Hazard);
        ink.Disc(0.5f, 0.42f, 0.03f, C.Paper);
        ink.Disc(0.55f, 0.36f, 0.02f, C.Paper);
    }

    private static void Fish(Ink ink, float x, float y, Color c)
    {
        // The fish faces right: the tail lies left of the centre and the eye right of it. It takes
        // up x - 0.2 to x + 0.1, which matters when placing one near the glass.
        ink.Shape(c, x - 0.2f, y - 0.08f, x - 0.12f, y, x - 0.2f, y + 0.08f);
        ink.Ball(x, y, 0.1f, c, shine: false);
        ink.Disc(x + 0.04f, y - 0.02f, 0.02f, C.Ink);
    }

    private static void Vending(Ink ink)
    {
        ink.Box(0.05f, 0.05f, 0.85f, 1.85f, C.Red, 0.06f);
        ink.Box(0.12f, 0.15f, 0.52f, 1.2f, C.Glass.WithAlpha(0.85f), 0.03f, shaded: false);
        var cans = new[] { C.Blue, C.Hazard, C.Money, C.Orange };
        // Colours shift by one per row, so the first row is blue, hazard, money and the second
        // starts at hazard. No can matches its neighbour beside or below it. The modulus must
        // equal the length of cans, or a colour is left out or the index runs past the end.
        for (var row = 0; row < 4; row++)
            for (var col = 0; col < 3; col++)
                ink.Fill(0.16f + col * 0.16f, 0.22f + row * 0.28f, 0.11f, 0.2f, cans[(row + col) % 4], 0.03f);
        ink.Fill(0.7f, 0.3f, 0.14f, 0.35f, C.Charcoal, 0.02f);
        ink.Fill(0.15f, 1.5f, 0.6f, 0.2f, C.Charcoal, 0.03f);
    }

    private static void Jukebox(Ink ink)
    {
        ink.Box(0.05f, 0.3f, 0.85f, 1.25f, C.TimberDark, 0.06f);
        ink.Ball(0.475f, 0.45f, 0.42f, C.Orange, shine: false);
        ink.Ball(0.475f, 0.5f, 0.32f, C.Hazard, shine: false);
        // Cuts the two discs down to an arch. The inner one, x 0.155 to 0.795, loses its whole
        // lower part, while the outer one still shows as a thin strip on both sides of the fill.
        ink.Fill(0.15f, 0.5f, 0.65f, 0.55f, C.TimberDark);
        ink.Box(0.2f, 0.6f, 0.55f, 0.35f, C.Glass.WithAlpha(0.9f), 0.03f, shaded: false);
        ink.Disc(0.475f, 0.78f, 0.12f, C.Ink);
        ink.Disc(0.475f, 0.78f, 0.04f, C.Red);
        for (var i = 0; i < 4; i++)
            ink.Fill(0.17f + i * 0.17f, 1.1f, 0.1f, 0.35f, i % 2 == 0 ? C.Red : C.Money, 0.03f);
    }

    private static void Safe(Ink ink)
    {
        ink.Box(0.05f, 0.05f, 0.85f, 1.0f, C.SteelDark, 0.08f);
        ink.Box(0.15f, 0.15f, 0.65f, 0.8f, C.Steel, 0.05f);
        ink.Ball(0.47f, 0.5f, 0.15f, C.Metal);
        ink.Ring(0.47f, 0.5f, 0.15f, 0.03f, C.MetalDark);
        ink.Rod(0.47f, 0.5f, 0.55f, 0.42f, 0.04f, C.Ink);
        ink.Rod(0.7f, 0.45f, 0.7f, 0.62f, 0.05f, C.Gold);
    }

    private static void GoldBars(Ink ink)
    {
        // Takes the bar's upper left corner; the base is 0.5 wide and the top is drawn in by 0.08
        // on both sides, leaving 0.34. Two bars meet at x 0.55 and the third, from 0.3 to 0.8, is
        // centred on that seam.
        void Bar(float x, float y) => ink.Shape(C.Gold, x, y + 0.25f, x + 0.5f, y + 0.25f, x + 0.42f, y, x + 0.08f, y);
        Bar(0.05f, 0.45f);
        Bar(0.55f, 0.45f);
        Bar(0.3f, 0.18f);
        ink.Fill(0.2f, 0.5f, 0.2f, 0.04f, C.Paper.WithAlpha(0.6f));
        ink.Fill(0.45f, 0.23f, 0.2f, 0.04f, C.Paper.WithAlpha(0.6f));
    }

    private static void CashCounter(Ink ink)
    {
        ink.Box(0.05f, 0.55f, 0.8f, 0.4f, C.Metal, 0.06f);
        ink.Fill(0.15f, 0.65f, 0.35f, 0.12f, C.DeepScreen, 0.02f);
        ink.Text("$$$", 0.17f, 0.65f, 0.1f, C.Money);
        ink.Box(0.2f, 0.15f, 0.5f, 0.4f, C.Money.Darken(0.2f), 0.03f);
        ink.Fill(0.2f, 0.28f, 0.5f, 0.08f, C.Paper);
        ink.Box(0.62f, 0.35f, 0.2f, 0.2f, C.Money.Darken(0.2f), 0.02f, shaded: false);
    }

    private static void Trophy(Ink ink)
    {
        ink.Box(0.05f, 0.05f, 1.0f, 1.8f, C.TimberDark, 0.05f);
        // The pane is laid down before the shelf and cups, so its 0.7 alpha tints the timber
        // behind and not the trophies.
        ink.Box(0.13f, 0.13f, 0.84f, 1.5f, C.Glass.WithAlpha(0.7f), 0.03f, shaded: false);
        ink.Fill(0.13f, 0.85f, 0.84f, 0.05f, C.TimberDark);
        Cup(ink, 0.55f, 0.8f, 0.22f);
        Cup(ink, 0.35f, 1.55f, 0.14f);
        Cup(ink, 0.75f, 1.55f, 0.16f);
    }

    private static void Cup(Ink ink, float cx, float baseY, float s)
    {
        // Everything is measured upwards from baseY in multiples of s, so a cup keeps its
        // proportions: foot to 0.3, stem to 1.0, bowl to 2.2. With s at 0.22 the cup is about 0.48
        // high and 0.44 wide.
        ink.Fill(cx - s * 0.6f, baseY - s * 0.3f, s * 1.2f, s * 0.3f, C.GoldShade);
        ink.Rod(cx, baseY - s * 0.3f, cx, baseY - s * 1.0f, s * 0.25f, C.Gold);
        ink.Shape(C.Gold, cx - s, baseY - s * 2.2f, cx + s, baseY - s * 2.2f, cx + s * 0.5f, baseY - s * 1.0f, cx - s * 0.5f, baseY - s * 1.0f);
    }

    private static void Painting(Ink ink)
    {
        ink.Box(0.05f, 0.05f, 1.4f, 1.0f, C.GoldShade, 0.04f);
        ink.Gradient(0.15f, 0.15f, 1.2f, 0.8f, C.SkyMiddle, C.SkyHorizon);
        ink.Poly(C.Hill, 0.15f, 0.95f, 0.15f, 0.7f, 0.6f, 0.6f, 1.35f, 0.72f, 1.35f, 0.95f);
        // The two legs meet at (1.05, 0.35) and end at y 0.72, below the ridge of the hill, so the
        // derrick appears to stand on the slope rather than on its outline.
        ink.Stroke(0.95f, 0.72f, 1.05f, 0.35f, 0.04f, C.Ink);
        ink.Stroke(1.15f, 0.72f, 1.05f, 0.35f, 0.04f, C.Ink);
        ink.Disc(0.45f, 0.35f, 0.1f, C.Sun);
    }

    private static void Piano(Ink ink)
    {
        ink.Shape(C.Ink, 0.1f, 0.75f, 1.8f, 0.75f, 1.7f, 0.35f, 0.9f, 0.2f, 0.3f, 0.3f);
        ink.Box(0.1f, 0.7f, 1.7f, 0.25f, C.Oil, 0.05f);
        ink.Fill(0.25f, 0.76f, 0.7f, 0.12f, C.Paper);
        // Gives six black keys, at x 0.3 to 0.9. The last ends at 0.95 with the white strip, and
        // the next step, 1.02, is far enough past the limit that float rounding cannot add a key.
        for (var x = 0.3f; x < 0.95f; x += 0.12f)
            ink.Fill(x, 0.76f, 0.05f, 0.07f, C.Ink);
        ink.Rod(0.25f, 0.95f, 0.25f, 1.35f, 0.08f, C.Ink);
        ink.Rod(1.65f, 0.95f, 1.65f, 1.35f, 0.08f, C.Ink);
        ink.Rod(1.0f, 0.3f, 1.5f, 0.05f, 0.04f, C.Ink);
    }

    private static void GoldDerrick(Ink ink)
    {
        ink.Box(0.1f, 1.6f, 0.7f, 0.25f, C.TimberDark, 0.05f);
        var c = C.Gold;
        ink.Rod(0.2f, 1.6f, 0.45f, 0.15f, 0.07f, c);
        ink.Rod(0.7f, 1.6f, 0.45f, 0.15f, 0.07f, c);
        for (var i = 1; i < 5; i++)
        {
            // The mast is 1.45 high, split into five parts of 0.29, and the braces narrow in step
            // with the legs. Brace 1 sits at y 1.31 with half width 0.2, brace 4 at 0.44 with
            // 0.05; a fifth would have no width, hence the limit.
            var y = 1.6f - i * 0.29f;
            var w = 0.25f * (1f - i * 0.2f);
            ink.Rod(0.45f - w, y, 0.45f + w, y, 0.05f, C.GoldShade);
        }

        ink.Ball(0.45f, 0.12f, 0.08f, C.Gold);
    }

    private static void Portrait(Ink ink)
    {
        ink.Box(0.05f, 0.05f, 0.9f, 1.15f, C.GoldShade, 0.05f);
        ink.Fill(0.15f, 0.15f, 0.7f, 0.95f, C.Plum);
        ink.Box(0.25f, 0.7f, 0.5f, 0.45f, C.Charcoal, 0.18f, shaded: false);
        ink.Ball(0.5f, 0.5f, 0.2f, C.SkinLight, shine: false);
        ink.Fill(0.32f, 0.3f, 0.36f, 0.1f, C.HairSilver, 0.04f);
        ink.Shape(C.Red, 0.43f, 0.75f, 0.57f, 0.75f, 0.5f, 0.85f);
    }

    private static void Chandelier(Ink ink)
    {
        // The rod starts at y 0, without the usual margin, so that the lamp touches whatever the
        // sprite's top edge is placed against.
        ink.Rod(0.65f, 0.0f, 0.65f, 0.35f, 0.04f, C.GoldShade);
        ink.Box(0.15f, 0.35f, 1.0f, 0.12f, C.Gold, 0.05f);
        foreach (var x in new[] { 0.2f, 0.48f, 0.82f, 1.1f })
        {
            ink.Rod(x, 0.45f, x, 0.62f, 0.04f, C.GoldShade);
            ink.Disc(x, 0.72f, 0.1f, C.WindowLight.WithAlpha(0.45f));
            ink.Shape(C.Paper, x - 0.04f, 0.62f, x + 0.04f, 0.62f, x, 0.78f);
        }

        ink.Ball(0.65f, 0.6f, 0.1f, C.Glass, shine: false);
        ink.Disc(0.65f, 0.88f, 0.06f, C.Glass);
    }
}
