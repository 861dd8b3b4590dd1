namespace CrudeTower.Game.UI.BackKey;

/// <summary>A back-key button that also works during the first-time tutorial; only a notice overlay holds it off.</summary>
public sealed class AndroidBackButtonAll : AndroidBackButton
{
    public override bool TakesBackKey => button is { IsInteractable: true } && gameManager is { SomeOverlayActive: false };
}
