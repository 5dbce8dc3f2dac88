using System.Text.Json;
using Tallyfern.Game.Data.Levels;

namespace Tallyfern.Game.Modes.Gamble.Data;

/// <summary>
/// One chapter of a Gamble play, as "Gamble/level" gives it: its reward, how many words it offers and how many
/// must be solved, and how many word levels it draws from each stage pool; <see cref="LevelInfos"/> is the draw.
/// </summary>
public sealed class GambleChapterInfo
{
    private GambleChapterInfo(int id, int rewardCoins, int totalWordNums, int targetWordNums, List<int> diffDistribute)
    {
        Id = id;
        RewardCoins = rewardCoins;
        TotalWordNums = totalWordNums;
        TargetWordNums = targetWordNums;
        DiffDistribute = diffDistribute;
    }

    /// <summary>The chapter's number, from 1.</summary>
    public int Id { get; }

    /// <summary>The coins a claim after this chapter pays.</summary>
    public int RewardCoins { get; }

    /// <summary>The words the chapter offers: its target plus the passes.</summary>
    public int TotalWordNums { get; }

    /// <summary>The words to solve to win the chapter.</summary>
    public int TargetWordNums { get; }

    /// <summary>Element i: how many word levels the chapter draws from stage i.</summary>
    public IReadOnlyList<int> DiffDistribute { get; }

    /// <summary>The word levels dealt to the chapter, in play order.</summary>
    public List<WordLevelInfo> LevelInfos { get; internal set; } = new();

    /// <summary>How many word levels the distribution asks for.</summary>
    public int DistributedCount
    {
        get
        {
            int sum = 0;
            foreach (int count in DiffDistribute) sum += count;
            return sum;
        }
    }

    /// <summary>
    /// Reads a chapter object: "chapter", "reward", "totalNum", "targetNum" (whole numbers) and "diff_distrib" (whole
    /// numbers, none negative). Anything else is refused with the reason, so a broken file closes the mode instead of
    /// dealing chapters that cannot be played.
    /// </summary>
    public static GambleChapterInfo? CreateWithJson(JsonElement json, out string? error)
    {
        error = null;
        if (json.ValueKind != JsonValueKind.Object) return Fail(out error, "it is not an object");
        if (!TryInt(json, "chapter", out int id) || id < 1) return Fail(out error, "\"chapter\" is not a whole number from 1");
        if (!TryInt(json, "reward", out int reward) || reward < 0) return Fail(out error, "\"reward\" is not a whole number of coins");
        if (!TryInt(json, "totalNum", out int total)) return Fail(out error, "\"totalNum\" is not a whole number");
        if (!TryInt(json, "targetNum", out int target)) return Fail(out error, "\"targetNum\" is not a whole number");
        if (!json.TryGetProperty("diff_distrib", out var distrib) || distrib.ValueKind != JsonValueKind.Array)
            return Fail(out error, "\"diff_distrib\" is not a list");
        var counts = new List<int>(distrib.GetArrayLength());
        foreach (var element in distrib.EnumerateArray())
        {
            if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out int count) || count < 0)
                return Fail(out error, "\"diff_distrib\" holds something other than counts");
            counts.Add(count);
        }
        return new GambleChapterInfo(id, reward, total, target, counts);
    }

    private static bool TryInt(JsonElement json, string name, out int value)
    {
        value = 0;
        return json.TryGetProperty(name, out var member) && member.ValueKind == JsonValueKind.Number && member.TryGetInt32(out value);
    }

    private static GambleChapterInfo? Fail(out string? error, string reason)
    {
        error = reason;
        return null;
    }
}
