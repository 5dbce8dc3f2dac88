using System.Globalization;
using System.Text;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Data.Skill;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Data.Stats;

/// <summary>
/// Follows how the player solves each answer of the level in play and turns it into the level's rating change:
/// every answer is a small Elo match between the player's rating and the answer's score. The record is stored
/// one file per level order, so a half-played level resumes with its counts. A wrong word only marks it changed,
/// since writing a file in the frame a word is judged shows as a hitch: the scene writes changed statistics with
/// its periodic save, when it is left, paused or quit (<see cref="SaveIfChanged"/>), and the level's end and an
/// answer found write them at once.
/// </summary>
public sealed partial class UserStatRecorder
{
    public const string Folder = "usr_cur_pgr_stat";

    /// <summary>The daily Cross challenge numbers its levels on its own, so its records live apart from the main orders.</summary>
    public const string CrossFolder = "usr_cur_pgr_stat_cross";

    public const string ScoreChangeEvent = "score_change";

    private UserStatRecord? _record;
    private bool _recordIsCross;
    private bool _changed;

    private UserStatRecorder() { }

    /// <summary>The running game's recorder, made when first asked for.</summary>
    public static UserStatRecorder Instance => GameServices.GetOrAdd(static () => new UserStatRecorder());

    /// <summary>The record of the level in play, or null before the first <see cref="Check(int, WordLevelInfo?, LevelInfo{AnswerInfo}?)"/>.</summary>
    public UserStatRecord? Record => _record;

    /// <summary>The held record has counts not written yet.</summary>
    public bool HasUnsavedChanges => _record is not null && _changed;

    public static string RecordName(int order, bool cross) =>
        (cross ? CrossFolder : Folder) + "/" + order.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Makes sure the record of the entered level is held: the one in memory when it is this level's, else the
    /// stored one, else a fresh one. The record being left is saved first, so switching levels loses nothing.
    /// </summary>
    public void Check(int order, WordLevelInfo? mainLevel, LevelInfo<AnswerInfo>? crossLevel) =>
        Check(order, crossLevel is not null, crossLevel?.answerInfos.Values ?? (IEnumerable<AnswerInfo>?)mainLevel?.answerInfos.Values);

    /// <inheritdoc cref="Check(int, WordLevelInfo?, LevelInfo{AnswerInfo}?)"/>
    public void Check<TAnswer>(int order, WordLevelInfo? mainLevel, LevelInfo<TAnswer>? crossLevel) where TAnswer : AnswerInfo =>
        Check(order, crossLevel is not null, crossLevel?.answerInfos.Values ?? (IEnumerable<AnswerInfo>?)mainLevel?.answerInfos.Values);

    private void Check(int order, bool cross, IEnumerable<AnswerInfo>? answers)
    {
        var answerList = answers?.ToList() ?? new List<AnswerInfo>();
        // The held record is resumed only for the same level at the same order, and not once it was played through:
        // at the end of the catalogue an order is played again with a fresh level (or the same one), and its finished
        // answers must not count a second time.
        if (_record is { } held && (held.currentLevel != order || _recordIsCross != cross || !SameAnswers(held, answerList) || IsPlayedThrough(held)))
        {
            Save();
            _record = null;
        }
        if (_record is null)
        {
            _record = LoadStored(order, cross, answerList);
            _recordIsCross = cross;
            _changed = false;
        }
        if (_record is null)
        {
            _record = NewRecord(order, answerList);
            _recordIsCross = cross;
            // Nothing to keep until the player does something on the level.
            _changed = false;
        }
    }

    /// <summary>An answer the board has just matched: it takes the wrong words of its length and the pending props.</summary>
    public void Correct(string word)
    {
        if (_record is not { } record || string.IsNullOrEmpty(word)) return;
        int slot = LengthSlot(word.Length);
        var item = GetRecord(word);
        if (item is { completed: false })
        {
            if (slot >= 0) item.illegals += record.currentIllegalsByLength[slot];
            item.useHints += record.currentUseHints;
            item.useBigHints += record.currentUseBigHints;
            item.useBombs += record.currentUseBombs;
            item.useAnswers += record.currentUseAnswers;
            item.inputWordOrder = record.startWordOrder++;
            item.completed = true;
        }
        if (slot >= 0) record.currentIllegalsByLength[slot] = 0;
        record.currentUseHints = 0;
        record.currentUseBigHints = 0;
        record.currentUseBombs = 0;
        record.currentUseAnswers = 0;
        _changed = true;
        LocalPrefs.SetInt(PrefKeys.CURRENT_WORD_ORDER, record.startWordOrder);
        LocalPrefs.Save();
    }

    /// <summary>A wrong word, charged later to the next answer of the same length.</summary>
    public void Error(int length)
    {
        if (_record is not { } record) return;
        // Decoy letters can make a pan longer than the counted lengths; such words are not settled.
        int slot = LengthSlot(length);
        if (slot < 0) return;
        record.currentIllegalsByLength[slot]++;
        _changed = true;
    }

    /// <summary>A hint, charged to the next answer found, whichever it is.</summary>
    public void UseHint(IEnumerable<string>? words)
    {
        if (_record is not { } record) return;
        record.currentUseHints++;
        _changed = true;
    }

    public void UseBigHint(IEnumerable<string>? words) => ChargeAtOnce(words, static item => item.useBigHints++);

