using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using CrudeTower.Platform.Json;

namespace CrudeTower.Game.UI.Services.RemoteConfig;

/// <summary>
/// The five values of one remote configuration document, read from the object under a platform's
/// key. Every key of that object is optional (a missing one, or a JSON null, reads as false, 0 or
/// an empty list), but a key that is there must hold its type: a boolean, a whole number in range,
/// an array of network names. Anything else refuses the whole document, so a broken one changes nothing.
/// </summary>
public sealed record RemoteConfigDocument(
    bool OperationAdOff,
    int LanguageBundleVersion,
    int OperationAdTimeSec,
    IReadOnlyList<string> RewardedAdSequence,
    IReadOnlyList<string> InterstitialAdSequence)
{
    /// <summary>What a document with nothing in it reads as.</summary>
    public static readonly RemoteConfigDocument Empty = new(false, 0, 0, Array.Empty<string>(), Array.Empty<string>());

    /// <summary>Reads <paramref name="text"/>; false with a reason fit for the log when it is not JSON or not of this shape.</summary>
    public static bool TryParse(string? text, string platformKey, [NotNullWhen(true)] out RemoteConfigDocument? document, out string error)
    {
        document = null;
        if (!JsonReader.TryParse(text, out var root, out error))
            return false;
        if (root.Kind != JsonValueKind.Object)
            return Refuse($"the document is a JSON {Describe(root)}, not an object", out error);
        var values = root[platformKey];
        if (values.Kind != JsonValueKind.Object)
            return Refuse($"the document has no \"{platformKey}\" object", out error);

        var problems = new List<string>();
        var adOff = ReadBool(values, "operation_ad_off", problems);
        var bundleVersion = ReadInt(values, "language_bundle_version", problems);
        var adSeconds = ReadInt(values, "operation_ad_time_sec", problems);
        var rewarded = ReadNames(values, "rewarded_ad_sequence", problems);
        var interstitial = ReadNames(values, "interstital_ad_sequence", problems);
        if (problems.Count > 0)
            return Refuse(string.Join("; ", problems), out error);

        document = new RemoteConfigDocument(adOff, bundleVersion, adSeconds, rewarded, interstitial);
        return true;
    }

    private static bool ReadBool(JsonValue values, string key, List<string> problems)
    {
        var value = values[key];
        if (IsMissing(value))
            return false;
        return value.Kind is JsonValueKind.True or JsonValueKind.False ? value.AsBool : Wrong(problems, key, "a boolean", value, false);
    }

    private static int ReadInt(JsonValue values, string key, List<string> problems)
    {
        var value = values[key];
        if (IsMissing(value))
            return 0;
        var number = value.AsDouble;
        return value.Kind == JsonValueKind.Number && double.IsInteger(number) && number is >= int.MinValue and <= int.MaxValue
            ? (int)number
            : Wrong(problems, key, "a whole number", value, 0);
    }

    // Names are cached joined by ",", so a name holding one (or an empty name) could not come back as itself.
    private static IReadOnlyList<string> ReadNames(JsonValue values, string key, List<string> problems)
    {
        var value = values[key];
        if (IsMissing(value))
            return Array.Empty<string>();
        if (value.Kind != JsonValueKind.Array)
            return Wrong(problems, key, "an array of network names", value, Array.Empty<string>());
        var names = new List<string>(value.Count);
        for (var i = 0; i < value.Count; i++)
        {
            var name = value[i];
            if (name.Kind != JsonValueKind.String || name.AsString.Length == 0 || name.AsString.Contains(','))
                return Wrong(problems, key, "an array of network names", value, Array.Empty<string>());
            names.Add(name.AsString);
        }

        return names;
    }

    private static bool IsMissing(JsonValue value) => value.Kind is JsonValueKind.Undefined or JsonValueKind.Null;

    private static T Wrong<T>(List<string> problems, string key, string expected, JsonValue value, T fallback)
    {
        problems.Add($"\"{key}\" should be {expected}, not {value}");
        return fallback;
    }

    private static string Describe(JsonValue value) => value.Kind.ToString().ToLowerInvariant();

    private static bool Refuse(string reason, out string error)
    {
        error = reason;
        return false;
    }
}
