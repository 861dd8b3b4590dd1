/*
 * Holds the game's colours as static readonly values, set once when the runtime initialises the
 * class and not reassigned afterwards. Most are parsed from hex text; a few are given by
 * components, the fourth being alpha from 0 to 255. Ink reads them while drawing: its Outline
 * property starts from the Outline colour, and its Window picks a pair of colours for lit or unlit
 * glass. No initialiser here reads another field, so their order is free, but changing a base
 * colour does not move its darker partner. An exception in any one initialiser would make each use
 * of the class fail with a TypeInitializationException.
 */
using CrudeTower.Engine.Core;

namespace CrudeTower.Game.UI.Theme;

/// <summary>
/// Every colour the game paints with, interface and building view alike: warm desert oranges,
/// crude-oil browns, sky blues and a money green. Painters and widgets name a colour here rather
/// than write it out, so that one change recolours the game everywhere it is used.
/// </summary>
public static class Palette
{
    // The interface: text, cards, buttons and bars.
    public static readonly Color Ink = Color.FromHex("#3B2614");
    /// <summary>
    /// Inside this class the plain name Ink means the colour above, not the drawing class of the
    /// same name in this namespace. Other code reaches the colour as Palette.Ink, so the two do not
    /// clash.
    /// </summary>
    public static readonly Color InkSoft = Color.FromHex("#6B4A2E");
    /// <summary>
    /// From Paper through Cream to CreamDark the blue channel falls 239, 214, 175 while red goes
    /// only 255, 255, 242. The steps therefore turn warmer more than darker, and retuning one alone
    /// can close the gap to its neighbour.
    /// </summary>
    public static readonly Color Cream = Color.FromHex("#FFF3D6");
    public static readonly Color CreamDark = Color.FromHex("#F2DDAF");
    public static readonly Color Paper = Color.FromHex("#FFFBEF");
    /// <summary>
    /// The starting value of Ink.Outline, read each time an Ink is created, so a change here
    /// recolours the borders of Box, Ball, Rod, Shape and the rest at once. An Ink built with its
    /// own Outline in an object initialiser ignores it, and OutlinedBox takes its border colour as
    /// an argument instead.
    /// </summary>
    public static readonly Color Outline = Color.FromHex("#4A2C16");

    public static readonly Color Orange = Color.FromHex("#F7931E");
    /// <summary>
    /// The Dark partners are separate values, not computed from their base. Orange is (247, 147,
    /// 30) and this is (196, 97, 10), so red keeps about 79% and blue only a third; no single
    /// factor gives the result. Change both together. The edges that Ink.Box adds are different: it
    /// derives them from the fill with Darken and Lighten while drawing.
    /// </summary>
    public static readonly Color OrangeDark = Color.FromHex("#C4610A");
    public static readonly Color Green = Color.FromHex("#5CC43C");
    public static readonly Color GreenDark = Color.FromHex("#2E8A1E");
    public static readonly Color Blue = Color.FromHex("#3DA5E8");
    public static readonly Color BlueDark = Color.FromHex("#1D6FA8");
    public static readonly Color Red = Color.FromHex("#E8503A");
    /// <summary>
    /// RedShade, further down, is a second and slightly lighter dark red: (178, 58, 40) against
    /// (168, 42, 26) here. Check which of the two a painter names before changing either.
    /// </summary>
    public static readonly Color RedDark = Color.FromHex("#A82A1A");
    public static readonly Color Purple = Color.FromHex("#9B5DE5");
    public static readonly Color PurpleDark = Color.FromHex("#6331A8");
    public static readonly Color Grey = Color.FromHex("#A6A29A");
    public static readonly Color GreyDark = Color.FromHex("#6E6A63");

    public static readonly Color Gold = Color.FromHex("#FFC83D");
    /// <summary>
    /// Darker than GoldShade in the building set, (201, 138, 12) against (217, 154, 22). The two
    /// are not interchangeable where they meet the same Gold.
    /// </summary>
    public static readonly Color GoldDark = Color.FromHex("#C98A0C");
    public static readonly Color Oil = Color.FromHex("#2A2420");
    public static readonly Color Money = Color.FromHex("#7CE35A");

