using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Home.Chapters;
using Tallyfern.Game.Home.DailyBonus;
using Tallyfern.Game.Home.PerfectCount;
using Tallyfern.Game.Social.Growth;
using Tallyfern.Game.Social.Growth.Page;
using static Tallyfern.Gallery.Looks.LookMoments;

namespace Tallyfern.Gallery.Looks;

/// <summary>The dialogs Home opens: the games list, the chapter list (new, well on, at the last chapter, a locked chapter tapped), the daily eggs, the crowns, the growth page's two.</summary>
internal static class HomeDialogLooks
{
    private static void Open(string name, DialogContextBase? context) => DialogManager.ShowDialog(name, context, DialogShowMode.kStack);

    private static Look OnHome(string name, Dictionary<string, int> ints, params (float, Action)[] steps) => new(name, steps) { Ints = ints };

    private static Action ChapterList(int level) => () => Open(ChapterListDialog.TemplateName, new ChapterListContext(level, false));

    /// <summary>A tap on the first locked chapter's picture.</summary>
    private static void TapLockedChapter() =>
        (DialogManager.Top as ChapterListDialog)?.items.FirstOrDefault(i => i.IsLocked)?.button?.OnClick.Invoke();

    private static Dictionary<string, int> Grown() => LookPlayers.At(45, 150, 500,
        (GrowthKeys.USER_EXPERIENCE, 1600), (GrowthKeys.THREE_LETTER_ANSWER_WORDS, 95), (GrowthKeys.FIVE_LETTER_ANSWER_WORDS, 45));

    public static IEnumerable<Look> All() =>
    [
        OnHome("games-entry", LookPlayers.At(60, 150), (0.5f, () => Open(Tallyfern.Game.Home.ModeEntry.GamesEntryDialog.TemplateName,
            new Tallyfern.Game.Home.ModeEntry.GamesEntryContext(60))), (1.8f, Nothing)),
        OnHome("chapters-list-first", LookPlayers.At(3, 4), (0.5f, ChapterList(3)), (1.6f, Nothing)),
        OnHome("chapters-list-last", LookPlayers.At(400, 2400), (0.5f, ChapterList(400)), (1.6f, Nothing)),
        OnHome("chapters-locked-tap", LookPlayers.At(3, 4), (0.5f, ChapterList(3)), (1.5f, TapLockedChapter), (2.2f, Nothing)),
        OnHome("daily-bonus", LookPlayers.At(30, 90), (0.5f, () => Open(DailyBounsDialog.TemplateName, null)), (2.5f, Nothing)),
        OnHome("daily-bonus-cracked", LookPlayers.At(30, 90), (0.5f, () => Open(DailyBounsDialog.TemplateName, null)), (2.5f, Tap("Card")), (6f, Nothing)),
        // An event that runs, with the first crown's stars on the way, as a player meets it.
        OnHome("crown-dialog", LookPlayers.At(40, 120), (0.5f, () =>
        {
            PerfectCountRecord.Start();
            Tallyfern.Game.Framework.Storage.LocalPrefs.SetInt(PerfectCountRecord.CollectedStarsKey, 28);
            Open(PerfectCountContext.DialogName, new PerfectCountContext(false, true, null));
        }), (1.8f, Nothing)),
        new("growth-levels", [(0.3f, Tap("TabGrowth")), (1.5f, Tap("LevelsButton")), (3f, Nothing)]) { Ints = Grown() },
        new("growth-medal-rules", [(0.3f, Tap("TabGrowth")), (1.5f, Tap("RulesButton")), (3f, Nothing)]) { Ints = Grown() },
    ];
}
