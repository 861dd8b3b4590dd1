using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Hosting;

namespace CrudeTower.Engine.Core;

/// <summary>
/// Builds scenes by name from registered builders. Loads and unloads asked for during a frame
/// happen at the start of the next frame, so no scene changes under a running update.
/// </summary>
public sealed class SceneManager
{
    public const string KeptSceneName = "KeptAcrossLoads";

    private readonly GameHost _host;
    private readonly Dictionary<string, Action<Scene>> _builders = new();
    private readonly List<Scene> _loaded = new();
    private readonly Queue<Action> _pending = new();
    private Scene? _kept;

    internal SceneManager(GameHost host) => _host = host;

    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>The most recently loaded scene other than the kept one.</summary>
    public Scene? Active => _loaded.LastOrDefault(s => s != _kept);

    public event Action<Scene>? SceneLoaded;

    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public Scene? Get(string name) => _loaded.FirstOrDefault(s => s.Name == name);

    public void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        _pending.Enqueue(() => LoadNow(name, mode));

    public void UnloadScene(string name) => _pending.Enqueue(() => UnloadNow(name));

    /// <summary>Keeps a root object across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject root)
    {
        if (root.Parent != null)
            throw new InvalidOperationException("Only a root object can be kept across loads.");
        _kept ??= AddScene(KeptSceneName);
        root.MoveToScene(_kept);
        _kept.AddRoot(root);
    }

    /// <summary>Loads at once; the host uses it for the first scene.</summary>
    public Scene LoadNow(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!_builders.TryGetValue(name, out var build))
            throw new InvalidOperationException($"No scene named '{name}' is registered.");
        if (mode == LoadSceneMode.Single)
            foreach (var s in _loaded.Where(s => s != _kept).ToArray())
                UnloadNow(s.Name);
        var scene = AddScene(name);
        try
        {
            build(scene);
        }
        catch (Exception ex)
        {
            Log.Error("Scenes", $"Building scene '{name}' failed", ex);
            throw;
        }
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    internal void ProcessPending()
    {
        while (_pending.Count > 0)
            _pending.Dequeue()();
    }

    internal void UnloadAll()
    {
        foreach (var s in _loaded.ToArray())
            s.DestroyAll();
        _loaded.Clear();
        _kept = null;
    }

    private void UnloadNow(string name)
    {
        var scene = Get(name);
        if (scene == null)
            return;
        scene.DestroyAll();
        _loaded.Remove(scene);
    }

    private Scene AddScene(string name)
    {
        var scene = new Scene(name, _host);
        _loaded.Add(scene);
        return scene;
    }
}
