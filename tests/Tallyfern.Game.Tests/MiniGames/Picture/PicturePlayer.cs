/*
 * Gives the picture game tests a running game already inside the wanted scene, with helpers that
 * act as a player and then run the host so the game can respond. The constructor prepares the save
 * folder, starts the game and waits for the scene; Dispose ends the game and removes the folder.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.Picture;
using Tallyfern.Game.Tests.Framework.Startup;
using Tallyfern.Game.Tests.MiniGames.WordTap;
using Tallyfern.Game.Tests.Puzzle.Tutorials;

namespace Tallyfern.Game.Tests.MiniGames.Picture;

/// <summary>
/// A started game that enters a picture game's real scene as a player does (by its mode), with the shipped levels,
/// the real dialogs, and the mini-game videos played by <see cref="FakeModeVideoAds"/>.
/// </summary>
internal sealed class PicturePlayer<T> : IDisposable where T : PictureRoundController
{
    public PicturePlayer(PlayMode mode, Action? beforeStart = null)
    {
        Folder = StartedGame.NewFolder();
        // The tutorials are marked finished before the game starts and reads the folder.
        FinishedTutorials.WriteInto(Folder);
        // The fake videos are registered in the start hook, so they are in place before any scene
        // opens.
        Game = new StartedGame(Folder, beforeStart: () =>
        {
            Runtime.Current.SetService<IModeVideoAds>(Ads);
            beforeStart?.Invoke();
        });
        SceneNavigator.GotoMode(mode, false, false);
        Assert.True(Host.RunUntil(() => Game.Controller is T && Game.RunUntilSettledNow(), 10f), $"The {mode} scene did not open.");
        Host.RunFor(0.5f);
    }

    public StartedGame Game { get; }

    public string Folder { get; }

    public FakeModeVideoAds Ads { get; } = new();

    public HeadlessHost Host => Game.Host;

    public T Controller => Assert.IsType<T>(Game.Controller);

    public TDialog? Top<TDialog>() where TDialog : DialogBase => DialogManager.Top as TDialog;

    public TDialog WaitFor<TDialog>(float timeout = 5f) where TDialog : DialogBase
    {
        // A dialog on its way out can still be on top, so one that is hiding does not count. The
        // extra 0.6 s lets the opening finish before a test clicks.
        Assert.True(Host.RunUntil(() => Top<TDialog>() is { } d && !DialogManager.Hiding.Any(h => h.Dialog == d), timeout), $"No {typeof(TDialog).Name} opened.");
        Host.RunFor(0.6f);
        return Top<TDialog>()!;
    }

    public void Click(Component? target)
    {
        Assert.NotNull(target);
        Host.Click(target.GameObject);
        Host.Steps(2);
    }

    public void Drag(Component from, Component to) =>
        Host.Drag(HeadlessHost.ScreenPointOf(from.GameObject), HeadlessHost.ScreenPointOf(to.GameObject));

    public static Vector2 Between(Vector2 a, Vector2 b) => (a + b) / 2f;

    /// <summary>
    /// The game goes first, as it may use the folder until it is disposed.
    /// </summary>
    public void Dispose()
    {
        Game.Dispose();
        StartedGame.DeleteFolder(Folder);
    }
}
