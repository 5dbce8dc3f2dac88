/*
 * Checks the praise items that a hub built from ComplimentTemplate shows on a bare canvas, with
 * time moved by the test host. Each Show puts its new item in currentItem, so a test has to take
 * that reference before the next Show replaces it. The hub's children tell which items are left,
 * and the sound draw is tested through the static generator.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Effects;
using Tallyfern.Game.Tests.Puzzle.Fixtures;

namespace Tallyfern.Game.Tests.Puzzle.Effects;

/// <summary>The praise over the board: its sounds, overlapping items, and the draw of sound kinds.</summary>
public sealed class ComplimentTests : IDisposable
{
    private readonly PuzzleTestHost _puzzle = new();
    private readonly Compliment _hub;

    public ComplimentTests()
    {
        var canvas = new GameObject("Page", rect: true);
        canvas.AddComponent<Canvas>();
        _hub = ComplimentTemplate.Build(canvas.Transform);
        _puzzle.Host.Step(0.02f);
    }

    public void Dispose() => _puzzle.Dispose();

    /// <summary>
    /// Looks at direct children only, and leaves out both objects without an item component and
    /// items already flagged as destroyed.
    /// </summary>
    private List<ComplimentItemBase> Items() =>
        _hub.GameObject.Transform.Children.Select(c => c.GameObject.GetComponent<ComplimentItemBase>()).OfType<ComplimentItemBase>()
            .Where(i => !i.isDestroyed).ToList();

    [Theory]
    [InlineData(ComplimentKind.Yes, 1)]
    [InlineData(ComplimentKind.Great, 2)]
    [InlineData(ComplimentKind.Awesome, 3)]
    [InlineData(ComplimentKind.Amazing, 4)]
    [InlineData(ComplimentKind.Cool, 5)]
    [InlineData(ComplimentKind.LevelClear, 5)]
    public void EachKindPlaysItsSound(ComplimentKind kind, int sound) => Assert.Equal(sound, Compliment.SoundNumber(kind));

    [Fact]
    public void TwoQuickPraisesBothShowHideTakesOnlyTheLastAndEachGoesOnce()
    {
        _hub.Show(ComplimentKind.Great);
        var first = _hub.currentItem!;
        _hub.Show(ComplimentKind.Amazing);
        var second = _hub.currentItem!;
        Assert.IsType<Amazing>(second);
        _puzzle.Host.Step(0.1f);
        Assert.Equal(2, Items().Count);

        _hub.Hide();
        _puzzle.Host.Step(0.05f);
        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
        // Its own end after a Hide on the same item must not remove it twice.
        first.Hide();
        // Runs beyond the first item's own end, so its Hide and its timed end both get their turn;
        // the error check below would catch trouble from the second.
        _puzzle.Host.RunFor(2.5f);
        Assert.True(first.IsDestroyed);
        Assert.Empty(Items());
        Assert.DoesNotContain(_puzzle.LogLines.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void ThePraisePopsAndGoesByItself()
    {
        _hub.Show(ComplimentKind.Yes);
        var item = _hub.currentItem!;
        _puzzle.Host.RunFor(0.6f);
        Assert.True(item.GameObject.RectTransform!.LocalScale.X > 0.5f);
        // No Hide is called here: 1.8 s after Show the item has to be gone by its own timing.
        _puzzle.Host.RunFor(1.2f);
        Assert.True(item.IsDestroyed);
    }

    [Fact]
    public void TheSoundDrawGivesEveryKindOnceBeforeARepeat()
    {
        Compliment.Random = new Random(7);
        var first = Enumerable.Range(0, 5).Select(_ => Compliment.GetRandomSoundType()).ToList();
        Assert.Equal(5, first.Distinct().Count());
        var second = Enumerable.Range(0, 5).Select(_ => Compliment.GetRandomSoundType()).ToList();
        // Both rounds are sorted because their order may differ; each five draws must still hold
        // the same five kinds.
        Assert.Equal(first.OrderBy(k => k), second.OrderBy(k => k));
    }
}
