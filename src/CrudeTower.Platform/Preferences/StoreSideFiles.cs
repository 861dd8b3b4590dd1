using System.Globalization;
using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Platform.Preferences;

/// <summary>The store file with the files SQLite keeps beside it: moved aside together, and a journal that is a link removed.</summary>
internal static class StoreSideFiles
{
    private const string Category = SqlitePreferenceFile.Category;
    private static readonly string[] SideFileSuffixes = { "", "-journal", "-wal", "-shm" };

    /// <summary>
    /// Removes a link put in place of the store's journal, before the file is opened: the journal's
    /// writes must not be led out of the data folder, and SQLite fails every commit while a link
    /// is there. Only the link goes; what it pointed to is never touched.
    /// </summary>
    public static void RemoveLinkedJournal(string path)
    {
        var journal = path + "-journal";
        try
        {
            if (new FileInfo(journal).LinkTarget is not { } target)
                return;
            File.Delete(journal);
            Log.Warning(Category, $"'{journal}' was a link to '{target}'; the link is removed, so the journal is written in the data folder");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error(Category, $"Cannot remove the link '{journal}'", ex);
        }
    }

    /// <summary>Renames the file and any journal beside it to "NAME.corrupt-TIMESTAMP", keeping them for a look later.</summary>
    public static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 1; File.Exists(aside); n++)
            aside = $"{path}.corrupt-{stamp}-{n}";
        foreach (var suffix in SideFileSuffixes)
        {
            try
            {
                if (File.Exists(path + suffix))
                    File.Move(path + suffix, aside + suffix);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Error(Category, $"Could not move '{path + suffix}' aside", ex);
            }
        }

        return aside;
    }
}
