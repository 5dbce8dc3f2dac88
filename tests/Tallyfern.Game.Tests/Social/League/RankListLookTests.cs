/*
 * Runs the whole game offscreen for one named moment and saves the last frame as a picture, with
 * the game's log beside it. The test method prepares the data folder, the demo world and the
 * preferences, then lets GlHost run a fixed number of frames. Inside the game, a Director
 * component watches the scenes from its Update and steps from splash to Home, and on to the rank
 * or growth tab. The two share only the moment's name and the server, so a new moment needs an
 * InlineData case with enough frames and, where it differs, a branch in both. The picture is meant
 * for the eye: no assertion reads it.
 */
using Tallyfern.Engine;
using Tallyfern.Engine.Gl;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Social.League;
using Tallyfern.Game.Social.League.RankList;
using Tallyfern.Game.Tests.Framework.Dialogs;
using Tallyfern.Server;
using Tallyfern.Server.World;

namespace Tallyfern.Game.Tests.Social.League;

/// <summary>
/// Renders the rank list offscreen in the whole game against the test game server and keeps the pictures as
/// "rank-&lt;moment&gt;.png" in "tallyfern-looks" in the temp folder. Runs only with TALLYFERN_UI_PIXELS set, one case
/// per process (dotnet test --filter "DisplayName~RankListLook&amp;DisplayName~list").
/// </summary>
public sealed class RankListLookTests
{
    /// <summary>
    /// The number is the run's whole frame budget, not a delay after the list is ready. Login,
    /// reply and any movement must fit into it, or the picture shows an earlier state.
    /// </summary>
    [SkippableTheory]
    [InlineData("list", 420)]
    [InlineData("rise", 310)]
    [InlineData("offline", 300)]
    [InlineData("guest", 300)]
    [InlineData("other", 420)]
    [InlineData("scrolled", 420)]
    [InlineData("growth", 300)]
    [InlineData("wall", 300)]
    public void RankListLook(string moment, int frames)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("TALLYFERN_UI_PIXELS")), "Set TALLYFERN_UI_PIXELS=1 and run one case at a time.");
        Directory.CreateDirectory(DialogLookTests.PictureFolder);
        var path = Path.Combine(DialogLookTests.PictureFolder, "rank-" + moment + ".png");
        // A new folder for each run keeps progress and preferences of one run out of the next. The
        // platform bridge and the host options both point to it, and the finally block removes it.
        var data = Path.Combine(Path.GetTempPath(), "tallyfern-look-" + Guid.NewGuid().ToString("N"));
        Puzzle.Tutorials.FinishedTutorials.WriteInto(data);
        var world = DemoWorld.Build();
        // A markup tag in a player's name, to let the picture show what a row makes of it.
        world.Players["2003"].Name = "<size=200>Big</size>";
        using var server = GameServer.Start(world);
        var game = new TallyfernGame(_ =>
        {
            AppGlobals.PlatformAPI = new Tallyfern.Desktop.Platform.DesktopPlatformBridge(data, ResourceRoot.Find());
            LocalPrefs.SetInt(LevelController.CurrentLevelKey, 45);
            LocalPrefs.SetInt(LevelController.MaxPassedLevelKey, 44);
            // These two moments picture the growth tab instead of the ranking, so they need some
            // experience and word counts to show.
            if (moment is "growth" or "wall")
            {
                LocalPrefs.SetInt(Game.Social.Growth.GrowthKeys.USER_EXPERIENCE, 1600);
                LocalPrefs.SetInt(Game.Social.Growth.GrowthKeys.THREE_LETTER_ANSWER_WORDS, 95);
                LocalPrefs.SetInt(Game.Social.Growth.GrowthKeys.FIVE_LETTER_ANSWER_WORDS, 45);
                LocalPrefs.SetString(Game.Social.Growth.GrowthKeys.LEAGUE_COLLECT, "0/0/0/0/2/0/0/1/0/0/0/0/0/0/0/0/0/0/0/0/");
            }
            // Offline still has a running server; the game is just not given its address.
            if (moment != "offline") ServerSettings.BaseUrl = server.BaseAddress;
            // Set follows AddComponent within the same callback, so the moment and server are
            // known before the first Update reads them.
            new GameObject("RankLook").AddComponent<Director>().Set(moment, server);
        });
        var host = new GlHost(game, new RuntimeOptions { ResourceRoot = ResourceRoot.Find(), DataFolder = data },
            new GlHostOptions { Offscreen = true, Frames = frames, KeepLastFrame = true, ScreenshotPath = path, WindowWidth = 540, WindowHeight = 960, Sound = false });
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try { host.Run(); }
        finally
        {
            // Being in the finally block, the log is written even when the run throws, which is
            // when it is needed most. A data folder that cannot be deleted is left behind, so that
            // cleanup does not hide the run's own result.
            Log.RemoveSink(log);
            File.WriteAllLines(Path.ChangeExtension(path, ".log"), log.Lines.Select(l => l.Level + " " + l.Message));
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
        Skip.If(host.NoSurface || host.LastFrame is null, "No OpenGL context offscreen.");
    }

    /// <summary>Leads the started game to the moment to be pictured.</summary>
    private sealed class Director : Behaviour
    {
        private string _moment = "";
        private GameServer? _server;
        /// <summary>
        /// Where the walk stands: 0 until the splash is over, 1 until Home is active, 2 while the
        /// login runs, 3 until the rank page exists, 4 until its first list has loaded, 5 when
        /// done. The growth moments go from 2 to 9, and "wall" ends at 10 once scrolled.
        /// </summary>
        private int _step;
        private RankListController? _page;

        public void Set(string moment, GameServer server)
        {
            _moment = moment;
            _server = server;
        }

        /// <summary>
        /// The walk crosses from one scene to another, and without this the object would go with
        /// the scene it was made in.
        /// </summary>
        protected override void Start() => GameObject.DontDestroyOnLoad(GameObject);

        protected override void Update()
        {
            // The pattern also holds back when there is no ScenesController instance yet, not only
            // while a scene loads.
            if (ScenesController.Instance is not { IsSceneLoading: false } || SceneNavigator.CurrentController is null) return;
            string scene = GameObject.Runtime.Scenes.ActiveScene.Name;
            if (scene == SceneNames.Splash) return;
            if (_step == 0)
            {
                _step = 1;
                SceneNavigator.GotoHomeScene(false);
                return;
            }
            if (_step == 1 && scene == SceneNames.Home)
            {
                // Set before the branches because Show and the growth branch overwrite it. After
                // LogIn it stays at 2 until the success callback calls Show, so a failed login
                // leaves the picture on Home as it was.
                _step = 2;
                if (_moment is "growth" or "wall")
                {
                    AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.CHANGE_TAB_BUTTON_SELECTED, (1, false, "look"));
                    _step = 9;
                }
                else if (_moment is "offline" or "guest") Show();
                else LogIn();
                return;
            }
            // Waits past frame 200 of the 300 to give the growth page time to build, then scrolls
            // once. Step 10 is set even if the page was not found, so there is no second try.
            if (_step == 9 && _moment == "wall" && Time.FrameCount > 200)
            {
                var tabs = SceneNavigator.CurrentController!.GetComponent<global::Tallyfern.Game.Home.Tabs.TabBarController>()!;
                if (tabs.tabPages[1] is Game.Social.Growth.Page.GrowthViewController { scrollRect.Content: { } growth })
                    growth.AnchoredPosition = new System.Numerics.Vector2(0f, 1500f);
                _step = 10;
            }
            if (_step == 3)
            {
                var tabs = SceneNavigator.CurrentController!.GetComponent<global::Tallyfern.Game.Home.Tabs.TabBarController>()!;
                _page = tabs.tabPages[RankListController.RankTabIndex]?.GetComponent<RankListController>();
                if (_page is not null) _step = 4;
            }
            // Without a server request_over stays false, so "offline" remains at step 4 and is
            // pictured as it stands. The other moments touch the league or the scroll position
            // only once there are rows.
            if (_step == 4 && _page is { request_over: true } page)
            {
                _step = 5;
                if (_moment == "other") page.ShowLeague(5);
                if (_moment == "scrolled") page.content!.AnchoredPosition = new System.Numerics.Vector2(0f, 900f);
            }
        }

        private void LogIn()
        {
            var login = UserLogin.Instantiate(null);
            login.GuestName = "Ann";
            // The player can be found by id only after the login has made it, and the edit comes
            // before Show so that the list asked for by the tab already has Ann in league 4 with
            // 390 stars. For "rise", a remembered place of 9 gives the page an older place to
            // compare with.
            login.OnLoginSuccess = user =>
            {
                _server!.Edit(w =>
                {
                    var p = w.Find(user.Id)!;
                    p.League = 4;
                    p.Stars = 390;
                    p.TotalStars = 1250;
                });
                if (_moment == "rise") LeagueRecords.SaveUserLastRank(9);
                Show();
            };
            login.Login(AuthType.Guest, hideLoading: false);
        }

        /// <summary>Taps nothing: selects the rank tab as its button does, and takes the page Home made.</summary>
        private void Show()
        {
            AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.CHANGE_TAB_BUTTON_SELECTED, (RankListController.RankTabIndex, false, "look"));
            var tabs = SceneNavigator.CurrentController!.GetComponent<global::Tallyfern.Game.Home.Tabs.TabBarController>()!;
            _page = tabs.tabPages[RankListController.RankTabIndex]?.GetComponent<RankListController>();
            // The page may not exist right after the event; step 3 then looks for it again on each
            // Update.
            _step = _page is null ? 3 : 4;
        }
    }
}
