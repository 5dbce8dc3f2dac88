using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.WordTap;
using Tallyfern.Game.Tests.Framework.Startup;
using Tallyfern.Game.Tests.Puzzle.Tutorials;

namespace Tallyfern.Game.Tests.MiniGames.WordTap;

/// <summary>
/// A started game that enters one of the real word-tap scenes the way Home does (by its play mode), with the shipped
/// level files and its real board, the videos played by <see cref="FakeModeVideoAds"/>; the test taps the items.
/// </summary>
internal sealed class TapGamePlayer<TController> : IDisposable where TController : WordTapController
{
    /// <param name="beforeEnter">Runs once the game has started, before the scene is entered (stored flags, for one).</param>
    public TapGamePlayer(PlayMode mode, Action<Runtime>? beforeStart = null, Action? beforeEnter = null)
    {
        Mode = mode;
        Folder = StartedGame.NewFolder();
        FinishedTutorials.WriteInto(Folder);
        Game = new StartedGame(Folder, beforeStart: () =>
        {
            Runtime.Current.SetService<IModeVideoAds>(Ads);
            beforeStart?.Invoke(Runtime.Current);
        });
        beforeEnter?.Invoke();
        Enter();
    }

    public PlayMode Mode { get; }

    public StartedGame Game { get; }

    public string Folder { get; }

    public FakeModeVideoAds Ads { get; } = new();

    public HeadlessHost Host => Game.Host;

    public TController Controller => Assert.IsType<TController>(Game.Controller);

    public T? Top<T>() where T : DialogBase => DialogManager.Top as T;

    public void Enter()
    {
        SceneNavigator.GotoMode(Mode, false, false);
        Assert.True(Host.RunUntil(() => Game.Controller is TController && Game.RunUntilSettledNow(), 15f), $"The {Mode} scene did not open.");
    }

    /// <summary>A real click on the item's centre, then a frame for it to land.</summary>
    public void Tap(Component item)
    {
        Host.Click(item.GameObject);
        Host.Step();
    }

    public T WaitFor<T>(float timeout = 8f) where T : DialogBase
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
