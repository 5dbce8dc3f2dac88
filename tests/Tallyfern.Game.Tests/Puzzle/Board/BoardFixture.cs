using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Tests.Puzzle.Fixtures;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Puzzle.Board;

/// <summary>
/// The main board on a page of its own on the headless host, fed words as the relay sends them. A small word
/// list stands in for the vocabulary and a set for the extra-word store; what the board tells the rest of the
/// game is recorded.
/// </summary>
internal sealed class BoardFixture : IDisposable
{
    public BoardFixture(PuzzleTestHost? host = null)
    {
        Puzzle = host ?? new PuzzleTestHost();
        Build();
    }

    public PuzzleTestHost Puzzle { get; }

    public HeadlessHost Host => Puzzle.Host;

    public WordRegion Board { get; private set; } = null!;

    public NormalDisplayZoneLayout<AnswerInfo>? Layout { get; private set; }

    public GameProgressInfo Progress { get; private set; } = new();

    public HashSet<string> Vocabulary { get; } = new(StringComparer.OrdinalIgnoreCase);

    public HashSet<string> Extras { get; } = new(StringComparer.OrdinalIgnoreCase);

    public List<ComplimentKind> Compliments { get; } = new();

    public List<int> Finishes { get; } = new();

    public List<int> Scores { get; } = new();

    public List<int> Combos { get; } = new();

    public List<(int Cost, string Word)> HintsSucceeded { get; } = new();

    public List<List<string>> Matched { get; } = new();

    public List<(int Miss, int ComboMiss)> WrongTries { get; } = new();

    public List<string> Failed { get; } = new();

    public List<bool> Recognized { get; } = new();

    public List<string> Events { get; } = new();

    /// <summary>(Re)builds the page and its listeners, as a fresh process does after a restart.</summary>
    public void Build()
    {
        var services = FakeBoardServices.Install();
        services.IsDictionaryWord = w => Vocabulary.Contains(w);
        services.ExtraWordExists = w => Extras.Contains(w);
        services.AddExtraWord = (w, _) => Extras.Add(w);
        services.ShowCompliment = k => Compliments.Add(k);
        var d = AppGlobals.EventDispatcher;
        d.AddEventListener(AppEventNames.GAME_WILL_FINISH, e => Finishes.Add(e));
        d.AddEventListener(AppEventNames.SCORE_CHANGED, e => Scores.Add(e));
        d.AddEventListener(AppEventNames.COMBO_CHANGED, e => Combos.Add(e));
        d.AddEventListener(AppEventNames.HINT_SUCCEED, e => HintsSucceeded.Add((e.Cost, e.Answer.answerInfo!.word)));
        d.AddEventListener(AppEventNames.ANSWER_MATCHED, e => Matched.Add(e.Select(a => a.answerInfo!.word).ToList()));
        d.AddEventListener(AppEventNames.GAME_TRY_WRONG_ANSWER, e => WrongTries.Add(e));
        d.AddEventListener(AppEventNames.CHECK_ANSWER_FAILED, e => Failed.Add(e.Word));
        d.AddEventListener(AppEventNames.RECOGNIZE_STATE_CHANGED, e => Recognized.Add(e));
        foreach (var key in new[] { AppEventNames.ACTIVE_DIC_WORD, AppEventNames.EXTRA_WORD_REPEAT, AppEventNames.UPDATE_PROPS, AppEventNames.MOVE_COMPLETED })
            d.AddEventListener(key, () => Events.Add(key.Name));
        var page = new GameObject("Page", rect: true);
        page.AddComponent<Canvas>();
        Board = BoardTemplate.Build(page.Transform);
        Board.random = new Random(3);
        Board.Initialize();
    }

    public static WordLevelInfo Level(params string[] answers) => Level(1, answers);

    public static WordLevelInfo Level(int id, params string[] answers)
    {
        var level = new WordLevelInfo { id = id, letters = new string(answers.SelectMany(a => a.ToUpperInvariant()).Distinct().ToArray()) };
        foreach (var word in answers)
        {
            var answer = new AnswerInfo(word);
            foreach (var c in word) answer.AddLetterInfo(new LetterInfo(c));
            level.AddAnswerInfo(answer);
        }
        return level;
    }

    /// <summary>Puts a level on the board and lets it appear.</summary>
    public void Play(WordLevelInfo level, GameProgressInfo? progress = null)
    {
        Progress = progress ?? new GameProgressInfo { currentLevel = 1, levelId = level.id };
        Layout = new NormalDisplayZoneLayout<AnswerInfo>(level);
        Board.SetLayout(Layout, Progress);
        Board.CheckRevealedAnswers();
        Host.RunFor(1.5f);
    }

    /// <summary>A word as the relay sends it, without waiting.</summary>
    public void Send(string word) =>
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.CHECK_ANSWER, new SwipedWord(word, Enumerable.Range(0, word.Length).ToArray()));

    /// <summary>A word, then the time its reveal takes.</summary>
    public void Swipe(string word)
    {
        Send(word);
        Host.RunFor(1.2f);
    }

    public WordAnswer Answer(string word) => Board.wordAnswers.First(a => a.answerInfo!.word == word);

    /// <summary>The answer's cells as the player sees them: the letter, or '_' while hidden.</summary>
    public string Shown(string word) =>
        new(Answer(word).letterCells!.Select(c => ((LetterCell)c).ShownLetter is { Length: > 0 } s ? s[0] : '_').ToArray());

    public void Dispose() => Puzzle.Dispose();
}
