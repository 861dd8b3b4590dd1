using CrudeTower.Game.Core;
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Tests.Game.Core;

/// <summary>Points the save front at a fresh in-memory store with empty lists, for tests of the store alone.</summary>
internal sealed class SaveStoreScope
{
    public SaveStoreScope()
    {
        SavedPlayerData.UseStore(Store);
        SavedPlayerData.ResetLists();
    }

    public InMemoryPreferenceStore Store { get; } = new();
}
