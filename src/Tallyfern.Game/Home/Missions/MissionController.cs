using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Singletons;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Puzzle.Rules;

namespace Tallyfern.Game.Home.Missions;

/// <summary>
/// The small missions: a looped cycle the player opens one at a time from Home, fills by playing main levels,
/// claims for a reward and then waits 8 hours for the next. A level's units gather in "clm_progress" while it is
/// played and are committed to the mission ("nmspf.dat") when the next main level starts, or earlier by Home.
/// <para>
/// States: hidden (switch off, entry not unlocked, or no missions shipped) → waiting to open → running →
/// finished → countdown → waiting to open. While no mission runs, progress and goals read 0.
/// </para>
/// </summary>
public sealed partial class MissionController : MonoSingleton<MissionController>, IStartupStep
{
    public const string TriggerCountKey = "nw_mission_trigger_count";
    public const string CurrentMissionIdKey = "nw_current_mission_id";
    public const string MissionActiveKey = "mission_active";
    public const string CountdownEndKey = "nmcd_end_time";
    public const string LevelProgressKey = "clm_progress";
    public const string UnrecordedProgressKey = "clm_unrecorded_progress";
    /// <summary>How many level counts have been folded into the mission record (see <see cref="CommitGathered"/>).</summary>
    public const string CommitCountKey = "clm_commit_count";

    /// <summary>The cycle's length while no definition is loaded.</summary>
    public const int DefaultMissionCount = FeatureConstants.TOTAL_MISSION_COUNT;

    private Dictionary<int, MissionDefinition> missionDefinitions = new();
    private MissionDefinition currentMission = MissionDefinition.Empty;
    private int currentMissionId;
    private int triggerCount;
    private int progress;
    private MissionProgressInfo? progressInfo;

    /// <summary>Whether a usable mission cycle was loaded; without one the entry stays hidden.</summary>
    public bool HasMissions => missionDefinitions.Count > 0;

    public void OnInit()
    {
        triggerCount = LocalPrefs.GetInt(TriggerCountKey);
        currentMissionId = LocalPrefs.GetInt(CurrentMissionIdKey);
    }

    public void OnStart()
    {
        LoadMissionDefinitions();
        SelectCurrentMission();
        LoadMissionProgress();
    }

    public int GetCurrentMissionId() => currentMissionId;

    public int GetMissionTriggerTimes() => triggerCount;

    /// <summary>The mission switch is on, the entry was unlocked (by level or by a chest) and missions were shipped.</summary>
    public bool IsShowMissionEntry() =>
        HasMissions && RemoteSwitches.IsLittleMissonEnable() &&
        (GameRules.IsMissionEntryShow() || FeatureEntryRules.IsMissionUnlocked());

    public bool IsMissionFucEnable() => IsShowMissionEntry() && LocalPrefs.GetBool(MissionActiveKey);

    public void SetMissionFucEnable(bool enable)
    {
        LocalPrefs.SetBool(MissionActiveKey, enable);
        LocalPrefs.Save();
        try { AppGlobals.PlatformAPI.RecordMissionFuncEnable(enable); }
        catch (Exception e) { Log.Warn($"The platform did not take the mission switch: {e.Message}"); }
    }

    /// <summary>The mission of this id is the one running now.</summary>
    public bool IsMissionActive(int id) =>
        IsShowMissionEntry() && !IsInMissionCountdownEnableTime() && id == currentMissionId && IsMissionFucEnable();

    public int GetProgress() =>
        currentMissionId != 0 && !ReferenceEquals(currentMission, MissionDefinition.Empty) && IsMissionActive(currentMissionId)
            ? progressInfo?.progress ?? 0
            : 0;

    public int GetGoals() => IsMissionActive(currentMissionId) ? currentMission.Goals : 0;

    public bool IsMissionFinish() =>
        IsMissionFucEnable() && currentMissionId != 0 && IsMissionActive(currentMissionId) && GetProgress() >= GetGoals();

    /// <summary>
    /// The entry's look with the running mission's progress and goals (0 when none runs), as the checks above give it
    /// once the entry is shown. It leaves out the remote switch, which the entry reads when Home shows it: the entry
    /// asks every frame, and the switch is read afresh from the configuration on every call.
    /// </summary>
    public MissionEntryLook ReadEntryLook(out int progress, out int goals)
    {
        progress = goals = 0;
        if (IsInMissionCountdownEnableTime()) return MissionEntryLook.Countdown;
        if (!LocalPrefs.GetBool(MissionActiveKey)) return MissionEntryLook.Open;
        goals = currentMission.Goals;
        if (currentMissionId != 0 && !ReferenceEquals(currentMission, MissionDefinition.Empty)) progress = progressInfo?.progress ?? 0;
        return currentMissionId != 0 && progress >= goals ? MissionEntryLook.Finished : MissionEntryLook.Running;
    }

