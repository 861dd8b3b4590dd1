/*
 * Builds the staff sprites from a table of looks, FrameCount pictures for each Roster entry.
 * Sprites turns each entry into recipes whose callbacks run later, when a surface is painted;
 * Paint then picks Seated or Standing by pose, and both finish by calling Head, which adds the
 * headwear and calls Headset where needed. Drawing is in world units with y growing downwards, and
 * later shapes cover earlier ones. The two frames differ only by small offsets chosen from the
 * frame number.
 */
using CrudeTower.Engine.Core;
using CrudeTower.Game.UI.Theme;
using C = CrudeTower.Game.UI.Theme.Palette;

namespace CrudeTower.Game.World.Art;

/// <summary>
/// The staff of the building, two frames each: typists and operators seated side-on at their
/// desks, people standing facing out, traders on the phone, engineers and presenters pointing.
/// </summary>
internal static class WorkerArt
{
    /// <summary>
    /// Raising this alone gives no new pose: the painters test only for frame 0 or 1, so a seated
    /// frame 2 would mix the unmoved body of frame 0 with the raised hand of frame 1.
    /// </summary>
    public const int FrameCount = 2;

    public enum Pose { Typing, Standing, Phone, Pointing }

    public enum Extra { None, Tie, Headset, LabCoat, HardHat, Cap, Glasses, Bow }

    /// <summary>
    /// A look holds a single Extra, so a tie and a headset cannot be combined. With LabCoat the
    /// Shirt colour is not used, because the body is painted in C.Paper instead.
    /// </summary>
    public sealed record Look(Color Skin, Color Hair, Color Shirt, Color Pants, Pose Pose, Extra Extra = Extra.None, bool LongHair = false);

    /// <summary>
    /// These colours must stay above Roster: static initialisers run in the order they are written,
    /// so a colour declared below it would still have its default value when the looks are built.
    /// </summary>
    private static readonly Color Light = C.SkinLight;
    private static readonly Color Tan = C.SkinTan;
    private static readonly Color Brown = C.SkinBrown;
    private static readonly Color Deep = C.SkinDeep;
    /// <summary>
    /// Serves as hair colour and also as the colour of shoes and phone handset, so a change here
    /// reaches all of them.
    /// </summary>
    private static readonly Color Black = C.Oil;
    private static readonly Color Blonde = C.HairBlonde;
    private static readonly Color Auburn = C.HairAuburn;
    private static readonly Color Grey = C.HairSilver;

