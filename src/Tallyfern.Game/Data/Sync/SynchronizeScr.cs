/*
 * Moves progress both ways between the game and the server. PostLocalData takes a snapshot of the
 * local progress and uploads it. GetServerData downloads the server's copy; Received then uploads
 * the local progress if there is no copy, refuses one that fails the checks, or passes it to
 * Offer. The player's choice ends in ApplyCloud, which restores the copy and reloads the home
 * scene, or in KeepLocal, which uploads the local side.
 */
using System.Globalization;
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Modes.Cross.Data;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Social.Team;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Data.Sync;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Singletons;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Tips;
using Tallyfern.Game.Modes.Cross;
using Tallyfern.Game.Social.Growth;

namespace Tallyfern.Game.Data.Sync;

/// <summary>
/// The cloud copy of a logged-in player's progress: uploads the local progress, downloads the server's copy,
/// checks it, lets the player choose a side and puts the cloud side in place. Lives for the whole run.
/// </summary>
public sealed class SynchronizeScr : Singleton<SynchronizeScr>
{
    public const string ChooseSyncDialogName = "ChooseSyncDialog";
    public const string SelectProgressDialogName = "SelectProgressDialog";
    public const string SyncFailedTip = "Sync cloud data failed.";
    /// <summary>
    /// Shared with SelectProgressDialog, whose show and choice events go out under the same name.
    /// </summary>
    public const string EventName = "syncProgress";

    /// <summary>The last snapshot built for upload, or the cloud copy being applied.</summary>
    public CloudProgressData? localInfo;

    public static SynchronizeScr Instance
    {
        get
        {
            // Prepare runs on each access, before Existing is read; the null-forgiving mark relies
            // on it having set the instance.
            Prepare();
            return Existing!;
        }
    }

    public void ChooseSyncDataDialog()
    {
        // Keeps a repeated request from stacking a second copy of the dialog.
        if (DialogManager.IsDialogShowing(ChooseSyncDialogName)) return;
        DialogManager.ShowDialog(ChooseSyncDialogName, null, DialogShowMode.kStack);
    }

    /// <summary>Downloads the logged-in player's cloud copy and, when there is a usable one, offers the choice.</summary>
    public void GetServerData()
    {
        var user = UserAuthManager.GetLoginUserInfo();
        // The panel goes up before the login check because DownloadFailed hides it, so the early
        // exit below also pairs one Show with one Hide.
        GameServices.Get<ILoadingPanel>().Show();
        if (user is null || string.IsNullOrEmpty(user.Id))
        {
            Log.Error("The cloud copy was not asked for: nobody is logged in.");
            DownloadFailed();
            return;
        }
        // Both outcomes must take the loading panel down: Received does it first thing, and the
        // error handler does it through DownloadFailed.
        var api = new ApiUserDataDownload(GameObject)
        {
            OnSuccess = Received,
            OnError = (message, code) =>
            {
                Log.Warn($"The cloud copy could not be downloaded: {message} ({code.ToString(CultureInfo.InvariantCulture)}).");
                DownloadFailed();
            },
        };
        api.Request(user.Id);
    }

    /// <summary>Uploads the local progress; <paramref name="completed"/> hears whether the server took it.</summary>
    public void PostLocalData(Action<bool>? completed = null)
    {
        CloudProgressData snapshot;
        // If the snapshot cannot be built, nothing is sent and localInfo keeps its earlier value.
        // The caller still hears false, and the event says fail_0, in the form used for server
        // errors, where code 500 gives fail_500.
        try { snapshot = GetLastedLocalData(); }
        catch (Exception e)
        {
            Log.Error($"The local progress could not be put together for upload: {e}");
            ReportPost("fail_0");
            completed?.Invoke(false);
            return;
        }
        // Set before the server answers, so it holds this snapshot even when the upload then
        // fails.
        localInfo = snapshot;
        var api = new ApiUserDataUpload(GameObject)
        {
            OnSuccess = _ =>
            {
                ReportPost("success");
                completed?.Invoke(true);
            },
            OnError = (message, code) =>
            {
                Log.Warn($"The progress upload failed: {message}");
                ReportPost("fail_" + code.ToString(CultureInfo.InvariantCulture));
                completed?.Invoke(false);
            },
        };
        api.Request(snapshot.ToUploadBody());
    }

