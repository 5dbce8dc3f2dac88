using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Home.MiniGameCatalogue;
using Tallyfern.Game.Home.Page;

namespace Tallyfern.Game.Home.ModeEntry;

/// <summary>
/// The list of every mini-game in the games list's order: an unlocked one shows its name and best score and can be
/// played from here whenever the player likes; a locked one tells the level that unlocks it. Home's "Games" button
/// opens it, so a game is never out of reach between its turns on the mode entry.
/// </summary>
public sealed class GamesEntryDialog : DialogBase<GamesEntryContext>
{
    public const string TemplateName = "GamesEntryDialog";
    public const string UnlockTextFormat = "Complete level {0} to unlock";
    public const string UnlockedTextFormat = "{0}\nBest: {1}";

    public Button? closeButton;

    /// <summary>Builds one row under the list's content.</summary>
    public Func<GameObject, GamesEntryModeItem>? modeItem;

    public GameObject? itemContent;
    public readonly List<PLayModeSpritePair> modeSprites = new();
    public int currentLevel;
    public int unlockModeCount;
    public List<PlayMode> unlockModeOrder = new();

    private readonly Dictionary<PlayMode, Sprite?> modeSpritesDict = new();

    public readonly List<GamesEntryModeItem> items = new();

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        foreach (var pair in modeSprites) modeSpritesDict.TryAdd(pair.mode, pair.sprite);
        currentLevel = selfContext?.CurrentLevel ?? 0;
        unlockModeOrder = PlayModeCatalog.GetUnlockModeOrder();
        unlockModeCount = PlayModeCatalog.GetUnLockModeCount(currentLevel);
        for (int p = 0; p < unlockModeOrder.Count && modeItem is not null && itemContent is not null; p++)
        {
            var mode = unlockModeOrder[p];
            var row = modeItem(itemContent);
            // Each game's own level decides its lock: counting the open ones down the list would, with a game
            // promoted to the front, open that game early and lock one already reached.
            bool locked = currentLevel < PlayModeCatalog.GetUnLockLevelByMode(mode);
            row.Init(locked, modeSpritesDict.GetValueOrDefault(mode), RowText(mode, locked), mode, tryMode: false, transition: true);
            items.Add(row);
        }
        closeButton?.OnClick.AddListener(OnGamesEntryCloseClicked);
    }

    /// <summary>Where each game's play button is, for the smoke runs: said once the list is shown and its rows laid out.</summary>
    public override void OnAllReady()
    {
        base.OnAllReady();
        StartRoutine(LogRowsOnceLaidOut());
    }

    private System.Collections.IEnumerator LogRowsOnceLaidOut()
    {
        // The panel pops in by its scale; the rows stand where a click finds them once it is whole.
        yield return Wait.Until(() => viewTransform is not { } view || view.LocalScale.X >= 0.999f);
        yield return null;
        var rows = items.Select(i => i.PlayButton is { } b ? $"{i.currentItemMode} at {ScreenPoints.Of(b)}{(b.Interactable ? "" : " (locked)")}" : i.currentItemMode.ToString());
        Log.Info($"The games list is open: {string.Join("; ", rows)}.");
    }

    public static string RowText(PlayMode mode, bool locked)
    {
        if (locked) return string.Format(CultureInfo.InvariantCulture, UnlockTextFormat, PlayModeCatalog.GetUnLockLevelByMode(mode));
        int best = MiniGameTitles.BestScoreKey(mode) is { } key ? Math.Max(0, Framework.Storage.LocalPrefs.GetInt(key, 0)) : 0;
        return string.Format(CultureInfo.InvariantCulture, UnlockedTextFormat, MiniGameTitles.Of(mode), best);
    }

    public void OnGamesEntryCloseClicked() => Close(true, true);

    public override void Dispose()
    {
        closeButton?.OnClick.RemoveListener(OnGamesEntryCloseClicked);
        base.Dispose();
    }
}
