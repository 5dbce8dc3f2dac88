using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Puzzle.Rules;

namespace Tallyfern.Game.Puzzle.Guides;

/// <summary>
/// Registry and store of the step guides: the shipped group definitions, one progress record per group in the
/// stored preferences, the guide objects of the current scene, and whether every normal guide is done. It owns
/// the guide bus on which the level stages arrive as "guideProgress". Finished records are never reset at start;
/// a player who counts as having finished every guide (the stored flag, or an old player without it) gets a normal
/// group that has no record of its own as finished.
/// </summary>
public static class GuideManager
{
    public const string ConfigPath = "Guide/guide";
    public const string RecordKeyPrefix = "guide_";
    public const string AllCompletedKey = PrefKeys.IS_ALL_GUIDES_COMPLETED;
    public const string ConfigReadFailedMessage = "引导配置读取失败";

    /// <summary>The running game's guides: the bus, the loaded groups and records, and the scene's guide objects.</summary>
    public sealed class State : IDisposable
    {
        public readonly EventDispatcher EventBus = new();
        public readonly Dictionary<string, GuideObject> Guides = new(StringComparer.Ordinal);
        public readonly Dictionary<string, GuideRecord> Records = new(StringComparer.Ordinal);
        public GuideListVO Config = GuideListVO.Empty;
        public bool IsAllGuidesCompleted;

        public void Dispose() => EventBus.Dispose();
    }

    private static State Current => GameServices.Get<State>();
    private static Dictionary<string, GuideObject> Guides => Current.Guides;
    private static Dictionary<string, GuideRecord> Records => Current.Records;
    private static GuideListVO _config { get => Current.Config; set => Current.Config = value; }

    public static EventDispatcher EventBus => Current.EventBus;

    public static bool IsAllGuidesCompleted { get => Current.IsAllGuidesCompleted; private set => Current.IsAllGuidesCompleted = value; }

    public static GuideListVO Config => _config;

    public static void Init()
    {
        if (GameRules.IsFirstLaunch) IsAllGuidesCompleted = false;
        else IsAllGuidesCompleted = !LocalPrefs.HasKey(AllCompletedKey) || LocalPrefs.GetBool(AllCompletedKey);

        _config = LoadConfig();
        Records.Clear();
        // Records are taken as stored, even when every guide counts as done: resetting finished groups to their
        // first step would bring back finished tutorials and their gifts. A player who counts as done (an old
        // player from before the tutorials, or one whose records were lost) gets no tutorial back either: a
        // normal group with no record of its own starts finished.
        foreach (var group in _config.Groups)
            Records[group.Key] = LoadGuideRecord(group, finishedWhenMissing:
                IsAllGuidesCompleted && string.Equals(group.Type, "normal", StringComparison.OrdinalIgnoreCase));
        CheckAllGuidesCompleted(notify: false);
        // The first run is on disk already; its "not done" flag must be too, or a run cut short before the next
        // save would come back as an old player without the flag and skip every tutorial.
        if (GameRules.IsFirstLaunch) LocalPrefs.Save();
    }

    private static GuideListVO LoadConfig()
    {
        string? text = Runtime.Current.Resources.LoadText(ConfigPath);
        if (text is null)
        {
            Log.Error(ConfigReadFailedMessage);
            Log.Error($"The guide configuration \"{ConfigPath}\" is missing; no guide will run.");
            return GuideListVO.Empty;
        }
        try
        {
            return GuideListVO.Parse(text);
        }
        catch (FormatException e)
        {
            Log.Error(ConfigReadFailedMessage);
            Log.Error($"The guide configuration \"{ConfigPath}\" is unreadable ({e.Message}); no guide will run.");
            return GuideListVO.Empty;
        }
    }

    private static GuideRecord LoadGuideRecord(GuideGroupVO group, bool finishedWhenMissing)
    {
        string text = LocalPrefs.GetString(RecordKeyPrefix + group.Key);
        var record = GuideRecord.FromJson(text);
        if (record is null)
        {
            if (!string.IsNullOrWhiteSpace(text)) Log.Error($"Guide record of \"{group.Key}\" is unreadable; the guide starts over.");
            bool missing = string.IsNullOrWhiteSpace(text);
            return new GuideRecord { GroupKey = group.Key, StepId = missing && finishedWhenMissing ? group.EndStepId : group.FirstStep.Id };
        }
        record.GroupKey = group.Key;
        if (group.EndStepId > 0 && record.StepId >= group.EndStepId)
        {
            // A finished guide stays finished, even if its stored step is no longer a step of the group.
            record.StepId = group.EndStepId;
            return record;
        }
        record.StepId = Math.Min(group.GetStep(record.StepId).ResetId, group.EndStepId);
        return record;
    }

    public static void Resigter(string key, GuideObject guide) => Guides[key] = guide;

    /// <summary>The live guide object of the group in the current scene, or null.</summary>
    public static GuideObject? Get(string key) => Guides.TryGetValue(key, out var guide) && guide.IsAlive() ? guide : null;

    public static void Clear() => Guides.Clear();

    /// <summary>Offers the registered guides, in order of registration, the chance to start; the first that starts ends the round.</summary>
    public static void TriggerGuide()
    {
        foreach (var guide in Guides.Values.ToArray())
        {
            if (!guide.IsAlive()) continue;
            if (guide.TryTriggerSelf()) return;
        }
    }

    public static bool ExistsRunningGuide()
    {
        foreach (var guide in Guides.Values)
            if (guide.IsAlive() && guide.IsRunning) return true;
        return false;
    }

    public static GuideGroupVO GetGroup(string key)
    {
        foreach (var group in _config.Groups)
            if (group.Key == key) return group;
        return GuideGroupVO.Empty;
    }

    public static GuideRecord? GetGuideRecord(string key) => Records.TryGetValue(key, out var record) ? record : null;

    public static bool IsGuideCompleted(string key) =>
        !Records.TryGetValue(key, out var record) || record.StepId >= GetGroup(key).EndStepId;

    public static void CompleteGuide(string key, bool doAction) => Get(key)?.MoveToEnd(doAction);

    public static void SaveGuideRecord(string key, GuideRecord record, bool save)
    {
        Records[key] = record;
        LocalPrefs.SetString(RecordKeyPrefix + key, record.ToJson());
        CheckAllGuidesCompleted(notify: true);
        if (save) LocalPrefs.Save();
    }

    private static void CheckAllGuidesCompleted(bool notify)
    {
        bool all = true;
        foreach (var (key, record) in Records)
        {
            var group = GetGroup(key);
            if (group.IsNormal && record.StepId < group.EndStepId)
            {
                all = false;
                break;
            }
        }
        IsAllGuidesCompleted = all;
        LocalPrefs.SetBool(AllCompletedKey, all);
        if (notify) AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ALL_GUIDES_COMPLETED, all);
    }
}
