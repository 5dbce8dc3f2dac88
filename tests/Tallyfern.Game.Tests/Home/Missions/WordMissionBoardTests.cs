using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Home.Missions;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Tests.Puzzle.Board;

namespace Tallyfern.Game.Tests.Home.Missions;

/// <summary>The main board feeds the word missions once per report of matched answers, however they were completed.</summary>
public sealed class WordMissionBoardTests
{
    [Fact]
    public void EachAnswerTheHammerCompletesIsReportedAndCountedOnce()
    {
        using var f = new BoardFixture();
        f.Puzzle.RemoteConfig = MissionRig.SwitchOn;
        var missions = MissionRig.Start();
        MissionRig.Open(missions, WordMission.ID_LONG_LETTER_WORDS);
        f.Play(BoardFixture.Level("AAA", "AAAA", "DOGS"));
        var box = new GameObject("Tile", rect: true).AddComponent<LetterBox>();
        box.SetLetter("A", LetterEffectType.None);

        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.SHOW_HAMMER_HINT, box);
        f.Host.RunFor(1.5f);
        // Two reports of one answer each: the 3-letter one counts nothing for the long-words mission, the 4-letter one 1.
        Assert.Equal(new[] { "AAA", "AAAA" }, f.Matched.Select(m => Assert.Single(m)).Order());
        Assert.Equal(1, missions.GetLevelMissionProgress());
        f.Swipe("DOGS");
        Assert.Equal(2, missions.GetLevelMissionProgress());
    }
}
