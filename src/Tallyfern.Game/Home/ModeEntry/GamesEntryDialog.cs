using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Home.MiniGameCatalogue;
using Tallyfern.Game.Home.Page;

namespace Tallyfern.Game.Home.ModeEntry;

/// <summary>
/// The list of every mini-game with the level that unlocks it, in the games list's order; the unlocked ones can be
/// played from it. The home page offers one mode at a time through its mode entry, so nothing in the game opens
/// this list yet: it is there, by name, for whatever leads to it.
/// </summary>
public sealed class GamesEntryDialog : DialogBase<GamesEntryContext>
{
    public const string TemplateName = "GamesEntryDialog";
    public const string UnlockTextFormat = "Complete level {0} to unlock";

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
            string text = string.Format(CultureInfo.InvariantCulture, UnlockTextFormat, PlayModeCatalog.GetUnLockLevelByMode(mode));
            row.Init(p >= unlockModeCount, modeSpritesDict.GetValueOrDefault(mode), text, mode, tryMode: false, transition: true);
            items.Add(row);
        }
        closeButton?.OnClick.AddListener(OnGamesEntryCloseClicked);
    }

    public void OnGamesEntryCloseClicked() => Close(true, true);

    public override void Dispose()
    {
        closeButton?.OnClick.RemoveListener(OnGamesEntryCloseClicked);
        base.Dispose();
    }
}
