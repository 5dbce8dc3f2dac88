/*
 * Pins down how EventDispatcher orders, removes and guards its listeners, and how the event names
 * are spelled. xUnit builds a new instance for each test, so each starts with a fresh dispatcher
 * and an empty call list. Listeners append a string to that list, and the test compares it with
 * the exact sequence expected. A memory sink, attached in the constructor and removed in Dispose,
 * collects the log so that dispatches refused with an error can be checked too.
 */
using System.Numerics;
using System.Reflection;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;

namespace Tallyfern.Game.Tests.Framework.Events;

public sealed class EventDispatcherTests : IDisposable
{
    /// <summary>
    /// The key most tests share; other keys are built on its name to provoke a clash of payload
    /// types.
    /// </summary>
    private static readonly EventKey<int> N = new("n");
    private static readonly EventKey<(int, int)> Pairs = new("pair");

    private readonly EventDispatcher _dispatcher = new();
    private readonly List<string> _calls = new();
    private readonly MemoryLogSink _log = new();

    public EventDispatcherTests() => Log.AddFlowSink(_log);

    public void Dispose() => Log.RemoveFlowSink(_log);

    private void A(int e) => _calls.Add("A" + e);
    private void B(int e) => _calls.Add("B" + e);
    /// <summary>
    /// Takes a bool, so it fits only the key that disagrees with N; its entry must not turn up in
    /// the calls.
    /// </summary>
    private void Flag(bool e) => _calls.Add("flag");

    [Fact]
    public void Listeners_run_in_order_added_and_a_subscription_removes_one_occurrence()
    {
        var first = _dispatcher.AddEventListener(N, A);
        _dispatcher.AddEventListener(N, B);
        _dispatcher.AddEventListener(N, A);
        _dispatcher.DispatchEventWith(N, 1);
        Assert.Equal(new[] { "A1", "B1", "A1" }, _calls);

        _calls.Clear();
        // The listeners are A, B, A. Expecting A2 before B2 shows that the last A goes, not the
        // first: what is left is A, B, as with delegate subtraction.
        first.Dispose();
        first.Dispose(); // a second dispose removes nothing more
        _dispatcher.DispatchEventWith(N, 2);
        Assert.Equal(new[] { "A2", "B2" }, _calls);
    }

    [Fact]
    public void A_listener_that_ignores_the_payload_hears_the_typed_event()
    {
        // The event is sent with a number, yet a listener without a parameter is accepted on it
        // and simply does not get the value.
        _dispatcher.AddEventListener(AppEventNames.USE_BIGHINT_FOR_FREE, () => _calls.Add("bare:" + AppEventNames.USE_BIGHINT_FOR_FREE.Name));
        _dispatcher.AddEventListener(Pairs, e => _calls.Add($"pair{e.Item1},{e.Item2}"));

        _dispatcher.DispatchEventWith(AppEventNames.USE_BIGHINT_FOR_FREE, 3);
        Assert.Equal(new[] { "bare:useBigHintForFree" }, _calls);

        _dispatcher.DispatchEventWith(Pairs, (4, 5));
        Assert.Equal("pair4,5", _calls[^1]);
    }

    [Fact]
    public void Two_keys_of_one_name_that_disagree_fail_loudly_and_keep_the_earlier_listeners()
    {
        var flags = new EventKey<bool>(N.Name);
        var bare = new EventKey(N.Name);
        _dispatcher.AddEventListener(N, A);

        // The name already has an int listener, so adding a bool one throws, and the message names
        // both types.
        var add = Assert.Throws<ArgumentException>(() => _dispatcher.AddEventListener(flags, Flag));
        Assert.Contains("Boolean", add.Message);
        Assert.Contains("Int32", add.Message);

        // Dispatching is milder than adding: a mismatch logs an error and calls nobody, which is
        // why only A7 is in the list at the end.
        _dispatcher.DispatchEventWith(flags, true);
        _dispatcher.DispatchEvent(bare);
        var errors = _log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        Assert.Equal(2, errors.Count);
        Assert.All(errors, m => Assert.Contains("\"n\"", m));
        Assert.Contains("Boolean", errors[0]);
        Assert.Contains("no payload", errors[1]);

        _dispatcher.DispatchEventWith(N, 7);
        Assert.Equal(new[] { "A7" }, _calls);
    }

    [Fact]
    public void A_name_emptied_by_one_scene_accepts_another_payload_type()
    {
        // The puzzle controller hears "addDiamondsAction" with (string, int); the snake game with a 3D point.
        var puzzle = new EventKey<(string, int)>(AppEventNames.ADD_DIAMONDS_ACTION.Name);
        // Disposed at once, so the name has no listener left when the next one claims it with
        // another payload type.
        _dispatcher.AddEventListener(puzzle, _ => _calls.Add("puzzle")).Dispose();

        _dispatcher.AddEventListener(AppEventNames.ADD_DIAMONDS_ACTION, e => _calls.Add("snake" + e.X));
        _dispatcher.DispatchEventWith(AppEventNames.ADD_DIAMONDS_ACTION, new Vector3(2, 0, 0));
        Assert.Equal(new[] { "snake2" }, _calls);
    }

    [Fact]
    public void Removing_all_listeners_of_a_key_drops_the_whole_name()
    {
        _dispatcher.AddEventListener(N, A);
        var b = _dispatcher.AddEventListener(N, B);
        _dispatcher.RemoveAllListeners(N);
        // This subscription outlives its listener; disposing it after the whole name was dropped
        // must do nothing.
        b.Dispose();
        _dispatcher.DispatchEventWith(N, 1);
        Assert.Empty(_calls);
    }

