namespace CrudeTower.Tests.Game;

/// <summary>
/// Game tests share process-wide state (the save store front, its lists, the static events), so
/// they run one at a time and never beside other tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game";
}