    /// <summary>The local progress as a cloud copy.</summary>
    public static CloudProgressData GetLastedLocalData()
    {
        // May be null: level and ability then come from the stored preferences, and no played
        // levels are added at the end.
        var catalogue = LevelController.Instance;
        var growth = UserGrowthController.GetAllData();
        // CloudRestore.Apply also takes this snapshot as its way back, so a value that its Write
        // step changes has to be filled in here or a failed restore cannot return it. Unset
        // preferences become -1 for the two maxima and DateTime.MinValue for the last cross win,
        // which Write turns back into a deleted key. A negative team number is sent as 0.
        var data = new CloudProgressData
        {
            coinCount = ConsumableManager.GetCredits(),
            hintCount = ConsumableManager.GetHints(),
            hammerCount = ConsumableManager.GetBombs(),
            bigHintCount = ConsumableManager.GetBigHints(),
            currentLevel = catalogue?.CurrentLevel ?? LocalPrefs.GetInt(LevelController.CurrentLevelKey, 1),
            starCount = ConsumableManager.GetStars(),
            userAbility = CloudProgressData.RoundAbility(catalogue?.UserData.UserAbility ?? LocalPrefs.GetFloat(Skill.UserData.AbilityKey, Skill.UserData.DefaultAbility)),
            achieves_fullStarLevel = growth.GROWTH_THREE_START_LEVELS_NUM,
            achieves_answerCount = growth.GROWTH_SPELL_ANSWER_COUNTS,
            achieves_extraWordCount = growth.GROWTH_SPELL_EXTRA_WORD_COUNTS,
            achieves_l3_AnswerCount = growth.GROWTH_THREE_LETTER_ANSWER_WORDS,
            achieves_l3_ExtraWordCount = growth.GROWTH_THREE_LETTER_EXTRA_WORDS,
            achieves_l5_AnswerCount = growth.GROWTH_FIVE_LETTER_ANSWER_WORDS,
            achieves_l5_ExtraWordCount = growth.GROWTH_FIVE_LETTER_EXTRA_WORDS,
            achieves_l7_AnswerCount = growth.GROWTH_SEVEN_LETTER_ANSWER_WORDS,
            achieves_l7_ExtraWordCount = growth.GROWTH_SEVEN_LETTER_EXTRA_WORDS,
            achieves_mostWordsInLevel = growth.GROWTH_MAX_NUM_OF_WORDS_IN_SINGLE_LEVEL,
            achieves_JQXZ_AnswerCount = growth.GROWTH_SPELL_ANSWER_CONTAIN_JQXZ,
            achieves_JQXZ_ExtraCount = growth.GROWTH_SPELL_EXTRA_WORD_CONTAIN_JQXZ,
            achieves_allAnswerLength = growth.GROWTH_ALL_ANSWER_LENGTH,
            achieves_allExtraLength = growth.GROWTH_ALL_EXTRA_WORD_LENGTH,
            achieves_optimalAnswer = growth.GROWTH_BEST_ANSWER,
            achieves_optimalAnswerScore = growth.GROWTH_BEST_ANSWER_SCORE,
            achieves_beginner = growth.GROWTH_USER_EXPERIENCE,
            crossChallengeCount = CrossDataManager.ChallengeLevelCount,
            growth_get_daily_bonus = growth.GROWTH_GET_DAILY_BONUS,
            max_league_level = LocalPrefs.GetInt(PrefKeys.MAX_LEAGUE_LEVEL, -1),
            max_stars_of_week = LocalPrefs.GetInt(PrefKeys.MAX_STARS_OF_WEEK, -1),
            joined_team = Math.Max(0, TeamLocalState.GetJoinedTeam()),
            claim_jointeam_reward = TeamLocalState.GetClaimJoinReward(),
            crossChallengeLastTime = LocalPrefs.GetDateTime(PrefKeys.LAST_CROSS_CHALLENGE_WIN_TIME, DateTime.MinValue),
            growth_medal_wall = growth.GROWTH_MEDAL_WALL,
            growth_league_collect = growth.GROWTH_LEAGUE_COLLECT,
        };
        // The position in the list is the level's order: ids 7, 3, 9 mean orders 1, 2 and 3.
        // CloudRestore.PlayedLevels reads it that way, so no entry may be skipped or sorted.
        if (catalogue is not null)
            foreach (var item in catalogue.currentLevelRecord.PlayedLevels) data.usedLevelId.Add(item.levelId);
        return data;
    }

