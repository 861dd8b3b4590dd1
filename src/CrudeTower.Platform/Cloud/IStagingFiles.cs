namespace CrudeTower.Platform.Cloud;

/// <summary>
/// Small files in the data folder that a transfer passes through ("trash.json"). Names are bare file
/// names: one holding a folder separator, "..", or a character outside letters, digits, "_", "-" and "."
/// is refused with an <see cref="ArgumentException"/>.
/// </summary>
public interface IStagingFiles
{
    bool Exists(string name);

    /// <summary>Writes the whole text, replacing the file through a temporary file and a rename.</summary>
    void WriteText(string name, string text);

    /// <summary>The file's text; an <see cref="InvalidDataException"/> when it is longer than <paramref name="maxBytes"/>.</summary>
    string ReadText(string name, int maxBytes);

    /// <summary>Deletes the file; a missing one is fine.</summary>
    void Delete(string name);

    /// <summary>The file's address for the storage service ("file://" and the full path).</summary>
    string AddressOf(string name);
}
