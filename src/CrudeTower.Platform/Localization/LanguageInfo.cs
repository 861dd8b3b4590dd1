namespace CrudeTower.Platform.Localization;

/// <summary>One language the game can show: its code ("en", "pt", "zh-TW") and the name the game uses for it ("English").</summary>
public sealed record LanguageInfo(string Code, string Name)
{
    private static readonly string[] RightToLeftCodes = { "ar", "fa", "he", "ur" };

    /// <summary>Texts of this language are written right to left and are shaped and ordered when drawn.</summary>
    public bool IsRightToLeft
    {
        get
        {
            // Asked at every lookup of a text: compared in place, nothing allocated.
            var primary = PrimarySpan;
            foreach (var code in RightToLeftCodes)
            {
                if (primary.Equals(code, StringComparison.OrdinalIgnoreCase))
                    return true;
            }

            return false;
        }
    }

    /// <summary>The code without region or script: "zh" for "zh-TW".</summary>
    public string PrimaryCode => PrimarySpan.Length == Code.Length ? Code : PrimarySpan.ToString();

    private ReadOnlySpan<char> PrimarySpan
    {
        get
        {
            var dash = Code.IndexOf('-');
            return dash < 0 ? Code : Code.AsSpan(0, dash);
        }
    }
}
