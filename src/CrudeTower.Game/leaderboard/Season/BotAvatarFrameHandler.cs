/*
 * Loads the table of profile pictures and draws random avatar and frame pairs for the rivals. Load
 * checks the table, builds both catalogues and then groups their pictures into weighted
 * categories. ProcessFinalData refills the pick list by repeated calls to GetAvatarFrameData, and
 * GetAvatarSprite and GetFrameSprite turn a pick back into a picture name. A pick holds a category
 * number, which is the category's position in its weight list plus 1, and a picture index counted
 * from 0. The pick list is the only state that changes after construction.
 */
using System.Globalization;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Json;
using CrudeTower.Platform.Random;

namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>
/// The profile pictures, from "Tables/profile-pictures.json": the catalogue of avatars and frames
/// the player unlocks, and, for the rivals, the same pictures grouped by category with percent
/// weights, from which each rival's avatar and frame are drawn.
/// </summary>
public sealed class BotAvatarFrameHandler
{
    public const string File = "Tables/profile-pictures.json";
    public const string AvatarAnalyticsName = "Avatar";
    public const string FrameAnalyticsName = "Frame";

    private readonly List<FinalBotData> finalBotDatas = new();

    /// <summary>
    /// Keeps the lists as given and checks nothing; the rules on ids, categories and empty lists
    /// are enforced in Load's helpers.
    /// </summary>
    public BotAvatarFrameHandler(IReadOnlyList<UIAvatarFrameData> avatars, IReadOnlyList<UIAvatarFrameData> frames, IReadOnlyList<BotData> avatarDatas, IReadOnlyList<BotData> framesDatas)
    {
        UIAvatarDatas = avatars;
        UIFrameDatas = frames;
        this.avatarDatas = avatarDatas;
        this.framesDatas = framesDatas;
    }

    /// <summary>
    /// In the order of the table's rows. The profile panel uses positions in this list as cell
    /// numbers.
    /// </summary>
    public IReadOnlyList<UIAvatarFrameData> UIAvatarDatas { get; }

    public IReadOnlyList<UIAvatarFrameData> UIFrameDatas { get; }

    /// <summary>
    /// The order matters, because picks refer to a category by its position here; a pick is only
    /// meaningful against the same list.
    /// </summary>
    public IReadOnlyList<BotData> avatarDatas { get; }

    public IReadOnlyList<BotData> framesDatas { get; }

    /// <summary>
    /// A live view of the pick list, so its contents change with the next ProcessFinalData.
    /// </summary>
    public IReadOnlyList<FinalBotData> FinalBotDatas => finalBotDatas;

    /// <summary>
    /// Builds the picture name from the id alone, so id 7 gives "profile.avatar.7"; Catalogue
    /// receives this method as its naming function.
    /// </summary>
    public static string AvatarSprite(int uniqueId) => "profile.avatar." + uniqueId.ToString(CultureInfo.InvariantCulture);

    public static string FrameSprite(int uniqueId) => "profile.frame." + uniqueId.ToString(CultureInfo.InvariantCulture);

    /// <summary>Fills the pick list up to <paramref name="count"/>; false when the weights gave too few picks in <see cref="BotNameHandler.MaxAttempts"/> draws.</summary>
    public bool ProcessFinalData(IRandomSource random, int count = SeasonDocument.MaxRivals)
    {
        finalBotDatas.Clear();
        // Failed attempts count too, so the loop ends even when the weights rarely or never give a
        // pick.
        for (var attempt = 0; attempt < BotNameHandler.MaxAttempts && finalBotDatas.Count < count; attempt++)
            GetAvatarFrameData(random);
        return finalBotDatas.Count >= count;
    }

    /// <summary>One attempt: a category and picture for the avatar, then for the frame; true when both were found.</summary>
    public bool GetAvatarFrameData(IRandomSource random)
    {
        var avatar = Draw(avatarDatas, random);
        // Both draws are made before either is checked, so a failed avatar draw still uses random
        // numbers for the frame. Changing this order would change the picks a seeded source gives.
        var frame = Draw(framesDatas, random);
        if (avatar is not { } a || frame is not { } f)
            return false;
        finalBotDatas.Add(new FinalBotData(a.Category, a.Index, f.Category, f.Index));
        return true;
    }

    /// <summary>
    /// Takes the category and index of a pick; a pair outside the lists gives null.
    /// </summary>
    public string? GetAvatarSprite(int avatarCategoryType, int avatarIndex) => Sprite(avatarDatas, avatarCategoryType, avatarIndex);

    public string? GetFrameSprite(int frameCategoryType, int frameIndex) => Sprite(framesDatas, frameCategoryType, frameIndex);

