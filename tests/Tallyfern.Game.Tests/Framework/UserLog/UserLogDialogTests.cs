/*
 * Checks the dialog that lists a player's answers for each passed order and exports them as JSON.
 * The dialog joins the stored list of played levels with one cached stat record per order, so
 * tests write both with StorePlayed, StoreStats and Damage before calling Open, which builds the
 * text. The rig supplies the platform calls, log lines and data folder that the assertions read.
 */
using System.Text.Json;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Stats;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.UserLog;
using Tallyfern.Game.Tests.Framework.AppDialogs;
using StatRecord = Tallyfern.Game.Data.Stats.UserStatRecorder.UserStatRecord;
using StatItem = Tallyfern.Game.Data.Stats.UserStatRecorder.UserStatRecordItem;

namespace Tallyfern.Game.Tests.Framework.UserLog;

public sealed class UserLogDialogTests : IDisposable
{
    private readonly AppDialogRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The position in the list gives the order, counted from 1: StorePlayed(11, 12) makes level 11
    /// order 1 and level 12 order 2.
    /// </summary>
    private static void StorePlayed(params int[] levelIds)
    {
        var record = new LevelRecord();
        foreach (int id in levelIds) record.AddLevels(new LevelRecordItem { levelId = id, letters = "CAT" });
        LocalPrefs.SetString(LevelController.LevelRecordKey, record.ToJson());
    }

    private static void StoreStats(int order, float ability, params StatItem[] answers)
    {
        var record = new StatRecord { currentLevel = order, userAbility = ability };
        record.currentRecords.AddRange(answers);
        Assert.True(CacheUtil<StatRecord>.Save(record, UserStatRecorder.RecordName(order, cross: false)));
    }

    /// <summary>
    /// Writes JSON that breaks off inside an object, at the path where the record of this order is
    /// looked up, so the file exists but cannot be parsed.
    /// </summary>
    private void Damage(int order) =>
        File.WriteAllText(CacheUtil<StatRecord>.GetPath(UserStatRecorder.RecordName(order, cross: false)), "{\"record\":\"UserStatRecord\",\"data\":{\"currentLevel\":");

    private UserLogDialog Open() => _rig.Open<UserLogDialog>(UserLogDialog.TemplateName);

    [Fact]
    public void Passed_orders_are_listed_with_their_answers_and_a_missing_or_damaged_record_is_skipped_keeping_colours_by_order()
    {
        // Five levels give orders 1 to 5. The last is still being played, so it is never listed.
        StorePlayed(11, 12, 13, 14, 15);
        var clean = new StatItem { answer = "CAT", score = 140f };
        var hinted = new StatItem { answer = "ACT", score = 140f, illegals = 2, useHints = 1 };
        StoreStats(1, 140f, clean, hinted);
        Damage(2);
        StoreStats(3, 150f, clean);
        // Order 4 has no record at all; order 5 is the one in play. Orders 1 and 3 are both odd, so both are black.

        var dialog = Open();

        // Both changes are computed from the ability stored with the order, 140, and not from the
        // ability after the previous answer.
        float up = UserStatRecorder.GetRecordScore(140f, clean), down = UserStatRecorder.GetRecordScore(140f, hinted);
        float three = UserStatRecorder.GetRecordScore(150f, clean);
        // At most two decimals, without trailing zeros and with a point whatever the culture.
        string F(float v) => v.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
        var expected =
            "<color=#000000>    1,  11,  " + F(140f + up + down) + ", " + F(up + down) + ":\n" +
            "  CAT => " + F(up) + "@0@0@0@0\n" +
            "  ACT => " + F(down) + "@2@1@0@0\n" +
            "</color>\n" +
            "<color=#000000>    3,  13,  " + F(150f + three) + ", " + F(three) + ":\n" +
            "  CAT => " + F(three) + "@0@0@0@0\n" +
            "</color>\n";
        Assert.Equal(expected, dialog.contentText!.Content);
        // Skipped orders are missing from the record itself as well as from the text, so the
        // export leaves them out too.
        Assert.Equal(new[] { 11, 13 }, dialog.currentRecord!.allRecords.Select(r => r.levelId));
        Assert.Contains(_rig.Log.Lines, l => l.Message.Contains("Load file", StringComparison.Ordinal));

        dialog.Export();
        Assert.Equal("Export content success.", _rig.Platform.Last("showToast")[0]);
        Assert.True(FileUtil.LoadString(Path.Combine(_rig.DataFolder, UserLogDialog.ExportFile), out var json));
        // JsonDocument rejects a byte order mark at the start of a string, so it is removed before
        // parsing.
        using var doc = JsonDocument.Parse(json!.TrimStart('\uFEFF'));
        var first = doc.RootElement.GetProperty("allRecords")[0];
        Assert.Equal(11, first.GetProperty("levelId").GetInt32());
        Assert.Equal("ACT", first.GetProperty("words")[1].GetProperty("answer").GetString());
        Assert.Equal(1, first.GetProperty("words")[1].GetProperty("useHints").GetInt32());
    }

    /// <summary>
    /// The cases are nothing stored, a broken list, and one level. That single level is the one in
    /// play, so a log is built but holds no entries.
    /// </summary>
    [Theory]
    [InlineData(null, "No contents", false)]
    [InlineData("{\"PlayedLevels\": [", "No contents", false)]
    [InlineData("one", "", true)]
    public void Nothing_to_show_gives_no_contents_or_an_empty_log(string? stored, string shown, bool built)
    {
        // "one" is only a marker for storing a valid list; any other text is stored as it is.
        if (stored == "one") StorePlayed(7);
        else if (stored is not null) LocalPrefs.SetString(LevelController.LevelRecordKey, stored);

        var dialog = Open();

        Assert.Equal(shown, dialog.contentText!.Content);
        Assert.Equal(built, dialog.currentRecord is not null);
    }

    [Fact]
    public void Exporting_before_any_log_was_built_is_refused_with_a_toast()
    {
        // No played levels are stored, so opening builds no record and the button has nothing to
        // export.
        var dialog = Open();
        _rig.Host.Click(dialog.exportButton!.GameObject);

        Assert.Equal("Cannot export empty content.", _rig.Platform.Last("showToast")[0]);
        Assert.False(File.Exists(Path.Combine(_rig.DataFolder, UserLogDialog.ExportFile)));
    }
}
