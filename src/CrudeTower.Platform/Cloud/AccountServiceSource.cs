using CrudeTower.Engine.Core;

namespace CrudeTower.Platform.Cloud;

/// <summary>A host service that makes the account service for a scene (its sign-in dialog is drawn in that scene).</summary>
public sealed class AccountServiceSource
{
    private readonly Func<Scene, IAccountService> _create;

    public AccountServiceSource(Func<Scene, IAccountService> create) => _create = create;

    public IAccountService Create(Scene scene) => _create(scene);
}