    /// <summary>Who works where; a sprite per look and frame, "worker.{id}.{frame}".</summary>
    public static readonly IReadOnlyDictionary<string, Look> Roster = new Dictionary<string, Look>
    {
        // Standing, so that her face shows over the tall reception counter.
        ["receptionist"] = new(Light, Auburn, C.Red, C.SteelDark, Pose.Standing, Extra.Headset, LongHair: true),
        ["guard"] = new(Brown, Black, C.UniformBlue, C.UniformNavy, Pose.Standing, Extra.Cap),
        ["clerk1"] = new(Tan, Black, C.HatWhite, C.SteelDark, Pose.Typing, Extra.Tie),
        ["clerk2"] = new(Light, Blonde, C.SkyMiddle, C.TrouserSlate, Pose.Typing, Extra.None, LongHair: true),
        ["clerk3"] = new(Deep, Black, C.Green, C.TrouserBrown, Pose.Typing, Extra.Glasses),
        ["operator1"] = new(Light, Black, C.Orange, C.SteelDark, Pose.Typing, Extra.Headset),
        ["operator2"] = new(Brown, Auburn, C.Purple, C.TrouserSlate, Pose.Typing, Extra.Headset, LongHair: true),
        ["scientist1"] = new(Light, Grey, C.White, C.SteelDark, Pose.Pointing, Extra.LabCoat),
        ["scientist2"] = new(Deep, Black, C.White, C.TrouserBrown, Pose.Typing, Extra.LabCoat, LongHair: true),
        ["engineer1"] = new(Tan, Brown, C.Blue, C.TrouserSlate, Pose.Pointing, Extra.HardHat),
        ["engineer2"] = new(Light, Blonde, C.Orange, C.TrouserSlate, Pose.Pointing, Extra.HardHat, LongHair: true),
        ["trader1"] = new(Light, Brown, C.HatWhite, C.Charcoal, Pose.Phone, Extra.Tie),
        ["trader2"] = new(Brown, Black, C.WindowLight, C.Charcoal, Pose.Phone, Extra.Tie),
        ["trader3"] = new(Tan, Auburn, C.Red, C.Charcoal, Pose.Phone, Extra.None, LongHair: true),
        ["dispatcher"] = new(Deep, Black, C.Green, C.SteelDark, Pose.Typing, Extra.Headset),
        ["loader"] = new(Light, Auburn, C.Orange, C.UniformBlue, Pose.Pointing, Extra.Cap),
        ["chill1"] = new(Brown, Blonde, C.Rose, C.UniformBlue, Pose.Phone, Extra.None, LongHair: true),
        ["chill2"] = new(Light, Black, C.Blue, C.TrouserBrown, Pose.Standing, Extra.Glasses),
        ["accountant"] = new(Tan, Grey, C.HatWhite, C.SteelDark, Pose.Typing, Extra.Glasses),
        ["banker"] = new(Deep, Black, C.Charcoal, C.Charcoal, Pose.Standing, Extra.Tie),
        ["presenter"] = new(Light, Auburn, C.Purple, C.Charcoal, Pose.Pointing, Extra.None, LongHair: true),
        ["director1"] = new(Brown, Grey, C.Charcoal, C.Charcoal, Pose.Typing, Extra.Tie),
        ["director2"] = new(Light, Brown, C.Steel, C.Charcoal, Pose.Typing, Extra.Glasses),
        ["ceo"] = new(Tan, Grey, C.Oil, C.Oil, Pose.Typing, Extra.Bow),
        ["assistant"] = new(Deep, Black, C.Gold, C.SteelDark, Pose.Phone, Extra.Headset, LongHair: true),
    };

    /// <summary>
    /// Frame("guard", 1) gives "worker.guard.1". Sprites registers under this name, so callers
    /// should build names here rather than by hand.
    /// </summary>
    public static string Frame(string id, int frame) => "worker." + id + "." + frame;

    /// <summary>
    /// The id is not checked against Roster; an unknown one still yields names, for which
    /// WorldSprites.SizeOf falls back to 1 × 1.
    /// </summary>
    public static IEnumerable<string> Frames(string id) => Enumerable.Range(0, FrameCount).Select(f => Frame(id, f));

    /// <summary>
    /// A new Roster entry needs no change here. A repeated id in the table would replace the
    /// earlier look without an error, since the table is filled through the indexer.
    /// </summary>
    public static IEnumerable<SpriteRecipe> Sprites()
    {
        foreach (var (id, look) in Roster)
        {
            for (var f = 0; f < FrameCount; f++)
            {
                // The callback needs its own copy, because a for loop has one variable shared by
                // all its lambdas. WorldSprites lists all recipes before painting, so by then f
                // would be 2 in both and the two frames would look the same.
                var frame = f;
                // Size depends on pose alone, so both frames of a worker match. At the default 80
                // pixels per unit a typist is 120 × 148 pixels and anyone else 96 × 184. The
                // coordinates in Seated and Standing are laid out for these sizes.
                var (w, h) = look.Pose == Pose.Typing ? (1.5f, 1.85f) : (1.2f, 2.3f);
                yield return new SpriteRecipe(Frame(id, f), w, h, ink => Paint(ink, look, frame));
            }
        }
    }

    private static void Paint(Ink ink, Look look, int frame)
    {
        switch (look.Pose)
        {
            case Pose.Typing:
                Seated(ink, look, frame);
                break;
            // Standing, Phone and Pointing all land here; Standing looks at the pose again to
            // place the arms.
            default:
                Standing(ink, look, frame);
                break;
        }
    }

