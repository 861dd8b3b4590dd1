/*
 * Simulates a bottom banner whose loads are answered later by the network's frame tick and whose
 * picture is a strip of UI objects. Load queues a delayed call that draws the fill chance and
 * raises one of the two events; Show works only after a fill and builds the strip on first use.
 * Hide keeps the strip for the next Show, while Destroy is final and also silences a load still
 * under way.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;

namespace CrudeTower.Platform.Ads;

/// <summary>
/// The simulated bottom banner: a strip across the bottom of the game area,
/// <see cref="ReferenceHeight"/> reference units high, so its height in window pixels follows the
/// window's size as an adaptive banner's does. A load fills like any other.
/// </summary>
internal sealed class SimulatedBanner : IBannerView
{
    /// <summary>The strip's height in the 1080 × 1920 reference space.</summary>
    public const float ReferenceHeight = 150f;

    private readonly SimulatedAdNetwork _network;
    private GameObject? _strip;
    private bool _loading;
    /// <summary>
    /// Set by a fill and not cleared afterwards, so a later load that fails leaves the banner
    /// showable.
    /// </summary>
    private bool _loaded;
    private bool _destroyed;

    public SimulatedBanner(SimulatedAdNetwork network, string unitId)
    {
        _network = network;
        UnitId = unitId;
    }

    public string UnitId { get; }

    public event Action? Loaded;

    public event Action<string>? LoadFailed;

    public bool IsCollapsible { get; private set; }

    public bool IsShown => _strip is { ActiveSelf: true };

    public void Load(IReadOnlyDictionary<string, string> extras)
    {
        // A call made while a load is under way is dropped whole: its extras are ignored and it
        // gets no answer of its own.
        if (_destroyed || _loading)
            return;
        _loading = true;
        IsCollapsible = extras.TryGetValue("collapsible", out var where) && where.Length > 0;
        _network.After(_network.Settings.LoadSeconds, () =>
        {
            // Cleared before the events are raised, so a handler may start the next load from
            // inside its callback.
            _loading = false;
            if (_destroyed)
                return;
            if (_network.Fills())
            {
                _loaded = true;
                Loaded?.Invoke();
            }
            else
            {
                LoadFailed?.Invoke("No fill");
            }
        });
    }

    public void Show()
    {
        if (_destroyed || !_loaded)
            return;
        (_strip ??= BuildStrip()).SetActive(true);
    }

    public void Hide() => _strip?.SetActive(false);

    public void Destroy()
    {
        _destroyed = true;
        _strip?.Destroy();
        _strip = null;
    }

    /// <summary>
    /// The scale turns reference units into window pixels: at a scale of 0.5 the strip is 150 * 0.5
    /// = 75 pixels high.
    /// </summary>
    public float GetHeightInPixels() => IsShown ? ReferenceHeight * _network.Host.Screen.Scale : 0f;

    private GameObject BuildStrip()
    {
        var root = new GameObject("SimulatedBanner", _network.Root);
        var rect = root.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = Vector2.Zero;
        // The anchors already span the parent's width, so 0 adds nothing to it; the height is the
        // full 150 because both anchors lie on the bottom edge.
        rect.SizeDelta = new Vector2(0f, ReferenceHeight);
        root.AddComponent<Canvas>().SortOrder = SimulatedAdNetwork.BannerLayer;
        UiBuilder.Panel(root, "Background", new Color(40, 120, 200));
        var badge = UiBuilder.Image(root, "Badge", AdArt.BannerBadge);
        badge.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(110f, 110f));
        var text = UiBuilder.Label(root, "Text", "YOUR PRODUCT HERE  ·  simulated advert", 44f, Color.White, Engine.UI.Widgets.TextAlignment.MiddleLeft);
        text.AutoSize = true;
        text.RectTransform.Stretch();
        // The left inset of 170 and right inset of 120 keep the text clear of the badge and the
        // "AD" tag.
        text.RectTransform.OffsetMin = new Vector2(170f, 10f);
        text.RectTransform.OffsetMax = new Vector2(-120f, -10f);
        var tag = UiBuilder.Label(root, "Tag", "AD", 36f, new Color(255, 214, 64));
        tag.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(80f, 60f));
        return root;
    }
}
