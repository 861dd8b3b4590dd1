/*
 * Copies the members of a JSON text onto an existing GameSettings. Apply parses the text and hands
 * each member to TryApply, which picks a case by name and by the kind of value together and
 * answers false for what it cannot use; only Apply logs. Settings are written one by one as they
 * are reached, so a refused member undoes nothing and the members after it still count.
 */
using System.Text.Json;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Json;

namespace CrudeTower.Platform.Settings;

/// <summary>
/// Reads "settings.json": one object whose members "dataDir", "testMode", "silent", "screenshot",
/// "frames" and "window" set the options of the same names, and whose other members (strings,
/// numbers, booleans) become named settings. Nothing here throws: a broken file is logged and
/// ignored whole, a bad member is logged and skipped.
/// </summary>
internal static class SettingsFile
{
    public static void Apply(GameSettings settings, string jsonText, string baseDirectory)
    {
        if (!JsonReader.TryParse(jsonText, out var root, out var error) || root.Kind != JsonValueKind.Object)
        {
            Log.Error(GameSettings.Category, $"{GameSettings.FileName} is ignored: {(error.Length > 0 ? error : "the top level is not an object")}");
            return;
        }

        foreach (var name in root.Keys)
        {
            var member = root[name];
            // The value is printed to help find the mistake, except for names in
            // OptionTable.SecretSettings, which must stay out of the log.
            if (!TryApply(settings, name, member, baseDirectory))
                Log.Error(GameSettings.Category, $"{GameSettings.FileName}: \"{name}\" has the unusable value {(OptionTable.SecretSettings.Contains(name) ? "(hidden)" : member)}; ignored");
        }
    }

    private static bool TryApply(GameSettings settings, string name, JsonValue member, string baseDirectory)
    {
        var kind = member.Kind;
        var isText = kind == JsonValueKind.String && member.AsString.Length > 0;
        var isFlag = kind is JsonValueKind.True or JsonValueKind.False;
        switch (name)
        {
            case "dataDir" when isText:
                // A relative path is taken from baseDirectory, not from the current directory:
                // "saves" under "/opt/game" becomes "/opt/game/saves". Path.GetFullPath needs
                // baseDirectory to be absolute.
                settings.DataDirectory = Path.GetFullPath(member.AsString, baseDirectory);
                return true;
            case "screenshot" when isText:
                settings.ScreenshotPath = Path.GetFullPath(member.AsString, baseDirectory);
                return true;
            case "testMode" when isFlag:
                settings.TestMode = member.AsBool;
                return true;
            case "silent" when isFlag:
                settings.Silent = member.AsBool;
                return true;
            // Range and wholeness are checked on the double before AsInt is read: 12 passes, while
            // 0, 2.5 and 3000000000 do not.
            case "frames" when kind == JsonValueKind.Number && member.AsDouble is >= 1 and <= int.MaxValue && member.AsDouble % 1 == 0:
                settings.Frames = member.AsInt;
                return true;
            case "window" when kind == JsonValueKind.String && WindowSize.TryParse(member.AsString, out var size):
                settings.Window = size;
                return true;
            // Catches known names whose guard failed above. Without it, "frames": 0 would reach
            // the default case and be stored as a named setting instead of being reported.
            case "dataDir" or "screenshot" or "testMode" or "silent" or "frames" or "window":
                return false;
            default:
                if (kind is not (JsonValueKind.String or JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False))
                    return false;
                settings.SetValue(name, member.AsString, GameSettings.FileName);
                return true;
        }
    }
}
