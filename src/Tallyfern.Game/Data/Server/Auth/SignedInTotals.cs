using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Data.Server.Auth;

/// <summary>
/// The player's highest passed level and total stars, told the server once when a login succeeds, as the level
/// upload sends them (with no stars of a level). A player who played before signing in, or while the server could
/// not be reached, would otherwise stand at level 0 with no stars in the ranking, the team's list and its star rule
/// until the next level is won.
/// </summary>
internal static class SignedInTotals
{
    public static void Send()
    {
        int level = LevelController.Instance?.MaxPassedLevel ?? LocalPrefs.GetInt(LevelController.MaxPassedLevelKey, 0);
        int stars = ConsumableManager.GetStars();
        if (level <= 0 && stars <= 0) return;
        // Its own object: the login's may go before the answer comes, and the upload must still be sent.
        var owner = new GameObject("SignedInTotals");
        GameObject.DontDestroyOnLoad(owner);
        var upload = new ApiLevelDataUpload(owner)
        {
            OnSuccess = _ =>
            {
                Log.Info(string.Create(CultureInfo.InvariantCulture, $"The server knows the player's level {level} and {stars} stars."));
                GameObject.Destroy(owner);
            },
            OnError = (message, _) =>
            {
                // The next won level sends the totals again.
                Log.Warn($"The player's level and stars could not be told to the server: {message}");
                GameObject.Destroy(owner);
            },
        };
        upload.Request(0, level, stars);
    }
}
