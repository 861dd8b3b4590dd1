namespace CrudeTower.Platform.Settings;

/// <summary>One command-line option: how it is written, the "settings.json" member that sets it too (empty for none), and what it does.</summary>
public sealed record OptionRow(string Usage, string Member, string Meaning);
