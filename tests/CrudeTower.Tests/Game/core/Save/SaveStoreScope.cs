using CrudeTower.Game.Core.Save;
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Tests.Game.Core.Save;

/// <summary>A save front over a fresh in-memory store with empty lists, for tests of the store alone.</summary>
internal sealed class SaveStoreScope
{
    public SaveStoreScope()
    {
        Save = new SavedPlayerData(Store);
    }

    public InMemoryPreferenceStore Store { get; } = new();

    public SavedPlayerData Save { get; }
}
