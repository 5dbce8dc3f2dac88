using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Tests.Puzzle.Fixtures;
using PanZone = Tallyfern.Game.Puzzle.Pan.Pan;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Puzzle.Pan;

/// <summary>
/// The main pan on a page of its own, with a level on it, on the headless host. Records the words the pan sends
/// and the board's answers the thaw rule reads; drags go through the real pointer path in screen units.
/// </summary>
internal sealed class PanFixture : IDisposable
{
    public PanFixture(string? guideConfig = null)
    {
        Puzzle = new PuzzleTestHost(guideConfig);
        var services = FakePanServices.Install();
        services.BoardAnswers = () => Answers;
        services.SavePanWordIndexes = (order, list) => Stored[order] = list;
        services.RestorePanWordIndexes = order => Stored.TryGetValue(order, out var list) ? new List<int>(list) : null;
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.OPERATION_ENDED, e => Swipes.Add((e.Word, e.Indexes)));
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.GAME_IS_READY, () => ReadyCount++);
        Canvas = new GameObject("Page", rect: true);
        Canvas.AddComponent<Canvas>();
        Pan = PanTemplate.Build(Canvas.Transform);
        Pan.Initialize();
    }

    public PuzzleTestHost Puzzle { get; }

    public HeadlessHost Host => Puzzle.Host;

    public GameObject Canvas { get; }

    public PanZone Pan { get; }

    public PanProgress Progress { get; private set; } = new();

    public List<PanAnswerState> Answers { get; } = new();

    public Dictionary<int, List<int>> Stored { get; } = new();

    public List<(string Word, int[] Slots)> Swipes { get; } = new();

    public int ReadyCount { get; private set; }

    public static WordLevelInfo Level(string letters, string? frozen = null, string decoys = "", bool guideLevel = false, params string[] answers)
    {
        var level = new WordLevelInfo { id = 1, letters = letters + decoys, frozenLetters = frozen, removableLetters = decoys, isGuideLevel = guideLevel };
        foreach (var a in answers) level.AddAnswerInfo(new AnswerInfo(a));
        return level;
    }

    /// <summary>Puts the level on the pan and lets the tiles fly in until the pan says it is ready.</summary>
    public void Play(WordLevelInfo level, PanProgress? progress = null, float timeout = 10f)
    {
        Progress = progress ?? new PanProgress();
        int before = ReadyCount;
        Pan.SetInfo(Progress, level, false);
        Pan.AnimBoxes();
        Assert.True(Host.RunUntil(() => ReadyCount > before, timeout), "The pan never said it was ready.");
        Settle();
    }

    public void Settle() => Host.RunFor(0.5f);

    /// <summary>The tile showing a letter (the n-th of that letter in slot order).</summary>
    public LetterBox Tile(char letter, int nth = 0) => Pan.letterBoxes.Where(b => b.Letter == letter.ToString()).ElementAt(nth);

    public Vector2 PointOf(LetterBox box) => HeadlessHost.ScreenPointOf(box.GameObject);

    public int SlotOf(LetterBox box) => Pan.letterBoxes.IndexOf(box);

    /// <summary>Drags from tile to tile through their centres.</summary>
    public void Swipe(params LetterBox[] route) => Host.Drag(route.Select(PointOf).ToArray());

    public void Swipe(string letters) => Swipe(letters.Select((c, i) => Tile(c, letters[..i].Count(x => x == c))).ToArray());

    public void Dispose() => Puzzle.Dispose();
}
