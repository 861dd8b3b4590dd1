using Raylib_cs;

namespace CrudeTower.Desktop.Rendering;

/// <summary>
/// A few shared pages (colour-only render textures, no mipmaps: what is kept here is drawn at
/// its own pixel size) that cached pictures are painted into, so that pictures from one page
/// are drawn in one batch. Bounded: when every page is full, the least recently drawn one is
/// cleared whole and its pictures are painted again as they are next needed. A page drawn from
/// in the current frame is never cleared, so what a frame shows stays valid to its end.
/// </summary>
internal sealed class QuadAtlas(int pageSize, int maxPages) : IDisposable
{
    private readonly List<Page> _pages = new();

    public int PageSize { get; } = pageSize;

    /// <summary>Raised with a page's index when it is cleared; holders of its slots drop them.</summary>
    public event Action<int>? PageCleared;

    public bool IsValid(AtlasSlot slot) => slot.Page < _pages.Count && _pages[slot.Page].Generation == slot.Generation;

    public Texture2D Texture(int page) => _pages[page].Target.Texture;

    public RenderTexture2D Target(int page) => _pages[page].Target;

    public void Touch(int page, long frame) => _pages[page].LastUsed = frame;

    /// <summary>Room for a picture, or false when it is larger than a page or every page is in use this frame.</summary>
    public bool TryAllocate(int width, int height, long frame, out AtlasSlot slot)
    {
        for (var i = 0; i < _pages.Count; i++)
        {
            if (_pages[i].Packer.Allocate(width, height) is { } r)
                return Placed(i, r, frame, out slot);
        }
        if (width + ShelfPacker.Gap > PageSize || height + ShelfPacker.Gap > PageSize)
        {
            slot = default;
            return false;
        }
        if (_pages.Count < maxPages)
        {
            _pages.Add(new Page(ColourTarget.Load(PageSize, PageSize), new ShelfPacker(PageSize, PageSize)));
            Raylib.SetTextureFilter(_pages[^1].Target.Texture, TextureFilter.Bilinear);
            return Placed(_pages.Count - 1, _pages[^1].Packer.Allocate(width, height)!.Value, frame, out slot);
        }

        var victim = LeastRecentlyUsed(_pages.Select(p => p.LastUsed).ToArray(), frame);
        if (victim < 0)
        {
            slot = default;
            return false;
        }
        var page = _pages[victim];
        page.Packer.Clear();
        page.Generation++;
        PageCleared?.Invoke(victim);
        return Placed(victim, page.Packer.Allocate(width, height)!.Value, frame, out slot);
    }

    /// <summary>The page drawn from longest ago, never one drawn from in <paramref name="frame"/>; -1 when there is none.</summary>
    public static int LeastRecentlyUsed(IReadOnlyList<long> lastUsed, long frame)
    {
        var best = -1;
        for (var i = 0; i < lastUsed.Count; i++)
            if (lastUsed[i] < frame && (best < 0 || lastUsed[i] < lastUsed[best]))
                best = i;
        return best;
    }

    public void Dispose()
    {
        foreach (var page in _pages)
            Raylib.UnloadRenderTexture(page.Target);
        _pages.Clear();
    }

    private bool Placed(int page, PixelRect rect, long frame, out AtlasSlot slot)
    {
        _pages[page].LastUsed = frame;
        slot = new AtlasSlot(page, _pages[page].Generation, rect);
        return true;
    }

    private sealed class Page(RenderTexture2D target, ShelfPacker packer)
    {
        public RenderTexture2D Target { get; } = target;

        public ShelfPacker Packer { get; } = packer;

        public int Generation { get; set; }

        public long LastUsed { get; set; }
    }
}
