using Tallyfern.Engine;
using Tallyfern.Game.Modes.Cross.Data;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Social.Team;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Modes.Cross;
using Tallyfern.Game.Social.Growth;

namespace Tallyfern.Game.Data.Sync;

/// <summary>
/// Puts a checked cloud copy in place of the local progress. Everything that can fail (the level index, the
/// record of played levels) is worked out before the first local value changes; should a write still fail, the
/// local progress taken beforehand is written back, so a restore never leaves half of each.
/// </summary>
public static class CloudRestore
{
    /// <summary>False (logged) when the copy could not be applied; the local progress is then as it was.</summary>
    public static bool Apply(CloudProgressData cloud, ShippedLevelIndex index)
    {
        var catalogue = LevelController.Instance;
        if (catalogue is null || !catalogue.IsAlive())
        {
            Log.Error("The cloud copy was not applied: the level catalogue is not running.");
            return false;
        }
        var played = PlayedLevels(cloud, index);
        var before = SynchronizeScr.GetLastedLocalData();
        var recordBefore = catalogue.currentLevelRecord.PlayedLevels.Select(item => item).ToList();
        try
        {
            Write(cloud, played, catalogue);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Applying the cloud copy failed ({e}); the local progress is put back.");
            try { Write(before, recordBefore, catalogue); }
            catch (Exception again) { Log.Error($"Putting the local progress back failed too: {again.Message}"); }
            return false;
        }
    }

    /// <summary>
    /// One entry per order. An id the index does not know keeps its order's place as a placeholder, so every
    /// later order keeps its level.
    /// </summary>
    public static List<LevelRecordItem> PlayedLevels(CloudProgressData cloud, ShippedLevelIndex index)
    {
        var items = new List<LevelRecordItem>(cloud.usedLevelId.Count);
        foreach (var id in cloud.usedLevelId)
        {
            int order = items.Count + 1;
            if (id > 0 && index.Contains(id)) items.Add(new LevelRecordItem { levelId = id });
            else
            {
                Log.Warn($"The cloud copy's level {id} of order {order} is not shipped; the order keeps a placeholder.");
                items.Add(LevelRecordItem.Placeholder(order));
            }
        }
        return items;
    }

    private static void Write(CloudProgressData cloud, List<LevelRecordItem> played, LevelController catalogue)
    {
        ConsumableManager.AddCredits(cloud.coinCount - ConsumableManager.GetCredits(), true, true);
        ConsumableManager.AddHints(cloud.hintCount - ConsumableManager.GetHints(), true, true);
        ConsumableManager.AddBombs(cloud.hammerCount - ConsumableManager.GetBombs(), true, true);
        ConsumableManager.AddBigHints(cloud.bigHintCount - ConsumableManager.GetBigHints(), true, true);

        var record = catalogue.currentLevelRecord;
        record.Clear();
        record.AddLevels(played);

        catalogue.SetCurrentLevel(cloud.currentLevel);
        if (catalogue.CurrentLevel > 19) FeatureEntryRules.RecordHomeChestStartAnimShow();
        ConsumableManager.AddStars(cloud.starCount - ConsumableManager.GetStars(), true, true);
        // The main scene credits stars up to this record on waking; a local record left above the copy would undo it.
        LocalPrefs.SetInt(Puzzle.Controllers.MainController.StarRecordKey, ConsumableManager.GetStars());
        if (catalogue.GetCurrentChapterIndex() > 4) FeatureEntryRules.RecordHomeChestStartAnimShow();
        catalogue.UserData.SetUserAbility(cloud.userAbility);
        catalogue.UserData.Save();
        catalogue.LoadIndexByOrder();
        if (catalogue.CurrentLevel > 17)
        {
            int difficulty = (int)catalogue.UserData.GetNextLevelDifficulty(catalogue.CurrentLevel);
            catalogue.SectionLoader.LoadCurrentNeededLevels(catalogue.CurrentLevel, difficulty, true);
        }
        catalogue.SaveLevelRecord();

        CrossDataManager.SetChallengeCount(cloud.crossChallengeCount);
        if (cloud.crossChallengeLastTime == DateTime.MinValue) LocalPrefs.DeleteKey(PrefKeys.LAST_CROSS_CHALLENGE_WIN_TIME);
        else LocalPrefs.SetDateTime(PrefKeys.LAST_CROSS_CHALLENGE_WIN_TIME, cloud.crossChallengeLastTime);
        LocalPrefs.SetInt(PrefKeys.MAX_LEAGUE_LEVEL, cloud.max_league_level);
        LocalPrefs.SetInt(PrefKeys.MAX_STARS_OF_WEEK, cloud.max_stars_of_week);
        if (catalogue.GetChapterInfo() is { ID: > 7 } && !LocalPrefs.GetBool(PrefKeys.TEAM_CREATE_UNLOCKED))
            LocalPrefs.SetBool(PrefKeys.TEAM_CREATE_UNLOCKED, true);
        TeamLocalState.SetClaimJoinReward(cloud.claim_jointeam_reward);
        LocalPrefs.Save();

        UserGrowthController.UpdateData(GrowthOf(cloud));
        LocalPrefs.Save();
    }

    /// <summary>The cloud copy's growth statistics: its stars and level stand for the level and star counts.</summary>
    public static GrowthRecord GrowthOf(CloudProgressData cloud) => new()
    {
        GROWTH_START_NUM = cloud.starCount,
        GROWTH_RECORDED_LEVEL_COUNTS = cloud.currentLevel,
        GROWTH_THREE_START_LEVELS_NUM = cloud.achieves_fullStarLevel,
        GROWTH_SPELL_ANSWER_COUNTS = cloud.achieves_answerCount,
        GROWTH_SPELL_EXTRA_WORD_COUNTS = cloud.achieves_extraWordCount,
        GROWTH_THREE_LETTER_ANSWER_WORDS = cloud.achieves_l3_AnswerCount,
        GROWTH_THREE_LETTER_EXTRA_WORDS = cloud.achieves_l3_ExtraWordCount,
        GROWTH_FIVE_LETTER_ANSWER_WORDS = cloud.achieves_l5_AnswerCount,
        GROWTH_FIVE_LETTER_EXTRA_WORDS = cloud.achieves_l5_ExtraWordCount,
        GROWTH_SEVEN_LETTER_ANSWER_WORDS = cloud.achieves_l7_AnswerCount,
        GROWTH_SEVEN_LETTER_EXTRA_WORDS = cloud.achieves_l7_ExtraWordCount,
        GROWTH_MAX_NUM_OF_WORDS_IN_SINGLE_LEVEL = cloud.achieves_mostWordsInLevel,
        GROWTH_SPELL_ANSWER_CONTAIN_JQXZ = cloud.achieves_JQXZ_AnswerCount,
        GROWTH_SPELL_EXTRA_WORD_CONTAIN_JQXZ = cloud.achieves_JQXZ_ExtraCount,
        GROWTH_ALL_ANSWER_LENGTH = cloud.achieves_allAnswerLength,
        GROWTH_ALL_EXTRA_WORD_LENGTH = cloud.achieves_allExtraLength,
        GROWTH_BEST_ANSWER = cloud.achieves_optimalAnswer,
        GROWTH_BEST_ANSWER_SCORE = cloud.achieves_optimalAnswerScore,
        GROWTH_USER_EXPERIENCE = cloud.achieves_beginner,
        GROWTH_GET_DAILY_BONUS = cloud.growth_get_daily_bonus,
        GROWTH_MEDAL_WALL = cloud.growth_medal_wall,
        GROWTH_LEAGUE_COLLECT = cloud.growth_league_collect,
    };
}
