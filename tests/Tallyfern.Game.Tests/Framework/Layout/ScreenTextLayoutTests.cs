/*
 * Runs the game's screens headless at 540 × 960 and collects the text faults that TextLayoutCheck
 * reports. Each test opens a screen, lets the host run until it has settled, prefixes faults where
 * several views are measured, and fails on them only at the end, so one run tells them all.
 * HomeAt540 prepares Home for three of the tests; the others bring their own rig and set the
 * window size themselves. A new dialog of Home is covered by adding it to Dialogs, a new PlayMode
 * value without any change here.
 */
using Xunit.Abstractions;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.AppDialogs;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Settings;
using Tallyfern.Game.Framework.UserLog;
using Tallyfern.Game.Home.Chapters;
using Tallyfern.Game.Home.Chests;
using Tallyfern.Game.Home.Chests.Dialogs;
using Tallyfern.Game.Home.DailyBonus;
using Tallyfern.Game.Home.Missions;
using Tallyfern.Game.Home.Missions.Dialogs;
using Tallyfern.Game.Home.PerfectCount;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Shop.Props;
using Tallyfern.Game.Shop.Refill;
using Tallyfern.Game.Shop.Screens;
using Tallyfern.Game.Social.Growth.Page;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Home.Tabs;
using Tallyfern.Game.Tests.Home;

namespace Tallyfern.Game.Tests.Framework.Layout;

/// <summary>Home, its pages and its dialogs in a 540 × 960 window: every text reads and stays on its panel.</summary>
public sealed class ScreenTextLayoutTests(ITestOutputHelper output)
{
    /// <summary>
    /// Takes the persistent scene along with the active one, since objects kept across scenes can
    /// be on screen at the same time.
    /// </summary>
    private static List<string> FaultsOnScreen()
    {
        var faults = new List<string>();
        foreach (var root in Runtime.Current.Scenes.ActiveScene.RootObjects.Concat(Runtime.Current.Scenes.Persistent.RootObjects))
            faults.AddRange(TextLayoutCheck.Faults(root));
        return faults;
    }

    /// <summary>The desktop's platform, whose shipped remote configuration turns every feature on, as in the game.</summary>
    private static void WithDesktopPlatform() =>
        AppGlobals.PlatformAPI = new Tallyfern.Desktop.Platform.DesktopPlatformBridge(Runtime.Current.Options.DataFolder, ResourceRoot.Find());

    /// <summary>Says every fault found, then fails if there was one.</summary>
    private void AssertNoFaults(List<string> faults)
    {
        // Written out first because xUnit shortens a long collection in its failure message.
        foreach (var f in faults) output.WriteLine(f);
        Assert.Empty(faults);
    }

    /// <summary>Home in a 540 × 960 window, settled.</summary>
    private static HomeScreen HomeAt540(int level, int stars, float settle = 1.5f)
    {
        // The platform goes in before Home starts, so switches read while Home is being built
        // already see the shipped configuration.
        var home = HomeScreen.Start(level, stars, beforeStart: WithDesktopPlatform);
        // The resize comes after the start, so the settling time has to cover the new layout as
        // well.
        home.Host.SetWindowSize(540, 960);
        home.Host.RunFor(settle);
        return home;
    }

