using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Rendering;

namespace CrudeTower.Desktop.Text;

/// <summary>
/// Finds a font for each script through fontconfig. Bold (and, where installed, rounded) faces
/// come first for the game's cartoon look; a face is taken only when it really has the script's
/// characters, since fontconfig always answers with its nearest match.
/// </summary>
internal static class FontLocator
{
    /// <summary>fc-match's output: file, face index, families, character set, one a line.</summary>
    public const string QueryFormat = "%{file}\n%{index}\n%{family}\n%{charset}\n";

    private static readonly TimeSpan QueryTimeout = TimeSpan.FromSeconds(10);

    private static readonly HashSet<string> GenericFamilies = new(StringComparer.OrdinalIgnoreCase) { "sans-serif", "serif", "monospace" };

    private static readonly FontRequest[] Requests =
    [
        new(FontScript.Latin, "ru", ['A', 'z', 0x0416], ["Nunito:bold", "DejaVu Sans:bold", "sans-serif:bold"]),
        new(FontScript.Arabic, "ar", [0x0645, 0xFEE3], ["Noto Sans Arabic:bold", "sans-serif:bold"]),
        new(FontScript.Japanese, "ja", [0x3042, 0x30A2, 0x65E5], ["sans-serif:bold"]),
        new(FontScript.Korean, "ko", [0xAC00, 0xD55C], ["sans-serif:bold"]),
        new(FontScript.Chinese, "zh-cn", [0x4E2D, 0x8FD9], ["sans-serif:bold"]),
        new(FontScript.ChineseTraditional, "zh-tw", [0x4E2D, 0x9019], ["sans-serif:bold"]),
    ];

    /// <summary>The families of the faces a text may ask for by name; their other scripts are the game's own.</summary>
    private static readonly Dictionary<string, string[]> NamedFamilies = new(StringComparer.Ordinal)
    {
        [""] = ["Nunito", "DejaVu Sans", "sans-serif"],
        ["Cyrillic"] = ["Noto Sans", "DejaVu Sans", "sans-serif"],
    };

    /// <summary>
    /// The face for every script that has one; scripts left out fall back to another face. The
    /// scripts are asked for at once, each on its own thread (each fc-match is a process of its
    /// own); within a script the patterns are tried in order.
    /// </summary>
    /// <param name="query">Runs fc-match on a pattern and returns its output in <see cref="QueryFormat"/>, or null; called from several threads.</param>
    public static IReadOnlyDictionary<FontScript, FontFace> Locate(Func<string, string?> query, Func<string, bool> fileExists)
    {
        var found = Requests
            .Select(request => Task.Run(() => request.Patterns
                .Select(p => Match(query, fileExists, p, request))
                .FirstOrDefault(f => f != null)))
            .ToArray();
        var faces = new Dictionary<FontScript, FontFace>();
        for (var i = 0; i < Requests.Length; i++)
        {
            if (found[i].Result is { } face)
                faces[Requests[i].Script] = face;
        }
        return faces;
    }

    /// <summary>
    /// The Latin-and-Cyrillic face of a named face and weight other than the game's own bold one
    /// (a Russian text's face, a regular weight); null when none is installed or the name is unknown.
    /// </summary>
    public static FontFace? LocateLatin(Func<string, string?> query, Func<string, bool> fileExists, TextFont font)
    {
        if (!NamedFamilies.TryGetValue(font.Face, out var families))
            return null;
        var weight = font.Weight == FontWeight.Bold ? ":bold" : ":regular";
        var request = Requests[0] with { Patterns = families.Select(f => f + weight).ToArray() };
        return request.Patterns.Select(p => Match(query, fileExists, p, request)).FirstOrDefault(f => f != null);
    }

    /// <summary>Asks fontconfig on this machine; null (with a warning) when fc-match cannot be run.</summary>
    public static string? QueryFontconfig(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add(QueryFormat);
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process == null)
                return null;
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(QueryTimeout))
            {
                process.Kill();
                Log.Warning("Fonts", $"fc-match did not answer for '{pattern}' in time.");
                return null;
            }
            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException)
        {
            Log.Warning("Fonts", $"fontconfig (fc-match) could not be run: {ex.Message}.");
            return null;
        }
    }

    private static FontFace? Match(Func<string, string?> query, Func<string, bool> fileExists, string pattern, FontRequest request)
    {
        var output = query($"{pattern}:lang={request.Lang}");
        if (output == null)
            return null;
        var lines = output.Split('\n');
        if (lines.Length < 4 || lines[0].Length == 0 || !fileExists(lines[0]))
            return null;
        if (!int.TryParse(lines[1], NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            index = 0;

        var families = lines[2].Split(',', StringSplitOptions.TrimEntries);
        var wanted = pattern.Split(':')[0];
        if (!GenericFamilies.Contains(wanted) && !families.Contains(wanted, StringComparer.OrdinalIgnoreCase))
            return null;

        var coverage = CodepointCoverage.Parse(lines[3]) ?? CodepointCoverage.Unknown;
        if (!request.Probes.All(coverage.Contains))
            return null;
        return new FontFace(lines[0], index, families[0], coverage);
    }

    private sealed record FontRequest(FontScript Script, string Lang, int[] Probes, string[] Patterns);
}
