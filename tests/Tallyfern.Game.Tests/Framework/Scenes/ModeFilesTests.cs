using System.Text.Json.Nodes;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Tips;
using Tallyfern.Game.Home.MiniGameCatalogue;
using Tallyfern.Game.Modes.Gamble.Data;
using Tallyfern.Game.Modes.Gamble.Play;
using Tallyfern.Game.Tests.Puzzle.Tutorials;

namespace Tallyfern.Game.Tests.Framework.Scenes;

/// <summary>
/// A side mode or mini-game entered from Home on an install that lost or broke the file it plays from: the mode
/// stays closed, the log names the file once, and the player gets a tip, rather than a screen that cannot play.
/// </summary>
public sealed class ModeFilesTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "tf-mode-assets-" + Guid.NewGuid().ToString("N"));
    private readonly string _data = Path.Combine(Path.GetTempPath(), "tf-mode-data-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _log = new();

    public ModeFilesTests() => Log.AddFlowSink(_log);

    public void Dispose()
    {
        BackgroundWork.WaitUntilIdle(TimeSpan.FromSeconds(30));
        Log.RemoveFlowSink(_log);
        foreach (var dir in new[] { _root, _data })
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    /// <summary>The shipped assets, every file linked but the lost (null) or replaced ones; a path ending in "/" is a whole folder.</summary>
    private void Assets(string changed, string? content)
    {
        void Mirror(string from, string to, string prefix)
        {
            Directory.CreateDirectory(to);
            foreach (var entry in Directory.EnumerateFileSystemEntries(from))
            {
                var rel = prefix + Path.GetFileName(entry);
                var target = Path.Combine(to, Path.GetFileName(entry));
                bool hit = rel == changed || (changed.EndsWith('/') && rel.StartsWith(changed, StringComparison.Ordinal));
                if (hit && File.Exists(entry)) { if (content is not null) File.WriteAllText(target, content); }
                else if (Directory.Exists(entry)) Mirror(entry, target, rel + "/");
                else File.CreateSymbolicLink(target, entry);
            }
        }
        Mirror(ResourceRoot.Find(), _root, "");
    }

    /// <summary>A level-60 player, done with the tutorials, at Home.</summary>
    private HeadlessHost StartAtHome()
    {
        FinishedTutorials.WriteInto(_data);
        var file = Path.Combine(_data, "prefs.json");
        var prefs = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        prefs["ints"]!["usr_cur_lvl"] = 60;
        prefs["ints"]!["usr_max_passed_lvl"] = 59;
        prefs["ints"]!["us_first_launch"] = 0;
        File.WriteAllText(file, prefs.ToJsonString());
        var host = new HeadlessHost(new TallyfernGame(), _data, _root);
        Assert.True(host.RunUntil(() => host.Runtime.Scenes.ActiveScene.Name == SceneNames.Home && ScenesController.Instance is { IsSceneLoading: false }, 15f),
            "The game did not reach Home.");
        return host;
    }

    [Theory]
    [InlineData("Gamble/stage2.json", null, "gamble", "Gamble/stage2")]
    [InlineData("dailyChallengeLevels.json", "[{\"id\":", "cross", "dailyChallengeLevels")]
    [InlineData("Misc/mole_levels.json", null, nameof(PlayMode.Mole), "Misc/mole_levels")]
    [InlineData("Misc/pic2word_levels.json", "{ \"levels\": 7 }", nameof(PlayMode.Line), "Misc/pic2word_levels")]
    [InlineData("Misc/new/level_4.json", "{ \"init_length\": ", nameof(PlayMode.Snake), "Misc/new/level_4")]
    [InlineData("Word/", null, nameof(PlayMode.Boggle), "Word/L_")]
    public void A_ModeWhoseFileIsLostOrBrokenStaysClosedWithOneLineAndATip(string file, string? content, string mode, string named)
    {
        Assets(file, content);
        using var host = StartAtHome();

        for (int tap = 0; tap < 2; tap++)
        {
            if (mode == "gamble") GamblePlay.Begin();
            else if (mode == "cross") SceneNavigator.GotoCrossChallengeScene(true);
            else SceneNavigator.GotoMode(Enum.Parse<PlayMode>(mode), false, true);
            host.RunFor(0.5f);
            var tips = GameServices.Get<TipController.State>();
            var tip = (tips.Instance?.CurrentTip ?? tips.Persistent?.CurrentTip) ?? throw new Xunit.Sdk.XunitException("No tip told the player.");
            Assert.Equal(ModeFiles.ClosedTip, tip.GetComponentInChildren<Text>(includeInactive: true)!.Content);
            Assert.Equal(SceneNames.Home, host.Runtime.Scenes.ActiveScene.Name);
            Assert.False(ScenesController.Instance!.IsSceneLoading);
        }

        // Told once in the run, by whichever reader met the file first (Home asks the side modes whether to show them).
        var line = Assert.Single(_log.Lines, l => l.Level == LogLevel.Error).Message;
        Assert.Contains(named, line);
        // A refused Jackpot takes no play of the day.
        if (mode == "gamble") Assert.Equal(0, Tallyfern.Game.Framework.Storage.LocalPrefs.GetInt(GambleLevelDataManager.GAMBLE_PLAY_TIMES_PER_DAY));
    }
}