    [Theory]
    [InlineData(14)]
    [InlineData(25)]
    [InlineData(60)]
    [InlineData(240)]
    [InlineData(700)]
    public void HomesPagesReadAt540(int level)
    {
        // Three stars per level make the figures grow with the level, from 42 at level 14 to 2100
        // at level 700.
        using var home = HomeAt540(level, level * 3, settle: 2f);
        var all = new List<string>();
        foreach (int page in new[] { 2, 0, 1, 3, 4 })
        {
            // The page is changed through the event, not by a call on the tabs; the 1.5 s after it
            // let the page come in before it is measured.
            AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.CHANGE_TAB_BUTTON_SELECTED, (page, false, ""));
            home.Host.RunFor(1.5f);
            all.AddRange(FaultsOnScreen().Select(f => $"page {page}: {f}"));
            // Home's own page is the only one also checked for covered texts, on top of the fault
            // check that each page gets.
            if (page == HomeTabPages.HomeIndex) all.AddRange(TextLayoutCheck.Covered(home.Tabs.tabPages[page]!.GameObject).Select(f => $"home page: {f}"));
        }
        // Distinct drops lines that are equal in full. A fault seen on two pages still gives two
        // lines, because the page number is part of the text.
        foreach (var f in all.Distinct()) output.WriteLine(f);
        Assert.Empty(all.Distinct());
    }

    /// <summary>The dialogs Home opens, by group (one game per group), each with the context its caller gives it.</summary>
    private static readonly Dictionary<string, (string Dialog, Func<DialogContextBase?> Context)[]> Dialogs = new()
    {
        ["settings"] =
        [
            (SettingDialog.TemplateName, () => null), (MusicSelectDialog.TemplateName, () => null),
            (RateUsDialog.TemplateName, () => new RateUsContext(RateUsContext.HomeKey)), (RateUsSubmitDialog.TemplateName, () => new RateUsContext(RateUsContext.HomeKey)),
            (QuitDialog.TemplateName, () => null), (UserLogDialog.TemplateName, () => null),
        ],
        ["chapters"] =
        [
            (ChapterListDialog.TemplateName, () => new ChapterListContext(40, false)),
            (ChapterUnlockDialog.TemplateName, () => new ChapterUnlockContext(LevelController.Instance!.GetChapterInfo()!, null)),
            (ChestLockDialog.TemplateName, () => new ChestLockContext(ChestSort.Level_Chest)),
            (Tallyfern.Game.Home.ModeEntry.GamesEntryDialog.TemplateName, () => new Tallyfern.Game.Home.ModeEntry.GamesEntryContext(40)),
        ],
        ["missions"] =
        [
            (SmallMissionCountdownDialog.TemplateName, () => null),
            (SmallMissionProgressDialog.TemplateName, () => new SmallMissionProgressContext(false, null)),
            (SmallMissionRewardDialog.TemplateName, () => new SmallMissionRewardContext(3, MissionRewards.RewardFor(3, 100), null)),
            (SmallMissionRewardDialog.TemplateName, () => new SmallMissionRewardContext(1, MissionRewards.RewardFor(1, 100), null)),
        ],
        ["bonus"] =
        [
            (DailyBounsDialog.TemplateName, () => null),
            (PerfectCountContext.DialogName, () => new PerfectCountContext(false, true, null)),
        ],
        ["shop"] =
        [
            (ShopDialogNames.Shop, () => new ShopContext(ShopLinkType.Null, "game_props")),
            (ShopDialogNames.RefillCoins, () => new RefillCoinsContext(RefillOrderType.Coin)),
            (ShopDialogNames.RefillCoins, () => new RefillCoinsContext(RefillOrderType.Hint)),
            (ShopDialogNames.RefillCoinsBundle, () => null),
            (ShopDialogNames.IapGuide, () => null), (ShopDialogNames.LevelOrderGuide, () => null),
            (ShopDialogNames.BuyPropGroup, () => new BuyPropGroupContext(BuyPropType.Bomb)),
        ],
        ["growth"] = [(AchievementLevelDialog.TemplateName, () => null), (MedalRuleDialog.TemplateName, () => null)],
        ["account"] =
        [
            (Tallyfern.Game.Data.Login.FbConnectGuideDialog.TemplateName, () => null),
            (Tallyfern.Game.Data.Login.LoginFBGuideDialog.TemplateName, () => new Tallyfern.Game.Data.Login.LoginFBGuideContext(null)),
            (Tallyfern.Game.Data.Login.LogOutButton.ConfirmDialogName, () => new Tallyfern.Game.Data.Login.LogoutConfirmContext(null)),
            (Tallyfern.Game.Data.Sync.SynchronizeScr.ChooseSyncDialogName, () => null),
            (Tallyfern.Game.Data.Sync.SynchronizeScr.SelectProgressDialogName, () => new Tallyfern.Game.Data.Sync.SelectProgressContext(120, 310, 900, 3, 2, 1, null, null)),
        ],
        ["gifts"] =
        [
            (Tallyfern.Game.Puzzle.Tutorials.GiftPropDialog.TemplateName, () => new Tallyfern.Game.Puzzle.Tutorials.GiftPropContext(1, 1, 2, null)),
            (Tallyfern.Game.Home.NewUser.NewUserRewardDialog.TemplateName, () => null),
            (Tallyfern.Game.Home.TreasureHunt.TreasureHuntDialog.TemplateName, () => new DialogContextBase()),
            (Tallyfern.Game.Social.Team.Help.AskHelpGuideDialog.TemplateName, () => null),
            (Tallyfern.Game.Social.Team.TeamDialogNames.TeamNoticeJoin, () => null),
        ],
        ["modes"] =
        [
            (Tallyfern.Game.Modes.Gamble.Dialogs.GambleDialogNames.Info, () => null), (Tallyfern.Game.Modes.Gamble.Dialogs.GambleDialogNames.Help, () => null),
            (Tallyfern.Game.Modes.Cross.Dialogs.CrossDialogNames.Reward, () => new Tallyfern.Game.Modes.Cross.Dialogs.CrossRewardContext(true, false)),
        ],
    };

    /// <summary>
    /// MemberData needs a public member, while Dialogs is private; passing only the keys also gives
    /// each case a readable name.
    /// </summary>
    public static TheoryData<string> DialogGroups => new(Dialogs.Keys);

    [Theory]
    [MemberData(nameof(DialogGroups))]
    public void HomesDialogsReadAt540AndKeepTheirTextsOnTheirPanels(string group)
    {
        // The level agrees with the 40 that the contexts of the chapter list and the games entry
        // carry.
        using var home = HomeAt540(40, 125);
        // The medal rules read the medal wall, which the growth page builds.
        if (group == "growth") home.Tabs.EnsurePageLoaded(HomeTabPages.GrowthIndex);
        var all = new List<string>();
        foreach (var (dialog, context) in Dialogs[group])
        {
            // The context is made only now, not with the table, because some read live state such
            // as LevelController.Instance, which needs the running game.
            int id = DialogManager.ShowDialog(dialog, context(), DialogShowMode.kStack);
            // An id of 0 is taken as a dialog that did not open, which would leave nothing to
            // measure.
            Assert.NotEqual(0, id);
            // The chapter unlock and the daily bonus get 7 s instead of 2, so that a longer
            // opening can finish before their texts are measured.
            home.Host.RunFor(dialog == ChapterUnlockDialog.TemplateName || dialog == DailyBounsDialog.TemplateName ? 7f : 2f);
            // Looks at the top dialog alone, so faults of Home beneath it are not put down to the
            // dialog.
            all.AddRange(TextLayoutCheck.Faults(DialogManager.Top!.GameObject).Select(f => $"{dialog}: {f}"));
            // Each dialog has to open over a bare Home, or the stack would grow with the group;
            // the half second lets the removal play out.
            DialogManager.Clear();
            home.Host.RunFor(0.5f);
        }
        AssertNoFaults(all);
    }

    /// <summary>The side modes and the mini-games as Home opens them, each in its first moments (a tutorial, if it has one, over the board).</summary>
    public static TheoryData<string> Modes => new(["Cross", "Gamble", .. Enum.GetNames<PlayMode>()]);

    [Theory]
    [MemberData(nameof(Modes))]
    public void TheModesScreensReadAt540AndKeepTheirTextsOnTheirPanels(string mode)
    {
        using var home = HomeAt540(240, 720);
        // Home may have opened dialogs of its own while settling; they are removed so that the
        // mode is entered from a bare Home.
        DialogManager.Clear();
        // Cross and Gamble have entry points of their own; the remaining names come from PlayMode
        // and are parsed back for GotoMode.
        if (mode == "Cross") SceneNavigator.GotoCrossChallengeScene(false);
        else if (mode == "Gamble") Tallyfern.Game.Modes.Gamble.Play.GamblePlay.Begin();
        else SceneNavigator.GotoMode(Enum.Parse<PlayMode>(mode), false, false);
        // Being settled is not enough, since Home itself may still be the settled scene; the
        // active scene must also have changed, within 20 s.
        Assert.True(home.Host.RunUntil(() => home.Game.RunUntilSettledNow() && home.Game.ActiveScene != SceneNames.Home, 20f),
            $"{mode} did not open: the scene is {home.Game.ActiveScene}");
        home.Host.RunFor(3f);
        // Scans all roots instead of one object, so a tutorial lying over the board is measured
        // together with it.
        var all = FaultsOnScreen();
        AssertNoFaults(all);
    }

    /// <summary>The weekly ranking as a guest in the middle of its league sees it: the rows and the own bar, whose small figures only a server fills.</summary>
    [Fact]
    public void TheWeeklyRankingsRowsReadAt540()
    {
        using var rig = new Tallyfern.Game.Tests.Social.League.RankTabRig();
        rig.Host.SetWindowSize(540, 960);
        rig.Guest("Ann", league: 3, stars: 280, totalStars: 900);
        var page = rig.Open();
        // The rows arrive after the page has opened, so the list is awaited before the time for
        // settling begins.
        rig.WaitForList();
        rig.Host.RunFor(3f);
        // A list without rows has no texts to find fault with, and the test would pass for
        // nothing.
        Assert.NotEmpty(page.items);
        var all = TextLayoutCheck.Faults(page.GameObject);
        AssertNoFaults(all);
    }

    /// <summary>
    /// The duel's match dialog, its board on the player's turn (the two players, their bars, the dice and the buttons
    /// with what they cost), then its result once the player has played its best word each turn to the end.
    /// </summary>
    [Fact]
    public void TheDuelReadsAt540FromItsMatchToItsResult()
    {
        using var duel = new Tallyfern.Game.Tests.Modes.Boggle.BogglePlayer();
        duel.Host.SetWindowSize(540, 960);
        duel.EnterFromHome();
        duel.Host.Click(duel.Page.enterButton!.GameObject);
        Assert.True(duel.Host.RunUntil(() => duel.Top<Tallyfern.Game.Modes.Boggle.Dialogs.BoggleMatchDialog>() is not null, 3f), "The match dialog did not open.");
        duel.Host.RunFor(1f);
        // The match dialog goes away by itself, so it may be gone after the extra second; the list
        // then starts empty and the test goes on.
        var all = DialogManager.Top is { } match ? TextLayoutCheck.Faults(match.GameObject).Select(f => $"match: {f}").ToList() : new List<string>();
        // The duel counts as started once the board's container is active and no dialog is left
        // over it.
        Assert.True(duel.Host.RunUntil(() => duel.Page.gamecontainer!.ActiveSelf && DialogManager.Top is null, 20f), "The duel never started.");
        duel.WaitForPlayerTurn();
        duel.Host.RunFor(1f);
        all.AddRange(FaultsOnScreen().Select(f => $"board: {f}"));
        // Stops after 20 turns at the latest, so a duel that does not end cannot hang the test;
        // the assert after the loop then reports it.
        for (int turn = 0; duel.Top<Tallyfern.Game.Modes.Boggle.Dialogs.BoggleResDialog>() is null && turn < 20; turn++)
        {
            // Waits for a turn that can be played: the player's own, with time left and no dialog
            // in the way. The result dialog ends the wait too, which is why the next line tests
            // for it. If neither comes in 30 s, the loop is left.
            if (!duel.Host.RunUntil(() => (duel.Board.isYourTurn && duel.Board.timer > 0f && DialogManager.Top is null) ||
                    duel.Top<Tallyfern.Game.Modes.Boggle.Dialogs.BoggleResDialog>() is not null, 30f)) break;
            if (duel.Top<Tallyfern.Game.Modes.Boggle.Dialogs.BoggleResDialog>() is not null) break;
            duel.DragWord(duel.BestUnplayedWord());
            // Without this wait the next pass could find the same turn still open and drag a
            // second word into it. The outcome is ignored, because the loop's own conditions
            // decide what follows.
            duel.Host.RunUntil(() => !duel.Board.isYourTurn || duel.Top<Tallyfern.Game.Modes.Boggle.Dialogs.BoggleResDialog>() is not null, 20f);
        }
        // Holds for each way out of the loop: if the result is already open this passes at once,
        // otherwise it gets another 30 s.
        Assert.True(duel.Host.RunUntil(() => duel.Top<Tallyfern.Game.Modes.Boggle.Dialogs.BoggleResDialog>() is not null, 30f), "The duel's result never opened.");
        duel.Host.RunFor(3f);
        all.AddRange(TextLayoutCheck.Faults(DialogManager.Top!.GameObject).Select(f => $"result: {f}"));
        AssertNoFaults(all);
    }

    /// <summary>A mini-game's pause, its offer to keep playing and its result with a coin prize and a video that doubles it.</summary>
    [Fact]
    public void TheMiniGamesDialogsReadAt540()
    {
        using var player = new Tallyfern.Game.Tests.MiniGames.WordTap.WordTapPlayer(Tallyfern.Game.MiniGames.WordTap.WordTapGame.Mole);
        player.Host.SetWindowSize(540, 960);
        // Makes the doubling video ready, so that the result dialog offers it and its button is
        // measured as well.
        player.Ads.Ready.Add(Tallyfern.Game.Shop.Videos.VideoAdPlace.NewModeReward);
        // The dialogs are opened by name, so their templates have to be registered with the
        // running game first.
        Tallyfern.Game.MiniGames.Common.Dialogs.ModeDialogTemplates.Register(Runtime.Current);
        var all = new List<string>();
        foreach (var name in new[] { Tallyfern.Game.MiniGames.Common.Dialogs.ModeDialogNames.Pause, Tallyfern.Game.MiniGames.Common.Dialogs.ModeDialogNames.Continue,
                     Tallyfern.Game.MiniGames.Common.Dialogs.ModeDialogNames.Result })
        {
            // Each dialog takes the place of the one before, so no Clear is needed in between. The
            // same figures, a score of 230 with 23 words and a time of 84, go to all three.
            DialogManager.ShowDialog(name, new Tallyfern.Game.MiniGames.Common.Dialogs.ModeContext(PlayMode.Mole) { score = 230, wordNum = 23, time = 84 }, DialogShowMode.kReplaceCurrent);
            player.Host.RunFor(3f);
            all.AddRange(TextLayoutCheck.Faults(DialogManager.Top!.GameObject).Select(f => $"{name}: {f}"));
        }
        AssertNoFaults(all);
    }

    /// <summary>A member's team page against the test server: the help page with a teammate's ask, then the team's members.</summary>
    [Fact]
    public void AMembersTeamPagesReadAt540()
    {
        // Marks the team notice as shown and the first join as past, so that neither gets in front
        // of the pages to be measured.
        var seen = new Dictionary<string, int> { [Tallyfern.Game.Framework.Storage.PrefKeys.TEAM_NOTICE_SHOWN] = 1, [Tallyfern.Game.Framework.Storage.PrefKeys.TEAM_IS_FIRST_JOINED] = 0 };
        using var rig = new Tallyfern.Game.Tests.Social.Team.TeamRig(ints: seen);
        rig.Host.SetWindowSize(540, 960);
        var me = rig.LogIn("Ann", totalStars: 300);
        // The id is looked up by name in the server's world; Single throws unless exactly one team
        // is called that.
        int owls = rig.Server.Edit(w => w.AllTeams().Single(t => t.Name == "Night Owls").Id);
        rig.Member(me, owls);
        // The ask has to come from somebody other than Ann; First throws if she is the only
        // member.
        var mate = rig.Server.Edit(w => w.Team(owls)!.Members.First(m => m != me.Id));
        // Added before the tab is opened, so the ask is already on the server when the help page
        // loads its list.
        rig.Server.Edit(w => w.AddAsk(new Tallyfern.Server.World.HelpAsk { UserId = mate, TotalCount = 3 }));
        // A member's tab opens on the help page.
        var page = rig.OpenTab();
        // Waits until the ask has become a row, or an empty help page would be measured.
        rig.RunUntil(() => page.teamHelpPanel is { } help && help.askItemList.Count > 0);
        rig.Settle();
        rig.Host.RunFor(1.5f);
        var all = TextLayoutCheck.Faults(page.GameObject).Select(f => $"help: {f}").ToList();
        // Goes on to the members through the button a player would tap. Both views sit under the
        // same page object, so the second check starts from the same root and only the prefix
        // tells them apart.
        rig.Tap(page.joinedTeamPagesController!.myTeamBtnDown!);
        rig.Settle();
        rig.Host.RunFor(1.5f);
        all.AddRange(TextLayoutCheck.Faults(page.GameObject).Select(f => $"members: {f}"));
        AssertNoFaults(all);
    }
}
