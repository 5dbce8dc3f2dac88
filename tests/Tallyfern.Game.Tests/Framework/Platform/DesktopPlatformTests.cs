/*
 * Runs a DesktopPlatformBridge on a GameTestHost and checks what the game can observe from it:
 * switch values, messages, toasts, opened links, analytics lines and kept preferences. Tests call
 * Start, which initializes a bridge over the host's folders and publishes it in
 * AppGlobals.PlatformAPI, and then use either the bridge or the game's static classes. Messages
 * from the bridge are read from a Receiver on a GameObject with the expected name, after the host
 * has stepped. Links end in RecordingOpener, so no browser or mail program starts.
 */
using Tallyfern.Desktop.Platform;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Tests.Framework.Platform;

public sealed class DesktopPlatformTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case and disposes it afterwards, so
    /// switches, preferences or files left by one case belong to that case's host.
    /// </summary>
    private readonly GameTestHost _host = new();
    private readonly RecordingOpener _opener = new();

    public void Dispose() => _host.Dispose();

    private sealed class RecordingOpener : UrlOpener
    {
        /// <summary>
        /// Holds the addresses that got as far as Launch, including those whose launch then failed.
        /// An address refused earlier by Open leaves no entry, which is how the link test tells a
        /// refusal from a failed launch.
        /// </summary>
        public List<string> Opened { get; } = new();

        /// <summary>Stands for a desktop without an opener.</summary>
        public bool Fails { get; set; }

        protected override bool Launch(string address)
        {
            Opened.Add(address);
            return !Fails;
        }
    }

    /// <summary>
    /// Writes each message as method(argument), so an empty argument reads "OnVideoShown()". Tests
    /// compare these strings whole and in order. It is public because the ad, screen and store
    /// tests attach it too.
    /// </summary>
    public sealed class Receiver : Behaviour, IPlatformMessageHandler
    {
        public List<string> Received { get; } = new();

        public void OnPlatformMessage(string method, string argument) => Received.Add($"{method}({argument})");
    }

    /// <summary>
    /// Can be called again after a host restart to stand for the next run over the same data
    /// folder. The bridge is published only once Initialize has returned, so game code reached
    /// through AppGlobals meets a started one.
    /// </summary>
    private DesktopPlatformBridge Start()
    {
        var bridge = new DesktopPlatformBridge(new DesktopPlatformOptions
        {
            DataFolder = _host.DataFolder,
            ResourceRoot = _host.Host.ResourceRootPath,
        }, _opener);
        bridge.Initialize();
        AppGlobals.PlatformAPI = bridge;
        return bridge;
    }

    /// <summary>
    /// The object's name is the address a platform message is sent to, so it has to match a
    /// PlatformReceivers name and exist before the step that delivers the message.
    /// </summary>
    private Receiver ReceiverAt(string name) => new GameObject(name).AddComponent<Receiver>();

    [Fact]
    public void The_shipped_configuration_opens_every_mode_and_names_a_referrer()
    {
        var checker = ReceiverAt(PlatformReceivers.BridgeChecker);
        var bridge = Start();
        Assert.True(RemoteSwitches.IsLittleMissonEnable());
        Assert.True(RemoteSwitches.IsCrownModeEnabled());
        Assert.True(RemoteSwitches.IsMiniGameEnable());
        Assert.True(RemoteSwitches.IsJackpotModeEnabled());
        Assert.True(RemoteSwitches.IsBoggleModeEnabled());
        Assert.True(RemoteSwitches.IsCrossEnable());
        Assert.True(RemoteSwitches.IsTeamChallengeEnable());
        Assert.Equal(1, RemoteSwitches.GetVerifyIapEnabled());
        Assert.NotEqual("", bridge.GetReferKeyword());

        // The referrer message is checked after one frame has run, and exactly one is expected.
        _host.Host.Step();
        Assert.Equal(new[] { $"OnReferKeyword({bridge.GetReferKeyword()})" }, checker.Received);
    }

    [Fact]
    public void A_file_in_the_data_folder_overrides_switches_and_a_broken_one_is_ignored()
    {
        // The file is in place before Start so that the first read of the configuration already
        // finds it.
        Directory.CreateDirectory(_host.DataFolder);
        var overridePath = Path.Combine(_host.DataFolder, RemoteConfigFile.FileName);
        File.WriteAllText(overridePath, "{\"boggle_mode\": 0, \"level_group\": 2}");
        var bridge = Start();
        Assert.False(RemoteSwitches.IsBoggleModeEnabled());
        // Switches the file does not mention keep their shipped value: the file is laid over the
        // shipped configuration key by key and does not replace it.
        Assert.True(RemoteSwitches.IsCrossEnable());
        Assert.Equal(2, RemoteSwitches.GetLevelGroupB());

        // The cut-off text still contains boggle_mode 0, yet the switch returns to true, so a file
        // that fails to parse counts for nothing, not even its readable start. Passing true to
        // GetConfigString makes the changed file take effect without a restart.
        File.WriteAllText(overridePath, "{\"boggle_mode\": 0,");
        bridge.GetConfigString(true);
        Assert.True(RemoteSwitches.IsBoggleModeEnabled());
        Assert.True(_host.Log.Contains("is unreadable", LogLevel.Error));

        // A repeated key is as broken as a cut-off file, however deep it sits.
        File.WriteAllText(overridePath, "{\"boggle_mode\": 0, \"interstial\": {\"interval\": 5, \"interval\": 6}}");
        bridge.GetConfigString(true);
        Assert.True(RemoteSwitches.IsBoggleModeEnabled());
        // Neither 5 nor 6 wins: the interval is the 60 that applies without the file, and
        // boggle_mode 0 from the same file is dropped with it.
        Assert.Equal(60, RemoteSwitches.GetInterstialInterval());
    }

    [Fact]
    public void A_toast_of_the_platform_shows_as_the_game_s_tip()
    {
        Start().ShowToast("Copied to the clipboard");
        var tips = GameObject.Find("TipLayer")!.GetComponent<Tallyfern.Game.Framework.Tips.TipController>()!;
        Assert.Equal("Copied to the clipboard", tips.CurrentTip!.GetComponentInChildren<Text>()!.Content);
    }

    [Theory]
    [InlineData("share")]
    [InlineData("feedback")]
    [InlineData("rate")]
    public void A_link_the_desktop_cannot_open_is_reported_with_a_toast(string button)
    {
        _opener.Fails = true;
        var bridge = Start();
        if (button == "share") bridge.ShareGame();
        else if (button == "feedback") bridge.ContactUs();
        else bridge.RateUs();

        // The failed launch is recorded as well, so a single entry shows that the link was tried
        // once and not retried before the toast appeared.
        Assert.Single(_opener.Opened);
        var tips = GameObject.Find("TipLayer")!.GetComponent<Tallyfern.Game.Framework.Tips.TipController>()!;
        Assert.Equal(DesktopActivity.LinkNotOpenedToast, tips.CurrentTip!.GetComponentInChildren<Text>()!.Content);
    }

    [Fact]
    public void Time_sync_answers_with_the_clock_as_unix_seconds()
    {
        var master = ReceiverAt(PlatformReceivers.GameMaster);
        Start().SyncTime();
        _host.Host.Step();
        var text = Assert.Single(master.Received);
        // The slice drops the method name with its opening bracket and the closing bracket:
        // "OnTimestampSynced(1700000000)" leaves 1700000000.
        long seconds = long.Parse(text["OnTimestampSynced(".Length..^1], System.Globalization.CultureInfo.InvariantCulture);
        // The clock is read again after the answer, so the difference is zero or slightly
        // positive. Five seconds leave room for a slow run, while an answer in milliseconds or
        // from the future falls outside the range.
        Assert.InRange(DateTimeOffset.UtcNow.ToUnixTimeSeconds() - seconds, 0, 5);
    }

    [Fact]
    public void Payload_transforms_are_reversible_and_a_bad_reply_decodes_empty()
    {
        var bridge = Start();
        // The ç takes two bytes in UTF-8, so a transform using another encoding would give
        // different Base64 or fail to restore the text.
        var body = "{\"word\":\"çay\"}";
        var encoded = bridge.eudd(body)!;
        Assert.Equal(Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(body)), encoded);
        Assert.Equal(body, bridge.eud(encoded));
        Assert.Equal("", bridge.eud("not base64!"));
    }

    [Fact]
    public void Analytics_lines_go_to_the_log_one_event_per_line()
    {
        var bridge = Start();
        // The last argument holds a real line break. It has to be written as a backslash and an n,
        // otherwise this event would fill two lines and the count of four below would fail.
        bridge.ReportRealTimeEvent("refill", "shop", "1@2\n3");
        bridge.ReportEvent("shop_open", "home", 120);
        bridge.ReportEventByFireBase("Play_hint", "{\"info\":\"1@2\"}");
        bridge.RecordFbAppEvent("fb_mobile_purchase");

        var lines = File.ReadAllLines(Path.Combine(_host.DataFolder, AnalyticsLog.FileName));
        Assert.Equal(4, lines.Length);
        Assert.EndsWith("\trealtime\trefill\tshop\t1@2\\n3", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("\tevent\tshop_open\thome\t120", lines[1], StringComparison.Ordinal);
        Assert.EndsWith("\tbehaviour\tPlay_hint\t{\"info\":\"1@2\"}", lines[2], StringComparison.Ordinal);
        Assert.EndsWith("\tapp_event\tfb_mobile_purchase", lines[3], StringComparison.Ordinal);
    }

    [Fact]
    public void Milestones_and_statistics_lines_land_in_the_analytics_log()
    {
        // The bridge returned here is not used, but the call matters: the trackers below are
        // static and are handed no bridge, so they depend on the global state that Start sets up.
        Start();
        Tallyfern.Game.Framework.Analytics.ConversionEventTracker.OnLevelFinish(75);
        Tallyfern.Game.Framework.Analytics.RealTimeEventLogger.LogRefill("shop");

        var log = File.ReadAllText(Path.Combine(_host.DataFolder, AnalyticsLog.FileName));
        // The line break closing the expected text pins the end of the line, so an extra field
        // after the counters would fail. The counters are zero because the host is fresh.
        Assert.Contains("\tbehaviour\tlevel_finish_75\t{\"info\":\"0@0@0@0@0@0\"}\n", log, StringComparison.Ordinal);
        Assert.Contains("\trealtime\trefill\tshop\t0@0@0@0@0@0@0@0@0@0@0\n", log, StringComparison.Ordinal);
    }

    [Fact]
    public void Links_open_through_the_opener_and_only_web_and_mail_addresses_pass()
    {
        var bridge = Start();
        bridge.RateUs();
        bridge.ContactUs();
        // Space, & and = must come out as %20, %26 and %3D. Unescaped, "&x=1" could be read as a
        // further parameter of the address instead of part of the app name.
        Assert.True(bridge.OpenInMarket("com.other app&x=1"));
        Assert.Equal(3, _opener.Opened.Count);
        Assert.StartsWith("mailto:", _opener.Opened[1], StringComparison.Ordinal);
        Assert.EndsWith("/com.other%20app%26x%3D1", _opener.Opened[2], StringComparison.Ordinal);

        Assert.False(_opener.Open("file:///etc/passwd"));
        Assert.False(_opener.Open("--help"));
        // Still three entries: both addresses were turned down before Launch was reached.
        Assert.Equal(3, _opener.Opened.Count);
    }

    [Fact]
    public void The_notification_choice_is_kept()
    {
        var bridge = Start();
        Assert.True(bridge.IsNotificationOn());
        bridge.SetIsNotificationOn(false);
        // The restart begins a new run on the same data folder, so the second bridge can only know
        // the choice from what was stored.
        _host.Host.Restart();
        Assert.False(Start().IsNotificationOn());
        Assert.False(bridge.TryVerifyGiftCode("ANY"));
        Assert.False(LocalPrefs.HasKey(PrefKeys.LAUNCHER_KEYWORD));
    }
}