    // Seated side-on, facing right, on an office chair; the desk stands to the right.
    private static void Seated(Ink ink, Look look, int frame)
    {
        // Added to the y of torso, shoulder and head only, so in frame 1 the upper body sinks by
        // 0.05 while chair, legs and shoes stay put.
        var bob = frame == 1 ? 0.05f : 0f;
        ink.Box(0.1f, 0.75f, 0.22f, 0.75f, C.Gunmetal, 0.08f);
        ink.Rod(0.45f, 1.5f, 0.45f, 1.72f, 0.08f, C.MetalDark);
        ink.Rod(0.2f, 1.76f, 0.72f, 1.76f, 0.07f, C.MetalDark);
        ink.Box(0.15f, 1.32f, 0.75f, 0.16f, C.Gunmetal, 0.06f);

        ink.Rod(0.55f, 1.3f, 1.0f, 1.3f, 0.22f, look.Pants);
        ink.Rod(1.0f, 1.3f, 1.02f, 1.72f, 0.18f, look.Pants);
        ink.Box(0.94f, 1.66f, 0.26f, 0.12f, Black, 0.05f, shaded: false);

        var shirt = look.Extra == Extra.LabCoat ? C.Paper : look.Shirt;
        ink.Box(0.32f, 0.78f + bob, 0.52f, 0.62f, shirt, 0.18f);
        // The tie sits at x 0.74 to 0.82, close to the shirt's front edge at 0.84, because the
        // body faces right.
        if (look.Extra == Extra.Tie)
            ink.Shape(C.Red, 0.74f, 0.84f + bob, 0.82f, 0.84f + bob, 0.8f, 1.18f + bob);

        // The hand rises by 0.16 in frame 1 while the body sinks by 0.05; alternating the two
        // frames gives the typing movement.
        var hand = frame == 0 ? 1.06f : 0.9f;
        ink.Rod(0.62f, 0.92f + bob, 1.12f, hand, 0.13f, shirt.Darken(0.08f));
        ink.Ball(1.16f, hand, 0.08f, look.Skin, shine: false);
        Head(ink, look, 0.6f, 0.45f + bob, facingRight: true);
    }

