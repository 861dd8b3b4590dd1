/*
 * Paints round portraits from a fixed table of looks. Register adds the default silhouette, then
 * one sprite per catalogue entry under that entry's own key, choosing the look from its UniqueID.
 * Face draws back to front with hard-coded coordinates on the 128-pixel square, so later shapes
 * cover earlier ones and the order of calls is part of the picture.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Rendering;
using CrudeTower.Game.Leaderboard.Season;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Leaderboard.Profile;

/// <summary>
/// The profile avatars, 128 pixels square: oil-company faces on a round coloured backdrop, told
/// apart by backdrop, skin, hard hat, hair, beard, glasses and collar. The rarer ones get brighter
/// hats and gear. Also the grey silhouette shown before the player picks one.
/// </summary>
internal static class AvatarPainter
{
    public const int Size = 128;

    public const string DefaultAvatar = "profile.avatar.default";

    /// <summary>
    /// A null Hat means a bare head with hair on top; Hair also colours the beard, so it can matter
    /// under a hat too.
    /// </summary>
    private sealed record Look(Color Backdrop, Color Skin, Color? Hat, Color Hair, bool Beard, bool Glasses, Color Collar);

    private static readonly Look[] Looks =
    {
        new(Palette.BackdropSky, Palette.PortraitSkinLight, Palette.HatWhite, Palette.HairBrown, false, false, Palette.OutfitBlue),
        new(Palette.BackdropMint, Palette.PortraitSkinTan, null, Palette.HairBlond, false, false, Palette.OutfitGreen),
        new(Palette.BackdropBlush, Palette.PortraitSkinBrown, Palette.Hazard, Palette.HairBrown, true, false, Palette.OutfitOrange),
        new(Palette.BackdropButter, Palette.PortraitSkinFair, null, Palette.HairChestnut, false, true, Palette.ShirtPaleBlue),
        new(Palette.BackdropLilac, Palette.PortraitSkinDeep, Palette.OutfitRed, Palette.HairBrown, false, false, Palette.OutfitRed),
        new(Palette.BackdropCoral, Palette.PortraitSkinLight, Palette.HatKhaki, Palette.HairGrey, true, true, Palette.OutfitKhaki),
        new(Palette.BackdropGreen, Palette.PortraitSkinTan, Palette.HiVis, Palette.HairBrown, false, true, Palette.HiVis),
        new(Palette.BackdropAmber, Palette.PortraitSkinBrown, null, Palette.HairBrown, false, false, Palette.SuitNavy),
        new(Palette.BackdropViolet, Palette.PortraitSkinFair, Palette.Gold, Palette.HairBlond, false, false, Palette.SuitMidnight),
        new(Palette.BackdropMustard, Palette.PortraitSkinDeep, null, Palette.HairGrey, true, true, Palette.SuitBlack),
        new(Palette.BackdropSky, Palette.PortraitSkinLight, Palette.HatBlack, Palette.HairChestnut, true, false, Palette.SuitGold),
        new(Palette.Gold, Palette.PortraitSkinTan, Palette.SuitGold, Palette.HairBrown, false, true, Palette.SuitBlack),
    };

    public static void Register(SpriteLibrary sprites, IEnumerable<UIAvatarFrameData> avatars)
    {
        sprites.Register(DefaultAvatar, Size, Size, Ink.Painting(Silhouette));
        foreach (var avatar in avatars)
        {
            // IDs count from 1 and wrap round the 12 looks: 1 gives index 0, 12 gives 11, 13 gives
            // 0 again. Adding 48 keeps the sum from going negative for IDs down to -47, as % keeps
            // the sign of its left side; ID 0 gives 47 % 12 = 11. Reordering the table changes the
            // faces of existing avatars.
            var look = Looks[(avatar.UniqueID - 1 + Looks.Length * 4) % Looks.Length];
            sprites.Register(avatar.ItemSprite, Size, Size, Ink.Painting(s => Face(s, look)));
        }
    }

    private static void Face(Ink s, Look look)
    {
        var c = new Vector2(64, 64);
        s.Circle(c, 60, look.Backdrop);
        // Shoulders and collar.
        s.HalfDisc(new Vector2(64, 128), 46, look.Collar, top: true);
        s.Polygon(Color.White, new Vector2(54, 88), new Vector2(74, 88), new Vector2(64, 102));
        // Neck, then the head.
        s.Fill(56, 72, 16, 20, look.Skin.Darken(0.12f));
        s.Circle(new Vector2(64, 58), 26, look.Skin, 3f);
        // The ears sit on the head's left and right edges, 64 - 26 = 38 and 64 + 26 = 90, so half
        // of each sticks out.
        s.Circle(new Vector2(38, 60), 6, look.Skin, 2f);
        s.Circle(new Vector2(90, 60), 6, look.Skin, 2f);
        if (look.Hat is { } hat)
        {
            s.HalfDisc(new Vector2(64, 46), 28, hat, top: true);
            s.Fill(30, 42, 68, 8, hat.Darken(0.15f), 4);
            s.Fill(61, 20, 6, 24, hat.Lighten(0.2f), 3);
        }
        else
        {
            s.HalfDisc(new Vector2(64, 50), 27, look.Hair, top: true);
        }

        s.Circle(new Vector2(54, 58), 3.2f, Palette.Ink);
        s.Circle(new Vector2(74, 58), 3.2f, Palette.Ink);
        if (look.Glasses)
        {
            s.Surface.StrokeCircle(new Vector2(54, 58), 8, 2.5f, Palette.Ink);
            s.Surface.StrokeCircle(new Vector2(74, 58), 8, 2.5f, Palette.Ink);
            // The bridge spans the gap between the rims: 54 + 8 = 62 to 74 - 8 = 66.
            s.Line(new Vector2(62, 58), new Vector2(66, 58), 2.5f, Palette.Ink);
        }

        if (look.Beard)
            s.HalfDisc(new Vector2(64, 66), 22, look.Hair, top: false);
        // Drawn after the beard, which covers y 66 to 88 and would hide a mouth at 72; the
        // darkened skin tone sets it off from the hair.
        s.Line(new Vector2(57, 72), new Vector2(71, 72), 3f, look.Beard ? look.Skin.Darken(0.35f) : Palette.Ink.WithAlpha(0.7f));
    }

    private static void Silhouette(Ink s)
    {
        s.Circle(new Vector2(64, 64), 60, Palette.CreamDark);
        s.HalfDisc(new Vector2(64, 128), 44, Palette.Grey, top: true);
        s.Circle(new Vector2(64, 56), 24, Palette.Grey);
    }
}
