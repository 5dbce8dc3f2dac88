/*
 * Starts Home for a made-up player, moves it on with simulated time and clicks, and checks the
 * mini-game entry, its lock bubble, the games list and the guide that points at the entry.
 * StartPlayer sets the level, the launcher keyword and the mini-game switch; Entry then finds the
 * controller in Home, and Reports reads back what was sent through the same fake platform. The
 * tests let Home run for 2.5 seconds before they look at the entry. The rotation rule is checked
 * on its own, through OfferAt, without a scene.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Home.MiniGameCatalogue;
using Tallyfern.Game.Home.ModeEntry;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Tutorials;
using Tallyfern.Game.Tests.Framework;
using Tallyfern.Game.Tests.Framework.Bridge;

namespace Tallyfern.Game.Tests.Home.ModeEntry;

/// <summary>The home page's mini-game entry: which mode it offers at a level, its lock bubble and its way into the game, and the games list.</summary>
public sealed class PlayModeEntryTests
{
    /// <summary>
    /// This is also the order the games list shows when no mode is promoted. A mode's own opening
    /// level follows from its place here: 15 + 20 × index, so Find opens at 15, Mole at 35 and
    /// Snake at 135.
    /// </summary>
    private static readonly PlayMode[] CatalogueOrder = [PlayMode.Find, PlayMode.Mole, PlayMode.Line, PlayMode.Imagine, PlayMode.Nail, PlayMode.Tooth, PlayMode.Snake];
    /// <summary>
    /// Promotion moves only Snake; the other modes keep their order and each slips one turn later.
    /// </summary>
    private static readonly PlayMode[] SnakeFirst = [PlayMode.Snake, PlayMode.Find, PlayMode.Mole, PlayMode.Line, PlayMode.Imagine, PlayMode.Nail, PlayMode.Tooth];

    /// <summary>
    /// Each mode has a turn of 20 levels, starting at level 5: ten locked as a preview, then ten
    /// open. The mode at index i is previewed from 5 + 20i and opens at 15 + 20i, so Mole (index 1)
    /// shows 35 from level 25. Seven modes make a round of 140 levels, which is why Find returns at
    /// level 154 with 155 as its opening level.
    /// </summary>
    [Theory]
    // level, snake promoted → mode offered, −1 hidden / 0 open / the level that opens it
    [InlineData(4, false, PlayMode.Find, -1)]
    [InlineData(5, false, PlayMode.Find, 15)]
    [InlineData(14, false, PlayMode.Find, 15)]
    [InlineData(15, false, PlayMode.Find, 0)]
    [InlineData(24, false, PlayMode.Find, 0)]
    [InlineData(25, false, PlayMode.Mole, 35)]
    [InlineData(35, false, PlayMode.Mole, 0)]
    [InlineData(144, false, PlayMode.Snake, 0)]
    [InlineData(154, false, PlayMode.Find, 155)]
    [InlineData(155, false, PlayMode.Find, 0)]
    [InlineData(15, true, PlayMode.Snake, 0)]
    [InlineData(24, true, PlayMode.Snake, 0)]
    [InlineData(25, true, PlayMode.Find, 35)]
    [InlineData(34, true, PlayMode.Find, 35)]
    public void TheEntryRotatesThroughTheModesByPositionTenLevelsOpenTenPreviewed(int level, bool snakeFirst, PlayMode mode, int required)
    {
        var (offered, at) = PlayModeEntryController.OfferAt(level, snakeFirst ? SnakeFirst : CatalogueOrder);
        Assert.Equal(required, at);
        // A hidden entry offers no mode, so the mode in the −1 row is only a filler and is not
        // compared.
        if (required >= 0) Assert.Equal(mode, offered);
    }

    /// <summary>
    /// The keyword is written last into a copy of the strings, so it wins over a launcher keyword
    /// passed in there and the caller's dictionary stays as it was.
    /// </summary>
    private static HomeScreen StartPlayer(int level, string keyword = "find", bool miniGames = true, Dictionary<string, int>? ints = null,
        Dictionary<string, string>? strings = null) =>
        HomeScreen.Start(level, stars: 40, ints: ints, strings: new Dictionary<string, string>(strings ?? new()) { [PrefKeys.LAUNCHER_KEYWORD] = keyword }, beforeStart: () =>
        {
            var side = new FakePlatformSide();
            // The fake gives this one answer whichever config key is asked for; with the switch
            // off the object simply lacks minigame_mode.
            side.Answers["getConfigString"] = _ => miniGames ? "{\"minigame_mode\":1}" : "{}";
            var bridge = new PlatformBridge(side);
            bridge.Initialize();
            AppGlobals.PlatformAPI = bridge;
            // The fake is registered as a service too, because Reports looks it up there to read
            // the recorded calls.
            Runtime.Current.SetService(side);
        });

    private static PlayModeEntryController Entry(HomeScreen home) =>
        home.Controller.GameObject.GetComponentInChildren<PlayModeEntryController>(includeInactive: true)
        ?? throw new InvalidOperationException("Home has no mode entry.");

    /// <summary>
    /// Joins the first two arguments of each sendEvents call, giving strings such as
    /// "minigame/clk_Find_False", where the last word tells whether the mode was open when tapped.
    /// </summary>
    private static IEnumerable<string> Reports() =>
        Runtime.Current.GetService<FakePlatformSide>()!.Calls.Where(c => c.Method == "sendEvents").Select(c => $"{c.Args[0]}/{c.Args[1]}");

    [Fact]
    public void ALockedModeTellsItsLevelInABubbleThatASecondTapDoesNotRestart()
    {
        using var home = StartPlayer(5);
        home.Host.RunFor(2.5f);
        var entry = Entry(home);
        Assert.True(entry.IsShown);
        Assert.Equal((PlayMode.Find, 15), (entry.currentPlayMode, entry.requiredLevel));
        Assert.True(entry.modeLock!.ActiveSelf);
        Assert.True(FeatureEntryRules.IsNewModeEntryAnimShow(), "The first show was not recorded.");
        home.Host.RunFor(2f);

        home.Host.Click(entry.playModeEntryButton!.GameObject);
        home.Host.RunFor(0.3f);
        Assert.Equal("Unlock at level 15", entry.lockTipText!.Content);
        Assert.True(entry.IsTipShowing);
        // The tip sequence is kept so that the second tap can be judged by reference: a restarted
        // bubble would hold another sequence object.
        var shown = entry.lockViewTipSeq;
        home.Host.Click(entry.playModeEntryButton.GameObject);
        Assert.Same(shown, entry.lockViewTipSeq);
        // The bubble must be gone 1.8 seconds after the first tap, although the second tap came
        // 0.3 seconds into it.
        home.Host.RunFor(1.5f);
        Assert.False(entry.IsTipShowing);
        Assert.Equal(SceneNames.Home, home.Game.ActiveScene);
        Assert.Contains("minigame/clk_Find_False", Reports());
    }

    [Fact]
    public void AnOpenModeLeadsIntoItsGame()
    {
        // The keyword is in capitals to show that case does not matter. At level 20 the usual
        // order would offer Find, so getting Snake proves the promotion.
        using var home = StartPlayer(20, keyword: "SNAKE", ints: new() { ["nmeashow"] = 1 });
        home.Host.RunFor(2.5f);
        var entry = Entry(home);
        Assert.Equal((PlayMode.Snake, 0), (entry.currentPlayMode, entry.requiredLevel));
        Assert.False(entry.modeLock!.ActiveSelf);
        home.Host.Click(entry.playModeEntryButton!.GameObject);
        Assert.True(home.Host.RunUntil(() => home.Game.ActiveScene == SceneNames.NewSnake, 10f), "The snake game was not entered.");
        Assert.Contains("minigame/clk_Snake_True", Reports());
    }

    /// <summary>
    /// Level 40 lies in Mole's open turn (35 to 44), so the −1 comes from the row's settings and
    /// not from the level.
    /// </summary>
    [Theory]
    [InlineData("find", false)]
    [InlineData("", true)]
    public void WithoutTheSwitchOrAKeywordTheEntryIsHidden(string keyword, bool miniGames)
    {
        using var home = StartPlayer(40, keyword, miniGames);
        home.Host.RunFor(2.5f);
        var entry = Entry(home);
        Assert.False(entry.IsShown);
        Assert.Equal(-1, entry.requiredLevel);
    }

    [Fact]
    public void TheGamesListShowsEveryModeWithItsLevelAndPlaysAnUnlockedOne()
    {
        // Level 34 is one short of Mole's 35, which leaves Find as the only unlocked game.
        using var home = StartPlayer(34);
        home.Host.RunFor(2.5f);
        Assert.NotEqual(0, DialogManager.ShowDialog(GamesEntryDialog.TemplateName, new GamesEntryContext(34), DialogShowMode.kStack));
        home.Host.Step();
        var dialog = Assert.IsType<GamesEntryDialog>(DialogManager.Top);
        Assert.Equal(7, dialog.items.Count);
        Assert.Equal(CatalogueOrder, dialog.items.Select(i => i.currentItemMode));
        Assert.Equal("Find word\nBest: 0", dialog.items[0].unlockedText!.Content);
        // The level is read as the third space-separated word of the text, so a change of wording
        // there breaks this parse.
        Assert.Equal([35, 55, 75, 95, 115, 135], dialog.items.Skip(1).Select(i => int.Parse(i.unlockedText!.Content.Split(' ')[2])));
        Assert.Equal([false, true, true, true, true, true, true], dialog.items.Select(i => i.locked!.ActiveSelf));
        Assert.False(dialog.items[1].PlayButton!.Interactable);
        home.Host.RunFor(0.6f);
        home.Host.Click(dialog.items[0].PlayButton!.GameObject);
        Assert.True(home.Host.RunUntil(() => home.Game.ActiveScene == SceneNames.FindMode, 10f), "The find game was not entered.");
    }

    [Fact]
    public void HomesGamesButtonOpensTheListWhereAGameOutOfItsTurnIsPlayedAndAPromotedGameKeepsItsOwnLock()
    {
        // With Snake promoted, level 40 is in Find's open turn and Mole's turn has yet to come.
        // The list goes by each game's own level instead, so Mole (35) is playable while Snake
        // (135) stays locked.
        using var home = StartPlayer(40, keyword: "snake", ints: new() { [PrefKeys.MOLE_BEST_SCORE] = 70 });
        home.Host.RunFor(2.5f);
        Assert.NotEqual(PlayMode.Mole, Entry(home).currentPlayMode);
        var button = home.Controller.GameObject.GetComponentInChildren<GamesEntryButton>(includeInactive: true)!;
        Assert.True(button.GameObject.ActiveInHierarchy);
        home.Host.Click(button.GameObject);
        home.Host.RunFor(0.6f);
        var dialog = Assert.IsType<GamesEntryDialog>(DialogManager.Top);
        // Items are looked up by mode because the promotion changes their places in the list.
        var byMode = dialog.items.ToDictionary(i => i.currentItemMode);
        Assert.True(byMode[PlayMode.Snake].locked!.ActiveSelf, "Snake opens at 135 however early the list puts it");
        Assert.False(byMode[PlayMode.Mole].locked!.ActiveSelf);
        Assert.Equal("Whac-a-mole\nBest: 70", byMode[PlayMode.Mole].unlockedText!.Content);
        home.Host.Click(byMode[PlayMode.Mole].PlayButton!.GameObject);
        Assert.True(home.Host.RunUntil(() => home.Game.ActiveScene == SceneNames.WhacAMole, 10f), "Whac-a-mole was not entered.");
    }

    /// <summary>
    /// The first row has the switch on but is one level short of Find's 15; the second has the
    /// level but not the switch.
    /// </summary>
    [Theory]
    [InlineData(14, true)]
    [InlineData(40, false)]
    public void TheGamesButtonWaitsForAnUnlockedGameAndTheSwitch(int level, bool miniGames)
    {
        using var home = StartPlayer(level, miniGames: miniGames);
        home.Host.RunFor(2.5f);
        Assert.False(home.Controller.GameObject.GetComponentInChildren<GamesEntryButton>(includeInactive: true)!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheModeGuidePointsAtTheEntryAndGoesOnToWhatItWasAskedFor()
    {
        // The guide is stored at its first step, and the all-completed flag is cleared below, so
        // that it still has a step to show.
        var notStarted = new Dictionary<string, string> { ["guide_" + GuideKeys.PlayMode] = "{\"GroupKey\":\"play_mode_guide\",\"StepId\":0}" };
        using var home = StartPlayer(16, ints: new() { ["nmeashow"] = 1, ["is_all_guides_completed"] = 0 }, strings: notStarted);
        home.Host.RunFor(2.5f);
        int ran = 0;
        // The event carries the action to go on with once the guide is done. The cast matters:
        // without it the lambda's natural type would be Func<int>, because ran++ has a value.
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.SHOW_PLAY_MODE_GUIDE, (Action)(() => ran++));
        home.Host.RunFor(1f);
        var tip = Assert.IsType<GuideTutorialDialog>(DialogManager.Top);
        Assert.Equal(PlayModeGuide.Tip, tip.selfContext!.Tip);
        Assert.Same(Entry(home).GameObject, tip.selfContext.TargetObject);

        tip.OnContinue();
        home.Host.RunFor(1f);
        Assert.Equal(1, ran);
        Assert.True(GuideManager.Get(GuideKeys.PlayMode)!.IsCompleted);
        // A completed guide answers a second request with neither a dialog nor a call of the
        // action, so the count stays at 1.
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.SHOW_PLAY_MODE_GUIDE, (Action)(() => ran++));
        home.Host.RunFor(1f);
        Assert.False(DialogManager.IsDialogShowing(GuideTutorialDialog.TemplateName));
        Assert.Equal(1, ran);
    }
}
