using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;

namespace CrudeTower.Game.World.Pools;

/// <summary>
/// Builds one pool under its pooler: a holder named after the tag and <c>size</c> hidden copies of
/// the template, each named after the tag. The holder is hidden while the copies are made, so no
/// copy wakes up before it is first handed out.
/// </summary>
internal static class PoolBuilder
{
    public static List<GameObject> Build(GameObject pooler, string tag, UiTemplate template, int size, bool withRect)
    {
        var holder = new GameObject(tag, pooler);
        holder.SetActive(false);
        if (withRect)
            holder.AddComponent<RectTransform>().Stretch();

        var copies = new List<GameObject>(Math.Max(0, size));
        for (var n = 0; n < size; n++)
        {
            var copy = template.Instantiate(holder);
            copy.SetActive(false);
            copy.Name = tag;
            copy.Transform.LocalScale = System.Numerics.Vector2.One;
            copies.Add(copy);
        }

        holder.SetActive(true);
        return copies;
    }
}
