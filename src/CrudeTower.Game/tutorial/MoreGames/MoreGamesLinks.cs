namespace CrudeTower.Game.Tutorial.MoreGames;

/// <summary>The store page of one of the other games: a named setting whose "{id}" is the game's package id.</summary>
public static class MoreGamesLinks
{
    public const string PageSetting = "moreGamesPageUrl";
    public const string PageDefault = "https://crudetower.example/games/{id}";
    public const string IdMark = "{id}";

    /// <summary>The page of <paramref name="title"/> from <paramref name="template"/>; the id is escaped, so it stays one part of the address.</summary>
    public static string Page(string template, MoreGamesTitle title) =>
        template.Replace(IdMark, Uri.EscapeDataString(title.PackageId), StringComparison.Ordinal);
}