    public static readonly Color Wood = Color.FromHex("#6B3F1F");
    /// <summary>
    /// At (74, 40, 17) this lies within 5 of Outline, (74, 44, 22), in each channel. A default
    /// outline around a shape of this colour hardly shows, so such a shape needs a lighter
    /// neighbour or another outline colour to stand out.
    /// </summary>
    public static readonly Color WoodDark = Color.FromHex("#4A2811");
    /// <summary>
    /// Nearly the same as Ink, (58, 36, 20) against (59, 38, 20), so text in Ink would be
    /// unreadable on it. Use a light colour for anything written over it.
    /// </summary>
    public static readonly Color Track = Color.FromHex("#3A2414");
    public static readonly Color Sky = Color.FromHex("#7CC8F2");
    public static readonly Color SkyDeep = Color.FromHex("#3D8FD6");

    /// <summary>
    /// The colours from here to SplashShadow let what lies beneath show through: alpha 150 of 255
    /// covers about 59%. Overlapping fills add up, so two layers of this one cover about 83%.
    /// Ink.Line and Ink.Stroke paint the body and the round ends separately, so a translucent
    /// colour would look darker at the ends.
    /// </summary>
    public static readonly Color Shade = new(20, 12, 6, 150);
    /// <summary>
    /// Alpha 205 covers about 80%, well above the 59% of Shade, so the picture beneath stays only
    /// faintly visible.
    /// </summary>
    public static readonly Color TutorialDim = new(10, 6, 2, 205);
    public static readonly Color PillShade = new(40, 26, 14, 190);
    /// <summary>
    /// The heaviest of the translucent shades: 215 of 255 covers about 84%.
    /// </summary>
    public static readonly Color RevealShade = new(12, 8, 4, 215);
    /// <summary>
    /// Pure black at about 35% cover. It darkens whatever is beneath without adding a tint, unlike
    /// the brownish shades around it.
    /// </summary>
    public static readonly Color TextShadow = new(0, 0, 0, 90);
    public static readonly Color SplashShadow = new(60, 30, 10, 140);
    /// <summary>
    /// An alias of the engine's own white, so that painters can take it from here with the rest.
    /// Ink's Shine and Window use Color.White directly, so changing this field would not alter
    /// their highlights.
    /// </summary>
    public static readonly Color White = Color.White;

    // A business event's outcome line that takes something away.
    public static readonly Color EventOrange = new(249, 198, 15);

    // The decor catalogue and the layout editor: a locked object's silhouette, a greyed button's
    // veil, and the tints of the object being moved (held, out of bounds, on the tutorial's target).
    public static readonly Color LockedDecor = new(40, 30, 24, 255);
    public static readonly Color GreyedVeil = new(40, 30, 20, 130);
    /// <summary>
    /// Each of the three move tints keeps at least one channel at 255: green here, red in the next,
    /// red again in the last with green at 240. The state is told by hue rather than by brightness,
    /// so keep the hues well apart.
    /// </summary>
    public static readonly Color MoveSelected = Color.FromHex("#96FF96");
    public static readonly Color MoveOutOfBounds = Color.FromHex("#FF5F5F");
    public static readonly Color MoveOnTarget = Color.FromHex("#FFF06E");

