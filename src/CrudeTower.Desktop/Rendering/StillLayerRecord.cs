namespace CrudeTower.Desktop.Rendering;

/// <summary>
/// The sprite calls of one still layer in this frame and the frame before, and whether its kept
/// picture shows them. A layer is kept only once it drew the same two frames running, so one that
/// changes every frame (a scroll, a fade) is drawn directly and not painted over and over.
/// The lists are reused: recording allocates nothing once they have grown.
/// </summary>
internal sealed class StillLayerRecord
{
    private List<SpriteCall> _calls = new();
    private List<SpriteCall> _previous = new();
    private StillLayerKey _key;
    private StillLayerKey _previousKey;
    private bool _hasPrevious;
    private bool _kept;

    public IReadOnlyList<SpriteCall> Calls => _calls;

    /// <summary>Starts this frame's calls; the last frame's become the ones compared with.</summary>
    public void Begin(StillLayerKey key)
    {
        (_calls, _previous) = (_previous, _calls);
        _calls.Clear();
        _hasPrevious = true;
        _previousKey = _key;
        _key = key;
    }

    public void Add(in SpriteCall call) => _calls.Add(call);

    /// <param name="fewestToKeep">A layer of fewer calls is cheaper drawn directly than kept.</param>
    public StillLayerAction Decide(int fewestToKeep)
    {
        if (!SameAsBefore())
        {
            _kept = false;
            return StillLayerAction.DrawDirect;
        }
        if (_kept)
            return StillLayerAction.DrawKept;
        return _calls.Count >= fewestToKeep ? StillLayerAction.Keep : StillLayerAction.DrawDirect;
    }

    /// <summary>The kept picture now shows this frame's calls.</summary>
    public void MarkKept() => _kept = true;

    /// <summary>The kept picture is gone or spoiled; the layer is drawn directly until it is kept again.</summary>
    public void Forget() => _kept = false;

    private bool SameAsBefore()
    {
        if (!_hasPrevious || _key != _previousKey || _calls.Count != _previous.Count)
            return false;
        for (var i = 0; i < _calls.Count; i++)
            if (_calls[i] != _previous[i])
                return false;
        return true;
    }
}
