/*
 * Turns the JSON gate table into a lookup of FeatureGate rows that callers query by feature name.
 * Load reads the text and hands it to Parse, which has ParseRow check each row by itself, then
 * checks what only shows across rows: duplicates and missing features. Rule breaks surface here,
 * while parsing, so the indexer and the gates do no checking of their own. The rows hold tutorial
 * flags only as names; TutorialFlag turns such a name into the tutorial director's current value
 * when a gate is judged.
 */
using CrudeTower.Game.Core.Tables;
using CrudeTower.Game.Tutorial;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Json;

namespace CrudeTower.Game.UI.MainMenu;

/// <summary>
/// The feature-gate table ("Tables/feature-gates.json"): the level, prestige, mission and tutorial
/// rules of the hub's buttons and of the return routine's hints and tutorials, with their notice
/// keys. Every feature the code asks for has exactly one row; an unknown feature, tutorial flag or
/// a malformed value throws <see cref="DesignTableException"/> naming the file and the row.
/// A new gate is one row here and one name below.
/// </summary>
public sealed class FeatureGates
{
    /// <summary>
    /// Both the path Load reads and the name put into the exceptions, so Parse reports this name
    /// wherever its text came from.
    /// </summary>
    public const string File = "Tables/feature-gates.json";

    /// <summary>
    /// These values must match the table's "feature" texts exactly. A new name must also join
    /// Features, or ParseRow refuses its row.
    /// </summary>
    public const string Customise = "Customise";
    public const string EditLayout = "EditLayout";
    public const string Reset = "Reset";
    public const string Leaderboard = "Leaderboard";
    public const string PlayerProfile = "PlayerProfile";
    public const string Missions = "Missions";
    public const string PrestigeStore = "PrestigeStore";
    public const string EditLayoutTutorial = "EditLayoutTutorial";
    public const string PrestigeTutorial = "PrestigeTutorial";
    public const string PlayerProfileTutorial = "PlayerProfileTutorial";
    public const string GlobalLeaderboardTutorial = "GlobalLeaderboardTutorial";
    public const string BlackMarket = "BlackMarket";

    /// <summary>
    /// Used in two directions: ParseRow accepts no feature outside this list, and Parse demands a
    /// row for every entry in it.
    /// </summary>
    public static readonly IReadOnlyList<string> Features = new[]
    {
        Customise, EditLayout, Reset, Leaderboard, PlayerProfile, Missions, PrestigeStore,
        EditLayoutTutorial, PrestigeTutorial, PlayerProfileTutorial, GlobalLeaderboardTutorial, BlackMarket,
    };

    /// <summary>The gates whose locked button shows a notice on the main screen; their rows need a "notice".</summary>
    public static readonly IReadOnlyList<string> NoticeFeatures = new[] { Customise, EditLayout, Reset, Leaderboard, PlayerProfile };

    /// <summary>The tutorial flags a gate may name, as the tutorial director keeps them.</summary>
    public static readonly IReadOnlyList<string> TutorialFlags = new[]
    {
        nameof(TutorialHandler.TutorialCompleted), nameof(TutorialHandler.BlackMarketTutorialCompleted),
        nameof(TutorialHandler.CustomizeLocateTutorialCompleted), nameof(TutorialHandler.PrestigeStoreCompleted),
        nameof(TutorialHandler.PrestigeTutorialCompleted), nameof(TutorialHandler.EditTutorialDone),
        nameof(TutorialHandler.EditResetTutorialDone), nameof(TutorialHandler.GlobalLeaderboardTutorialCompleted),
        nameof(TutorialHandler.PlayerProfileTutorialCompleted),
    };

    /// <summary>
    /// Keyed by the gate's own Feature, case-sensitive; once Parse has succeeded it holds every
    /// name in Features.
    /// </summary>
    private readonly Dictionary<string, FeatureGate> _gates;

    private FeatureGates(Dictionary<string, FeatureGate> gates) => _gates = gates;

    /// <summary>
    /// A name outside Features throws KeyNotFoundException.
    /// </summary>
    public FeatureGate this[string feature] => _gates[feature];

    public static FeatureGates Load(IContentSource content) => Parse(content.ReadTable(File));

    /// <summary>
    /// Stops at the first broken rule, so a caller gets a complete table or an exception, never
    /// part of one.
    /// </summary>
    public static FeatureGates Parse(string json)
    {
        var table = new TableRows(File, json);
        var gates = new Dictionary<string, FeatureGate>();
        for (var r = 0; r < table.Rows.Count; r++)
        {
            var gate = ParseRow(table, table.Rows[r], r);
            // TryAdd keeps a second row for the same feature from silently replacing the first.
            if (!gates.TryAdd(gate.Feature, gate))
                throw new DesignTableException(File, r, $"the feature \"{gate.Feature}\" already has a row");
            if (NoticeFeatures.Contains(gate.Feature) && gate.Notice.Length == 0)
                throw new DesignTableException(File, r, $"the feature \"{gate.Feature}\" shows a locked notice; its row needs a \"notice\"");
        }

        // Runs after the loop because a gap shows only once all rows are in. Without rows for
        // Reset and Missions the message lists both, in the order of Features; the row is null as
        // no single row is to blame.
        var missing = Features.Where(f => !gates.ContainsKey(f)).ToList();
        if (missing.Count > 0)
            throw new DesignTableException(File, null, $"has no row for {string.Join(", ", missing)}");
        return new FeatureGates(gates);
    }

