/*
 * Follows the claimed level bonuses through a whole start of the game, from the stored text to the
 * controller and back to LocalPrefs. Each test first writes a prefs.json into a new folder and
 * then starts the game on it, because the controller has its record by the time start-up is over.
 * The game is disposed at the end of the try block, before the finally block deletes its folder.
 */
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.LevelBonuses;
using Tallyfern.Game.Tests.Framework.Startup;

namespace Tallyfern.Game.Tests.Home.LevelBonuses;

/// <summary>The claimed level bonuses: loaded and written back at start-up, kept across runs.</summary>
public sealed class LevelBonusControllerTests
{
    private static string WithStoredBonuses(string? text)
    {
        var folder = StartedGame.NewFolder();
        Directory.CreateDirectory(folder);
        var strings = new Dictionary<string, string>();
        // Null leaves the key out altogether, which is a different case from a stored empty
        // string.
        if (text is not null) strings[LevelBonusController.PrefKey] = text;
        File.WriteAllText(Path.Combine(folder, "prefs.json"),
            JsonSerializer.Serialize(new { ints = new Dictionary<string, int>(), floats = new Dictionary<string, float>(), strings }));
        return folder;
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"bonusList\": [")]
    [InlineData("{\"bonusList\": null}")]
    public void AMissingOrBrokenRecordStartsEmptyAndIsWrittenBackAtStartUp(string? stored)
    {
        var folder = WithStoredBonuses(stored);
        try
        {
            using var game = new StartedGame(folder);

            var controller = LevelBonusController.Instance!;
            Assert.Empty(controller.Data.bonusList);
            // No bonus has been claimed here, so this text can only come from the write at
            // start-up.
            Assert.Equal("""{"bonusList":[]}""", LocalPrefs.GetString(LevelBonusController.PrefKey));
            // Only the cut-off JSON may log an error. A missing key, an empty text and a null list
            // must start empty without one.
            Assert.Equal(stored == "{\"bonusList\": [", game.Log.Lines.Any(l => l.Level == LogLevel.Error));
        }
        finally
        {
            StartedGame.DeleteFolder(folder);
        }
    }

    [Fact]
    public void AClaimIsStoredInItsFieldOrderAndKnownInTheNextRun()
    {
        var folder = WithStoredBonuses("""{"bonusList":[{"claimedTime":"2024-01-02 10:00:00","levelOrdinal":12,"levelId":"340","diamonds":5}]}""");
        try
        {
            using var game = new StartedGame(folder);
            var controller = LevelBonusController.Instance!;
            Assert.True(controller.Exists(12));
            controller.OnLevelBonusClaimed(new LevelBonus { claimedTime = "2024-01-03 09:30:00", levelOrdinal = 20, levelId = "401", diamonds = 8 });
            // The whole text is compared, so field order is part of the stored format, and a new
            // claim goes behind the older ones.
            Assert.Equal(
                """{"bonusList":[{"claimedTime":"2024-01-02 10:00:00","levelOrdinal":12,"levelId":"340","diamonds":5},{"claimedTime":"2024-01-03 09:30:00","levelOrdinal":20,"levelId":"401","diamonds":8}]}""",
                LocalPrefs.GetString(LevelBonusController.PrefKey));

            game.KillAndStart();

            // Fetched again because the earlier reference belongs to the run that was ended.
            controller = LevelBonusController.Instance!;
            Assert.True(controller.Exists(20));
            Assert.False(controller.Exists(13));
            controller.LevelBonusInfos.AddRange([new LevelBonusInfo { levelOrdinal = 10 }, new LevelBonusInfo { levelOrdinal = 25 }]);
            // The lookup gives the bonus at or after the level: 11 finds 25, 10 finds itself, and
            // 26 lies beyond the last one and finds nothing.
            Assert.Equal(25, controller.FindBonusInfo(11)!.levelOrdinal);
            Assert.Equal(10, controller.FindBonusInfo(10)!.levelOrdinal);
            Assert.Null(controller.FindBonusInfo(26));
        }
        finally
        {
            StartedGame.DeleteFolder(folder);
        }
    }
}
