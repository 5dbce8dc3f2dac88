/*
 * Carries a player's progress to and from the game server as a flat JSON object. For upload,
 * ToJson and ToUploadBody both go through WriteTo, so the snapshot has one layout; for download,
 * Parse builds a record from the node, whose values CloudProgressCheck.Sanitize can bring into
 * range. The keys are literals repeated in WriteTo and Parse, so a new field needs a line in both
 * or it is lost on the way.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Tallyfern.Game.Data.Server.Api;
using static Tallyfern.Game.Data.Server.Api.JsonFields;

namespace Tallyfern.Game.Data.Sync;

/// <summary>
/// The player's progress as the game server keeps it: counters, level, skill, the level of every order, and the
/// Cross challenge, league, team and growth statistics. A new record holds -1 for "not known" in its numbers.
/// </summary>
public sealed class CloudProgressData
{
    /// <summary>
    /// The -1 defaults last only in a record made with new: Parse assigns every number, using 0 for
    /// a missing key, so a parsed copy holds -1 only where the JSON says so.
    /// </summary>
    public int coinCount = -1;
    public int hintCount = -1;
    public int hammerCount = -1;
    public int bigHintCount = -1;
    public int currentLevel = -1;
    public int starCount = -1;
    public float userAbility = -1f;
    /// <summary>
    /// The position in the list ties an id to a level order, so entries must not be reordered or
    /// skipped. Sanitize cuts it to currentLevel entries: with currentLevel 3 and five ids, the
    /// first three stay.
    /// </summary>
    public List<int> usedLevelId = new();
    public int achieves_fullStarLevel = -1;
    public int achieves_answerCount = -1;
    public int achieves_extraWordCount = -1;
    public int achieves_l3_AnswerCount = -1;
    public int achieves_l3_ExtraWordCount = -1;
    public int achieves_l5_AnswerCount = -1;
    public int achieves_l5_ExtraWordCount = -1;
    public int achieves_l7_AnswerCount = -1;
    public int achieves_l7_ExtraWordCount = -1;
    public int achieves_mostWordsInLevel = -1;
    public int achieves_JQXZ_AnswerCount = -1;
    public int achieves_JQXZ_ExtraCount = -1;
    public int achieves_allAnswerLength = -1;
    public int achieves_allExtraLength = -1;
    public string achieves_optimalAnswer = "";
    public int achieves_optimalAnswerScore = -1;
    public int achieves_beginner = -1;
    public int crossChallengeCount;
    public int growth_get_daily_bonus = -1;
    public int max_league_level = -1;
    public int max_stars_of_week = -1;
    public int joined_team;
    public int claim_jointeam_reward;
    /// <summary>
    /// The minimum date stands for never, and Sanitize exempts it from the check for dates in the
    /// future.
    /// </summary>
    public DateTime crossChallengeLastTime = DateTime.MinValue;
    public string growth_medal_wall = "";
    public string growth_league_collect = "";

    /// <summary>The compact JSON object, keys in the server's order.</summary>
    public string ToJson()
    {
        using var stream = new MemoryStream();
        // The writer must be disposed before the stream is read: disposing flushes its buffer, and
        // without that ToArray would miss the text still held there.
        using (var w = new Utf8JsonWriter(stream, CompactWriter)) WriteTo(w);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>The upload body: {"data": snapshot}.</summary>
    public string ToUploadBody()
    {
        using var stream = new MemoryStream();
        // This block ends before ToArray for the same reason as in ToJson: the closing brace of
        // the body may still sit in the writer's buffer.
        using (var w = new Utf8JsonWriter(stream, CompactWriter))
        {
            w.WriteStartObject();
            w.WritePropertyName("data");
            // WriteTo opens and closes an object of its own, so it can stand as the value of the
            // property just named.
            WriteTo(w);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    public void WriteTo(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        w.WriteNumber("coinCount", coinCount);
        w.WriteNumber("hintCount", hintCount);
        w.WriteNumber("hammerCount", hammerCount);
        w.WriteNumber("bigHintCount", bigHintCount);
        w.WriteNumber("currentLevel", currentLevel);
        w.WriteNumber("starCount", starCount);
        // JSON has no NaN or infinity and Utf8JsonWriter throws on them, so such a rating goes up
        // as 0 instead of failing the whole upload.
        w.WriteNumber("userAbility", float.IsFinite(userAbility) ? userAbility : 0f);
        w.WriteStartArray("usedLevelId");
        foreach (var id in usedLevelId) w.WriteNumberValue(id);
        w.WriteEndArray();
        w.WriteNumber("achieves_fullStarLevel", achieves_fullStarLevel);
        w.WriteNumber("achieves_answerCount", achieves_answerCount);
        w.WriteNumber("achieves_extraWordCount", achieves_extraWordCount);
        w.WriteNumber("achieves_l3_AnswerCount", achieves_l3_AnswerCount);
        w.WriteNumber("achieves_l3_ExtraWordCount", achieves_l3_ExtraWordCount);
        w.WriteNumber("achieves_l5_AnswerCount", achieves_l5_AnswerCount);
        w.WriteNumber("achieves_l5_ExtraWordCount", achieves_l5_ExtraWordCount);
        w.WriteNumber("achieves_l7_AnswerCount", achieves_l7_AnswerCount);
        w.WriteNumber("achieves_l7_ExtraWordCount", achieves_l7_ExtraWordCount);
        w.WriteNumber("achieves_mostWordsInLevel", achieves_mostWordsInLevel);
        w.WriteNumber("achieves_JQXZ_AnswerCount", achieves_JQXZ_AnswerCount);
        w.WriteNumber("achieves_JQXZ_ExtraCount", achieves_JQXZ_ExtraCount);
        w.WriteNumber("achieves_allAnswerLength", achieves_allAnswerLength);
        w.WriteNumber("achieves_allExtraLength", achieves_allExtraLength);
        w.WriteString("achieves_optimalAnswer", achieves_optimalAnswer ?? "");
        w.WriteNumber("achieves_optimalAnswerScore", achieves_optimalAnswerScore);
        w.WriteNumber("achieves_beginner", achieves_beginner);
        // This key and cross_challenge_time below differ from their field names, so switching to
        // nameof would break the match with Parse.
        w.WriteNumber("cross_challenge_count", crossChallengeCount);
        w.WriteNumber("growth_get_daily_bonus", growth_get_daily_bonus);
        w.WriteNumber("max_league_level", max_league_level);
        w.WriteNumber("max_stars_of_week", max_stars_of_week);
        w.WriteNumber("joined_team", joined_team);
        w.WriteNumber("claim_jointeam_reward", claim_jointeam_reward);
        // An unset date is written as 0001-01-01T00:00:00.0000000, which CloudDateText reads back
        // as the minimum date.
        w.WriteString("cross_challenge_time", CloudDateText.Write(crossChallengeLastTime));
        w.WriteString("growth_medal_wall", growth_medal_wall ?? "");
        w.WriteString("growth_league_collect", growth_league_collect ?? "");
        w.WriteEndObject();
    }

    /// <summary>
    /// Reads a cloud copy: none for a missing node. Missing numbers read as 0, texts as empty, the list as empty
    /// and the date as the minimum date. A value of the wrong kind is a <see cref="FormatException"/>.
    /// </summary>
    public static CloudProgressData? Parse(JsonElement? node)
    {
        // A missing node, a JSON null and an undefined element all give null, so a caller can tell
        // "no copy" from a malformed one, which throws.
        if (node is not { } o || o.ValueKind == JsonValueKind.Null || o.ValueKind == JsonValueKind.Undefined) return null;
        if (o.ValueKind != JsonValueKind.Object) throw new FormatException("the cloud copy is not an object");
        // Numbers are taken as sent, whatever their range: a currentLevel of -7 stays -7 here and
        // becomes 1 only in Sanitize.
        var data = new CloudProgressData
        {
            coinCount = Int(o, "coinCount"),
            hintCount = Int(o, "hintCount"),
            hammerCount = Int(o, "hammerCount"),
            bigHintCount = Int(o, "bigHintCount"),
            currentLevel = Int(o, "currentLevel"),
            starCount = Int(o, "starCount"),
            userAbility = Float(o, "userAbility"),
            achieves_fullStarLevel = Int(o, "achieves_fullStarLevel"),
            achieves_answerCount = Int(o, "achieves_answerCount"),
            achieves_extraWordCount = Int(o, "achieves_extraWordCount"),
            achieves_l3_AnswerCount = Int(o, "achieves_l3_AnswerCount"),
            achieves_l3_ExtraWordCount = Int(o, "achieves_l3_ExtraWordCount"),
            achieves_l5_AnswerCount = Int(o, "achieves_l5_AnswerCount"),
            achieves_l5_ExtraWordCount = Int(o, "achieves_l5_ExtraWordCount"),
            achieves_l7_AnswerCount = Int(o, "achieves_l7_AnswerCount"),
            achieves_l7_ExtraWordCount = Int(o, "achieves_l7_ExtraWordCount"),
            achieves_mostWordsInLevel = Int(o, "achieves_mostWordsInLevel"),
            achieves_JQXZ_AnswerCount = Int(o, "achieves_JQXZ_AnswerCount"),
            achieves_JQXZ_ExtraCount = Int(o, "achieves_JQXZ_ExtraCount"),
            achieves_allAnswerLength = Int(o, "achieves_allAnswerLength"),
            achieves_allExtraLength = Int(o, "achieves_allExtraLength"),
            achieves_optimalAnswer = Text(o, "achieves_optimalAnswer"),
            achieves_optimalAnswerScore = Int(o, "achieves_optimalAnswerScore"),
            achieves_beginner = Int(o, "achieves_beginner"),
            crossChallengeCount = Int(o, "cross_challenge_count"),
            growth_get_daily_bonus = Int(o, "growth_get_daily_bonus"),
            max_league_level = Int(o, "max_league_level"),
            max_stars_of_week = Int(o, "max_stars_of_week"),
            joined_team = Int(o, "joined_team"),
            claim_jointeam_reward = Int(o, "claim_jointeam_reward"),
            crossChallengeLastTime = TryGet(o, "cross_challenge_time", out var time) ? CloudDateText.Read(ToText(time)) : DateTime.MinValue,
            growth_medal_wall = Text(o, "growth_medal_wall"),
            growth_league_collect = Text(o, "growth_league_collect"),
        };
        // Without the key, the empty list made by the field initialiser stays, so usedLevelId is
        // not null after Parse.
        if (TryGet(o, "usedLevelId", out var ids))
        {
            if (ids.ValueKind != JsonValueKind.Array) throw new FormatException("\"usedLevelId\" is not a list");
            // Array order is kept because position carries meaning. An entry of the wrong kind
            // fails the whole parse; skipping it would shift the later ids to earlier orders.
            foreach (var id in ids.EnumerateArray()) data.usedLevelId.Add(ToInt(id));
        }
        return data;
    }

    /// <summary>Two decimals, rounded numerically so every culture uploads the same value.</summary>
    public static float RoundAbility(float value) =>
        float.IsFinite(value) ? (float)Math.Round((double)value, 2, MidpointRounding.AwayFromZero) : 0f;

    /// <summary>
    /// Accepts a JSON number or a string such as "1520.5", read with a decimal point in every
    /// culture; "1520,5" throws. The string "NaN" parses too, and Sanitize refuses the copy for it.
    /// </summary>
    private static float Float(JsonElement o, string key)
    {
        if (!TryGet(o, key, out var v)) return 0f;
        double d = v.ValueKind switch
        {
            JsonValueKind.Number => v.GetDouble(),
            JsonValueKind.String when double.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) => parsed,
            _ => throw new FormatException($"\"{key}\" is not a number"),
        };
        // Narrowing turns a double beyond the float range, such as 1e300, into infinity, which
        // Sanitize clamps to MaxAbility.
        return (float)d;
    }
}