    // Standing; typists aside, everyone else is on their feet: facing out, on the phone, or pointing right.
    private static void Standing(Ink ink, Look look, int frame)
    {
        var bob = frame == 1 ? 0.05f : 0f;
        const float cx = 0.6f;
        ink.Rod(cx - 0.13f, 1.55f, cx - 0.15f, 2.15f, 0.17f, look.Pants);
        ink.Rod(cx + 0.13f, 1.55f, cx + 0.15f, 2.15f, 0.17f, look.Pants);
        ink.Box(cx - 0.32f, 2.1f, 0.28f, 0.12f, Black, 0.05f, shaded: false);
        ink.Box(cx + 0.04f, 2.1f, 0.28f, 0.12f, Black, 0.05f, shaded: false);

        var shirt = look.Extra == Extra.LabCoat ? C.Paper : look.Shirt;
        // The coat ends at 0.85 + 0.95 = 1.8 and a shirt at 1.63. Both are painted over the legs,
        // which start at 1.55, so no gap opens at the waist in either frame.
        var coatLength = look.Extra == Extra.LabCoat ? 0.95f : 0.78f;
        ink.Box(cx - 0.32f, 0.85f + bob, 0.64f, coatLength, shirt, 0.2f);
        if (look.Extra == Extra.Tie)
            ink.Shape(C.Red, cx - 0.05f, 0.9f + bob, cx + 0.05f, 0.9f + bob, cx, 1.3f + bob);

        switch (look.Pose)
        {
            case Pose.Phone:
                ink.Rod(cx - 0.3f, 1.0f + bob, cx - 0.42f, 1.45f, 0.13f, shirt.Darken(0.08f));
                ink.Rod(cx + 0.28f, 1.0f + bob, cx + 0.28f, 0.62f + bob, 0.13f, shirt.Darken(0.08f));
                ink.Box(cx + 0.2f, 0.38f + bob, 0.12f, 0.3f, Black, 0.04f, shaded: false);
                if (frame == 1)
                    ink.Rod(cx - 0.3f, 1.0f + bob, cx - 0.55f, 0.75f, 0.13f, shirt.Darken(0.08f));
                break;
            case Pose.Pointing:
                // A smaller y is higher, so the pointing hand lifts from 0.9 to 0.66 in frame 1.
                // Arm and hand share this value to stay joined.
                var reach = frame == 0 ? 0.9f : 0.66f;
                ink.Rod(cx - 0.3f, 1.0f + bob, cx - 0.38f, 1.5f, 0.13f, shirt.Darken(0.08f));
                ink.Rod(cx + 0.28f, 1.0f + bob, cx + 0.58f, reach, 0.13f, shirt.Darken(0.08f));
                ink.Ball(cx + 0.6f, reach, 0.08f, look.Skin, shine: false);
                break;
            default:
                // Frame 1 moves both hands outwards. The right one then reaches 0.6 + 0.4 + 0.09 +
                // 0.08 = 1.17 of the sprite's 1.2 width, so there is little room for a wider
                // swing.
                var swing = frame == 0 ? 0f : 0.09f;
                ink.Rod(cx - 0.3f, 1.0f + bob, cx - 0.38f - swing, 1.5f, 0.13f, shirt.Darken(0.08f));
                ink.Rod(cx + 0.3f, 1.0f + bob, cx + 0.38f + swing, 1.5f, 0.13f, shirt.Darken(0.08f));
                ink.Ball(cx - 0.4f - swing, 1.54f, 0.08f, look.Skin, shine: false);
                ink.Ball(cx + 0.4f + swing, 1.54f, 0.08f, look.Skin, shine: false);
                break;
        }

        // The head comes after the body so that long hair falls over the shoulders: its box ends
        // at 0.48 - 0.1 + 0.55 = 0.93, below the shirt's top at 0.85.
        Head(ink, look, cx, 0.48f + bob, facingRight: look.Pose == Pose.Pointing);
    }

    // A band over the crown, grey ear cups (over the ear when side-on, at both sides when facing
    // out) and a thin boom to the mouth: kept light and off the eyes so that it never reads as one.
    private static void Headset(Ink ink, float cx, float cy, float r, bool facingRight)
    {
        var band = C.HeadsetGrey;
        if (facingRight)
        {
            // With y downwards, 1.5 π is the crown, so this arc runs from the back of the head to
            // just past the top and leaves the face free. The view from the front uses the whole
            // upper half, π to 2 π.
            ink.Arc(cx, cy, r + 0.03f, MathF.PI * 1.05f, MathF.PI * 1.6f, 0.045f, band);
            // Ends just under the mouth, which Head draws from cx + 0.08 to cx + 0.2 when side-on;
            // moving one means moving the other.
            ink.Stroke(cx - 0.12f, cy + 0.08f, cx + 0.16f, cy + 0.2f, 0.025f, band);
            // An upright pad, not a disc: a round cup beside the eye reads as a second eye.
            ink.Box(cx - 0.18f, cy - 0.07f, 0.12f, 0.22f, band, 0.05f, shaded: false);
            ink.Fill(cx - 0.16f, cy - 0.04f, 0.03f, 0.14f, band.Lighten(0.3f), 0.015f);
            ink.Disc(cx + 0.17f, cy + 0.2f, 0.03f, band);
            return;
        }

        ink.Arc(cx, cy, r + 0.03f, MathF.PI, MathF.Tau, 0.045f, band);
        foreach (var side in new[] { -1f, 1f })
        {
            ink.Ball(cx + side * (r + 0.01f), cy + 0.03f, 0.07f, band, shine: false);
            ink.Disc(cx + side * (r + 0.01f), cy + 0.03f, 0.03f, band.Lighten(0.35f));
        }

        ink.Stroke(cx - r, cy + 0.08f, cx - 0.08f, cy + 0.2f, 0.025f, band);
        ink.Disc(cx - 0.07f, cy + 0.2f, 0.03f, band);
    }

