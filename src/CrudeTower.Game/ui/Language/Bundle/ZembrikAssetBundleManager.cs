using System.Collections;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Bundles;
using CrudeTower.Platform.Http;

namespace CrudeTower.Game.UI.Language.Bundle;

/// <summary>
/// Loads bundles by name, one record per name for the life of the host: from the cache by its
/// content hash, or downloaded after reading the manifest beside it. A download is checked
/// against the manifest's checksum and hash before anything uses it, and kept under its hash.
/// A manifest of fewer than six lines is refused and the load fails.
/// </summary>
public sealed class ZembrikAssetBundleManager
{
    public const string Category = "Bundles";

    private readonly Dictionary<string, AssetConfig> _records = new(StringComparer.Ordinal);
    private readonly IHttpClient _http;
    private readonly IBundleCache _cache;

    public ZembrikAssetBundleManager(IHttpClient http, IBundleCache cache)
    {
        _http = http;
        _cache = cache;
    }

    public IReadOnlyDictionary<string, AssetConfig> Records => _records;

    /// <summary>
    /// The one entry point: with <paramref name="useCache"/> the cached copy is taken without
    /// reading the manifest. A running load of the same name gains the callbacks; a failed one is
    /// reported at once unless <paramref name="restartIfFailed"/>.
    /// </summary>
    public void LoadAssetBundle(Component host, string path, string bundleName, Action<string>? onComplete, Action? onFailure, bool restartIfFailed, bool useCache)
    {
        if (_records.TryGetValue(bundleName, out var known) && useCache)
        {
            if (onComplete == null)
                return;
            if (known.isLoaded)
            {
                onComplete(known.bundle!);
                return;
            }

            if (!known.failed)
            {
                known.onComplete += onComplete;
                known.onFailure += onFailure;
                return;
            }

            if (!restartIfFailed)
            {
                onFailure?.Invoke();
                return;
            }
        }

        if (!useCache)
            _records.Remove(bundleName);
        var config = new AssetConfig(bundleName, path) { onComplete = onComplete, onFailure = onFailure };
        _records[bundleName] = config;
        Log.Info(Category, "start downloading");
        host.StartRoutine(Download(config, useCache), nameof(Download));
    }

    /// <summary>Drops a bundle that proved unusable: its record and every cached version.</summary>
    public void Forget(string bundleName)
    {
        _records.Remove(bundleName);
        _cache.Clear(bundleName);
    }

    private IEnumerator Download(AssetConfig config, bool useCache)
    {
        var versions = _cache.Versions(config.name);
        if (versions.Count == 0 || !useCache)
        {
            _cache.Clear(config.name);
            versions = Array.Empty<string>();
            if (!useCache)
            {
                var manifestRequest = _http.Get(config.path + ".manifest", LanguageBundleSettings.MaxManifestBytes);
                while (!manifestRequest.IsDone)
                    yield return null;
                if (manifestRequest.Succeeded)
                {
                    if (!BundleManifest.TryParse(manifestRequest.Text, out var manifest, out var error))
                    {
                        Fail(config, $"the manifest of {config.path} is refused: {error}");
                        yield break;
                    }

                    config.crc = manifest.Crc;
                    config.hash = manifest.Hash;
                    if (!manifest.HasHash && manifest.Crc != 0)
                        _cache.Clear(config.name);
                }
                else
                {
                    Log.Warning(Category, $"No manifest for {config.path}: {manifestRequest.Error}");
                }
            }
        }

        if (config.hash.Length > 0 && _cache.TryRead(config.name, config.hash, out var cached))
        {
            Complete(config, cached);
            yield break;
        }

        if (config.hash.Length == 0 && config.crc == 0 && versions.Count > 0)
        {
            if (_cache.TryRead(config.name, versions[^1], out var last))
                Complete(config, last);
            else
                Fail(config, $"the cached copy of {config.name} cannot be read");
            yield break;
        }

        var request = _http.Get(config.path, LanguageBundleSettings.MaxBundleBytes);
        while (!request.IsDone)
            yield return null;
        config.progress = 1f;
        if (!request.Succeeded)
        {
            Fail(config, $"the bundle {config.path} could not be downloaded: {request.Error}");
            yield break;
        }

        var text = request.Text;
        if (config.crc != 0 && BundleChecksum.Crc32(text) != config.crc)
        {
            Fail(config, $"the bundle {config.path} does not match the manifest's checksum");
            yield break;
        }

        if (config.hash.Length > 0)
        {
            if (BundleChecksum.Hash(text) != config.hash)
            {
                Fail(config, $"the bundle {config.path} does not match the manifest's hash");
                yield break;
            }

            _cache.Store(config.name, config.hash, text);
        }

        Complete(config, text);
    }

    private static void Complete(AssetConfig config, string text)
    {
        config.bundle = text;
        config.succeeded = config.isLoaded = true;
        var onComplete = config.onComplete;
        config.onComplete = null;
        config.onFailure = null;
        onComplete?.Invoke(text);
    }

    private static void Fail(AssetConfig config, string reason)
    {
        Log.Warning(Category, reason + "; the built-in texts stay");
        config.failed = true;
        var onFailure = config.onFailure;
        config.onComplete = null;
        config.onFailure = null;
        onFailure?.Invoke();
    }
}
