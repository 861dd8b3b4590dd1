namespace CrudeTower.Platform.Settings;

/// <summary>A command-line option the program cannot run with; the message says which and why.</summary>
public sealed class SettingsException(string message) : Exception(message);
