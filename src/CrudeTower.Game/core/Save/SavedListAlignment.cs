namespace CrudeTower.Game.Core.Save;

/// <summary>
/// Aligns a saved item list with its design table at start-up: a zero record is appended for every
/// table row the list does not reach yet. A list is never shortened here; the save reads no list
/// past its table's rows in the first place (<see cref="SavedListBounds"/>).
/// </summary>
public static class SavedListAlignment
{
    public static void Align<T>(List<T> saved, int tableRows) where T : new()
    {
        for (var i = 0; i < tableRows; i++)
        {
            if (i == saved.Count)
                saved.Add(new T());
        }
    }
}
