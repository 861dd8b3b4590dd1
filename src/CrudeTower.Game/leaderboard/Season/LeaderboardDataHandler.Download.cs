using System.Collections;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Content;

namespace CrudeTower.Game.Leaderboard.Season;

public sealed partial class LeaderboardDataHandler
{
    /// <summary>
    /// This launch's document: the built-in one when no address is set, else one GET of the
    /// address (the test one in test mode), read with a body cap. A failed request or a document
    /// that is refused keeps no text: the stored season still loads, and a new one waits for a
    /// later launch. Once a season has been had, a received document builds the next one.
    /// </summary>
    private IEnumerator IsLoadingJson()
    {
        while (!TimeKnown)
            yield return null;

        string text;
        if (loadLocalData)
        {
            finalPath = leaderboardTextAsset;
            if (!Host.Services.Get<IContentSource>().TryReadText(leaderboardTextAsset, out var local, out var error))
            {
                Log.Error(Category, "ERROR: " + error);
                yield break;
            }

            text = local;
        }
        else
        {
            finalPath = gameManager!.testMode ? leaderboardTestPath : leaderboardPath;
            var request = gameManager.Http.Get(finalPath, SeasonSettings.MaxBodyBytes);
            while (!request.IsDone)
                yield return null;
            if (!request.Succeeded)
            {
                Log.Warning(Category, "ERROR: " + request.Error);
                yield break;
            }

            text = request.Text;
        }

        if (!SeasonDocument.TryParse(text, out var parsed, out var refused))
        {
            Log.Error(Category, $"ERROR: the season document from {finalPath} is refused ({refused}); no new season this launch");
            yield break;
        }

        document = parsed;
        jsonString = text;
        hasJsonString = true;
        // The first season starts with the leaderboard tutorial; later ones as soon as the last is handled.
        if (LeaderboardSessionCount > 0 || gameManager!.tutorialHandler.GlobalLeaderboardTutorialCompleted)
            LoadJsonData();
    }
}
