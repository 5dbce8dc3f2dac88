using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Puzzle.Controllers;

namespace Tallyfern.Bench.Frames;

/// <summary>
/// A started game whose player stands at an order of the full index with a chosen shipped level recorded for
/// it, in the main scene with that level playable: the tiles are in, the mask is off, no dialog is open.
/// </summary>
public static class MainSceneSetup
{
    /// <summary>Served by the full index, and no tutorial, rating or fixed level falls on it.</summary>
    public const int Order = 151;

    public static RunningGame Start(int levelId, string letters, float difficulty)
    {
        var game = new RunningGame(beforeStart: _ => StoreProgress(levelId, letters, difficulty));
        if (game.ActiveScene != SceneNames.Main1) game.GoToLevel();
        if (!game.Host.RunUntil(() => IsPlayable(levelId), 20f))
            throw new InvalidOperationException($"Level {levelId} never became playable in '{game.ActiveScene}'.");
        // The entrance animations are over.
        game.Host.RunFor(3f);
        return game;
    }

    public static MainController Controller =>
        SceneNavigator.CurrentController as MainController ?? throw new InvalidOperationException("The main scene is not running.");

    private static bool IsPlayable(int levelId) =>
        SceneNavigator.CurrentController is MainController c && ScenesController.Instance is { IsSceneLoading: false } &&
        c.gameLevelInfo?.id == levelId && c.maskPanel is { ActiveSelf: false } && !c.gameCompleted &&
        c.pan!.visibleLetterBoxes.Count > 0 && DialogManager.Top is null;

    /// <summary>Every order before <see cref="Order"/> passed, and the level recorded for it.</summary>
    private static void StoreProgress(int levelId, string letters, float difficulty)
    {
        var record = new LevelRecord();
        for (int order = 1; order < Order; order++) record.AddLevels(LevelRecordItem.Placeholder(order));
        record.AddLevels(new LevelRecordItem { levelId = levelId, letters = letters, difficulty = difficulty });
        LocalPrefs.SetInt(LevelController.MaxPassedLevelKey, Order - 1);
        LocalPrefs.SetInt(LevelController.CurrentLevelKey, Order);
        LocalPrefs.SetString(LevelController.LevelRecordKey, record.ToJson());
        LocalPrefs.Save();
    }
}
