/*
 * Draws a staff portrait from two inputs: the style name picks a Look (outfit, hat, tool and their
 * colours), and the row index picks skin, hair, background, facial hair and glasses. Paint
 * resolves both, then layers background, body, neck, head, hat and prop, and this order matters
 * because each stage covers parts of the one before. The helpers share one set of fixed
 * coordinates, with the face centred on x 128, so moving a part in one of them means checking the
 * others. The tables are read and never written.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI.ThreeTab.Art;

/// <summary>
/// Paints a staff member's portrait: a cartoon head and shoulders in the outfit and hat of the
/// member's trade, holding its tool. Skin, hair, facial hair and background vary with the row, so
/// two members of the same trade still look like two people.
/// </summary>
internal static class StaffPortraitPainter
{
    /// <summary>
    /// Sets the background fill; the figure itself is laid out in coordinates for a 256 square and
    /// doesn't follow this value.
    /// </summary>
    public const int Size = 256;

    /// <summary>
    /// Each value needs a case in Body; one without it would give a plain body in the cloth colour
    /// and no error.
    /// </summary>
    private enum Outfit { Coverall, HiVis, Shirt, Suit, LabCoat, Vest }

    private enum Hat { HardHat, Cap, Bush, TopHat, WelderMask, None }

    /// <summary>
    /// A new value needs a case in PropOn, otherwise nothing is drawn in the hand. Some values also
    /// decide in Head who may wear glasses.
    /// </summary>
    private enum Prop { Wrench, Hammer, Hook, Magnifier, DrillBit, Clipboard, Torch, Flask, Cone, Tablet, Chart, Briefcase, Coin, MoneyBag }

    /// <summary>
    /// HatColor has no effect when Hat is None, since HatOn draws nothing for that value.
    /// </summary>
    private readonly record struct Look(Outfit Outfit, Color Cloth, Hat Hat, Color HatColor, Prop Prop);

    /// <summary>
    /// Keys are case-sensitive. The indexer form of the initializer lets a repeated key silently
    /// replace the earlier entry instead of throwing. The "roughneck" entry must stay, because
    /// Paint falls back on it.
    /// </summary>
    private static readonly Dictionary<string, Look> Looks = new()
    {
        ["roughneck"] = new(Outfit.Coverall, Palette.OutfitOrange, Hat.HardHat, Palette.Gold, Prop.Wrench),
        ["floorhand"] = new(Outfit.Coverall, Palette.OutfitBlue, Hat.HardHat, Palette.HatWhite, Prop.Hammer),
        ["derrickhand"] = new(Outfit.Coverall, Palette.OutfitRed, Hat.HardHat, Palette.Orange, Prop.Hook),
        ["mechanic"] = new(Outfit.Coverall, Palette.OutfitGreen, Hat.Cap, Palette.SeaDeep, Prop.Wrench),
        ["geologist"] = new(Outfit.Vest, Palette.OutfitKhaki, Hat.Bush, Palette.HatKhaki, Prop.Magnifier),
        ["driller"] = new(Outfit.Coverall, Palette.HeadsetGrey, Hat.HardHat, Palette.Red, Prop.DrillBit),
        ["engineer"] = new(Outfit.Shirt, Palette.ShirtBlue, Hat.HardHat, Palette.HatWhite, Prop.Clipboard),
        ["welder"] = new(Outfit.Coverall, Palette.OutfitLeather, Hat.WelderMask, Palette.Gunmetal, Prop.Torch),
        ["chemist"] = new(Outfit.LabCoat, Palette.HatWhite, Hat.None, Palette.Oil, Prop.Flask),
        ["safety"] = new(Outfit.HiVis, Palette.HiVis, Hat.HardHat, Palette.Green, Prop.Cone),
        ["manager"] = new(Outfit.Shirt, Palette.ShirtPaleBlue, Hat.HardHat, Palette.HatWhite, Prop.Tablet),
        ["trader"] = new(Outfit.Suit, Palette.SuitNavy, Hat.None, Palette.Oil, Prop.Chart),
        ["executive"] = new(Outfit.Suit, Palette.SuitMidnight, Hat.None, Palette.Oil, Prop.Briefcase),
        ["baron"] = new(Outfit.Suit, Palette.SuitBlack, Hat.TopHat, Palette.HatBlack, Prop.Coin),
        ["tycoon"] = new(Outfit.Suit, Palette.SuitGold, Hat.TopHat, Palette.Ink, Prop.MoneyBag),
    };

    /// <summary>
    /// The pick is made over the array's length, so adding or removing a colour can change the skin
    /// of existing rows. The same goes for hair and backgrounds.
    /// </summary>
    private static readonly Color[] Skins =
    {
        Palette.PortraitSkinFair, Palette.PortraitSkinLight, Palette.PortraitSkinTan, Palette.PortraitSkinBrown, Palette.PortraitSkinDeep,
    };

    private static readonly Color[] Hairs =
    {
        Palette.CavernHole, Palette.HairBrown, Palette.HairChestnut, Palette.HairBlond, Palette.HairGrey,
    };

    private static readonly (Color Top, Color Bottom)[] Backgrounds =
    {
        (Palette.DuskHaze, Palette.BackdropAmber), (Palette.CapacityGlow, Palette.BackdropSky),
        (Palette.BackdropMint, Palette.BackdropGreen), (Palette.BackdropBlush, Palette.BackdropCoral),
        (Palette.BackdropLilac, Palette.BackdropViolet), (Palette.BackdropButter, Palette.BackdropMustard),
    };

    public static void Paint(Ink s, int index, string style)
    {
        // An unknown style gets the roughneck's look, but a null style throws in TryGetValue.
        var look = Looks.TryGetValue(style, out var l) ? l : Looks["roughneck"];
        // All picks use the same row index, with a different salt for each trait: 1 to 3 here, 4
        // and 5 in Head. Reusing a salt would tie two traits together, so a new one needs its own
        // number.
        var skin = Skins[Ink.Pick(index, 1, Skins.Length)];
        var hair = Hairs[Ink.Pick(index, 2, Hairs.Length)];
        var (top, bottom) = Backgrounds[Ink.Pick(index, 3, Backgrounds.Length)];
        var outline = Palette.Outline;

        s.FillGradient(new Rect(0, 0, Size, Size), top, bottom);
        // A pale, half transparent disc behind the head, mixed from the background's top colour so
        // it suits each backdrop.
        s.FillCircle(new Vector2(128, 120), 104, top.Lighten(0.35f).WithAlpha(0.55f));

        Body(s, look, outline);
        // The neck covers the collar drawn by Body, and Head then covers the neck's upper part:
        // the head's outline ends at y 180, the neck at 194.
        s.FillRect(new Rect(110, 160, 36, 34), skin.Darken(0.12f));
        Head(s, index, look, skin, hair, outline);
        HatOn(s, look, hair, outline);
        PropOn(s, look.Prop, outline);
    }

    /// <summary>
    /// Draws the shoulders and the details of the outfit. Details near the middle have to start
    /// below y 194 to be seen in full, because Paint lays the neck over x 110 to 146 down to that
    /// line.
    /// </summary>
    private static void Body(Ink s, Look look, Color outline)
    {
        // Both boxes run past the tile's bottom edge at 256, so the rounded lower corners and the
        // lower outline stay out of view.
        s.FillRoundedRect(new Rect(30, 172, 196, 120), 64, outline);
        s.FillRoundedRect(new Rect(36, 178, 184, 120), 58, look.Cloth);
        switch (look.Outfit)
        {
            case Outfit.Coverall:
                s.DrawLine(new Vector2(128, 196), new Vector2(128, 256), 4, look.Cloth.Darken(0.3f));
                s.FillRoundedRect(new Rect(146, 212, 34, 26), 6, look.Cloth.Darken(0.15f));
                break;
            case Outfit.HiVis:
                s.FillRect(new Rect(40, 214, 176, 12), Palette.TankWhite);
                s.FillRect(new Rect(40, 236, 176, 12), Palette.TankWhite);
                break;
            case Outfit.Shirt:
                s.Triangle(new Vector2(104, 184), new Vector2(128, 214), new Vector2(152, 184), Color.White);
                // The tie starts at 200, just under the neck's end at 194, and follows the white
                // collar so that it lies on top of it.
                s.Quad(new Vector2(122, 200), new Vector2(134, 200), new Vector2(138, 250), new Vector2(118, 250), Palette.Red);
                break;
            case Outfit.Suit:
                s.Triangle(new Vector2(100, 182), new Vector2(128, 246), new Vector2(156, 182), Color.White);
                s.Quad(new Vector2(123, 196), new Vector2(133, 196), new Vector2(137, 240), new Vector2(119, 240), Palette.Red.Darken(0.2f));
                break;
            case Outfit.LabCoat:
                s.Triangle(new Vector2(104, 182), new Vector2(128, 232), new Vector2(152, 182), Palette.CollarBlue);
                // The two lines start 12 either side of the middle and meet at (128, 256), forming
                // the coat's opening.
                s.DrawLine(new Vector2(116, 200), new Vector2(128, 256), 4, Palette.Pinstripe);
                s.DrawLine(new Vector2(140, 200), new Vector2(128, 256), 4, Palette.Pinstripe);
                break;
            case Outfit.Vest:
                // The pockets mirror each other: each has its inner edge 28 from the centre line
                // at 128.
                s.FillRoundedRect(new Rect(60, 196, 40, 60), 8, look.Cloth.Darken(0.2f));
                s.FillRoundedRect(new Rect(156, 196, 40, 60), 8, look.Cloth.Darken(0.2f));
                break;
        }
    }

    /// <summary>
    /// Works from back to front: ears, face, hair, eyes, nose and cheeks, facial hair with the
    /// mouth, then glasses. The row index is needed for the last two picks.
    /// </summary>
    private static void Head(Ink s, int index, Look look, Color skin, Color hair, Color outline)
    {
        var center = new Vector2(128, 118);
        // The ears go before the face, which hides their inner halves and leaves the outer parts
        // sticking out.
        s.FillCircle(new Vector2(68, 124), 15, outline);
        s.FillCircle(new Vector2(188, 124), 15, outline);
        s.FillCircle(new Vector2(68, 124), 11, skin.Darken(0.08f));
        s.FillCircle(new Vector2(188, 124), 11, skin.Darken(0.08f));
        s.FillCircle(center, 62, outline);
        s.FillCircle(center, 57, skin);
        // Hair on the head is drawn here for bare heads and caps. For the welder's mask HatOn
        // draws it instead, and the other hats get none.
        if (look.Hat is Hat.None or Hat.Cap)
            s.HalfDisc(center + new Vector2(0, -8), 58, hair);

        var eyeY = 120f;
        foreach (var x in new[] { 106f, 150f })
        {
            s.FillCircle(new Vector2(x, eyeY), 8, Palette.Oil);
            s.FillCircle(new Vector2(x + 2.5f, eyeY - 2.5f), 2.5f, Color.White);
            // The brow is placed from the eye, 16 to 18 above it. That is y 102 to 104, so a hard
            // hat's brim, which reaches 106, covers most of it.
            s.DrawLine(new Vector2(x - 10, eyeY - 16), new Vector2(x + 9, eyeY - 18), 5, hair.Darken(0.2f));
        }

        s.FillCircle(new Vector2(128, 136), 8, skin.Darken(0.15f));
        s.FillCircle(new Vector2(92, 142), 9, Palette.Red.WithAlpha(0.22f));
        s.FillCircle(new Vector2(164, 142), 9, Palette.Red.WithAlpha(0.22f));

        // Four outcomes, two of which have facial hair: 0 is a moustache, 1 a beard, and 2 and 3
        // fall to the default with a bare mouth.
        switch (Ink.Pick(index, 4, 4))
        {
            case 0:
                s.Ellipse(new Vector2(128, 150), new Vector2(24, 8), hair);
                // The mouth comes after the hair, which would otherwise hide it. With angles read
                // as in ArtShapes.Arc, 0.4 to π - 0.4 passes through the lowest point, so it
                // curves as a smile.
                s.Arc(new Vector2(128, 152), 14, 0.4f, MathF.PI - 0.4f, 4, Palette.Oil);
                break;
            case 1:
                // The lower half disc reaches y 190, 10 below the head's outline, so the beard
                // hangs over the chin.
                s.HalfDisc(new Vector2(128, 146), 44, hair, top: false);
                s.Arc(new Vector2(128, 150), 12, 0.3f, MathF.PI - 0.3f, 4, Palette.Oil);
                break;
            default:
                s.Arc(new Vector2(128, 146), 20, 0.35f, MathF.PI - 0.35f, 5, Palette.Oil);
                break;
        }

        // The or-pattern is tested as a whole before the &&, so the pick applies to all four
        // props. The engineer, chemist, geologist and trader wear glasses when it gives 0; other
        // trades never do.
        if (look.Prop is Prop.Clipboard or Prop.Flask or Prop.Magnifier or Prop.Chart && Ink.Pick(index, 5, 2) == 0)
        {
            s.StrokeCircle(new Vector2(106, eyeY), 15, 4, Palette.Oil);
            s.StrokeCircle(new Vector2(150, eyeY), 15, 4, Palette.Oil);
            // Joins the inner edges of the two rings: 106 + 15 = 121 and 150 - 15 = 135.
            s.DrawLine(new Vector2(121, eyeY), new Vector2(135, eyeY), 4, Palette.Oil);
        }
    }

    /// <summary>
    /// Runs after Head so that the hat covers the top of the face. The hair colour is used just for
    /// the welder, and Hat.None matches no case.
    /// </summary>
    private static void HatOn(Ink s, Look look, Color hair, Color outline)
    {
        var c = look.HatColor;
        switch (look.Hat)
        {
            case Hat.HardHat:
                // The outline dome has a radius 5 larger and sits 2 lower, which leaves a rim of 3
                // at the top and 5 at the sides. The brim then covers the flat lower edges.
                s.HalfDisc(new Vector2(128, 96), 68, outline);
                s.HalfDisc(new Vector2(128, 94), 63, c);
                s.FillRoundedRect(new Rect(120, 32, 16, 62), 6, c.Lighten(0.3f));
                s.FillRoundedRect(new Rect(46, 86, 164, 20), 10, outline);
                s.FillRoundedRect(new Rect(50, 88, 156, 14), 7, c.Darken(0.12f));
                break;
            case Hat.Cap:
                s.HalfDisc(new Vector2(128, 90), 60, outline);
                s.HalfDisc(new Vector2(128, 88), 55, c);
                // The peak is centred at x 170 rather than 128, so the cap points to the right.
                s.Ellipse(new Vector2(170, 90), new Vector2(46, 12), c.Darken(0.2f));
                break;
            case Hat.Bush:
                s.Ellipse(new Vector2(128, 84), new Vector2(96, 20), outline);
                s.Ellipse(new Vector2(128, 84), new Vector2(91, 15), c);
                // The crown is drawn over the brim, hiding the middle of the ellipse so that the
                // brim seems to pass around the head.
                s.FillRoundedRect(new Rect(82, 34, 92, 52), 22, c.Lighten(0.1f));
                s.FillRect(new Rect(82, 68, 92, 10), c.Darken(0.35f));
                break;
            case Hat.TopHat:
                s.FillRoundedRect(new Rect(80, 12, 96, 76), 8, outline);
                s.FillRoundedRect(new Rect(85, 16, 86, 70), 6, c);
                // The band colour hangs on the hat colour: a hat in Palette.Ink, as the tycoon
                // has, gets gold, and another colour gets dark red. Changing the tycoon's hat
                // colour would change the band too.
                s.FillRect(new Rect(85, 62, 86, 14), c == Palette.Ink ? Palette.Gold : Palette.Red.Darken(0.3f));
                s.FillRoundedRect(new Rect(58, 80, 140, 16), 8, outline);
                s.FillRoundedRect(new Rect(62, 82, 132, 12), 6, c);
                break;
            case Hat.WelderMask:
                // The hair dome is a little wider and higher than the mask, so it shows around it.
                // The mask ends at y 88, above the eyes at 120, and so looks pushed up.
                s.HalfDisc(new Vector2(128, 84), 56, hair);
                s.FillRoundedRect(new Rect(78, 38, 100, 50), 18, outline);
                s.FillRoundedRect(new Rect(83, 42, 90, 42), 14, c);
                s.FillRoundedRect(new Rect(100, 52, 56, 16), 6, Palette.VisorGreen);
                break;
        }
    }

    /// <summary>
    /// The last layer, so the tool lies in front of the body at the lower right. Handles and shafts
    /// generally go down before the heads that cover their ends.
    /// </summary>
    private static void PropOn(Ink s, Prop prop, Color outline)
    {
        var steel = Palette.Metal;
        switch (prop)
        {
            case Prop.Wrench:
                s.DrawLine(new Vector2(176, 244), new Vector2(226, 186), 18, outline);
                s.DrawLine(new Vector2(176, 244), new Vector2(226, 186), 11, steel);
                s.FillCircle(new Vector2(228, 182), 20, outline);
                s.FillCircle(new Vector2(228, 182), 15, steel);
                // A dark disc near the rim of the steel head, about 12 from its centre, cuts the
                // wrench's open jaw out of it.
                s.FillCircle(new Vector2(234, 172), 8, outline);
                break;
            case Prop.Hammer:
                s.DrawLine(new Vector2(184, 248), new Vector2(218, 186), 12, Palette.Handle);
                s.FillRoundedRect(new Rect(194, 166, 52, 26), 6, outline);
                s.FillRoundedRect(new Rect(198, 170, 44, 18), 4, steel);
                break;
            case Prop.Hook:
                s.DrawLine(new Vector2(214, 150), new Vector2(214, 200), 8, Palette.Oil);
                // The arc covers about 210 degrees. With angles read as in ArtShapes.Arc, it
                // starts near (220, 205), close to the cable's end, and passes the bottom to
                // finish at about (189, 203).
                s.Arc(new Vector2(204, 208), 16, -0.2f, MathF.PI * 1.1f, 10, Palette.Gold.Darken(0.1f));
                break;
            case Prop.Magnifier:
                s.DrawLine(new Vector2(186, 246), new Vector2(208, 214), 12, Palette.HairBrown);
                s.FillCircle(new Vector2(218, 196), 26, outline);
                s.FillCircle(new Vector2(218, 196), 20, Palette.PaleGlass);
                s.FillCircle(new Vector2(211, 189), 6, Color.White);
                break;
            case Prop.DrillBit:
                s.FillRoundedRect(new Rect(200, 160, 28, 40), 4, outline);
                s.FillRoundedRect(new Rect(204, 164, 20, 32), 3, steel);
                s.Triangle(new Vector2(196, 198), new Vector2(232, 198), new Vector2(214, 244), outline);
                s.Triangle(new Vector2(202, 200), new Vector2(226, 200), new Vector2(214, 234), Palette.Gold);
                break;
            case Prop.Clipboard:
                s.FillRoundedRect(new Rect(180, 170, 64, 82), 8, outline);
                s.FillRoundedRect(new Rect(184, 174, 56, 74), 6, Palette.Clipboard);
                s.FillRect(new Rect(190, 184, 44, 58), Color.White);
                // Gives four lines of writing, at y 194, 206, 218 and 230, on paper that ends at
                // 242.
                for (var y = 194; y < 236; y += 12)
                    s.DrawLine(new Vector2(196, y), new Vector2(228, y), 3, Palette.ClipboardLine);
                s.FillRoundedRect(new Rect(200, 166, 24, 12), 4, steel);
                break;
            case Prop.Torch:
                s.FillRoundedRect(new Rect(186, 206, 46, 18), 8, outline);
                s.FillRoundedRect(new Rect(190, 209, 38, 12), 6, steel);
                // The three discs shrink and shift up and to the right, so the white core ends up
                // near the flame's far side.
                s.FillCircle(new Vector2(238, 200), 14, Palette.Orange);
                s.FillCircle(new Vector2(240, 198), 8, Palette.Gold);
                s.FillCircle(new Vector2(241, 197), 4, Color.White);
                break;
            case Prop.Flask:
                s.FillRect(new Rect(204, 164, 20, 34), outline);
                s.Triangle(new Vector2(184, 248), new Vector2(244, 248), new Vector2(214, 186), outline);
                s.Triangle(new Vector2(192, 243), new Vector2(236, 243), new Vector2(214, 200), Palette.Green);
                // Comes last so that the pale glass fills the dark neck and ends at y 200, where
                // the green contents begin.
                s.FillRect(new Rect(208, 168, 12, 32), Palette.ScreenGlare);
                break;
            case Prop.Cone:
                s.Triangle(new Vector2(184, 248), new Vector2(240, 248), new Vector2(212, 170), outline);
                s.Triangle(new Vector2(190, 244), new Vector2(234, 244), new Vector2(212, 180), Palette.Orange);
                // The stripe widens from 22 to 30 over its height, matching the slope of the
                // cone's sides, so it nearly fills the orange without crossing the outline.
                s.Quad(new Vector2(201, 214), new Vector2(223, 214), new Vector2(227, 226), new Vector2(197, 226), Color.White);
                break;
            case Prop.Tablet:
                s.FillRoundedRect(new Rect(182, 172, 62, 80), 10, outline);
                s.FillRoundedRect(new Rect(188, 178, 50, 64), 4, Palette.TabletScreen);
                s.DrawLine(new Vector2(194, 230), new Vector2(210, 212), 4, Color.White);
                s.DrawLine(new Vector2(210, 212), new Vector2(232, 190), 4, Color.White);
                break;
            case Prop.Chart:
                s.FillRoundedRect(new Rect(176, 174, 70, 64), 6, outline);
                s.FillRoundedRect(new Rect(180, 178, 62, 56), 4, Color.White);
                s.DrawLine(new Vector2(186, 226), new Vector2(204, 208), 5, Palette.GreenDark);
                s.DrawLine(new Vector2(204, 208), new Vector2(216, 216), 5, Palette.GreenDark);
                s.DrawLine(new Vector2(216, 216), new Vector2(236, 186), 5, Palette.GreenDark);
                break;
            case Prop.Briefcase:
                // The handle goes first: the case starts at 186 and covers its lower part, leaving
                // 12 showing above.
                s.FillRoundedRect(new Rect(204, 174, 28, 20), 6, outline);
                s.FillRoundedRect(new Rect(180, 186, 70, 56), 8, outline);
                s.FillRoundedRect(new Rect(184, 190, 62, 48), 6, Palette.Briefcase);
                s.FillRect(new Rect(210, 206, 12, 10), Palette.Gold);
                break;
            case Prop.Coin:
                s.FillCircle(new Vector2(214, 212), 32, outline);
                s.FillCircle(new Vector2(214, 212), 27, Palette.Gold);
                // The darker disc of radius 19 on the gold one of 27 leaves a raised-looking rim 8
                // wide around the sign.
                s.FillCircle(new Vector2(214, 212), 19, Palette.GoldDark);
                s.DrawText("$", new Vector2(204, 194), 36, Palette.Gold.Lighten(0.4f));
                break;
            case Prop.MoneyBag:
                s.FillCircle(new Vector2(214, 220), 32, outline);
                s.FillCircle(new Vector2(214, 220), 27, Palette.Sack);
                // The triangle points down from 180 to 196 over the sack's top at 188, which makes
                // it look tied and flared at the neck.
                s.Triangle(new Vector2(198, 180), new Vector2(230, 180), new Vector2(214, 196), outline);
                s.DrawText("$", new Vector2(204, 202), 38, Palette.GreenDark);
                break;
        }
    }
}
