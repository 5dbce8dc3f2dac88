/*
 * Checks that restoring a cloud copy with fewer stars also holds when a PlayerManager wakes
 * afterwards. The wallet and the star record both start at 300, the copy brings 100, and the wake
 * comes last because it is the step that could credit stars again.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Sync;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Puzzle.Controllers;
using Tallyfern.Game.Tests.Framework.Startup;

namespace Tallyfern.Game.Tests.Puzzle.Controllers;

/// <summary>The star record, which a main scene's wake uses to credit stars a level recorded but did not credit.</summary>
public sealed class StarRecordTests : IDisposable
{
    private readonly StartedGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ACloudCopyWithFewerStarsIsNotUndoneByTheNextMainScene()
    {
        ConsumableManager.AddStars(300 - ConsumableManager.GetStars(), true, true);
        LocalPrefs.SetInt(MainController.StarRecordKey, 300);
        var cloud = new CloudProgressData
        {
            coinCount = 10, hintCount = 1, hammerCount = 1, bigHintCount = 1, currentLevel = 3, starCount = 100, userAbility = 100f,
            usedLevelId = new List<int> { 1, 2, 3 },
        };

        Assert.True(CloudRestore.Apply(cloud, ShippedLevelIndex.Load()!));
        new GameObject("stars").AddComponent<PlayerManager>();

        // A record still at 300 would make the wake credit the missing 200 and undo the restore.
        Assert.Equal(100, ConsumableManager.GetStars());
    }
}
