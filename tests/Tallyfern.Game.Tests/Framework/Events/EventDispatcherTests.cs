using System.Numerics;
using System.Reflection;
using Tallyfern.Game.Framework.Events;

namespace Tallyfern.Game.Tests.Framework.Events;

public sealed class EventDispatcherTests
{
    private readonly EventDispatcher _dispatcher = new();
    private readonly List<string> _calls = new();

    private void A(AppEvent<int> e) => _calls.Add("A" + e.data);
    private void B(AppEvent<int> e) => _calls.Add("B" + e.data);
    private void Bare(AppEventBase e) => _calls.Add("bare:" + e.type);
    private void Pair(AppEvent<int, int> e) => _calls.Add($"pair{e.Value.Item1},{e.Value.Item2}");
    private void Flag(AppEvent<bool> e) => _calls.Add("flag");

    [Fact]
    public void Listeners_run_in_order_added_and_removal_takes_one_occurrence()
    {
        _dispatcher.AddEventListener<AppEvent<int>>("n", A);
        _dispatcher.AddEventListener<AppEvent<int>>("n", B);
        _dispatcher.AddEventListener<AppEvent<int>>("n", A);
        _dispatcher.DispatchEventWith("n", 1);
        Assert.Equal(new[] { "A1", "B1", "A1" }, _calls);

        _calls.Clear();
        _dispatcher.RemoveEventListener<AppEvent<int>>("n", A); // a freshly built delegate of the same owner and method
        _dispatcher.DispatchEventWith("n", 2);
        Assert.Equal(new[] { "A2", "B2" }, _calls);
    }

    [Fact]
    public void Bare_listener_hears_every_payload_while_typed_lists_hear_only_their_class()
    {
        _dispatcher.AddEventListener<AppEventBase>(AppEventNames.USE_BIGHINT_FOR_FREE, Bare);
        _dispatcher.AddEventListener<AppEvent<int, int>>("pair", Pair);

        _dispatcher.DispatchEventWith(AppEventNames.USE_BIGHINT_FOR_FREE, 3);
        _dispatcher.DispatchEventWith("pair", 1);
        _dispatcher.DispatchEvent("pair");
        Assert.Equal(new[] { "bare:useBigHintForFree" }, _calls);

        _dispatcher.DispatchEventWith("pair", 4, 5);
        Assert.Equal("pair4,5", _calls[^1]);
    }

    [Fact]
    public void Mixing_payload_classes_fails_naming_both_and_keeps_the_earlier_listeners()
    {
        _dispatcher.AddEventListener<AppEvent<int>>("n", A);

        var add = Assert.Throws<ArgumentException>(() => _dispatcher.AddEventListener<AppEvent<bool>>("n", Flag));
        Assert.Contains("AppEvent<Boolean>", add.Message);
        Assert.Contains("AppEvent<Int32>", add.Message);
        Assert.Throws<ArgumentException>(() => _dispatcher.RemoveEventListener<AppEvent<bool>>("n", Flag));

        _dispatcher.DispatchEventWith("n", 7);
        Assert.Equal(new[] { "A7" }, _calls);
    }

    [Fact]
    public void A_name_emptied_by_one_scene_accepts_another_payload_class()
    {
        // The puzzle controller hears "addDiamondsAction" with (string, int); the snake game with a 3D point.
        Action<AppEvent<string, int>> puzzle = _ => _calls.Add("puzzle");
        _dispatcher.AddEventListener(AppEventNames.ADD_DIAMONDS_ACTION, puzzle);
        _dispatcher.RemoveEventListener(AppEventNames.ADD_DIAMONDS_ACTION, puzzle);

        _dispatcher.AddEventListener<AppEvent<Vector3>>(AppEventNames.ADD_DIAMONDS_ACTION, e => _calls.Add("snake" + e.data.X));
        _dispatcher.DispatchEventWith(AppEventNames.ADD_DIAMONDS_ACTION, new Vector3(2, 0, 0));
        _dispatcher.DispatchEventWith(AppEventNames.ADD_DIAMONDS_ACTION, "x", 1);
        Assert.Equal(new[] { "snake2" }, _calls);
    }

