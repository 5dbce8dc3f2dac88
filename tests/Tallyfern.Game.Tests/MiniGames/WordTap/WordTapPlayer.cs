using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.WordTap;
using Tallyfern.Game.Tests.Framework.Startup;
using Tallyfern.Game.Tests.Puzzle.Tutorials;

namespace Tallyfern.Game.Tests.MiniGames.WordTap;

/// <summary>A word-tap game of the frame, as a game brings it: its settings and nothing of its own.</summary>
internal sealed class FramedGameController : WordTapController
{
    public WordTapGame game = WordTapGame.Mole;

    public override WordTapGame Game => game;
}

/// <summary>
/// A started game that enters a word-tap scene built by the real scene builder, with the shipped level files, the
/// real dialogs and a fake board the test taps, and the mini-game videos played by <see cref="FakeModeVideoAds"/>.
/// </summary>
internal sealed class WordTapPlayer : IDisposable
{
    public const string SceneName = "WordTapTest";

    public WordTapPlayer(WordTapGame game, Action<Runtime>? beforeStart = null, bool enter = true)
    {
        Folder = StartedGame.NewFolder();
        FinishedTutorials.WriteInto(Folder);
        Game = new StartedGame(Folder, beforeStart: () =>
        {
            Runtime.Current.SetService<IModeVideoAds>(Ads);
            beforeStart?.Invoke(Runtime.Current);
        });
        Runtime.Current.Scenes.Register(SceneName, () => new WordTapScene(SceneName, 5,
            root =>
            {
                var controller = root.AddComponent<FramedGameController>();
                controller.game = game;
                return controller;
            },
            area =>
            {
                var board = area.AddComponent<FakeWordTapBoard>();
                board.SendsGameIsReady = game.StartsOnGameIsReady;
                return board;
            }));
        if (enter) Enter();
    }

    public StartedGame Game { get; }

    public string Folder { get; }

    public FakeModeVideoAds Ads { get; } = new();

    public HeadlessHost Host => Game.Host;

    public FramedGameController Controller => Assert.IsType<FramedGameController>(Game.Controller);

    public FakeWordTapBoard Board => (FakeWordTapBoard)Controller.operatingZone!;

    public T? Top<T>() where T : DialogBase => DialogManager.Top as T;

    public void Enter()
    {
        SceneNavigator.GoScene(new MiniGameSceneContext(SceneName), false, false);
        Assert.True(Host.RunUntil(() => Game.ActiveScene == SceneName && Game.RunUntilSettledNow() && Board.Rounds.Count > 0, 10f), "The word-tap scene did not open.");
        Host.RunFor(0.5f);
    }

    /// <summary>Taps and lets the round's result play out to the next round.</summary>
    public void Play(bool right)
    {
        int rounds = Board.Rounds.Count;
        Board.Tap(right);
        Host.RunFor(FakeWordTapBoard.ResultSeconds + 0.6f);
        if (Controller.remainingRounds > 0) Assert.True(Board.Rounds.Count > rounds, "No new round followed.");
    }

    /// <summary>Runs until a dialog of the type is on top.</summary>
    public T WaitFor<T>(float timeout = 5f) where T : DialogBase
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
