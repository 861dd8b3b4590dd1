using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.UI.Behaviours;

/// <summary>Empties its input field each time it is shown.</summary>
public sealed class ClearInputField : Component
{
    public InputField? myInputField;

    protected override void OnEnable()
    {
        myInputField ??= GetComponent<InputField>();
        myInputField?.SetTextWithoutNotify("");
    }
}
