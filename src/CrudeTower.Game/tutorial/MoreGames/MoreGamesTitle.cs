namespace CrudeTower.Game.Tutorial.MoreGames;

/// <summary>One of the maker's other games: its name on the button and its id in the store.</summary>
public sealed record MoreGamesTitle(string Title, string PackageId);
