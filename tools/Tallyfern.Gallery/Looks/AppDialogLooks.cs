/*
 * Lists looks that open one application dialog each, as a name, timed steps and the player's
 * stored numbers. All passes the template names to Dialog, which builds the steps; nothing opens
 * until a step runs. The optional actions fit around the opening: one prepares stored data, the
 * other acts on the open dialog.
 */
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Stats;
using Tallyfern.Game.Framework.AppDialogs;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Settings;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.UserLog;
using static Tallyfern.Gallery.Looks.LookMoments;
using StatItem = Tallyfern.Game.Data.Stats.UserStatRecorder.UserStatRecordItem;
using StatRecord = Tallyfern.Game.Data.Stats.UserStatRecorder.UserStatRecord;

namespace Tallyfern.Gallery.Looks;

/// <summary>The settings, music, rating, quit and statistics dialogs, opened over Home.</summary>
internal static class AppDialogLooks
{
    /// <summary>
    /// Preparing, opening and following up happen in one step, in that order, so stored data is
    /// there before the dialog opens and the follow-up finds it open. The empty step at 1.7 gives
    /// it 1.2 seconds more. Names starting with RateUs get a rating context, others null.
    /// </summary>
    private static Look Dialog(string dialog, Action? before = null, Action? after = null) => new("app-" + dialog, [
        (0.5f, () =>
        {
            before?.Invoke();
            DialogManager.ShowDialog(dialog, dialog.StartsWith("RateUs", StringComparison.Ordinal) ? new RateUsContext(RateUsContext.HomeKey) : null,
                DialogShowMode.kStack);
            after?.Invoke();
        }),
        (1.7f, Nothing)]) { Ints = LookPlayers.At(30, 60) };

    public static IEnumerable<Look> All() =>
    [
        Dialog(SettingDialog.TemplateName),
        Dialog(MusicSelectDialog.TemplateName),
        Dialog(RateUsDialog.TemplateName, after: () =>
        {
            // If another dialog or none is on top, the stars and the event are both skipped.
            if (DialogManager.Top is not RateUsDialog rate) return;
            rate.SetStars(4);
            AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.WHERE_OR_NOT_FIRST_CLICKED);
        }),
        Dialog(RateUsSubmitDialog.TemplateName),
        Dialog(QuitDialog.TemplateName),
        Dialog(UserLogDialog.TemplateName, before: StoreSomeStatistics),
    ];

    /// <summary>Five levels played, with answers and their scores, for the statistics dialog to list.</summary>
    private static void StoreSomeStatistics()
    {
        var played = new LevelRecord();
        // Gives level ids 107, 114, 121, 128 and 135.
        for (int id = 1; id <= 5; id++) played.AddLevels(new LevelRecordItem { levelId = 100 + id * 7, letters = "WORD" });
        LocalPrefs.SetString(LevelController.LevelRecordKey, played.ToJson());
        string[] words = ["ROW", "WORD", "DROW", "OW", "ROD"];
        for (int order = 1; order <= 4; order++)
        {
            // One record is saved for each order from 1 to 4, under a name built from that order.
            // The modulo wraps the word list: order 4 takes ROD, ROW and WORD, with scores 120,
            // 150 and 180, and a hint on the last.
            var record = new StatRecord { currentLevel = order, userAbility = 140f + order * 6f };
            for (int w = 0; w < 3; w++)
                record.currentRecords.Add(new StatItem { answer = words[(order + w) % words.Length], score = 120f + w * 30f, illegals = (order + w) % 3, useHints = w == 2 ? 1 : 0 });
            CacheUtil<StatRecord>.Save(record, UserStatRecorder.RecordName(order, cross: false));
        }
    }
}