    // The building view: sky and desert, street and oil field, brick, steel and furnishings.
    public static readonly Color SkyTop = Color.FromHex("#3C8FE0");
    public static readonly Color SkyMiddle = Color.FromHex("#7FC4F2");
    public static readonly Color SkyHorizon = Color.FromHex("#FFE2B0");
    public static readonly Color Sun = Color.FromHex("#FFE36E");
    public static readonly Color Cloud = Color.FromHex("#FFFDF6");
    public static readonly Color CloudShade = Color.FromHex("#E3ECF7");
    public static readonly Color Mesa = Color.FromHex("#D9A08A");
    public static readonly Color MesaShade = Color.FromHex("#C1846F");
    public static readonly Color Hill = Color.FromHex("#EDB76A");
    public static readonly Color HillShade = Color.FromHex("#D99A4E");
    public static readonly Color Sand = Color.FromHex("#F4CD86");
    public static readonly Color SandShade = Color.FromHex("#E3B46A");
    public static readonly Color Silhouette = Color.FromHex("#B97E5E");
    public static readonly Color Asphalt = Color.FromHex("#4E4A52");
    public static readonly Color Kerb = Color.FromHex("#BDB3A6");
    public static readonly Color Soil = Color.FromHex("#9A6A44");
    public static readonly Color SoilDark = Color.FromHex("#7A4F32");
    public static readonly Color Rock = Color.FromHex("#8C7B6E");
    /// <summary>
    /// Here the partner is the lighter one: Oil is (42, 36, 32) and this is (91, 78, 70). It
    /// belongs on top of Oil as a highlight, not beneath it as a shade.
    /// </summary>
    public static readonly Color OilShine = Color.FromHex("#5B4E46");
    public static readonly Color Brick = Color.FromHex("#C8664A");
    public static readonly Color BrickDark = Color.FromHex("#A24E37");
    public static readonly Color Steel = Color.FromHex("#5F7A93");
    public static readonly Color SteelDark = Color.FromHex("#44596E");
    public static readonly Color Concrete = Color.FromHex("#D8D0C4");
    public static readonly Color ConcreteDark = Color.FromHex("#B3A998");
    /// <summary>
    /// The top colour of the gradient in an unlit Ink.Window, which fades down to ScreenGlare. The
    /// two pale streaks are then laid over it in white at 0.55 alpha, so a much paler glass would
    /// swallow them.
    /// </summary>
    public static readonly Color Glass = Color.FromHex("#9ED8F5");
    public static readonly Color WindowLight = Color.FromHex("#FFD970");
    public static readonly Color Timber = Color.FromHex("#B7794A");
    public static readonly Color TimberDark = Color.FromHex("#8E5A33");
    public static readonly Color TimberLight = Color.FromHex("#D9A06A");
    public static readonly Color Metal = Color.FromHex("#B9C3CC");
    public static readonly Color MetalDark = Color.FromHex("#7F8B96");
    public static readonly Color Screen = Color.FromHex("#2E4A66");
    public static readonly Color ScreenGlow = Color.FromHex("#7FE3FF");
    public static readonly Color Leaf = Color.FromHex("#5DB54A");
    public static readonly Color LeafDark = Color.FromHex("#3E8A34");
    public static readonly Color Pot = Color.FromHex("#D1693F");
    public static readonly Color GoldShade = Color.FromHex("#D99A16");
    public static readonly Color RedShade = Color.FromHex("#B23A28");
    public static readonly Color Hazard = Color.FromHex("#FFC21A");
    public static readonly Color HeadsetGrey = Color.FromHex("#6E7580");

    // Interface icons.
    public static readonly Color IconSteel = Color.FromHex("#C9CED6");
    public static readonly Color IconSkin = Color.FromHex("#FFD2A8");
    public static readonly Color IconSkinShade = Color.FromHex("#F0A878");
    public static readonly Color StarGlint = Color.FromHex("#FFE58A");
    public static readonly Color DarkGrain = Color.FromHex("#463C35");
    public static readonly Color SofaPink = Color.FromHex("#F26B8A");
    public static readonly Color SofaPinkShade = Color.FromHex("#C94466");
    public static readonly Color CoinFace = Color.FromHex("#FFD965");
    public static readonly Color GoldGlint = Color.FromHex("#FFE07A");
    public static readonly Color DialRim = Color.FromHex("#2B5D1E");
    public static readonly Color BoltGlint = Color.FromHex("#FFF0A0");

    // Splash.
    public static readonly Color DerrickRed = Color.FromHex("#C0472B");
    public static readonly Color DerrickRedLight = Color.FromHex("#E0663F");
    public static readonly Color DuskHaze = Color.FromHex("#FFE1A8");
    public static readonly Color SunPale = Color.FromHex("#FFF3B0");
    public static readonly Color SunCore = Color.FromHex("#FFF6C8");
    /// <summary>
    /// The dune colours deepen toward the viewer: red falls 242, 237, 233, 217 from far to front,
    /// and green and blue fall with it. Keep that order, since it is what gives the depth. Shapes
    /// drawn later cover earlier ones, so the far dune has to be painted first.
    /// </summary>
    public static readonly Color DuneFar = Color.FromHex("#F2C48A");
    public static readonly Color DuneMiddle = Color.FromHex("#EDB272");
    public static readonly Color DuneNear = Color.FromHex("#E9A35E");
    public static readonly Color DuneFront = Color.FromHex("#D98944");
    public static readonly Color DuneShade = Color.FromHex("#C9763A");