    /// <summary>The running mission's text; the special-letter mission ends with its letter in single quotes.</summary>
    public string GetDescription()
    {
        if (!IsMissionActive(currentMissionId)) return "";
        return currentMissionId == WordMission.ID_SPECIAL_LETTER_WORDS
            ? currentMission.Description + "'" + WordMission.GetLetterOfSpecialWord() + "'"
            : currentMission.Description;
    }

    /// <summary>The running mission's report name, or "null".</summary>
    public string GetName() => IsMissionActive(currentMissionId) ? currentMission.Key : "null";

    /// <summary>The entry asks to be looked at: a mission waits to be opened, or the running one is finished.</summary>
    public bool IsEntryInAnimStatus()
    {
        if (!IsShowMissionEntry() || IsInMissionCountdownEnableTime()) return false;
        return !LocalPrefs.GetBool(MissionActiveKey) || IsMissionFinish();
    }

    /// <summary>Opens the next mission of the cycle: its progress starts at 0 and it runs at once.</summary>
    public void TriggerNextMission()
    {
        if (!HasMissions)
        {
            Log.Warn("No missions were shipped; no mission opens.");
            return;
        }
        triggerCount++;
        LocalPrefs.SetInt(TriggerCountKey, triggerCount);
        LocalPrefs.Save();
        currentMissionId = WrapMissionId(currentMissionId + 1);
        LocalPrefs.SetInt(CurrentMissionIdKey, currentMissionId);
        LocalPrefs.Save();
        SelectCurrentMission();
        ResetMissionProgress();
        ResetCurLevelMissionProgress(false);
        SetMissionFucEnable(true);
        if (currentMissionId == WordMission.ID_SPECIAL_LETTER_WORDS) WordMission.RandomLetter();
        LocalPrefs.SetInt(PrefKeys.ENTER_POSTCARD_MISSION_COUNT, 0);
        LocalPrefs.Save();
        Log.Info($"Mission {currentMissionId.ToString(CultureInfo.InvariantCulture)} ({currentMission.Key}) opened, trigger {triggerCount.ToString(CultureInfo.InvariantCulture)}.");
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.NEW_MISSION_TRIGGERED);
    }

    /// <summary>Ends the claimed mission and starts the wait for the next; the id and trigger count stay.</summary>
    public void StartNextMissionCountDown()
    {
        ResetMissionProgress();
        RecordCountdownEndTime();
        SetMissionFucEnable(false);
    }

    /// <summary>Commits units to the running mission, up to its goals. A commit while no mission runs changes nothing.</summary>
    public void UpdateMissionProgress(int id, int amount) => UpdateMissionProgress(id, amount, commit: 0);

    private void UpdateMissionProgress(int id, int amount, int commit)
    {
        progressInfo ??= LoadRecord();
        int goals = GetGoals();
        if (goals <= 0) return;
        int committed;
        if (progressInfo.id == currentMissionId)
        {
            if (progressInfo.progress >= goals) return;
            committed = (int)Math.Min((long)progressInfo.progress + Math.Max(0, amount), goals);
        }
        // The record belongs to another mission (it was lost or unreadable): this commit starts the current one.
        else committed = Math.Clamp(amount, 0, goals);
        progress = committed;
        progressInfo = new MissionProgressInfo(currentMissionId, committed, commit);
        SaveMissionProgress();
    }

    public void UpdateMissionProgress(int id) => UpdateMissionProgress(id, 1);

    /// <summary>
    /// Counts units of a kind for the level being played, when that kind is the running mission. The level's total
    /// stops at what the mission still needs; the listeners hear what was added and cap their own count.
    /// </summary>
    public void RecordCurLevelMissionProgress(int kindId, int amount)
    {
        if (kindId != currentMissionId) return;
        int level = LocalPrefs.GetInt(LevelProgressKey);
        int committed = GetProgress();
        int goals = GetGoals();
        int reported;
        if (level + committed < goals)
        {
            level += amount;
            reported = amount;
        }
        else
        {
            level = goals - committed;
            reported = goals - committed;
        }
        if (reported >= 1) AddCurLevelMissionProgress(reported);
        LocalPrefs.SetInt(LevelProgressKey, level);
        LocalPrefs.Save();
    }

    public void AddCurLevelMissionProgress(int amount) =>
        AppGlobals.EventDispatcher.DispatchEventWith(
            ExtraWordMission.IsActive() ? AppEventNames.EXTRA_MISSION_PROGRESS_CHANGE : AppEventNames.MISSION_PPROGRESS_CHANGE, amount);

    public void ResetCurLevelMissionProgress(bool _)
    {
        LocalPrefs.SetInt(LevelProgressKey, 0);
        LocalPrefs.SetInt(UnrecordedProgressKey, 0);
        LocalPrefs.Save();
    }

    public int GetLevelMissionProgress() => LocalPrefs.GetInt(LevelProgressKey);

    public void SetUnRecordMissionProgress(int amount) => LocalPrefs.SetInt(UnrecordedProgressKey, amount);

    public int GetUnRecordMissionProgress() => LocalPrefs.GetInt(UnrecordedProgressKey);

    /// <summary>
    /// A main level is starting: what the last level gathered is committed now, whether or not the player went
    /// Home in between, so levels played back to back all count. Home's copy ("clm_unrecorded_progress") is taken
    /// when it holds one, else the level's own count; either is clamped to what the mission still needs. Both are
    /// then cleared for the new level.
    /// </summary>
    public void CommitLevelProgress()
    {
        int unrecorded = GetUnRecordMissionProgress();
        int amount = unrecorded != 0 ? unrecorded : GetLevelMissionProgress();
        CommitGathered(Math.Clamp(amount, 0, Math.Max(0, GetGoals() - GetProgress())));
    }

    /// <summary>
    /// Folds <paramref name="amount"/> gathered units into the mission record and clears the level's counts. The
    /// record is written first and carries this commit's number, the preferences then count the commit: a game
    /// closed between the two finds its record already holding the number at the next commit and only clears the
    /// counts, so the same level never counts twice.
    /// </summary>
    public void CommitGathered(int amount)
    {
        int commit = LocalPrefs.GetInt(CommitCountKey) + 1;
        progressInfo ??= LoadRecord();
        if (amount > 0 && progressInfo.commit != commit) UpdateMissionProgress(currentMissionId, amount, commit);
        // The record holds this commit now (written here, or before a game closed): count it.
        if (progressInfo.commit == commit) LocalPrefs.SetInt(CommitCountKey, commit);
        ResetCurLevelMissionProgress(false);
    }

    private void LoadMissionDefinitions()
    {
        string? text = null;
        try { text = GameObject.Runtime.Resources.LoadText(MissionCatalogue.ResourcePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"The missions could not be read: {e.Message}"); }
        missionDefinitions = MissionCatalogue.Load(text);
    }

    private void SelectCurrentMission()
    {
        currentMission = MissionDefinition.Empty;
        if (triggerCount == 0 && currentMissionId == 0) return;
        currentMissionId = WrapMissionId(currentMissionId);
        if (currentMissionId > 0 && missionDefinitions.TryGetValue(currentMissionId, out var definition)) currentMission = definition;
    }

    private void LoadMissionProgress()
    {
        progressInfo = LoadRecord();
        progress = progressInfo.progress;
    }

    /// <summary>The stored record; a missing or unreadable file is an empty one.</summary>
    private static MissionProgressInfo LoadRecord() =>
        CacheUtil<MissionProgressInfo>.TryLoad(MissionProgressInfo.FileName, out var record) && record is not null
            ? record
            : new MissionProgressInfo(0, 0);

    private int GetMissionCount() => missionDefinitions.Count > 0 ? missionDefinitions.Count : DefaultMissionCount;

    private int WrapMissionId(int id)
    {
        int count = GetMissionCount();
        if (id <= count) return id;
        int wrapped = id % count;
        return wrapped == 0 ? count : wrapped;
    }

    private void SaveMissionProgress()
    {
        try
        {
            if (progressInfo is not null) CacheUtil<MissionProgressInfo>.Save(progressInfo, MissionProgressInfo.FileName);
            AppGlobals.PlatformAPI.RecordMissionProgress(currentMissionId, progress, GetGoals());
        }
        catch (Exception e)
        {
            // The record in memory stays; the next save writes it again.
            Log.Warn($"The mission progress could not be stored: {e.Message}");
        }
    }

    private void ResetMissionProgress()
    {
        progress = 0;
        progressInfo = new MissionProgressInfo(currentMissionId, 0);
        SaveMissionProgress();
    }
}
