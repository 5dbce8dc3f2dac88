using System.Globalization;
using System.Text;
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Stats;
using Tallyfern.Game.Framework.Storage;
using StatRecord = Tallyfern.Game.Data.Stats.UserStatRecorder.UserStatRecord;

namespace Tallyfern.Game.Framework.UserLog;

/// <summary>
/// Turns the played-level record and the per-order answer statistics into the log's coloured text and its export
/// record. Orders whose statistics are missing or unreadable are left out; each is one line of the log file.
/// </summary>
public static class UserLogBuilder
{
    public const string NoContents = "No contents";
    public const string OddColour = "<color=#000000>";
    public const string EvenColour = "<color=#942C18>";
    public const string ColourEnd = "</color>\n";

    private static readonly JsonSerializerOptions ExportOptions = new() { IncludeFields = true };

    /// <summary>The shown text; <paramref name="record"/> is none when the content is empty or not a played-level record.</summary>
    public static string Build(string? content, Func<int, StatRecord?> loadStatistics, out UserLogRecord? record)
    {
        record = null;
        if (string.IsNullOrEmpty(content)) return NoContents;
        if (LevelRecord.Parse(content) is not { } played) return NoContents;

        record = new UserLogRecord();
        var text = new StringBuilder();
        int n = played.PlayedLevels.Count;
        // The order in play, n, is still being played and has no settled change yet.
        for (int i = 1; i < n; i++)
        {
            if (loadStatistics(i) is not { } stat) continue;
            text.Append(i % 2 == 1 ? OddColour : EvenColour);
            double total = 0;
            foreach (var answer in stat.currentRecords) total += UserStatRecorder.GetRecordScore(stat.userAbility, answer);
            var item = new UserLogRecordItem
            {
                levelId = played.PlayedLevels[i - 1].levelId,
                userAbility = (float)total + stat.userAbility,
                diff = (float)total,
            };
            text.AppendFormat(CultureInfo.InvariantCulture, "{0,5},  {1},  {2:0.##}, {3:0.##}:\n", i, item.levelId, item.userAbility, item.diff);
            foreach (var answer in stat.currentRecords)
            {
                float change = UserStatRecorder.GetRecordScore(stat.userAbility, answer);
                item.words.Add(new UserLogRecordWordItem
                {
                    answer = answer.answer,
                    score = change,
                    illegals = answer.illegals,
                    useHints = answer.useHints,
                    useBigHints = answer.useBigHints,
                    useBombs = answer.useBombs,
                    useAnswers = answer.useAnswers,
                });
                text.AppendFormat(CultureInfo.InvariantCulture, "  {0} => {1:0.##}@{2:0.##}@{3}@{4}@{5}\n",
                    Plain(answer.answer), change, answer.illegals, answer.useHints, answer.useBigHints, answer.useBombs);
            }
            text.Append(ColourEnd);
            record.allRecords.Add(item);
        }
        return text.ToString();
    }

    /// <summary>The stored statistics of a main-mode order; a damaged or foreign file counts as missing (logged).</summary>
    public static StatRecord? LoadStored(int order)
    {
        var name = UserStatRecorder.RecordName(order, cross: false);
        // The level in play may hold wrong words not written yet.
        UserStatRecorder.Instance.SaveIfChanged();
        try
        {
            if (CacheUtil<StatRecord>.TryLoad(name, out var record)) return record;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or ArgumentException)
        {
            Log.Error($"The statistics of order {order.ToString(CultureInfo.InvariantCulture)} are unreadable ({e.Message}); the order is left out.");
        }
        return null;
    }

    /// <summary>The export text; empty when no log was built.</summary>
    public static string Export(UserLogRecord? record) => record is null ? "" : JsonSerializer.Serialize(record, ExportOptions);

    /// <summary>Record texts come from files; a stray angle bracket must not open a tag in the coloured view.</summary>
    private static string Plain(string text) => text.Replace('<', '‹').Replace('>', '›');
}