    // Upgrade pictures.
    public static readonly Color HourGlow = Color.FromHex("#FFD98A");
    public static readonly Color HourGlowDeep = Color.FromHex("#F29A3A");
    public static readonly Color CapacityGlow = Color.FromHex("#B8E2FF");
    public static readonly Color CapacityGlowDeep = Color.FromHex("#4C9BD8");
    public static readonly Color Smoke = Color.FromHex("#D9D9D9");
    public static readonly Color TankWhite = Color.FromHex("#EDEDED");
    public static readonly Color PaleGlass = Color.FromHex("#CFEFFF");
    public static readonly Color WindowBlue = Color.FromHex("#8FD3FF");
    public static readonly Color SeaBlue = Color.FromHex("#3D8FCC");
    /// <summary>
    /// Within 8 per channel of NorthSea, (30, 94, 142) against (31, 95, 150), yet a separate value.
    /// Changing the sea of the upgrade pictures leaves the territory landscapes as they are.
    /// </summary>
    public static readonly Color SeaDeep = Color.FromHex("#1E5E8E");
    public static readonly Color CavernRock = Color.FromHex("#8A6A4A");
    public static readonly Color CavernDeep = Color.FromHex("#4A3020");
    public static readonly Color CavernHole = Color.FromHex("#2A1E14");
    public static readonly Color SightGlass = Color.FromHex("#DCE9EF");

    // Staff portraits.
    public static readonly Color OutfitOrange = Color.FromHex("#E8762B");
    public static readonly Color OutfitBlue = Color.FromHex("#2F6FB5");
    public static readonly Color HatWhite = Color.FromHex("#F4F1E8");
    public static readonly Color OutfitRed = Color.FromHex("#C8412F");
    public static readonly Color OutfitGreen = Color.FromHex("#3E8E4A");
    public static readonly Color OutfitKhaki = Color.FromHex("#B59B66");
    public static readonly Color HatKhaki = Color.FromHex("#8A6E3E");
    public static readonly Color ShirtBlue = Color.FromHex("#5C8FD6");
    public static readonly Color OutfitLeather = Color.FromHex("#7A5432");
    public static readonly Color Gunmetal = Color.FromHex("#4E5560");
    public static readonly Color HiVis = Color.FromHex("#D9E021");
    public static readonly Color ShirtPaleBlue = Color.FromHex("#8FB8E8");
    public static readonly Color SuitNavy = Color.FromHex("#3A4A66");
    public static readonly Color SuitMidnight = Color.FromHex("#23314F");
    public static readonly Color SuitBlack = Color.FromHex("#2B2B2B");
    public static readonly Color HatBlack = Color.FromHex("#1E1E1E");
    public static readonly Color SuitGold = Color.FromHex("#C9A227");
    /// <summary>
    /// The portrait skins are a set apart from the Skin colours further down, and equal words do
    /// not mean equal colours. This one, (246, 210, 180), is the closest to SkinLight, (246, 207,
    /// 168), while PortraitSkinLight is clearly darker at (232, 180, 142).
    /// </summary>
    public static readonly Color PortraitSkinFair = Color.FromHex("#F6D2B4");
    public static readonly Color PortraitSkinLight = Color.FromHex("#E8B48E");
    public static readonly Color PortraitSkinTan = Color.FromHex("#C98D63");
    public static readonly Color PortraitSkinBrown = Color.FromHex("#9C6644");
    public static readonly Color PortraitSkinDeep = Color.FromHex("#6F4630");
    public static readonly Color HairBrown = Color.FromHex("#5A3A1E");
    public static readonly Color HairChestnut = Color.FromHex("#A0632E");
    /// <summary>
    /// One letter away from HairBlonde, which is lighter: (217, 180, 90) here against (232, 194,
    /// 90) there. Both names compile anywhere, so a slip shows only in the picture.
    /// </summary>
    public static readonly Color HairBlond = Color.FromHex("#D9B45A");
    public static readonly Color HairGrey = Color.FromHex("#8C8C8C");
    public static readonly Color BackdropAmber = Color.FromHex("#F7B55E");
    public static readonly Color BackdropSky = Color.FromHex("#7DBBE8");
    /// <summary>
    /// From here to BackdropMustard the colours come in pairs, a pale one followed by a deeper one
    /// of similar hue, such as (216, 242, 184) then (147, 207, 106). Amber and Sky above do not
    /// form such a pair, being orange and blue.
    /// </summary>
    public static readonly Color BackdropMint = Color.FromHex("#D8F2B8");
    public static readonly Color BackdropGreen = Color.FromHex("#93CF6A");
    public static readonly Color BackdropBlush = Color.FromHex("#F8C8C0");
    public static readonly Color BackdropCoral = Color.FromHex("#E58A7A");
    public static readonly Color BackdropLilac = Color.FromHex("#E2D4FA");
    public static readonly Color BackdropViolet = Color.FromHex("#B399E8");
    public static readonly Color BackdropButter = Color.FromHex("#FFF1C9");
    public static readonly Color BackdropMustard = Color.FromHex("#E9C870");
    public static readonly Color CollarBlue = Color.FromHex("#6FA8DC");
    public static readonly Color Pinstripe = Color.FromHex("#D5D5CF");
    public static readonly Color VisorGreen = Color.FromHex("#1F3A2A");
    public static readonly Color Handle = Color.FromHex("#8A5A2B");
    public static readonly Color Clipboard = Color.FromHex("#A9743F");
    public static readonly Color ClipboardLine = Color.FromHex("#7A8AA0");
    /// <summary>
    /// Also the bottom colour of each unlit pane drawn by Ink.Window, although it stands among the
    /// portrait colours. Retuning it for a portrait changes those windows too.
    /// </summary>
    public static readonly Color ScreenGlare = Color.FromHex("#DDF3FF");
    public static readonly Color TabletScreen = Color.FromHex("#58B7F0");
    public static readonly Color Briefcase = Color.FromHex("#7A4A24");
    public static readonly Color Sack = Color.FromHex("#D8C08A");

