using System.Collections;
using Tallyfern.Engine;

namespace Tallyfern.Game.MiniGames.Common.Levels;

/// <summary>
/// The shared reading of a word-tap level file. The file is read and checked whole first (<see cref="MiscLevelFile"/>);
/// a missing, malformed or unplayable one is logged with its name and leaves the loader <see cref="Failed"/>
/// with no levels, so its scene can say so and go back Home instead of playing a broken round. Converting the
/// records yields a frame after every <see cref="RecordsPerFrame"/>.
/// </summary>
public abstract class MiscLevelLoader : IMiscLevelLoader
{
    public const int RecordsPerFrame = 650;

    private readonly string _path;
    private int _converted;

    protected MiscLevelLoader(MiscLevelKind kind, string? path = null)
    {
        Kind = kind;
        _path = path ?? MiscLevelFile.PathOf(kind);
    }

    public MiscLevelKind Kind { get; }

    /// <summary>Why the file cannot be played, once <see cref="ParseLevels"/> found it unfit; null while it is fine.</summary>
    public string? Failure { get; private set; }

    public bool Failed => Failure is not null;

    public IEnumerator ParseLevels()
    {
        ClearLists();
        _converted = 0;
        var (levels, easy) = Read();
        if (Failed) yield break;
        var steps = Convert(levels, easy);
        while (steps.MoveNext()) yield return steps.Current;
    }

    /// <summary>Turns the checked records into the loader's lists; <see cref="ConvertInto"/> yields where it should.</summary>
    protected abstract IEnumerator Convert(List<MiscLevelItem> levels, List<MiscLevelItem> easy);

    protected abstract void ClearLists();

    public abstract MiscLevel GetNextLevel();

    public abstract void NewSession();

    public virtual void Dispose() => ClearLists();

    /// <summary>Appends each record as a level, yielding once after every <see cref="RecordsPerFrame"/>th record of the file.</summary>
    protected IEnumerator ConvertInto(List<MiscLevelItem> records, List<MiscLevel> into)
    {
        foreach (var record in records)
        {
            into.Add(ToLevel(record));
            if (++_converted % RecordsPerFrame == 0) yield return null;
        }
    }

    /// <summary>A level of no words, handed out by a failed loader so that a caller never meets a missing level.</summary>
    protected static MiscLevel Empty() => new();

    public static MiscLevel ToLevel(MiscLevelItem record)
    {
        var level = new MiscLevel();
        foreach (var word in record.answers) level.Add(new MiscAnswerInfo(word, true));
        foreach (var word in record.wrong) level.Add(new MiscAnswerInfo(word, false));
        return level;
    }

    private (List<MiscLevelItem>, List<MiscLevelItem>) Read()
    {
        string? text;
        try { text = Runtime.Current.Resources.LoadText(_path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { text = null; Fail($"it could not be read ({e.Message})"); }
        if (Failed) return ([], []);
        if (text is null) return Fail("it is missing");
        try
        {
            var (levels, easy) = MiscLevelFile.Parse(text, Kind);
            if (MiscLevelFile.Problem(Kind, levels, easy) is { } problem) return Fail(problem);
            return (levels, easy);
        }
        catch (FormatException e) { return Fail(e.Message); }
    }

    private (List<MiscLevelItem>, List<MiscLevelItem>) Fail(string reason)
    {
        Failure = reason;
        Log.Error($"The level file '{_path}' cannot be played: {reason}.");
        return ([], []);
    }
}
