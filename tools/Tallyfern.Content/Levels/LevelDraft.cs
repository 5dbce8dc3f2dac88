namespace Tallyfern.Content.Levels;

/// <summary>A level on its way to the files: its letters, answers, difficulty and special letters.</summary>
internal sealed class LevelDraft
{
    public required string Key { get; init; }

    /// <summary>The pan letters in upper case, in the order the level ships them.</summary>
    public string Letters { get; set; } = "";

    /// <summary>Answers in board order: shorter first, then alphabetical.</summary>
    public required IReadOnlyList<DraftAnswer> Answers { get; init; }

    public int Difficulty { get; set; }

    public int Id { get; set; }

    public bool IsGuide { get; set; }

    public IReadOnlyList<string>? GuideWords { get; set; }

    public SpecialKind Special { get; set; }

    public string? FrozenLetters { get; set; }

    public int RandomCount { get; set; }

    public string? ObstructLetters { get; set; }

    /// <summary>Given letters: answer word → a bonus type per letter (1 = shown from the start).</summary>
    public IReadOnlyDictionary<string, int[]>? Bonus { get; set; }

    public int Group => Difficulty / LevelRules.GroupWidth;

    public int Length => Key.Length;
}