    [Fact]
    public void Removing_with_null_drops_the_whole_name()
    {
        _dispatcher.AddEventListener<AppEvent<int>>("n", A);
        _dispatcher.AddEventListener<AppEvent<int>>("n", B);
        _dispatcher.RemoveEventListener<AppEvent<int>>("n", null);
        _dispatcher.DispatchEventWith("n", 1);
        Assert.Empty(_calls);
    }

    [Fact]
    public void Changes_made_during_a_dispatch_take_effect_from_the_next_one()
    {
        Action<AppEvent<int>>? self = null;
        self = e =>
        {
            _calls.Add("self" + e.data);
            _dispatcher.RemoveEventListener("n", self);
            _dispatcher.RemoveEventListener<AppEvent<int>>("n", B);
            _dispatcher.AddEventListener<AppEvent<int>>("n", A);
        };
        _dispatcher.AddEventListener("n", self);
        _dispatcher.AddEventListener<AppEvent<int>>("n", B);

        _dispatcher.DispatchEventWith("n", 1);
        _dispatcher.DispatchEventWith("n", 2);
        Assert.Equal(new[] { "self1", "B1", "A2" }, _calls);
    }

    [Fact]
    public void A_throwing_listener_ends_that_dispatch_only_and_inner_dispatches_run_to_their_end()
    {
        _dispatcher.AddEventListener<AppEventBase>("outer", _ =>
        {
            _calls.Add("outer");
            _dispatcher.DispatchEventWith("inner", 5);
        });
        _dispatcher.AddEventListener<AppEvent<int>>("inner", A);
        _dispatcher.AddEventListener<AppEventBase>("outer", _ => throw new InvalidOperationException("boom"));
        _dispatcher.AddEventListener<AppEventBase>("outer", _ => _calls.Add("never"));

        Assert.Throws<InvalidOperationException>(() => _dispatcher.DispatchEvent("outer"));
        Assert.Equal(new[] { "outer", "A5" }, _calls);

        _dispatcher.DispatchEventWith("inner", 6);
        Assert.Equal("A6", _calls[^1]);
    }

    [Fact]
    public void Empty_names_register_nothing_and_dispose_is_idempotent()
    {
        _dispatcher.AddEventListener<AppEventBase>("", Bare);
        _dispatcher.DispatchEvent("");
        Assert.Empty(_calls);

        _dispatcher.Dispose();
        _dispatcher.Dispose();
        _dispatcher.DispatchEvent("n");
        _dispatcher.RemoveEventListener<AppEventBase>("n", Bare);
        Assert.True(_dispatcher.IsDisposed);
    }

    [Fact]
    public void Array_and_list_payloads_are_shared_with_the_sender()
    {
        var indexes = new[] { 1, 2 };
        var words = new List<string> { "ant" };
        int[]? gotArray = null;
        List<string>? gotList = null;
        _dispatcher.AddEventListener<AppArrayEvent<int>>("a", e => gotArray = e.data);
        _dispatcher.AddEventListener<AppListEvent<string>>("l", e => gotList = e.data);

        _dispatcher.DispatchEventWith("a", indexes);
        _dispatcher.DispatchEventWith("l", words);
        Assert.Same(indexes, gotArray);
        Assert.Same(words, gotList);
    }

    [Fact]
    public void Event_names_are_distinct_and_keep_their_spelling()
    {
        var values = typeof(AppEventNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (string)f.GetRawConstantValue()!).ToList();
        Assert.Equal(150, values.Count);
        Assert.Equal(values.Count, values.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal("gameDisFinish", AppEventNames.GAME_DID_FINISH);
        Assert.Equal("changeWorePreviewIndexes", AppEventNames.CHANGE_WORDPREVIEW_INDEXES);
    }
}
