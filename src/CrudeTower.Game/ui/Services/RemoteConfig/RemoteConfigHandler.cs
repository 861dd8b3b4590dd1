using System.Collections;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Routines;
using CrudeTower.Game.Core.Save;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Http;

namespace CrudeTower.Game.UI.Services.RemoteConfig;

/// <summary>
/// The remote configuration: one small JSON document fetched once per launch, whose five values
/// the ad service, the operations-ad timer and the language bundle loader read from memory. They
/// are cached in the store for launches without network; a value the cache does not hold yet comes
/// from the built-in document. Readers poll <see cref="RemoteFetchCompleted"/>, which turns true
/// once this launch's fetch has ended, however it ended, so the steps waiting on it always go on.
/// </summary>
public sealed class RemoteConfigHandler : Component
{
    public const string Category = "RemoteConfigHandler";

    // One object per store platform in the document; this build reads the "android" one.
    public const string androidKey = "android";
    public const string appleKey = "apple";
    public const string samsungKey = "samsung";
    public const string amazonKey = "amazon";
    public const string huaweiKey = "huawei";
    public const string htmlKey = "html";

    /// <summary>Address of the live document; set by the scene builder from the settings ("" sends no request).</summary>
    public string remoteConfigURL = "";

    /// <summary>Address of the test document.</summary>
    public string remoteConfigTestURL = "";

    /// <summary>The component's own test switch; it counts only while the game itself is in test mode.</summary>
    public bool testMode;

    /// <summary>The game's HTTP client; set by the scene builder.</summary>
    public IHttpClient Http = null!;

    private readonly List<string> _adNetworkSequence = new();
    private readonly List<string> _interstitialAdNetworkSequence = new();
    private Routine? jsonCoroutine;

    /// <summary>The address used in this launch.</summary>
    public string finalURL { get; private set; } = "";

    /// <summary>The platform object read.</summary>
    public string finalKey { get; private set; } = androidKey;

    /// <summary>The request in flight, or the last one.</summary>
    public HttpRequest? jsonWebRequest { get; private set; }

    /// <summary>True turns the operations-tab interstitial off.</summary>
    public bool OperationAdDeactivated { get; private set; }

    /// <summary>Seconds between two operations-tab interstitials.</summary>
    public int OperationAdTimeSec { get; private set; }

    /// <summary>Version of the downloadable language bundle.</summary>
    public int RemoteLanguageBundleVersion { get; private set; }

    /// <summary>This launch's fetch has ended (a document read, a failed request, or a document refused).</summary>
    public bool RemoteFetchCompleted { get; private set; }

    /// <summary>Ad-network names in the order to try for rewarded videos.</summary>
    public IReadOnlyList<string> AdNetworkSequence => _adNetworkSequence;

    /// <summary>Ad-network names in the order to try for interstitials.</summary>
    public IReadOnlyList<string> InterstitialAdNetworkSequence => _interstitialAdNetworkSequence;

    private SavedPlayerData Save => SavedPlayerData.Of(Host);

    /// <summary>Start-up, before the language mapping and the save load: the fetch starts; the test address only in the game's test mode.</summary>
    public void OnInitialise(bool testMode)
    {
        if (!testMode)
            this.testMode = false;
        LoadJsonFromUrl();
    }

    /// <summary>Stops a running fetch, then starts a new one.</summary>
    public void LoadJsonFromUrl()
    {
        StopRoutine(jsonCoroutine);
        jsonCoroutine = StartRoutine(IsLoadingJson(), nameof(IsLoadingJson));
    }