    private static void Head(Ink ink, Look look, float cx, float cy, bool facingRight)
    {
        const float r = 0.34f;
        // Must be painted before the face, which then covers its middle and leaves hair at the
        // sides.
        if (look.LongHair)
            ink.Box(cx - r - 0.04f, cy - 0.1f, 2 * r + 0.08f, 0.55f, look.Hair, 0.2f, shaded: false);
        ink.Ball(cx, cy, r, look.Skin);
        // Hair is a disc shifted up by 0.153 and then partly covered by the lower face disc. What
        // remains is a cap from about cy - 0.47 to cy - 0.25 at the crown; swapping the two calls
        // would put hair over the forehead.
        ink.Disc(cx, cy - r * 0.45f, r * 0.92f, look.Hair);
        ink.Disc(cx, cy + 0.05f, r * 0.88f, look.Skin);
        // Shifts the mouth and cheek towards the front when side-on; the eyes have their own
        // positions in the branches below.
        var eye = facingRight ? 0.14f : 0f;
        if (facingRight)
        {
            ink.Disc(cx + 0.2f, cy + 0.02f, 0.045f, C.Ink);
            ink.Disc(cx - 0.12f, cy + 0.04f, 0.07f, look.Skin.Darken(0.1f));
        }
        else
        {
            ink.Disc(cx - 0.11f, cy + 0.02f, 0.045f, C.Ink);
            ink.Disc(cx + 0.11f, cy + 0.02f, 0.045f, C.Ink);
        }

        ink.Stroke(cx - 0.06f + eye, cy + 0.17f, cx + 0.06f + eye, cy + 0.17f, 0.03f, C.Ink);
        ink.Disc(cx - 0.17f + eye, cy + 0.12f, 0.05f, C.Blush.WithAlpha(0.6f));
        // Tie and LabCoat have no case because the body methods paint them before the head.
        switch (look.Extra)
        {
            case Extra.Headset:
                Headset(ink, cx, cy, r, facingRight);
                break;
            case Extra.HardHat:
                ink.Shape(C.Hazard, cx - r - 0.06f, cy - 0.08f, cx + r + 0.06f, cy - 0.08f, cx + r * 0.7f, cy - r - 0.1f, cx - r * 0.7f, cy - r - 0.1f);
                // The brim hides the lower edge of the dome and ends at cy - 0.04, just above the
                // eyes, whose tops are at cy - 0.025.
                ink.Fill(cx - r - 0.12f, cy - 0.12f, 2 * r + 0.24f, 0.08f, C.Hazard.Darken(0.15f), 0.03f);
                break;
            case Extra.Cap:
                ink.Shape(C.UniformNavy, cx - r, cy - 0.12f, cx + r, cy - 0.12f, cx + r * 0.8f, cy - r - 0.05f, cx - r * 0.8f, cy - r - 0.05f);
                ink.Fill(facingRight ? cx : cx - r - 0.05f, cy - 0.16f, r + 0.1f, 0.07f, C.CapPeak, 0.03f);
                ink.Disc(cx, cy - r * 0.6f, 0.06f, C.Gold);
                break;
            case Extra.Glasses:
                ink.Ring(cx - 0.11f + eye, cy + 0.02f, 0.08f, 0.025f, C.Ink);
                if (!facingRight)
                    ink.Ring(cx + 0.11f, cy + 0.02f, 0.08f, 0.025f, C.Ink);
                break;
            case Extra.Bow:
                // Two triangles share the point (cx, cy + r + 0.08), which forms the knot. Being
                // tied to the head's position, the bow moves with the bob.
                ink.Shape(C.Red, cx - 0.12f, cy + r + 0.02f, cx, cy + r + 0.08f, cx - 0.12f, cy + r + 0.14f);
                ink.Shape(C.Red, cx + 0.12f, cy + r + 0.02f, cx, cy + r + 0.08f, cx + 0.12f, cy + r + 0.14f);
                break;
        }
    }
}