    /// <summary>The flag picture of <paramref name="flagTypeIndex"/>, or none outside the fifteen flags.</summary>
    public static string? GetFlagSprite(int flagTypeIndex) =>
        flagTypeIndex is > (int)EFlagType.None and < (int)EFlagType.TotalCount ? "flag." + ((EFlagType)flagTypeIndex).ToString() : null;

    /// <summary>Throws <see cref="DesignTableException"/> naming the file and row when a rule breaks.</summary>
    public static BotAvatarFrameHandler Load(IContentSource content)
    {
        if (!JsonReader.TryParse(content.ReadTable(File), out var root, out var error))
            throw new DesignTableException(File, null, error);
        // The catalogues come first because the weight groups are filled from their items.
        var avatars = Catalogue(root["avatars"], AvatarAnalyticsName, AvatarSprite);
        var frames = Catalogue(root["frames"], FrameAnalyticsName, FrameSprite);
        return new BotAvatarFrameHandler(avatars, frames, Categories(root["rivalAvatarWeights"], avatars), Categories(root["rivalFrameWeights"], frames));
    }

    private static List<UIAvatarFrameData> Catalogue(JsonValue rows, string analyticsName, Func<int, string> sprite)
    {
        var items = new List<UIAvatarFrameData>();
        for (var r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            var id = row["id"].AsInt;
            // Ids must be unique since saved choices are looked up by id and the first match wins;
            // 0 is allowed.
            if (id < 0 || items.Any(i => i.UniqueID == id))
                throw new DesignTableException(File, r, $"{analyticsName} id {id} is negative or taken");
            // None and TotalCount parse as members of the enum but mark its ends, so they are
            // refused as categories.
            if (!Enum.TryParse<ECategoryType>(row["category"].AsString, out var category) || category is ECategoryType.None or ECategoryType.TotalCount)
                throw new DesignTableException(File, r, $"{row["category"]} is not a category");
            // An unlock level below 1 is raised to 1, so 0 or −3 in the table both become 1.
            items.Add(new UIAvatarFrameData(analyticsName, category, id, Math.Max(1, row["unlockLevel"].AsInt), sprite(id), ""));
        }

        if (items.Count == 0)
            throw new DesignTableException(File, null, $"the {analyticsName} catalogue is empty");
        return items;
    }

    private static List<BotData> Categories(JsonValue weights, IReadOnlyList<UIAvatarFrameData> items)
    {
        var categories = new List<BotData>();
        foreach (var name in weights.Keys)
        {
            if (!Enum.TryParse<ECategoryType>(name, out var category))
                throw new DesignTableException(File, null, $"\"{name}\" is not a category");
            // Pictures keep their catalogue order, and a pick's index points into this list. The
            // names None and TotalCount fail at the check below, because Catalogue lets no item
            // carry them.
            var sprites = items.Where(i => i.CategoryType == category).Select(i => i.ItemSprite).ToList();
            if (sprites.Count == 0)
                throw new DesignTableException(File, null, $"no picture of category {name} for the rivals");
            categories.Add(new BotData(category, weights[name].AsInt, sprites));
        }

        return categories;
    }

    /// <summary>
    /// Gives null when the roll falls to no category, which makes the whole attempt in
    /// GetAvatarFrameData fail.
    /// </summary>
    private static (int Category, int Index)? Draw(IReadOnlyList<BotData> categories, IRandomSource random)
    {
        // The upper bound is exclusive, as with the picture index below, so the roll is 1 to 100
        // and matches weights given in percent.
        var chosen = BotNameHandler.ByWeight(categories, c => c.probability, random.Range(1, 101));
        if (chosen == null)
            return null;
        // The category is stored counting from 1: the second category, at position 1, becomes 2.
        // Its picture is drawn evenly from the group.
        return (IndexOf(categories, chosen) + 1, random.Range(0, chosen.sprites.Count));
    }

    /// <summary>
    /// Compares by reference, as the drawn category is expected to be one of the list's own
    /// objects.
    /// </summary>
    private static int IndexOf(IReadOnlyList<BotData> list, BotData item)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], item))
                return i;
        }

        return -1;
    }

    private static string? Sprite(IReadOnlyList<BotData> categories, int category, int index)
    {
        // Undoes the 1 added in Draw: category 2 with index 0 reads the first picture at position
        // 1, while category 0 gives −1 and so null.
        var k = category - 1;
        if (k < 0 || index < 0 || k >= categories.Count || index >= categories[k].sprites.Count)
            return null;
        return categories[k].sprites[index];
    }
}
