namespace CrudeTower.Tests.Platform.Settings;

/// <summary>Tests that count the settings errors in the log, and a test that logs such errors itself, take turns.</summary>
[CollectionDefinition(Name)]
public sealed class SettingsLogCollection
{
    public const string Name = "Settings log";
}