    /// <summary>
    /// Reads a fetched document: its values replace all five in memory and in the cache (a key it
    /// lacks stores false, 0 or nothing). A body that is not JSON, or not of the document's shape,
    /// changes nothing and counts as a failed fetch.
    /// </summary>
    public void ProcessJsonData(string jsonString)
    {
        if (!RemoteConfigDocument.TryParse(jsonString, finalKey, out var document, out var error))
        {
            Log.Error(Category, $"RemoteConfigHandler ERROR: the document from {finalURL} is refused ({error}); the cached values stay");
            RemoteFetchCompleted = true;
            return;
        }

        // The lists first: the flushing writes after them commit all five values together.
        Save.SetText(StoredKeys.RemoteAdNetworkSequence, string.Join(",", document.RewardedAdSequence));
        Save.SetText(StoredKeys.RemoteInterstitialAdNetworkSequence, string.Join(",", document.InterstitialAdSequence));
        Save.SetInt(StoredKeys.OperationAdTimeSec, document.OperationAdTimeSec);
        Save.SetFlag(StoredKeys.OperationAdDeactivated, document.OperationAdOff);
        Save.SetInt(StoredKeys.RemoteLanguageBundleVersion, document.LanguageBundleVersion);
        Apply(document);
        RemoteFetchCompleted = true;
        Log.Info(Category, "remoteconfig Setup Done : OperationAdDeactivated " + (Save.GetFlag(StoredKeys.OperationAdDeactivated) ? "True" : "False")
            + " : RemoteLanguageBundleVersion : " + Save.GetInt(StoredKeys.RemoteLanguageBundleVersion).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>At creation, before the game manager starts anything: the cached values, the built-in ones where the cache has none.</summary>
    protected override void Awake()
    {
        RemoteFetchCompleted = false;
        var builtIn = ReadBuiltInDocument();
        var save = Save;
        OperationAdTimeSec = save.HasKey(StoredKeys.OperationAdTimeSec) ? save.GetInt(StoredKeys.OperationAdTimeSec) : builtIn.OperationAdTimeSec;
        OperationAdDeactivated = save.HasKey(StoredKeys.OperationAdDeactivated) ? save.GetFlag(StoredKeys.OperationAdDeactivated) : builtIn.OperationAdOff;
        RemoteLanguageBundleVersion = save.HasKey(StoredKeys.RemoteLanguageBundleVersion)
            ? save.GetInt(StoredKeys.RemoteLanguageBundleVersion)
            : builtIn.LanguageBundleVersion;
        Restore(_adNetworkSequence, StoredKeys.RemoteAdNetworkSequence, builtIn.RewardedAdSequence);
        Restore(_interstitialAdNetworkSequence, StoredKeys.RemoteInterstitialAdNetworkSequence, builtIn.InterstitialAdSequence);
    }

    /// <summary>The fetch: one GET of the live address (the test address while the test switch holds), awaited frame by frame.</summary>
    private IEnumerator IsLoadingJson()
    {
        finalURL = testMode ? remoteConfigTestURL : remoteConfigURL;
        finalKey = androidKey;
        if (string.IsNullOrWhiteSpace(finalURL))
        {
            Log.Info(Category, "No remote configuration address is set; the cached or built-in values apply");
            RemoteFetchCompleted = true;
            yield break;
        }

        Log.Info(Category, finalURL);
        jsonWebRequest = Http.Get(finalURL);
        while (!jsonWebRequest.IsDone)
            yield return null;

        if (!jsonWebRequest.Succeeded)
        {
            Log.Warning(Category, "RemoteConfigHandler ERROR: " + jsonWebRequest.Error);
            RemoteFetchCompleted = true;
            yield break;
        }

        ProcessJsonData(jsonWebRequest.Text);
    }

    private void Apply(RemoteConfigDocument document)
    {
        OperationAdDeactivated = document.OperationAdOff;
        RemoteLanguageBundleVersion = document.LanguageBundleVersion;
        OperationAdTimeSec = document.OperationAdTimeSec;
        _adNetworkSequence.Clear();
        _adNetworkSequence.AddRange(document.RewardedAdSequence);
        _interstitialAdNetworkSequence.Clear();
        _interstitialAdNetworkSequence.AddRange(document.InterstitialAdSequence);
    }

    private void Restore(List<string> sequence, StoredKey key, IReadOnlyList<string> builtIn)
    {
        sequence.Clear();
        if (!Save.HasKey(key))
        {
            sequence.AddRange(builtIn);
            return;
        }

        // An empty part (a damaged value) names no network, so it is left out.
        sequence.AddRange(Save.GetText(key).Split(',').Where(name => name.Length > 0));
    }

    private RemoteConfigDocument ReadBuiltInDocument()
    {
        var content = Host.Services.Get<IContentSource>();
        if (content.TryReadText(RemoteConfigSettings.BuiltInDocument, out var text, out var error)
            && RemoteConfigDocument.TryParse(text, androidKey, out var document, out error))
            return document;
        Log.Error(Category, $"The built-in remote configuration {RemoteConfigSettings.BuiltInDocument} cannot be used ({error}); without a cache every value is false, 0 or empty");
        return RemoteConfigDocument.Empty;
    }
}