    public void UseBomb(IEnumerable<string>? words) => ChargeAtOnce(words, static item => item.useBombs++);

    /// <summary>Keeps the rating the player had when the level started, which every match is played against.</summary>
    public void Finish(float ability)
    {
        if (_record is not { } record) return;
        record.userAbility = ability;
        _changed = true;
    }

    /// <summary>The level's rating change: the sum over its answers.</summary>
    public float GetPotentialAbility()
    {
        if (_record is not { } record) return 0f;
        double sum = 0;
        foreach (var item in record.currentRecords) sum += GetRecordScore(record.userAbility, item);
        return (float)sum;
    }

    public UserStatRecordItem? Find(string word) => GetRecord(word);

    /// <summary>The first answer of the same length equal to the word ignoring case.</summary>
    public UserStatRecordItem? GetRecord(string word)
    {
        if (_record is not { } record || word is null) return null;
        foreach (var item in record.currentRecords)
            if (item.answer.Length == word.Length && string.Equals(item.answer, word, StringComparison.OrdinalIgnoreCase))
                return item;
        return null;
    }

    public float GetAnswerScore(UserStatRecordItem? item) =>
        item is null || _record is not { } record ? 0f : GetRecordScore(record.userAbility, item);

    /// <summary>Stores the held record; false when there is none or it could not be written.</summary>
    public bool Save()
    {
        if (_record is not { } record) return false;
        // Written through a temporary file and a rename, so a quit mid-write keeps the last good copy.
        if (!CacheUtil<UserStatRecord>.Save(record, RecordName(record.currentLevel, _recordIsCross))) return false;
        _changed = false;
        return true;
    }

    /// <summary>Stores the held record when it has changed since it was last stored; true when nothing is left unsaved.</summary>
    public bool SaveIfChanged() => !HasUnsavedChanges || Save();

    /// <summary>Reports each answer's match in the order they were found, with the rating before and after it.</summary>
    public void SendStatistic(string levelName)
    {
        if (_record is not { } record) return;
        var items = record.currentRecords.OrderBy(i => i.inputWordOrder).ToList();
        var text = new StringBuilder();
        double running = record.userAbility;
        foreach (var item in items)
        {
            double d = GetRecordScore(record.userAbility, item);
            if (text.Length > 0) text.Append('#');
            double after = running + d;
            text.AppendFormat(CultureInfo.InvariantCulture, "{0}@{1:0.##}@{2}@{3}@{4:0.##}@{5:0.##}",
                item.answer, item.score, item.illegals, item.useHints + item.useBigHints + item.useBombs, running, after > 0 ? after : 0);
            running = after;
        }
        AppGlobals.PlatformAPI.ReportRealTimeEvent(ScoreChangeEvent, levelName, text.ToString());
    }

    /// <summary>
    /// One Elo match against the answer: won when found cleanly (no prop and no wrong word charged), else lost.
    /// </summary>
    public static float GetRecordScore(float rating, UserStatRecordItem item)
    {
        double s = item.HasProps ? 0 : item.illegals <= 0 ? 1 : 0;
        double e = 1.0 / (1.0 + Math.Pow(10.0, (item.score - (double)rating) / UserData.GetM()));
        return (float)((s - e) * UserData.GetK(rating));
    }

    private void ChargeAtOnce(IEnumerable<string>? words, Action<UserStatRecordItem> charge)
    {
        if (_record is null || words is null) return;
        foreach (var word in words)
        {
            if (GetRecord(word) is not { } item) continue;
            charge(item);
            _changed = true;
        }
    }

    private static int LengthSlot(int length) => length is >= 1 and <= UserStatRecord.LengthSlots ? length - 1 : -1;

    private static UserStatRecord? LoadStored(int order, bool cross, List<AnswerInfo> answers)
    {
        if (!CacheUtil<UserStatRecord>.TryLoad(RecordName(order, cross), out var stored) || stored is null) return null;
        if (stored.currentLevel != order || !SameAnswers(stored, answers))
        {
            // Another level was played under this number (a catalogue or challenge change): its counts don't apply.
            Log.Warn($"Answer statistics of order {order} belong to another level; they start afresh.");
            return null;
        }
        // A level played through is being played again: its earlier answers are not this play's.
        return IsPlayedThrough(stored) ? null : stored;
    }

    /// <summary>Every answer of the record has been found, so its level was won.</summary>
    private static bool IsPlayedThrough(UserStatRecord record) =>
        record.currentRecords.Count > 0 && record.currentRecords.TrueForAll(static item => item.completed);

    private static bool SameAnswers(UserStatRecord record, List<AnswerInfo> answers)
    {
        if (record.currentRecords.Count != answers.Count) return false;
        var words = new HashSet<string>(record.currentRecords.Select(i => i.answer), StringComparer.OrdinalIgnoreCase);
        return answers.All(a => words.Contains(a.word));
    }

    private static UserStatRecord NewRecord(int order, List<AnswerInfo> answers)
    {
        var record = new UserStatRecord
        {
            currentLevel = order,
            startWordOrder = LocalPrefs.GetInt(PrefKeys.CURRENT_WORD_ORDER, 1),
        };
        foreach (var answer in answers)
            record.currentRecords.Add(new UserStatRecordItem { answer = answer.word, score = answer.score });
        return record;
    }
}