    private void Received(string reply)
    {
        // Hidden before anything is examined, so each early return and the choice dialog find the
        // panel already gone.
        GameServices.Get<ILoadingPanel>().Hide();
        try
        {
            using var document = EncodedReply.Open(reply, "cloud progress");
            // An unopened reply counts as a failure, not as an absent copy: uploading here could
            // overwrite a copy that the server does hold.
            if (document is null)
            {
                ReceiveFailed();
                return;
            }
            var root = document.RootElement;
            // A reply such as {"data":{}} counts as having no copy, because currentLevel is
            // missing. A root that is not an object makes TryGetProperty throw
            // InvalidOperationException, which the catch below turns into a failed download.
            if (!root.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Object || !data.TryGetProperty("currentLevel", out _))
            {
                // A player without a cloud copy gets one.
                PostLocalData();
                return;
            }
            var cloud = CloudProgressData.Parse(data);
            // Data that Parse gives no result for is handled like an absent copy: the local
            // progress is uploaded.
            if (cloud is null)
            {
                PostLocalData();
                return;
            }
            var index = ShippedLevelIndex.Load();
            // Sanitize stands first so that reason is set whichever condition refuses the copy.
            // With no index it gets a level count of 0, and the null test then refuses the copy
            // even if Sanitize accepted it.
            if (CloudProgressCheck.Sanitize(cloud, index?.Count ?? 0, LocalPrefs.ServerNow, out var reason) is null || index is null)
            {
                Log.Error($"The cloud copy was refused: {reason}.");
                ReceiveFailed();
                return;
            }
            Offer(cloud, index);
        }
        catch (Exception e) when (e is FormatException or JsonException or InvalidOperationException)
        {
            Log.Error($"The cloud copy is unreadable: {e.Message}");
            ReceiveFailed();
        }
    }

    private void Offer(CloudProgressData cloud, ShippedLevelIndex index)
    {
        if (DialogManager.IsDialogShowing(SelectProgressDialogName))
        {
            // An earlier download's choice is still open: that one decides; this one only keeps the claimed reward.
            KeepLocal(cloud);
            return;
        }
        // The callbacks hold on to this cloud copy and index, so the player's choice applies the
        // very data that was checked, without another download.
        var context = new SelectProgressContext(cloud.currentLevel, cloud.starCount, cloud.coinCount, cloud.hintCount, cloud.hammerCount,
            cloud.bigHintCount, () => ApplyCloud(cloud, index), () => KeepLocal(cloud));
        // A result of 0 is taken as not shown; neither callback would then run, so the failure is
        // announced here.
        if (DialogManager.ShowDialog(SelectProgressDialogName, context, DialogShowMode.kStack) == 0)
        {
            Log.Error("The progress choice could not be shown.");
            ReceiveFailed();
        }
    }

    private void KeepLocal(CloudProgressData cloud)
    {
        // Must come before the upload: the snapshot reads this flag back from TeamLocalState, so
        // the server's value survives in the copy sent to it.
        TeamLocalState.SetClaimJoinReward(cloud.claim_jointeam_reward);
        PostLocalData();
    }

    private void ApplyCloud(CloudProgressData cloud, ShippedLevelIndex index)
    {
        // Kept so that a failed restore can put it back; localInfo then does not name a copy that
        // was never applied.
        var previous = localInfo;
        localInfo = cloud;
        if (!CloudRestore.Apply(cloud, index))
        {
            localInfo = previous;
            ReceiveFailed();
            return;
        }
        // Reached only after a successful restore, so the reloaded scene starts from the new
        // values; a failed one shows the tip and leaves the scene alone.
        GameServices.Get<IHomeSceneReload>().RetryHomeScene(true);
    }

    private void DownloadFailed()
    {
        GameServices.Get<ILoadingPanel>().Hide();
        // The tip tells two cases apart: a configured server that failed, and no server configured
        // at all.
        ReceiveFailed(ServerSettings.IsConfigured ? SyncFailedTip : ServerSettings.OfflineTip);
    }

    private static void ReceiveFailed(string tip = SyncFailedTip)
    {
        TipController.ShowTip(tip);
        Report("get_server", "failed");
    }

    private static void ReportPost(string outcome) => Report("post", outcome);

    private static void Report(string value, string info)
    {
        // Exceptions from reporting stop here. PostLocalData reports before it calls completed, so
        // without this a reporting error would keep the caller from hearing the outcome.
        try { AppGlobals.PlatformAPI.ReportRealTimeEvent(EventName, value, info); }
        catch (Exception e) { Log.Warn($"The sync event could not be reported: {e.Message}"); }
    }
}