    // Territory landscapes.
    public static readonly Color SkyNoon = Color.FromHex("#6EC6FF");
    public static readonly Color SkyDusk = Color.FromHex("#FF9A5C");
    public static readonly Color SkyHazeCream = Color.FromHex("#F1E6D0");
    public static readonly Color SkyEvening = Color.FromHex("#7C6BC9");
    public static readonly Color SkyEveningGlow = Color.FromHex("#F7A98B");
    public static readonly Color SkyWinter = Color.FromHex("#A9D6F5");
    public static readonly Color SkyWinterHaze = Color.FromHex("#EEF8FF");
    public static readonly Color Prairie = Color.FromHex("#C9D46A");
    public static readonly Color PrairieShade = Color.FromHex("#A3B34A");
    public static readonly Color Pasture = Color.FromHex("#9FCB5E");
    public static readonly Color PastureShade = Color.FromHex("#77A843");
    public static readonly Color BarnRoof = Color.FromHex("#7A2A1E");
    public static readonly Color BarnTrim = Color.FromHex("#F4E6C8");
    public static readonly Color Bayou = Color.FromHex("#5E8C4A");
    public static readonly Color BayouShade = Color.FromHex("#3F6B36");
    public static readonly Color BayouWater = Color.FromHex("#3D6D74");
    public static readonly Color Reed = Color.FromHex("#2F4F2A");
    public static readonly Color DesertSand = Color.FromHex("#F2C46D");
    public static readonly Color DesertSandShade = Color.FromHex("#E0A24E");
    public static readonly Color DuneGold = Color.FromHex("#EDB75F");
    /// <summary>
    /// Only (5, 9, 10) below DuneGold, a far weaker contrast than between DesertSand and its shade,
    /// which differ by (18, 34, 31). A small change to either dune colour can make the shading
    /// vanish or turn over.
    /// </summary>
    public static readonly Color DuneGoldShade = Color.FromHex("#E8AE55");
    public static readonly Color Snow = Color.FromHex("#E9F1F3");
    public static readonly Color SnowShade = Color.FromHex("#C6D6DC");
    public static readonly Color Tundra = Color.FromHex("#9DB09A");
    public static readonly Color Gravel = Color.FromHex("#8A99A6");
    public static readonly Color Gulf = Color.FromHex("#2E86C1");
    public static readonly Color NorthSea = Color.FromHex("#1F5F96");
    public static readonly Color NorthSeaDeep = Color.FromHex("#0E3558");
    public static readonly Color Forest = Color.FromHex("#4FA04A");
    public static readonly Color ForestShade = Color.FromHex("#2E7A36");
    public static readonly Color TreeDark = Color.FromHex("#2F8A3A");
    public static readonly Color TreeLight = Color.FromHex("#45A84A");
    public static readonly Color Mountain = Color.FromHex("#6A7890");
    public static readonly Color Meadow = Color.FromHex("#8FBF6A");
    public static readonly Color MeadowShade = Color.FromHex("#6E9E4E");
    public static readonly Color Mound = Color.FromHex("#553822");
    public static readonly Color Lagoon = Color.FromHex("#5FA8D3");
    public static readonly Color LagoonDeep = Color.FromHex("#2E6E99");
    public static readonly Color Canyon = Color.FromHex("#D9834A");
    public static readonly Color CanyonShade = Color.FromHex("#B8612E");
    public static readonly Color CanyonWall = Color.FromHex("#B5542A");
    /// <summary>
    /// The canyon darkens in four steps, with red at 217, 184, 181 and 168. CanyonShade and
    /// CanyonWall differ by only 3 in red, so it is mostly green, 97 against 84, that keeps the
    /// wall apart from the shaded ground.
    /// </summary>
    public static readonly Color CanyonWallShade = Color.FromHex("#A84A24");

