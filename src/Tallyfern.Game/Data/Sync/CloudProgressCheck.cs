using System.Globalization;

namespace Tallyfern.Game.Data.Sync;

/// <summary>
/// Makes a downloaded cloud copy safe to apply. Anyone can write anyone's copy, so nothing in it is trusted:
/// values a restore could misuse are brought into range, and a copy that cannot be read sensibly is refused.
/// </summary>
public static class CloudProgressCheck
{
    /// <summary>Well above any rating a player reaches; a larger one would stretch the level pick without end.</summary>
    public const float MaxAbility = 5000f;

    /// <summary>Room for device clocks and zones that differ; a date further ahead is a forged copy.</summary>
    public static readonly TimeSpan FutureSlack = TimeSpan.FromDays(1);

    public const int MaxTextLength = 64 * 1024;

    /// <summary>The copy, brought into range in place; or none with the reason when it must be refused.</summary>
    public static CloudProgressData? Sanitize(CloudProgressData cloud, int levelCount, DateTime now, out string reason)
    {
        reason = "";
        if (levelCount < 1)
        {
            reason = "no level index to check the copy against";
            return null;
        }
        if (float.IsNaN(cloud.userAbility))
        {
            reason = "its skill is not a number";
            return null;
        }
        if (cloud.crossChallengeLastTime != DateTime.MinValue && cloud.crossChallengeLastTime > now + FutureSlack)
        {
            reason = "its Cross challenge date " + cloud.crossChallengeLastTime.ToString("o", CultureInfo.InvariantCulture) + " lies in the future";
            return null;
        }
        foreach (var text in new[] { cloud.achieves_optimalAnswer, cloud.growth_medal_wall, cloud.growth_league_collect })
        {
            if ((text?.Length ?? 0) <= MaxTextLength) continue;
            reason = "a text of it is far too long";
            return null;
        }

        cloud.currentLevel = Math.Clamp(cloud.currentLevel, 1, levelCount);
        cloud.coinCount = Math.Max(0, cloud.coinCount);
        cloud.hintCount = Math.Max(0, cloud.hintCount);
        cloud.hammerCount = Math.Max(0, cloud.hammerCount);
        cloud.bigHintCount = Math.Max(0, cloud.bigHintCount);
        cloud.starCount = Math.Max(0, cloud.starCount);
        cloud.userAbility = Math.Clamp(cloud.userAbility, 0f, MaxAbility);
        cloud.crossChallengeCount = Math.Max(0, cloud.crossChallengeCount);
        cloud.claim_jointeam_reward = Math.Clamp(cloud.claim_jointeam_reward, 0, 1);
        cloud.max_league_level = Math.Max(-1, cloud.max_league_level);
        cloud.max_stars_of_week = Math.Max(-1, cloud.max_stars_of_week);
        // An order past the current one has no level yet; a longer list is only dropped again at the next start.
        if (cloud.usedLevelId.Count > cloud.currentLevel)
            cloud.usedLevelId.RemoveRange(cloud.currentLevel, cloud.usedLevelId.Count - cloud.currentLevel);
        // Growth numbers use -1 for "keep the local value"; lower ones mean nothing else.
        cloud.achieves_fullStarLevel = Math.Max(-1, cloud.achieves_fullStarLevel);
        cloud.achieves_answerCount = Math.Max(-1, cloud.achieves_answerCount);
        cloud.achieves_extraWordCount = Math.Max(-1, cloud.achieves_extraWordCount);
        cloud.achieves_l3_AnswerCount = Math.Max(-1, cloud.achieves_l3_AnswerCount);
        cloud.achieves_l3_ExtraWordCount = Math.Max(-1, cloud.achieves_l3_ExtraWordCount);
        cloud.achieves_l5_AnswerCount = Math.Max(-1, cloud.achieves_l5_AnswerCount);
        cloud.achieves_l5_ExtraWordCount = Math.Max(-1, cloud.achieves_l5_ExtraWordCount);
        cloud.achieves_l7_AnswerCount = Math.Max(-1, cloud.achieves_l7_AnswerCount);
        cloud.achieves_l7_ExtraWordCount = Math.Max(-1, cloud.achieves_l7_ExtraWordCount);
        cloud.achieves_mostWordsInLevel = Math.Max(-1, cloud.achieves_mostWordsInLevel);
        cloud.achieves_JQXZ_AnswerCount = Math.Max(-1, cloud.achieves_JQXZ_AnswerCount);
        cloud.achieves_JQXZ_ExtraCount = Math.Max(-1, cloud.achieves_JQXZ_ExtraCount);
        cloud.achieves_allAnswerLength = Math.Max(-1, cloud.achieves_allAnswerLength);
        cloud.achieves_allExtraLength = Math.Max(-1, cloud.achieves_allExtraLength);
        cloud.achieves_beginner = Math.Max(-1, cloud.achieves_beginner);
        cloud.growth_get_daily_bonus = Math.Max(-1, cloud.growth_get_daily_bonus);
        return cloud;
    }
}
