namespace CrudeTower.Platform.Settings;

/// <summary>
/// Refuses, before anything starts, a data folder the game could not save in: a file, or a folder
/// that cannot be made or written. The game would otherwise play with the save in memory only and
/// lose all of it at the end.
/// </summary>
internal static class DataFolderCheck
{
    public static void Require(string path)
    {
        if (File.Exists(path))
            throw new SettingsException($"The data folder '{path}' is a file, not a folder; choose another with --data-dir.");
        try
        {
            Directory.CreateDirectory(path);
            using (File.Create(Path.Combine(path, $".write-check-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new SettingsException($"The data folder '{path}' cannot be written ({ex.Message}); choose another with --data-dir.");
        }
    }
}