    // Building.
    public static readonly Color ScaffoldPole = Color.FromHex("#8A8F96");
    public static readonly Color UpholsteryBlue = Color.FromHex("#3D7DC8");
    public static readonly Color UpholsteryBlueShade = Color.FromHex("#2F64A6");
    public static readonly Color Charcoal = Color.FromHex("#2E3440");
    public static readonly Color Parchment = Color.FromHex("#F6E7C1");
    public static readonly Color Graphite = Color.FromHex("#3A414E");
    public static readonly Color Clay = Color.FromHex("#B07B5B");
    public static readonly Color Pewter = Color.FromHex("#6E8FA3");
    public static readonly Color Midnight = Color.FromHex("#0E1A24");
    public static readonly Color DeepScreen = Color.FromHex("#12324A");
    public static readonly Color Plum = Color.FromHex("#5B3A6B");
    public static readonly Color SkinLight = Color.FromHex("#F6CFA8");
    public static readonly Color HairSilver = Color.FromHex("#B8B2AA");
    /// <summary>
    /// The room colours do not follow one pattern: Lab and Vault have a wall shade but no wall of
    /// their own name, and Dispatch has a wall alone. Look a name up rather than build it from
    /// another room's.
    /// </summary>
    public static readonly Color LobbyWainscot = Color.FromHex("#C99B62");
    public static readonly Color LobbyTrim = Color.FromHex("#E9DCC6");
    public static readonly Color OfficeWall = Color.FromHex("#CFE3EE");
    public static readonly Color OfficeWallShade = Color.FromHex("#7FA3BF");
    public static readonly Color OfficeCarpet = Color.FromHex("#5A7FA8");
    public static readonly Color ControlWall = Color.FromHex("#3E5C6E");
    public static readonly Color ControlWallShade = Color.FromHex("#2A4150");
    public static readonly Color ControlFloor = Color.FromHex("#59626B");
    public static readonly Color LabWallShade = Color.FromHex("#9CC9C0");
    public static readonly Color LabFloor = Color.FromHex("#A7D8C8");
    public static readonly Color DraftingWall = Color.FromHex("#F3D58A");
    public static readonly Color DraftingWallShade = Color.FromHex("#C79A3E");
    public static readonly Color TradingWall = Color.FromHex("#2F6E57");
    public static readonly Color TradingWallShade = Color.FromHex("#1F4C3C");
    public static readonly Color DispatchWall = Color.FromHex("#F2C29B");
    public static readonly Color LoungeWall = Color.FromHex("#B9A0E0");
    public static readonly Color LoungeWallShade = Color.FromHex("#8A6CC0");
    public static readonly Color LoungeFloor = Color.FromHex("#C98B55");
    public static readonly Color VaultWallShade = Color.FromHex("#66788A");
    public static readonly Color BoardroomCarpet = Color.FromHex("#A8323A");
    public static readonly Color PenthouseGold = Color.FromHex("#D9A73A");
    public static readonly Color Espresso = Color.FromHex("#3A302A");
    public static readonly Color Ebony = Color.FromHex("#1E2530");
    public static readonly Color Rose = Color.FromHex("#E86A9A");
    public static readonly Color RoseShade = Color.FromHex("#D0507F");
    public static readonly Color Teal = Color.FromHex("#1F5C7A");
    public static readonly Color Tyre = Color.FromHex("#2B2B30");
    /// <summary>
    /// The top colour of a lit Ink.Window, with LampGlowDeep at the bottom. Blue falls from 168 to
    /// 92 down the pane while red stays at 255, which gives the warm look. The streaks over it drop
    /// to 0.35 alpha, so a change here also shifts how strongly they show.
    /// </summary>
    public static readonly Color LampGlow = Color.FromHex("#FFE9A8");
    public static readonly Color LampGlowDeep = Color.FromHex("#FFC95C");

