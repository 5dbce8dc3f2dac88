using System.Text.Json;
using Tallyfern.Desktop.Platform;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Puzzle.Hud;
using Tallyfern.Game.Tests.Framework.Startup;
using Tallyfern.Game.Tests.Puzzle.Controllers;
using Tallyfern.Game.Tests.Puzzle.Tutorials;

namespace Tallyfern.Game.Tests.Shop.Ads;

/// <summary>
/// A started game on the desktop's simulated ads (and store), in a main level of a player who has passed the
/// levels before it and finished every tutorial, with the coins and stored values a test gives. By default the
/// platform is the desktop's; a test may put its own in its place.
/// </summary>
internal sealed class AdPlay : IDisposable
{
    private readonly string _folder = StartedGame.NewFolder();

    public AdPlay(SimulatedAdMode mode = SimulatedAdMode.Reward, int level = 41, int coins = 0, float loadDelay = 0f,
        IReadOnlyDictionary<string, int>? ints = null, Func<IPlatformBridge>? platform = null, string? remoteConfig = null)
    {
        Directory.CreateDirectory(_folder);
        var stored = new Dictionary<string, int>
        {
            ["usr_cur_lvl"] = level,
            ["usr_max_passed_lvl"] = level - 1,
            ["usr_credit_amount"] = coins,
            ["is_all_guides_completed"] = 1,
        };
        foreach (var (key, value) in ints ?? new Dictionary<string, int>()) stored[key] = value;
        var prefs = new { ints = stored, floats = new Dictionary<string, float>(), strings = FinishedTutorials.Records() };
        File.WriteAllText(Path.Combine(_folder, "prefs.json"), JsonSerializer.Serialize(prefs));
        if (remoteConfig is not null) File.WriteAllText(Path.Combine(_folder, RemoteConfigFile.FileName), remoteConfig);
        Game = new StartedGame(_folder, beforeStart: () =>
        {
            var options = Runtime.Current.Options;
            AppGlobals.PlatformAPI = platform?.Invoke() ?? new DesktopPlatformBridge(new DesktopPlatformOptions
            {
                DataFolder = options.DataFolder,
                ResourceRoot = options.ResourceRoot,
                Ads = mode,
                AdLoadDelaySeconds = loadDelay,
            });
        });
        Player = new MainScenePlayer(Game);
        Player.WaitUntilPlayable(level);
    }

    public StartedGame Game { get; }

    public MainScenePlayer Player { get; }

    public HeadlessHost Host => Game.Host;

    public MainHud Hud => MainHud.instance ?? throw new InvalidOperationException("The main page has no HUD.");

    /// <summary>The desktop's ad layer (its test hook sends any ad message).</summary>
    public SimulatedAds Ads => ((DesktopPlatformBridge)AppGlobals.PlatformAPI).Side.Ads;

    public DialogBase? Top => DialogManager.Top;

    /// <summary>Presses the page's free-coins button and lets what it opens settle.</summary>
    public void PressFreeCoins()
    {
        Host.Click(Hud.freehintButton!.GameObject);
        Host.RunFor(0.6f);
    }

    /// <summary>Presses a dialog's button and lets the dialog go.</summary>
    public void Press(Button? button)
    {
        Assert.NotNull(button);
        Host.Click(button!.GameObject);
        Host.RunFor(0.6f);
    }

    public int Count(string logged) => Game.Log.Lines.Count(l => l.Message.Contains(logged, StringComparison.Ordinal));

    public void Dispose()
    {
        Assert.DoesNotContain(Game.Log.Lines, l => l.Level == LogLevel.Error);
        Game.Dispose();
        StartedGame.DeleteFolder(_folder);
    }
}
