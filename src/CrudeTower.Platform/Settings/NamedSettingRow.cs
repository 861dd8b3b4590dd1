namespace CrudeTower.Platform.Settings;

/// <summary>One named setting: its name, its default as the README writes it, and what it does.</summary>
public sealed record NamedSettingRow(string Name, string Default, string Meaning);
