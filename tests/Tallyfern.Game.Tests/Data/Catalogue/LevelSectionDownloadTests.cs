/*
 * Checks how level sections, bands of fifty difficulty points, are requested, checked, stored and
 * loaded. LoadCurrentNeededLevels picks the section for a target, loads the local copy or the
 * shipped levels, and may ask the server; the reply goes through HandleServerData, which updates
 * the copy and its version but not the levels in use. A later load of the section brings the new
 * levels in. Tests either go through the loopback server and run the host until an effect shows,
 * or hand an encoded reply to HandleServerData directly. Results are read from the copy, the
 * stored version, the reported events and the log.
 */
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Data.Skill;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Tests.Data.Server;

namespace Tallyfern.Game.Tests.Data.Catalogue;

/// <summary>Level sections against a loopback game server, over the shipped levels, at order 30.</summary>
public sealed class LevelSectionDownloadTests : IDisposable
{
    private readonly ServerRig _rig = new();
    private readonly LevelController _catalogue;
    private readonly LoadLevelManager _sections;

    /// <summary>
    /// The order must be stored before OnInit and the loads that follow. OnStart is left to the
    /// test that needs it, because it sends a request of its own. Fixed seeds make the random picks
    /// repeatable.
    /// </summary>
    public LevelSectionDownloadTests()
    {
        LocalPrefs.SetInt(LevelController.CurrentLevelKey, 30);
        var root = new GameObject("GameMaster");
        _catalogue = root.AddComponent<LevelController>();
        _sections = root.AddComponent<LoadLevelManager>();
        _catalogue.Random = new Random(3);
        _catalogue.UserData = new UserData(random: new Random(4));
        _catalogue.OnInit();
        _catalogue.LoadLevelRecord();
        _catalogue.LoadIndexByOrder();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The local copy of a section is named after the section's start, so target 320 uses
    /// levels_300.json.
    /// </summary>
    private string CopyOf(int start) => Path.Combine(_rig.DataFolder, $"levels_{start}.json");

    /// <summary>
    /// Keeps the "server_level" events in the order they were sent, each as its name, a slash and
    /// its detail, such as "delete_file/300".
    /// </summary>
    private List<string> Events => _rig.Events("sendRealTimeEvents").Where(e => (string?)e.Args[0] == "server_level").Select(e => $"{e.Args[1]}/{e.Args[2]}").ToList();

    /// <summary>
    /// A level that passes the checks: its words can be spelled from CATS, and the default
    /// difficulty lies in section 300.
    /// </summary>
    private static string Good(int id, float difficulty = 330) => CatalogueFixture.Level(id, difficulty, "CATS", "\"CAT\":150,\"CATS\":300,\"ACT\":200");

    /// <summary>
    /// Builds an encoded reply whose end is start + 50. A levelCount of 0 does not count as lower
    /// than the index, so tests that leave it out are not refused for it.
    /// </summary>
    private static string Reply(int start, int vid, string levels, int levelCount = 0, bool deleted = false) =>
        ServerRig.Encode(string.Format(CultureInfo.InvariantCulture,
            "{{\"code\":0,\"msg\":\"\",\"data\":{{\"vid\":{0},\"levelCount\":{1},\"deleted\":{2},\"start\":{3},\"end\":{4},\"levels\":[{5}]}}}}",
            vid, levelCount, deleted ? "true" : "false", start, start + 50, levels));

    /// <summary>
    /// 349 is the last target of section 300 and 350 the first of the next. A negative target goes
    /// to section 0, not to one starting at -50.
    /// </summary>
    [Theory]
    [InlineData(349, 300)]
    [InlineData(350, 350)]
    [InlineData(-15, 0)]
    [InlineData(0, 0)]
    public void ATargetFallsInTheSectionOfItsBand(int target, int start)
    {
        ServerSettings.BaseUrl = "";
        _sections.LoadCurrentNeededLevels(30, target, true);
        Assert.Equal(start, _sections.currentSectionStart);
    }

    [Fact]
    public void ASectionIsAskedForAtMostTwiceInARowUnlessForced()
    {
        _rig.Encoded("cont/levscon", "{\"code\":120,\"msg\":\"unchanged\"}");
        // Of three unforced calls two ask. The forced call at order 30 asks again, and the forced
        // one at order 10 does not, which makes the three requests counted below.
        for (int i = 0; i < 3; i++) _sections.LoadCurrentNeededLevels(30, 320, false);
        _sections.LoadCurrentNeededLevels(30, 320, true);
        _sections.LoadCurrentNeededLevels(10, 320, true);

        Assert.Equal(3, _rig.Platform.Calls.Count(c => c.Method == "logMsg" && ((string)c.Args[0]!).EndsWith("RequestLevel.300", StringComparison.Ordinal)));
        // "Unchanged" keeps the cached reply alive rather than failing.
        _rig.RunUntil(() => _rig.Platform.Calls.Any(c => c.Method == "logMsg" && (string?)c.Args[0] == "xxxxxxxxxxxxxxxxxxxxx OnOtherParm."));
    }

    [Fact]
    public void StartUpAsksTheServerForItsSectionOnce()
    {
        _rig.Encoded("cont/levscon", "{\"code\":120,\"msg\":\"unchanged\"}");
        LocalPrefs.DeleteKey("usr_cur_lvl_record_v3");
        _catalogue.OnStart();
        _rig.RunUntil(() => _rig.Platform.Calls.Any(c => c.Method == "logMsg" && (string?)c.Args[0] == "xxxxxxxxxxxxxxxxxxxxx OnOtherParm."));
        // Gives a second request time to arrive, so that the single one counted next means
        // something.
        _rig.Host.Steps(30);
        Assert.Single(_rig.Server.Requests, r => r.Url.AbsolutePath.EndsWith("cont/levscon", StringComparison.Ordinal));
        // Once answered, a later load may ask again.
        _sections.LoadCurrentNeededLevels(30, 320, true);
        _rig.RunUntil(() => _rig.Server.Requests.Count(r => r.Url.AbsolutePath.EndsWith("cont/levscon", StringComparison.Ordinal)) == 2);
    }

    [Fact]
    public void ANewerSectionIsStoredAsOneLineAndServesTheNextLoad()
    {
        // Reply returns encoded text and Encoded does the encoding itself, so the text is decoded
        // first. The line break between the two levels is there to show that the copy is written
        // as one line.
        _rig.Encoded("cont/levscon", ServerRig.Decode(Reply(300, 4, Good(11001) + ",\n" + Good(11002, 345))));

        _sections.LoadCurrentNeededLevels(120, 320, true);
        _rig.RunUntil(() => File.Exists(CopyOf(300)));

        var request = Assert.Single(_rig.Server.Requests);
        // Target 320 is sent as its section start, and the version is 0 because no copy has been
        // stored yet.
        Assert.Equal("/cont/levscon?score=300&vid=0", request.Url.PathAndQuery);
        var lines = File.ReadAllLines(CopyOf(300));
        Assert.Single(lines);
        Assert.Equal(4, LocalPrefs.GetInt("level_section_vid_300"));
        // The reply changes nothing at once; the next load of the section reads the copy.
        Assert.False(_catalogue.levelIdDict.ContainsKey(11001));

        // 310 is another target of the same section, so this load reads the copy just stored.
        // Difficulty 345 then puts level 11002 in bucket 34.
        _sections.LoadCurrentNeededLevels(120, 310, true);
        Assert.Equal(345f, _catalogue.GetLevelInfoById(11002)!.Difficulty);
        Assert.Contains(11002, _catalogue.difficulty2IdListDict[34]);
    }

    [Fact]
    public void A_LargeSectionIsReadAndCheckedOffTheMainThreadAndStoredLikeASmallOne()
    {
        // Past the size that is handled within a frame: read, and its levels checked, on a worker.
        var levels = Enumerable.Range(0, 1500).Select(i => Good(20000 + i, 300 + i % 50)).Append("{\"id\":19999,\"letters\":\"\"}");
        var reply = ServerRig.Decode(Reply(300, 6, string.Join(",", levels)));
        // Guards the test itself: a reply at or below the limit would not take the worker path,
        // and the rest would prove nothing about it.
        Assert.True(ServerRig.Encode(reply).Length > ServerSettings.WorkerDecodeBytes);
        _rig.Encoded("cont/levscon", reply);

        _sections.LoadCurrentNeededLevels(120, 320, true);
        _rig.RunUntil(() => File.Exists(CopyOf(300)));

        Assert.Equal(6, LocalPrefs.GetInt("level_section_vid_300"));
        var stored = System.Text.Json.JsonDocument.Parse(File.ReadAllText(CopyOf(300)));
        // 1501 levels were sent, and the one with empty letters is left out while the others are
        // kept.
        Assert.Equal(1500, stored.RootElement.GetArrayLength());
        // The one broken level is reported from the main thread, as a small reply's would be.
        Assert.Contains("level_invalid/300_?", Events);
    }

    [Fact]
    public void AReplyNamingAnotherSectionWritesAndDeletesNothing()
    {
        File.WriteAllText(CopyOf(300), "[" + Good(11001) + "]");
        LocalPrefs.SetInt("level_section_vid_300", 2);

        // The last argument is the section that was asked for. These replies name 0, 350 and a
        // text that is no number, so none may touch a copy, not even the one that says deleted.
        _sections.HandleServerData(Reply(0, 0, "", deleted: true), false, 300);
        _sections.HandleServerData(Reply(350, 9, Good(11005)), false, 300);
        _sections.HandleServerData(ServerRig.Encode("{\"code\":0,\"data\":{\"vid\":9,\"start\":\"../x\",\"levels\":[" + Good(11005) + "]}}"), false, 300);

        Assert.True(File.Exists(CopyOf(300)));
        Assert.False(File.Exists(CopyOf(350)));
        Assert.False(File.Exists(CopyOf(0)));
        Assert.Equal(2, LocalPrefs.GetInt("level_section_vid_300"));
        // One event per refused reply, under the section that was asked for.
        Assert.Equal(3, Events.Count(e => e.StartsWith("start_mismatch/300_", StringComparison.Ordinal)));
    }

    [Fact]
    public void ADeletedSectionLosesItsCopyAndItsVersion()
    {
        File.WriteAllText(CopyOf(300), "[" + Good(11001) + "]");
        LocalPrefs.SetInt("level_section_vid_300", 2);

        _sections.HandleServerData(Reply(300, 0, "", deleted: true), false, 300);

        Assert.False(File.Exists(CopyOf(300)));
        Assert.Equal(0, LocalPrefs.GetInt("level_section_vid_300"));
        // The file goes first and the version after it, each with its own event.
        Assert.Equal(new[] { "delete_file/300", "vid_0/300" }, Events);
    }

    [Fact]
    public void RepliesThatMustNotReplaceTheCopyLeaveIt()
    {
        File.WriteAllText(CopyOf(300), "[" + Good(11001) + "]");

        // From the request cache, while a copy exists.
        _sections.HandleServerData(Reply(300, 9, Good(11005)), true, 300);
        // A server that knows fewer levels than the index in use.
        _sections.HandleServerData(Reply(300, 9, Good(11005), levelCount: 1000), false, 300);
        // Undecodable, and not a reply at all.
        _sections.HandleServerData("%%% not base64", false, 300);
        _sections.HandleServerData(ServerRig.Encode("{\"data\":"), false, 300);
        // A version without levels.
        _sections.HandleServerData(Reply(300, 9, ""), false, 300);

        Assert.Equal("[" + Good(11001) + "]", File.ReadAllText(CopyOf(300)));
        Assert.Equal(0, LocalPrefs.GetInt("level_section_vid_300"));
        Assert.Equal(new[] { "level_count_lower_3000/", "decode_error/", "parse_error/", "server_null/300_9" }, Events);
    }

    /// <summary>
    /// Each case breaks a different layer: no text, data that is not an object in two ways, a
    /// version that is not a number, and levels that are not a list. The version case also says
    /// deleted, which shows that a malformed reply is refused before its deletion is carried out.
    /// </summary>
    [Theory]
    [InlineData("", "is empty")]
    [InlineData("{\"code\":0,\"msg\":\"\",\"data\":\"levels\"}", "no \"data\" object")]
    [InlineData("{\"code\":0,\"msg\":\"\",\"data\":[1,2]}", "no \"data\" object")]
    [InlineData("{\"code\":0,\"msg\":\"\",\"data\":{\"vid\":\"newest\",\"deleted\":true,\"start\":300,\"levels\":[]}}", "\"vid\"")]
    [InlineData("{\"code\":0,\"msg\":\"\",\"data\":{\"vid\":5,\"start\":300,\"levels\":{\"11005\":1}}}", "\"levels\"")]
    public void AReplyThatIsEmptyOrOfTheWrongShapeIsToldAndChangesNothing(string reply, string told)
    {
        File.WriteAllText(CopyOf(300), "[" + Good(11001) + "]");
        _rig.Encoded("cont/levscon", reply);

        _sections.LoadCurrentNeededLevels(120, 320, true);
        _rig.RunUntil(() => _rig.Log.Lines.Any(l => l.Message.Contains("level section 300", StringComparison.Ordinal)));

        // Told once, as an error, and with the part that was wrong.
        var line = Assert.Single(_rig.Log.Lines, l => l.Message.Contains("level section 300", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(told, line.Message);
        Assert.Equal("[" + Good(11001) + "]", File.ReadAllText(CopyOf(300)));
        Assert.Equal(0, LocalPrefs.GetInt("level_section_vid_300"));
    }

    [Fact]
    public void UnplayableDownloadedLevelsAreSkipped()
    {
        // Each entry fails for its own reason: a huge random_count, a digit among the letters, a
        // word needing an S that TEA lacks, a word of one letter, an extreme difficulty, fifteen
        // letters, eleven letters with a random_count of 1, and a text where a level belongs.
        var bad = new[]
        {
            CatalogueFixture.Level(11010, 330, extra: ",\"random_count\":1000000"),
            CatalogueFixture.Level(11011, 330, "AB1", "\"AB\":100"),
            CatalogueFixture.Level(11012, 330, "TEA", "\"TEAS\":100"),
            CatalogueFixture.Level(11013, 330, "TEA", "\"T\":100"),
            CatalogueFixture.Level(11014, 1e30f),
            CatalogueFixture.Level(11015, 330, "TEAAEILNORSTUDG"),
            CatalogueFixture.Level(11016, 330, "AEILNORSTUD", "\"TEA\":100", ",\"random_count\":1"),
            "\"just text\"",
        };

        _sections.HandleServerData(Reply(300, 3, string.Join(",", bad.Append(Good(11001)))), false, 300);

        Assert.Equal("[" + Good(11001) + "]", File.ReadAllText(CopyOf(300)));
        // All eight bad entries are reported, and they do not stop the good one from being stored.
        Assert.Equal(8, Events.Count(e => e.StartsWith("level_invalid/300_", StringComparison.Ordinal)));

        // Edited by hand afterwards: the check runs again on every load.
        File.WriteAllText(CopyOf(300), "[" + bad[0] + "," + Good(11002) + "]");
        _sections.LoadCurrentNeededLevels(120, 300, true);
        Assert.False(_catalogue.levelIdDict.ContainsKey(11010));
        Assert.NotNull(_catalogue.levelIdDict[11002]);
    }

    /// <summary>
    /// JSON cut short, an object where a list belongs, and no JSON at all.
    /// </summary>
    [Theory]
    [InlineData("[{\"id\":11001,\"letters\":\"CA")]
    [InlineData("{\"id\":1}")]
    [InlineData("\u0000garbage")]
    public void AnUnreadableCopyIsDroppedForTheShippedOneAndItsVersionReset(string copy)
    {
        File.WriteAllText(CopyOf(300), copy);
        // The version is sent with the next request, so it must fall back to 0 together with the
        // copy; 5 would claim a section that is no longer held.
        LocalPrefs.SetInt("level_section_vid_300", 5);
        ServerSettings.BaseUrl = "";

        _sections.LoadCurrentNeededLevels(120, 320, true);

        Assert.False(File.Exists(CopyOf(300)));
        Assert.Equal(0, LocalPrefs.GetInt("level_section_vid_300"));
        Assert.Contains("loadData_error/300", Events);
        // Levels/6 holds the shipped band 300..349; id 18 (373) lies in the next band. Its levels are offered to
        // the pick and made when asked for.
        var offered = _catalogue.difficulty2IdListDict
            .Where(b => b.Key >= CandidateGatherer.BucketOf(300) && b.Key < CandidateGatherer.BucketOf(350)).SelectMany(b => b.Value).ToList();
        // Needed because the check on all offered levels would also pass for an empty list.
        Assert.NotEmpty(offered);
        Assert.All(offered, id => Assert.InRange(_catalogue.GetLevelInfoById(id)!.Difficulty, 300f, 349.99f));
    }

    [Fact]
    public void BeforeOrder100TheFullIndexOnlyLevelsOfASectionAreHeldBack()
    {
        var section = "[" + Good(5000) + "," + Good(11000) + "," + Good(13000) + "]";

        _sections.ParseSection(section, "300");
        // At order 30 only 11000 is let in; 5000 and 13000 have to wait for order 100.
        Assert.Equal((false, true, false), (_catalogue.levelIdDict.ContainsKey(5000), _catalogue.levelIdDict.ContainsKey(11000), _catalogue.levelIdDict.ContainsKey(13000)));

        _catalogue.SetCurrentLevel(100);
        // The section is parsed again because the levels held back the first time are not added by
        // the change of order alone.
        _sections.ParseSection(section, "300");
        Assert.True(_catalogue.levelIdDict.ContainsKey(5000) && _catalogue.levelIdDict.ContainsKey(13000));
    }
}