    [Fact]
    public void A_group_removes_every_listener_it_added_with_one_call_and_can_be_filled_again()
    {
        var other = new EventDispatcher();
        var stage = new EventKey("stage");
        // On and Add both return the group, so the chain gathers listeners of two keys and two
        // dispatchers. Add takes over a subscription made elsewhere.
        var group = new EventSubscriptions(_dispatcher)
            .On(N, A)
            .On(stage, () => _calls.Add("stage"))
            .On(N, () => _calls.Add("bare"))
            .Add(other.AddEventListener(N, B));

        _dispatcher.DispatchEventWith(N, 1);
        _dispatcher.DispatchEvent(stage);
        other.DispatchEventWith(N, 2);
        // The bare listener runs before the stage one because N is dispatched first; order within
        // the group counts only among listeners of the same key.
        Assert.Equal(new[] { "A1", "bare", "stage", "B2" }, _calls);

        group.Dispose();
        _calls.Clear();
        _dispatcher.DispatchEventWith(N, 3);
        _dispatcher.DispatchEvent(stage);
        other.DispatchEventWith(N, 4);
        Assert.Empty(_calls);

        // Dispose empties the group without retiring it, so the same object takes new listeners.
        group.On(N, A);
        _dispatcher.DispatchEventWith(N, 5);
        Assert.Equal(new[] { "A5" }, _calls);
    }

    [Fact]
    public void Changes_made_during_a_dispatch_take_effect_from_the_next_one()
    {
        // Declared ahead because the lambda uses both; they are assigned by the time the first
        // dispatch runs it.
        EventSubscription? self = null;
        EventSubscription? b = null;
        self = _dispatcher.AddEventListener(N, e =>
        {
            _calls.Add("self" + e);
            self!.Dispose();
            b!.Dispose();
            _dispatcher.AddEventListener(N, A);
        });
        b = _dispatcher.AddEventListener(N, B);

        // The first dispatch keeps the listeners it began with: B1 still runs though B was just
        // removed, and the A added meanwhile stays silent. The second finds only A, which gives
        // A2.
        _dispatcher.DispatchEventWith(N, 1);
        _dispatcher.DispatchEventWith(N, 2);
        Assert.Equal(new[] { "self1", "B1", "A2" }, _calls);
    }

    [Fact]
    public void A_throwing_listener_ends_that_dispatch_only_and_inner_dispatches_run_to_their_end()
    {
        var outer = new EventKey("outer");
        _dispatcher.AddEventListener(outer, () =>
        {
            _calls.Add("outer");
            _dispatcher.DispatchEventWith(N, 5);
        });
        _dispatcher.AddEventListener(N, A);
        _dispatcher.AddEventListener(outer, () => throw new InvalidOperationException("boom"));
        // Stands behind the throwing listener, so the exception must reach the caller before this
        // one gets its turn.
        _dispatcher.AddEventListener(outer, () => _calls.Add("never"));

        Assert.Throws<InvalidOperationException>(() => _dispatcher.DispatchEvent(outer));
        Assert.Equal(new[] { "outer", "A5" }, _calls);

        // The exception must leave nothing behind that blocks or shortens later dispatches.
        _dispatcher.DispatchEventWith(N, 6);
        Assert.Equal("A6", _calls[^1]);
    }

    [Fact]
    public void Empty_names_register_nothing_and_dispose_is_idempotent()
    {
        var empty = new EventKey("");
        // Even an empty name yields a subscription that can be disposed, though nothing is
        // registered.
        _dispatcher.AddEventListener(empty, () => _calls.Add("bare")).Dispose();
        _dispatcher.AddEventListener(empty, () => _calls.Add("bare"));
        _dispatcher.DispatchEvent(empty);
        Assert.Empty(_calls);

        var late = _dispatcher.AddEventListener(N, A);
        _dispatcher.Dispose();
        _dispatcher.Dispose();
        // Once the dispatcher is disposed, a dispatch and the disposal of an older subscription
        // must both pass without throwing.
        _dispatcher.DispatchEvent(new EventKey("n"));
        late.Dispose();
        Assert.True(_dispatcher.IsDisposed);
    }

    [Fact]
    public void Array_and_list_payloads_are_shared_with_the_sender()
    {
        var indexes = new[] { 1, 2 };
        var words = new List<string> { "ant" };
        int[]? gotArray = null;
        IReadOnlyList<string>? gotList = null;
        var arrays = new EventKey<int[]>("a");
        var lists = new EventKey<IReadOnlyList<string>>("l");
        _dispatcher.AddEventListener(arrays, e => gotArray = e);
        _dispatcher.AddEventListener(lists, e => gotList = e);

        _dispatcher.DispatchEventWith(arrays, indexes);
        _dispatcher.DispatchEventWith(lists, words);
        // Same compares references: the listener gets the sender's own object, so a change made by
        // either is seen by both.
        Assert.Same(indexes, gotArray);
        Assert.Same(words, gotList);
    }

    [Fact]
    public void Event_names_are_distinct_and_keep_their_spelling()
    {
        var values = typeof(AppEventNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => f.GetValue(null)!.ToString()!).ToList();
        // Adding or removing a public static field in AppEventNames means changing this count; the
        // next assert catches two fields with the same text.
        Assert.Equal(150, values.Count);
        Assert.Equal(values.Count, values.Distinct(StringComparer.Ordinal).Count());
        // These strings differ from their field names, "Dis" against DID and "Wore" against WORD,
        // and are pinned as they stand.
        Assert.Equal("gameDisFinish", AppEventNames.GAME_DID_FINISH.Name);
        Assert.Equal("changeWorePreviewIndexes", AppEventNames.CHANGE_WORDPREVIEW_INDEXES.Name);
    }
}
