namespace Tallyfern.Game.Data.Levels;

/// <summary>A level: its pan letters and its answers keyed by word, in the order they were read.</summary>
public class LevelInfo<TAnswer> where TAnswer : class, ILevelAnswer
{
    private string _letters = "";

    /// <summary>The level's id in the level catalogue, not its place in the player's sequence.</summary>
    public int id;

    public string? name;

    /// <summary>The pan letters; once <see cref="Check"/> ran, the removable letters follow at the end.</summary>
    public string letters
    {
        get => _letters;
        set => _letters = value ?? "";
    }

    /// <summary>Letters that start chained on the pan; null when the level has none.</summary>
    public string? frozenLetters;

    /// <summary>First answer with a given word wins; keys are the normalised words.</summary>
    public readonly OrderedDictionary<string, TAnswer> answerInfos = new(StringComparer.Ordinal);

    public List<string>? guideWords;

    public bool isGuideLevel;

    /// <summary>Read by the board; nothing loaded here sets it.</summary>
    public bool isEndless;

    public string removableLetters = "";

    public float Difficulty;

    public int NumLetters => _letters.Length;

    public bool HasFrozen => !string.IsNullOrEmpty(frozenLetters);

    public int NumAnswers => answerInfos.Count;

    public virtual void AddAnswerInfo(TAnswer answer) => answerInfos.TryAdd(answer.word, answer);

    /// <summary>Runs each time the level is entered, with the player's level order.</summary>
    public virtual void Check(int levelOrder) { }

    /// <summary>
    /// The level model's one text normalisation: trimmed and upper-cased by invariant rules, so "quiz" reads as
    /// QUIZ under every culture (a Turkish upper-casing would turn its i into a dotted capital).
    /// </summary>
    public static string Transfer(string? text) => text is null ? "" : text.Trim().ToUpperInvariant();
}