    // People.
    public static readonly Color SkinTan = Color.FromHex("#D9A273");
    public static readonly Color SkinBrown = Color.FromHex("#A86E45");
    public static readonly Color SkinDeep = Color.FromHex("#7A4B2C");
    /// <summary>
    /// Not the portraits' HairBlond, which is spelled without the final e and is 15 lower in red
    /// and 14 lower in green.
    /// </summary>
    public static readonly Color HairBlonde = Color.FromHex("#E8C25A");
    public static readonly Color HairAuburn = Color.FromHex("#A8502E");
    public static readonly Color UniformBlue = Color.FromHex("#3B5A8A");
    public static readonly Color UniformNavy = Color.FromHex("#2B3B57");
    public static readonly Color TrouserSlate = Color.FromHex("#3E4A5E");
    public static readonly Color TrouserBrown = Color.FromHex("#4A3A30");
    public static readonly Color Blush = Color.FromHex("#F29A8A");
    /// <summary>
    /// The last step of a dark blue run: UniformBlue (59, 90, 138), UniformNavy (43, 59, 87), then
    /// this at (30, 43, 64). It stays visible against the navy only while that order holds.
    /// </summary>
    public static readonly Color CapPeak = Color.FromHex("#1E2B40");

    // The leaderboard's flags, medals and frame metals.
    public static readonly Color FlagRed = Color.FromHex("#CE2029");
    public static readonly Color FlagNavy = Color.FromHex("#002868");
    public static readonly Color FlagGreen = Color.FromHex("#009246");
    public static readonly Color FlagGold = Color.FromHex("#FFCC00");
    public static readonly Color FlagBrazilBlue = Color.FromHex("#002776");
    public static readonly Color FlagSkyStripe = Color.FromHex("#74ACDF");
    public static readonly Color FlagSun = Color.FromHex("#F6B40E");
    public static readonly Color FlagStripeRed = Color.FromHex("#B22234");
    public static readonly Color FlagCanton = Color.FromHex("#3C3B6E");
    public static readonly Color FlagMexicoGreen = Color.FromHex("#006847");
    public static readonly Color FlagMexicoRed = Color.FromHex("#CE1126");
    public static readonly Color FlagEagle = Color.FromHex("#8C5A28");
    public static readonly Color FlagMapleRed = Color.FromHex("#D80621");
    public static readonly Color FlagGermanRed = Color.FromHex("#DD0000");
    public static readonly Color FlagFranceBlue = Color.FromHex("#0055A4");
    public static readonly Color FlagFranceRed = Color.FromHex("#EF4135");
    public static readonly Color FlagRussiaBlue = Color.FromHex("#0039A6");
    public static readonly Color FlagRussiaRed = Color.FromHex("#D52B1E");
    public static readonly Color FlagJapanRed = Color.FromHex("#BC002D");
    public static readonly Color FlagTurkeyRed = Color.FromHex("#E30A17");
    public static readonly Color FlagPhilippinesBlue = Color.FromHex("#0038A8");
    public static readonly Color FlagPhilippinesYellow = Color.FromHex("#FCD116");
    public static readonly Color FlagSaffron = Color.FromHex("#FF9933");
    public static readonly Color FlagIndiaGreen = Color.FromHex("#138808");
    public static readonly Color FlagChakra = Color.FromHex("#000080");
    public static readonly Color FlagAustraliaBlue = Color.FromHex("#00008B");
    public static readonly Color FlagUnionBlue = Color.FromHex("#012169");
    public static readonly Color FlagUnionRed = Color.FromHex("#C8102E");
    /// <summary>
    /// Silver and bronze are the medals named here; there is no MedalGold, so a gold medal has to
    /// take its colour from another name.
    /// </summary>
    public static readonly Color MedalSilver = Color.FromHex("#C0C7D0");
    public static readonly Color MedalBronze = Color.FromHex("#CD7F32");
    public static readonly Color FrameCopper = Color.FromHex("#C9703A");
    public static readonly Color FrameAmethyst = Color.FromHex("#7E57C2");
}
