using System.Collections;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Rendering;
using CrudeTower.Engine.Routines;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.UI.Language;

/// <summary>
/// The font switch: Russian texts are drawn in a face of their own (row 1 of the table), every
/// other language in the game's face (row 0). Shortly after the scene starts it gathers every
/// text element of the scene, hidden ones included, and switches them whenever the language
/// has changed, at start and at the language panel's okay.
/// </summary>
public sealed class FontDataHandler : Component
{
    /// <summary>The face the window keeps for Cyrillic text.</summary>
    public const string RussianFace = "Cyrillic";

    public List<FontData> gameFontData { get; } = new()
    {
        new FontData("Default", "", FontWeight.Bold),
        // Bold like the game's own face: the regular weight reads thin on the coloured buttons.
        new FontData("Russian", RussianFace, FontWeight.Bold),
    };

    /// <summary>Only <see cref="otherTextElements"/> are switched (set), or every text of the scene (cleared).</summary>
    public bool skipFindObject { get; set; }

    public float startDelay { get; set; } = 0.1f;

    public List<Text> otherTextElements { get; } = new();

    public List<Text> allTextElements { get; private set; } = new();

    public int lastFontIndex { get; private set; }

    public int currentFontIndex { get; private set; }

    public string currentLanguage { get; private set; } = "";

    /// <summary>The scene's language okay button: the fonts follow the language now.</summary>
    public void OnClickLanguageOkayButton() => UpdateTextElementFont();

    /// <summary>Row 1 for Russian, row 0 otherwise; when that differs from the last switch, every gathered element gets the row's face and style.</summary>
    public void UpdateTextElementFont()
    {
        var localization = Localization();
        currentLanguage = localization?.CurrentLanguage ?? "";
        if (localization != null)
            Host.Renderer.SetTextLanguage(localization.CurrentLanguageCode);
        currentFontIndex = currentLanguage.Contains("Russian", StringComparison.Ordinal) ? 1 : 0;
        if (currentFontIndex == lastFontIndex)
            return;
        var row = gameFontData[currentFontIndex];
        foreach (var text in allTextElements)
        {
            if (text.GameObject.IsDestroyed)
                continue;
            text.FontFace = row.laungaugeFont;
            text.FontWeight = row.fontStyle;
        }

        lastFontIndex = currentFontIndex;
    }

    protected override void Awake()
    {
        if (!skipFindObject)
            return;
        allTextElements = otherTextElements;
        lastFontIndex = currentFontIndex = 0;
        UpdateTextElementFont();
    }

    protected override void Start() => StartRoutine(GatherEnumerator(), nameof(GatherEnumerator));

    private IEnumerator GatherEnumerator()
    {
        yield return new WaitForSeconds(startDelay);
        if (skipFindObject)
            yield break;
        lastFontIndex = currentFontIndex = 0;
        allTextElements = GameObject.Scene!.FindComponents<Text>(includeInactive: true).ToList();
        UpdateTextElementFont();
    }

    private Platform.Localization.LocalizationManager? Localization() =>
        Host.Services.TryGet<Platform.Localization.LocalizationManager>();
}
