using System.Collections;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Platform.Bundles;
using CrudeTower.Platform.Http;
using CrudeTower.Platform.Localization;
using CrudeTower.Platform.Settings;

namespace CrudeTower.Game.UI.Language.Bundle;

/// <summary>
/// Decides once per launch, after the remote configuration's fetch has ended, whether the
/// downloadable language bundle replaces the built-in texts: downloaded when the announced
/// version is above the one last loaded, loaded from the cache while they agree. The version is
/// stored only once a bundle has loaded and proved to be a language bundle; until then, and for
/// every key the bundle lacks or gets wrong, the built-in texts stay.
/// </summary>
public sealed class ZembrikLanguageSourceManager : Component
{
    public const string Category = "LanguageBundle";

    public string pathAndroid { get; set; } = "";

    public string testPathAndroid { get; set; } = "";

    /// <summary>The address and name used in this launch.</summary>
    public string path { get; private set; } = "";

    public string bundleName { get; private set; } = "";

    public bool testMode { get; private set; }

    public int tempGameLanguageBundleVersionNumber { get; private set; }

    public int tempRemoteLanguageBundleVersionNumber { get; private set; }

    /// <summary>The texts of the last bundle loaded.</summary>
    public LocalizationSource? languageSource { get; private set; }

    public int GameLanguageBundleVersionNumber
    {
        get => Save.GetInt(StoredKeys.GameLanguageBundleVersionNumber);
        set => Save.SetInt(StoredKeys.GameLanguageBundleVersionNumber, value);
    }

    public bool GameLanguageBundleCached
    {
        get => Save.GetInt(StoredKeys.GameLanguageBundleCached) == 1;
        set => Save.SetInt(StoredKeys.GameLanguageBundleCached, value ? 1 : 0);
    }

    private SavedPlayerData Save => SavedPlayerData.Of(Host);

    private IReadOnlyList<ILocalizationSource> _builtIn = Array.Empty<ILocalizationSource>();

    /// <summary>The bundle's texts, read once it has loaded; replaces the sources when it is a language bundle.</summary>
    public void OnComplete(string bundle)
    {
        Log.Info(Category, "Load Asset Bubdle started 1");
        var localization = Host.Services.TryGet<LocalizationManager>();
        if (localization == null)
            return;
        var english = _builtIn.FirstOrDefault() ?? LocalizationSource.Empty;
        if (!LanguageBundle.TryParse(bundle, localization.Languages, english, out var source, out var refused, out var error))
        {
            Log.Error(Category, $"The language bundle {path} is refused ({error}); the built-in texts stay");
            Loader().Forget(bundleName);
            return;
        }

        if (refused > 0)
            Log.Warning(Category, $"The language bundle {path} drops a format marker in {refused} text(s); the built-in texts stay for those");
        GameLanguageBundleVersionNumber = tempRemoteLanguageBundleVersionNumber;
        languageSource = source;
        Log.Info(Category, "Load Asset Bubdle started 2");
        // The bundle goes first; a key it lacks still finds its built-in text.
        localization.ReplaceSources(new ILocalizationSource[] { source }.Concat(_builtIn));
        GameLanguageBundleCached = true;
        Log.Info(Category, "loca success!");
    }

    protected override void Start() => StartRoutine(DecideEnumerator(), nameof(DecideEnumerator));

    private IEnumerator DecideEnumerator()
    {
        var manager = Host.Scenes.Active?.FindComponents<GameManager>(includeInactive: true).FirstOrDefault();
        var remote = manager?.remoteConfigHandler;
        if (manager == null || remote == null)
            yield break;
        while (!remote.RemoteFetchCompleted)
            yield return null;

        var settings = Host.Services.Get<GameSettings>();
        pathAndroid = LanguageBundleSettings.Url(settings);
        testPathAndroid = LanguageBundleSettings.TestUrl(settings);
        testMode = remote.testMode;
        path = testMode ? testPathAndroid : pathAndroid;
        bundleName = path.Length == 0 ? "" : path.TrimEnd('/')[(path.TrimEnd('/').LastIndexOf('/') + 1)..];
        tempGameLanguageBundleVersionNumber = GameLanguageBundleVersionNumber;
        tempRemoteLanguageBundleVersionNumber = remote.RemoteLanguageBundleVersion;
        Log.Info(Category, "LoadLanguageSource 1");
        if (tempGameLanguageBundleVersionNumber >= tempRemoteLanguageBundleVersionNumber && !GameLanguageBundleCached)
            yield break;
        if (path.Length == 0 || bundleName.Length == 0)
        {
            Log.Warning(Category, $"Language bundle version {tempRemoteLanguageBundleVersionNumber} is announced but the setting {(testMode ? LanguageBundleSettings.TestUrlSetting : LanguageBundleSettings.UrlSetting)} names no bundle");
            yield break;
        }

        Log.Info(Category, "LoadLanguageSource 2");
        _builtIn = Host.Services.Get<LocalizationManager>().Sources.Where(s => s is not LocalizationSource bundled || bundled != languageSource).ToList();
        Loader().LoadAssetBundle(this, path, bundleName, OnComplete, null, restartIfFailed: false,
            useCache: tempGameLanguageBundleVersionNumber == tempRemoteLanguageBundleVersionNumber);
    }

    /// <summary>The host's one loader, over the game's client and the host's bundle cache.</summary>
    private ZembrikAssetBundleManager Loader()
    {
        if (Host.Services.TryGet<ZembrikAssetBundleManager>() is { } loader)
            return loader;
        var cache = Host.Services.TryGet<IBundleCache>() ?? new InMemoryBundleCache();
        loader = new ZembrikAssetBundleManager(Host.Services.Get<IHttpClient>(), cache);
        Host.Services.Add(loader);
        return loader;
    }
}
