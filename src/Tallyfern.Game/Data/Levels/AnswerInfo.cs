namespace Tallyfern.Game.Data.Levels;

/// <summary>One answer of a level: its word, its difficulty rating and one entry per letter.</summary>
public class AnswerInfo : ILevelAnswer, IComparable<AnswerInfo>, IEquatable<AnswerInfo>
{
    public AnswerInfo(string word, float score = 0f)
    {
        this.word = word;
        this.score = score;
    }

    public string word { get; set; }

    /// <summary>The answer's difficulty rating, on the same scale as the player's ability.</summary>
    public float score;

    public readonly List<LetterInfo> letterInfos = new();

    public int NumLetters => letterInfos.Count;

    public virtual void AddLetterInfo(LetterInfo letter) => letterInfos.Add(letter);

    public void Clear() => letterInfos.Clear();

    public virtual int CompareTo(AnswerInfo? other) => Compare(word, other?.word);

    public virtual bool Equals(AnswerInfo? other) => CompareTo(other) == 0;

    public override bool Equals(object? obj) => obj is AnswerInfo other && Equals(other);

    public override int GetHashCode() => word is null ? 0 : StringComparer.OrdinalIgnoreCase.GetHashCode(word);

    public override string ToString() => word;

    /// <summary>
    /// Absent words first, then shorter words, then plain alphabetical order ignoring case. Ordinal on
    /// purpose: a culture's casing rules (a dotless i) must not reorder or unmatch A–Z words.
    /// </summary>
    public static int Compare(string? a, string? b)
    {
        if (a is null) return b is null ? 0 : -1;
        if (b is null) return 1;
        if (a.Length != b.Length) return a.Length < b.Length ? -1 : 1;
        return string.Compare(a, b, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Two words are the same answer when they have the same length and match ignoring case.</summary>
    public static bool Equals(string? a, string? b) => Compare(a, b) == 0;

    /// <summary>The board's points for an answer of n letters.</summary>
    public static int GetScores(int letterCount) => letterCount < 2 ? 0 : 10 * letterCount;

    /// <summary>Callers that pass extra scoring values get the same points; the values have no effect.</summary>
    public static int GetScores(int letterCount, int unused1, int unused2, int unused3) => GetScores(letterCount);

    /// <summary>Stars an answer is worth: whole hundreds of its score, held to 2..9, over three (2/3 to 3 stars).</summary>
    public static float ConvertDifficulty2Star(float score)
    {
        int hundreds = float.IsFinite(score) ? (int)Math.Clamp(MathF.Truncate(score / 100f), 2f, 9f) : 2;
        return hundreds / 3f;
    }
}
