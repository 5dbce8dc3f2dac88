using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.Snake;
using Tallyfern.Game.MiniGames.Snake.Levels;
using Tallyfern.Game.MiniGames.Snake.Track;
using Tallyfern.Game.Tests.Framework.Startup;
using Tallyfern.Game.Tests.MiniGames.WordTap;
using Tallyfern.Game.Tests.Puzzle.Tutorials;

namespace Tallyfern.Game.Tests.MiniGames.Snake;

/// <summary>
/// A started game that enters Snake the way Home's mode entry does, with the mini-game videos faked, and steers
/// the snake with the mouse: a press on the track, a sideways move, a release. A test may lay a track of its own
/// (<see cref="Lay"/>) in place of the shipped level's, which the controller then plays and scores as any run.
/// </summary>
internal sealed class SnakePlayer : IDisposable
{
    /// <summary>Where the drags start: on the track, away from every button.</summary>
    public static readonly Vector2 DragFrom = new(540f, 700f);

    public SnakePlayer(Action<Runtime>? beforeStart = null, string? folder = null)
    {
        Folder = folder ?? StartedGame.NewFolder();
        FinishedTutorials.WriteInto(Folder);
        Game = new StartedGame(Folder, beforeStart: () =>
        {
            Runtime.Current.SetService<IModeVideoAds>(Ads);
            beforeStart?.Invoke(Runtime.Current);
        });
        Enter();
    }

    public StartedGame Game { get; }

    public string Folder { get; }

    public FakeModeVideoAds Ads { get; } = new();

    public HeadlessHost Host => Game.Host;

    public NewSnakeController Controller => Assert.IsType<NewSnakeController>(Game.Controller);

    public NewSnakeOperatingZone Zone => Controller.operatingZone!;

    public T? Top<T>() where T : DialogBase => DialogManager.Top as T;

    public void Enter()
    {
        SceneNavigator.GotoMode(PlayMode.Snake, false, false);
        Assert.True(Host.RunUntil(() => Game.ActiveScene == SceneNames.NewSnake && Game.RunUntilSettledNow() && Zone.IsPlaying, 10f), "The snake scene did not open.");
    }

    /// <summary>A track from rows of tokens ("&lt;CAT&gt;", "[DOG]", "[]", "(1)", ""), run at once in place of the current one.</summary>
    public void Lay(int initLength, params string[][] lines)
    {
        var level = new SnakeLevel { InitLength = initLength };
        foreach (var line in lines) level.Lines.Add(new SnakeLine([.. line.Select(t => new SnakeCell(t))]));
        Zone.StartRun(level, Controller.remainingRounds);
    }

    /// <summary>Drags the head sideways by <paramref name="dx"/> track units and lets go once the sway has played out.</summary>
    public void Steer(float dx)
    {
        Host.Down(DragFrom);
        Host.Step();
        Host.Step();
        Host.Move(DragFrom + new Vector2(dx, 0f));
        Host.RunFor(0.2f);
        Host.Up();
        Host.Step();
    }

    public float HeadX => Zone.snake!.Rect.AnchoredPosition.X;

    /// <summary>Runs until a dialog of the type is on top and shown.</summary>
    public T WaitFor<T>(float timeout = 30f) where T : DialogBase
    {
        Assert.True(Host.RunUntil(() => Top<T>() is { } d && !DialogManager.Hiding.Any(h => h.Dialog == d), timeout), $"No {typeof(T).Name} opened.");
        Host.RunFor(0.6f);
        return Top<T>()!;
    }

    public void Click(Button? button)
    {
        Assert.NotNull(button);
        Assert.True(button.IsInteractable(), $"{button.Name} cannot be pressed.");
        Host.Click(button.GameObject);
        Host.RunFor(0.6f);
    }

    public void Dispose()
    {
        Game.Dispose();
        StartedGame.DeleteFolder(Folder);
    }
}
