using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI.MainMenu;

/// <summary>
/// Tells the player that progress is not being saved (a full disk, a save that cannot be written):
/// a red strip over the panels. It reads the save's state every frame, so it also shows when the
/// save could not be opened at all, and goes away by itself once saving works again. A tap closes
/// it until the next time saving fails after it worked.
/// </summary>
public sealed class SaveFailingNotice : Component
{
    public const string MessageKey = "MainMenu/saveFailing";
    private const string Category = "MainMenu";

    private SavedPlayerData? _save;
    private Func<string, string> _translate = key => key;

    public GameObject Strip { get; private set; } = null!;

    public Text Message { get; private set; } = null!;

    public bool IsShown => Strip.ActiveSelf;

    /// <summary>Set at the first showing.</summary>
    public bool HasBeenShown { get; private set; }

    // Shown (or tapped away) for the failure going on now; cleared once saving works again.
    private bool _toldOfThisFailure;

    /// <summary>Builds the notice on its own canvas under <paramref name="parent"/>, hidden.</summary>
    public static SaveFailingNotice Build(GameObject parent, SavedPlayerData save, Func<string, string> translate)
    {
        var root = new GameObject("SaveFailingNotice", parent);
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Canvas>().SortOrder = PanelLayers.Notice;
        var notice = root.AddComponent<SaveFailingNotice>();
        notice._save = save;
        notice._translate = translate;

        var strip = GameWidgets.Card(root, "Strip", BevelStyle.Red, lip: 8f, cornerRadius: 30f);
        strip.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -380f), new Vector2(1000f, 200f));
        strip.GameObject.AddComponent<Button>().OnClick += notice.Hide;
        var message = UiBuilder.Label(strip.GameObject, "Message", "", Fonts.Small, Color.White);
        message.AutoSize = true;
        message.RaycastTarget = false;
        message.RectTransform.Stretch(28f);
        strip.GameObject.SetActive(false);

        notice.Strip = strip.GameObject;
        notice.Message = message;
        return notice;
    }

    public void Hide() => Strip.SetActive(false);

    protected override void Update()
    {
        if (_save is not { IsSaveFailing: true })
        {
            if (!_toldOfThisFailure)
                return;
            _toldOfThisFailure = false;
            Hide();
            Log.Info(Category, "Progress is being saved again; the notice is gone");
            return;
        }

        if (_toldOfThisFailure)
            return;
        _toldOfThisFailure = true;
        HasBeenShown = true;
        Message.Value = _translate(MessageKey);
        Strip.SetActive(true);
        Log.Warning(Category, "Progress is not being saved; the player has been told");
    }
}