    /// <summary>The tutorial flag named in a gate, read from the tutorial director.</summary>
    public static bool TutorialFlag(TutorialHandler tutorial, string name) => name switch
    {
        nameof(TutorialHandler.TutorialCompleted) => tutorial.TutorialCompleted,
        nameof(TutorialHandler.BlackMarketTutorialCompleted) => tutorial.BlackMarketTutorialCompleted,
        nameof(TutorialHandler.CustomizeLocateTutorialCompleted) => tutorial.CustomizeLocateTutorialCompleted,
        nameof(TutorialHandler.PrestigeStoreCompleted) => tutorial.PrestigeStoreCompleted,
        nameof(TutorialHandler.PrestigeTutorialCompleted) => tutorial.PrestigeTutorialCompleted,
        nameof(TutorialHandler.EditTutorialDone) => tutorial.EditTutorialDone,
        nameof(TutorialHandler.EditResetTutorialDone) => tutorial.EditResetTutorialDone,
        nameof(TutorialHandler.GlobalLeaderboardTutorialCompleted) => tutorial.GlobalLeaderboardTutorialCompleted,
        nameof(TutorialHandler.PlayerProfileTutorialCompleted) => tutorial.PlayerProfileTutorialCompleted,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "not a tutorial flag"),
    };

    private static FeatureGate ParseRow(TableRows table, JsonValue row, int r)
    {
        // The arguments are positional and several neighbours share a type, so swapping two
        // thresholds would still compile; keep the order of the record's parameters.
        var gate = new FeatureGate(
            table.OneOf(row, "feature", r, Features.ToArray()),
            Threshold(table, row, "level", r),
            Threshold(table, row, "prestigeLevel", r),
            Threshold(table, row, "mission", r),
            Flag(table, row, "tutorial", r),
            Flag(table, row, "quietUntil", r),
            NoticeKey(table, row, "notice", r),
            NoticeKey(table, row, "secondNotice", r),
            Threshold(table, row, "secondNoticeLevel", r));
        // Both or neither: a second notice with level 0 would show at every level, and a level
        // without a text would never show anything.
        if ((gate.SecondNotice.Length > 0) != (gate.SecondNoticeLevel > 0))
            throw new DesignTableException(File, r, "\"secondNotice\" and \"secondNoticeLevel\" go together");
        // Below its level the first notice is still the one shown: with secondNoticeLevel 10, a
        // player at level 9 would get an empty text.
        if (gate.SecondNotice.Length > 0 && gate.Notice.Length == 0)
            throw new DesignTableException(File, r, "a \"secondNotice\" needs a \"notice\"");
        // With neither a threshold nor a tutorial flag IsOpen is true for everyone; "quietUntil"
        // does not count, as IsOpen ignores it.
        if (!gate.HasThresholds && gate.Tutorial.Length == 0)
            throw new DesignTableException(File, r, "a gate needs a \"level\", \"prestigeLevel\", \"mission\" or \"tutorial\"");
        return gate;
    }

    /// <summary>
    /// A missing field becomes 0, which FeatureGate reads as no threshold; a written 0 is refused,
    /// so 0 has only that one meaning.
    /// </summary>
    private static int Threshold(TableRows table, JsonValue row, string field, int r)
    {
        if (!row.Has(field))
            return 0;
        var value = table.Number(row, field, r);
        if (value < 1)
            throw new DesignTableException(File, r, $"\"{field}\" is {value}; it must be at least 1 (leave it out for no threshold)");
        return value;
    }

    /// <summary>
    /// A missing field becomes the empty text, which FeatureGate takes as no flag. Names are held
    /// to TutorialFlags, which must stay in step with the switch in TutorialFlag.
    /// </summary>
    private static string Flag(TableRows table, JsonValue row, string field, int r) =>
        row.Has(field) ? table.OneOf(row, field, r, TutorialFlags.ToArray()) : "";

    private static string NoticeKey(TableRows table, JsonValue row, string field, int r)
    {
        if (!row.Has(field))
            return "";
        var key = table.Text(row, field, r);
        var slash = key.IndexOf('/', StringComparison.Ordinal);
        // Text is needed on both sides of the first slash: "MainMenu/locked" has it at 8 of 15
        // characters and passes, while "locked" (-1), "/locked" (0) and "MainMenu/" (8, the last
        // index) fail. Only the form is checked, not whether a translation exists.
        if (slash <= 0 || slash == key.Length - 1)
            throw new DesignTableException(File, r, $"\"{field}\" is \"{key}\"; a notice is a text key such as \"MainMenu/locked\"");
        return key;
    }
}
