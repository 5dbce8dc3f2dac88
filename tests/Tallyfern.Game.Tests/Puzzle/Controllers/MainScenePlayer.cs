using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Controllers;
using Tallyfern.Game.Puzzle.LevelClear;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Puzzle.Tutorials;
using Tallyfern.Game.Tests.Framework.Startup;

namespace Tallyfern.Game.Tests.Puzzle.Controllers;

/// <summary>
/// Plays the main scene of a started game as a player does: waits until the tiles are in and the mask is off,
/// drags across the real tile positions of each hidden answer, and continues from the level clear dialog.
/// </summary>
internal sealed class MainScenePlayer
{
    private readonly StartedGame _game;

    public MainScenePlayer(StartedGame game) => _game = game;

    public HeadlessHost Host => _game.Host;

    public MainController Controller => Assert.IsType<MainController>(_game.Controller);

    public WordRegion Board => Controller.board!;

    public Tallyfern.Game.Puzzle.Pan.Pan Pan => Controller.pan!;

    public LevelClearDialog? ClearDialog => DialogManager.Top as LevelClearDialog;

    /// <summary>Runs until the level's tiles are in and the player may swipe.</summary>
    public void WaitUntilPlayable(int order)
    {
        Assert.True(Host.RunUntil(() =>
            _game.RunUntilSettledNow() && _game.Controller is MainController c && c.currentLevelOrdinal == order &&
            c.maskPanel is { ActiveSelf: false } && !c.gameCompleted && c.pan!.visibleLetterBoxes.Count > 0 && ClearDialog is null, 15f),
            $"Level {order} never became playable: {Describe()}");
        Host.RunFor(0.3f);
    }

    /// <summary>What the scene is doing, for a failure message.</summary>
    private string Describe() => _game.Controller is MainController c
        ? $"scene {_game.ActiveScene}, level {c.currentLevelOrdinal}, mask {(c.maskPanel?.ActiveSelf == true ? "on" : "off")}, " +
          $"completed {c.gameCompleted}, tiles {c.pan?.visibleLetterBoxes.Count ?? 0}, top dialog {DialogManager.Top?.GetType().Name ?? "none"}"
        : $"scene {_game.ActiveScene}, controller {_game.Controller?.GetType().Name ?? "none"}, top dialog {DialogManager.Top?.GetType().Name ?? "none"}";

    /// <summary>Drags across the tiles of a word, then lets its reveal play.</summary>
    public void Swipe(string word)
    {
        SwipeWithoutWaiting(word);
        Host.RunFor(1.2f);
    }

    /// <summary>Drags across the tiles of a word, each letter on a tile not used yet in this swipe.</summary>
    public void SwipeWithoutWaiting(string word)
    {
        var used = new HashSet<LetterBox>();
        var points = new List<System.Numerics.Vector2>();
        foreach (char c in word)
        {
            var tile = Pan.visibleLetterBoxes.First(b => !used.Contains(b) && !b.IsFrozen &&
                string.Equals(b.Letter, c.ToString(), StringComparison.OrdinalIgnoreCase));
            used.Add(tile);
            points.Add(HeadlessHost.ScreenPointOf(tile.GameObject));
        }
        Host.Drag(points.ToArray());
    }

    /// <summary>Whether the tiles that are not chained hold every letter of the word.</summary>
    public bool CanSwipe(string word)
    {
        var free = Pan.visibleLetterBoxes.Where(b => !b.IsFrozen).Select(b => b.Letter.ToUpperInvariant()).ToList();
        foreach (char c in word)
            if (!free.Remove(char.ToUpperInvariant(c).ToString())) return false;
        return true;
    }

    public IReadOnlyList<string> HiddenAnswers() =>
        Board.wordAnswers.Where(a => !a.IsShown).Select(a => a.answerInfo!.word).ToList();

    /// <summary>
    /// Plays along with the tutorials a level opens with, as a new player does: swipes the word the first
    /// level asks for, takes a gift and presses what a tip points at.
    /// </summary>
    public void FollowTutorials()
    {
        for (int i = 0; i < 8; i++)
        {
            if (GuideManager.Get(GuideKeys.FirstLevel) is FirstLevelTutorial { IsCompleted: false, guideWord: { } word })
                Swipe(word);
            else if (DialogManager.Top is GiftPropDialog gift)
            {
                Host.RunFor(1f);
                Host.Click(gift.continueButton!.GameObject);
                Host.RunFor(0.5f);
            }
            else if (DialogManager.Top is GuideTutorialDialog tip)
            {
                Host.RunFor(tip.selfContext!.WaitTime + 1f);
                var target = tip.selfContext.IsMustClick ? tip.selfContext.TargetObject : tip.continueButton?.GameObject;
                Host.Click(target ?? tip.GameObject);
                Host.RunFor(0.5f);
            }
            else return;
        }
    }

    /// <summary>Follows the level's tutorials, swipes every hidden answer, then runs until the level clear dialog is open.</summary>
    public LevelClearDialog Clear()
    {
        FollowTutorials();
        // A chained letter frees itself once enough answers are found: swipe what the free tiles can spell first.
        for (int tries = HiddenAnswers().Count * 2; tries > 0 && HiddenAnswers().FirstOrDefault(CanSwipe) is { } word; tries--)
            Swipe(word);
        Assert.True(HiddenAnswers().Count == 0 || ClearDialog is not null,
            $"No free tiles spell the answers left: {string.Join(", ", HiddenAnswers())}.");
        Assert.True(Host.RunUntil(() => ClearDialog is not null, 10f), "The level clear dialog never opened.");
        return ClearDialog!;
    }

    /// <summary>
    /// Waits for the continue button, then presses it. When the level's stars open the next chapter the
    /// button leads Home, as it does for a player, and Home's play button leads on into the next level.
    /// </summary>
    public void Continue()
    {
        var dialog = ClearDialog ?? throw new InvalidOperationException("No level clear dialog is open.");
        Host.RunFor(3f);
        bool home = dialog.isCanGoHome;
        Host.Click(dialog.nextButton!.GameObject);
        Host.RunFor(0.5f);
        if (!home) return;
        Assert.True(Host.RunUntil(() => _game.ActiveScene == SceneNames.Home && ScenesController.Instance?.IsSceneLoading == false, 10f),
            "The chapter's last level did not lead Home.");
        SceneNavigator.GotoMainScene(true);
    }
}
