using CrudeTower.Engine.UI;

namespace CrudeTower.Game.World.Pools;

public sealed partial class ObjectPoolerCanvas
{
    /// <summary>One interface pool: its tag, the interface object to copy, whether the copies are floating money texts, how many.</summary>
    public sealed class Pool
    {
        public string tag { get; set; } = "";

        public UiTemplate template { get; set; } = null!;

        public bool hasDollorMovement { get; set; }

        public int size { get; set; }
    }
}
