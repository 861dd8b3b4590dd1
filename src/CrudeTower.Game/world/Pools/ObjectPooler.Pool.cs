using CrudeTower.Engine.UI;

namespace CrudeTower.Game.World.Pools;

public sealed partial class ObjectPooler
{
    /// <summary>One world pool: its tag, the object to copy and how many copies.</summary>
    public sealed class Pool
    {
        public string tag { get; set; } = "";

        public UiTemplate template { get; set; } = null!;

        public int size { get; set; }
    }
}
