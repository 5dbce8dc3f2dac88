namespace Tallyfern.Game.Modes.Cross.Data;

/// <summary>Seven consecutive daily crosswords, grouped only to look a puzzle up; positions count from 1.</summary>
public sealed class CrossChapterInfo<TLevel> where TLevel : class
{
    public string ID = "";
    public string Name = "";
    public readonly List<TLevel?> levels = new();
    public int numLevels;

    public CrossChapterInfo(string id, string name, int numLevels) => Reset(id, name, numLevels);

    /// <summary>The declared count, or the list's length when none was declared (negative).</summary>
    public int NumLevels => numLevels < 0 ? levels.Count : numLevels;

    public void Reset(string id, string name, int count)
    {
        ID = id;
        Name = name;
        numLevels = count;
    }

    public void AddLevelInfo(TLevel level) => levels.Add(level);

    public void SetLevelInfo(int n, TLevel level)
    {
        if (numLevels < n || n < 1) return;
        while (levels.Count < n) levels.Add(null);
        levels[n - 1] = level;
    }

    public TLevel? GetLevelInfo(int n) => n >= 1 && n <= levels.Count ? levels[n - 1] : null;

    public bool IsVaildLevel(int n) => n >= 1 && n <= levels.Count;

    public bool IsLastLevel(int n) => n == levels.Count;

    public bool ExistLevelInfo(int n) => GetLevelInfo(n) is not null;

    public void Clear() => levels.Clear();
}
