namespace CrudeTower.Platform.Localization;

/// <summary>One language the game can show: its code ("en", "pt", "zh-TW") and the name the game uses for it ("English").</summary>
public sealed record LanguageInfo(string Code, string Name)
{
    private static readonly string[] RightToLeftCodes = { "ar", "fa", "he", "ur" };

    /// <summary>Texts of this language are written right to left and need <see cref="RtlTextFixer"/> before drawing.</summary>
    public bool IsRightToLeft => RightToLeftCodes.Contains(PrimaryCode, StringComparer.OrdinalIgnoreCase);

    /// <summary>The code without region or script: "zh" for "zh-TW".</summary>
    public string PrimaryCode => Code.Split('-')[0];
}
