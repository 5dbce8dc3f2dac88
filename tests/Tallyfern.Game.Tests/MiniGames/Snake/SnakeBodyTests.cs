/*
 * Drives a SnakeHead directly on a bare 1000 by 1600 track, with no scene around it. The
 * constructor places the head at y -1000 and calls OnInit; a test that uses the head then calls
 * OnReset with a starting length before anything else. Time passes either through DoActions,
 * called a frame at a time, or through the host. A listener counts SNAKE_COLLISION_COMPLETED into
 * _completed, and xUnit builds a new instance for each case, so that count starts from 0.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.MiniGames.Snake;
using Tallyfern.Game.MiniGames.Snake.Body;
using Tallyfern.Game.Tests.Framework;

namespace Tallyfern.Game.Tests.MiniGames.Snake;

/// <summary>The snake's pieces, its queued resizes played a piece at a time, and the sideways steps of steering.</summary>
public sealed class SnakeBodyTests : IDisposable
{
    /// <summary>
    /// Created by a field initialiser, which runs before the constructor body, so the host exists
    /// before the first GameObject is made.
    /// </summary>
    private readonly GameTestHost _game = new();
    private readonly SnakeHead _head;
    private int _completed;

    public SnakeBodyTests()
    {
        var track = new GameObject("Track", rect: true).RectTransform!;
        track.SizeDelta = new Vector2(1000f, 1600f);
        _head = NewSnakeTemplates.Head(track, new Vector2(0f, -1000f));
        _head.OnInit();
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.SNAKE_COLLISION_COMPLETED, () => _completed++);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_reset_lays_the_pieces_60_apart_and_the_first_move_pulls_them_to_44()
    {
        _head.OnReset(1);
        Assert.Empty(_head.nodes);
        Assert.Equal("1", _head.nodesText!.Content);

        _head.OnReset(5);
        Assert.Equal(4, _head.nodes.Count);
        Assert.Equal("5", _head.nodesText.Content);
        // A length of 5 counts the head, leaving four pieces at -1000 - 60 × i.
        Assert.Equal([-1060f, -1120f, -1180f, -1240f], _head.nodes.Select(n => n.Rect.AnchoredPosition.Y));

        // The head does not move here, so the change in the pieces comes from the following alone:
        // -1000 - 44 × i, rounded to absorb float error.
        _head.MoveBy(0f, 0f, 10f);
        Assert.Equal(-1000f, _head.Rect.AnchoredPosition.Y);
        Assert.Equal([-1044f, -1088f, -1132f, -1176f], _head.nodes.Select(n => MathF.Round(n.Rect.AnchoredPosition.Y, 3)));
    }

    [Fact]
    public void Growth_goes_before_shrinking_a_piece_an_action_and_the_end_is_told_once()
    {
        _head.OnReset(4);
        _head.Remove(3, true);
        _head.Add(1, false);
        // Both resizes are only queued so far. Played out, they give 4 + 1 - 3 = 2.
        Assert.Equal(4, _head.Length);
        var kinds = new List<string>();
        for (int frame = 0; frame < 40; frame++)
        {
            _head.DoActions(1f / 60f);
            // Actions are told apart by reference, because one action lasts several frames and
            // three shrinks in a row share a type name.
            if (_head.currentAction is { } action && (kinds.Count == 0 || !ReferenceEquals(action, _last))) kinds.Add(action.GetType().Name);
            _last = _head.currentAction;
        }
        Assert.Equal(["SnakeGrowAction", "SnakeShrinkAction", "SnakeShrinkAction", "SnakeShrinkAction"], kinds);
        Assert.Equal(2, _head.Length);
        Assert.Single(_head.nodes);
        Assert.Equal(1, _completed);
        Assert.False(_head.HasPendingResize);
    }

    private ActionBase? _last;

    [Fact]
    public void Removing_more_than_the_snake_has_shows_0_while_the_length_goes_below()
    {
        _head.OnReset(2);
        _head.Remove(4, true);
        // The length ends at 2 - 4 = -2, while the shown text stops at 0.
        for (int frame = 0; frame < 60; frame++) _head.DoActions(1f / 60f);
        Assert.Equal(-2, _head.Length);
        Assert.Empty(_head.nodes);
        Assert.Equal("0", _head.nodesText!.Content);
    }

    [Fact]
    public void A_miss_tells_the_end_a_moment_later_and_not_after_the_head_is_gone()
    {
        _head.OnReset(3);
        _head.Miss();
        _game.Host.RunFor(0.05f);
        Assert.Equal(0, _completed);
        _game.Host.RunFor(0.1f);
        Assert.Equal(1, _completed);

        _head.Miss();
        // Disposed while the second miss is still waiting. The 0.3 s that follow are longer than
        // the 0.15 s in which the first miss was told.
        _head.OnDispose();
        _game.Host.RunFor(0.3f);
        Assert.Equal(1, _completed);
    }

    [Theory]
    [InlineData(0.15f, 30f, new[] { 20f, 10f, 0f })]
    [InlineData(0.15f, -30f, new[] { -20f, -10f, 0f })]
    [InlineData(0f, 30f, new[] { 0f })]
    public void A_sway_step_spreads_its_distance_over_its_time(float duration, float delta, float[] returns)
    {
        var step = new SnakeSwayStep(duration, delta);
        for (int i = 0; i < returns.Length; i++)
        {
            // With 0.15 s for 30 units, the first 0.1 s gives 20, the remaining 0.05 s gives 10
            // and later calls give 0. A step of no duration ends at once and returns 0, not its
            // delta.
            Assert.Equal(returns[i], step.Advance(0.1f), 3);
            Assert.Equal(i >= returns.Length - 2 || duration == 0f, step.IsEnded);
        }
    }

    [Fact]
    public void The_winning_run_takes_the_head_up_and_the_pieces_close_in_behind()
    {
        _head.OnReset(3);
        _head.nodes[0].Rect.AnchoredPosition = new Vector2(80f, -1044f);
        // A run of 700 takes the head from -1000 to -300; the piece set aside at x 80 must also
        // come back to 0.
        _head.BreastTape(700f);
        _game.Host.RunFor(3.6f);
        Assert.Equal(-300f, _head.Rect.AnchoredPosition.Y, 1);
        Assert.Equal(0f, _head.nodes[0].Rect.AnchoredPosition.X, 1);
        Assert.True(_head.nodes[1].Rect.AnchoredPosition.Y < -300f, "the last piece arrives later");
        _game.Host.RunFor(0.5f);
        Assert.All(_head.nodes, n => Assert.Equal(-300f, n.Rect.AnchoredPosition.Y, 1));
    }
}
