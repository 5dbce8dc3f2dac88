/*
 * Checks how the mini-game catalogue orders its modes, when each unlocks and expires, and how long
 * a started mode stays playable. Tests store their input first, then call WithKeyword to add the
 * BridgeChecker component, and only then ask the static catalogue. Whatever must outlast a run is
 * checked by restarting the host and calling WithKeyword again.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.MiniGameCatalogue;
using Tallyfern.Game.Tests.Data.Catalogue;
using Tallyfern.Game.Tests.Puzzle.Fixtures;

namespace Tallyfern.Game.Tests.Home.MiniGameCatalogue;

/// <summary>The mini-game catalogue: the order a referrer keyword gives, unlock levels, expiry and the play window.</summary>
public sealed class PlayModeCatalogTests : IDisposable
{
    /// <summary>
    /// A whole second, so it can be compared directly with a stored start time that has lost its
    /// milliseconds.
    /// </summary>
    private static readonly DateTime Start = new(2024, 3, 1, 12, 0, 0);

    private readonly PuzzleTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The keyword is stored before the component is added, so it is already there when the
    /// component starts. An empty keyword leaves the preference unset.
    /// </summary>
    private static void WithKeyword(string keyword)
    {
        if (keyword.Length > 0) LocalPrefs.SetString(PrefKeys.LAUNCHER_KEYWORD, keyword);
        new GameObject("BridgeChecker").AddComponent<BridgeChecker>();
    }

    private static PlayModeEntry Entry(PlayMode mode) => PlayModeCatalog.GetEntries().Single(e => e.Mode == mode);

    [Theory]
    [InlineData("", "Find Mole Line Imagine Nail Tooth Snake", "Find Mole Line Imagine Nail Tooth Snake")]
    [InlineData("EMOJI", "Line Find Mole Imagine Nail Tooth Snake", "Find Line Mole Imagine Nail Tooth Snake")]
    [InlineData("lenovo", "Imagine Find Mole Line Nail Tooth Snake", "Find Imagine Mole Line Nail Tooth Snake")]
    [InlineData("Imagine", "Find Mole Line Imagine Nail Tooth Snake", "Find Mole Line Imagine Nail Tooth Snake")]
    [InlineData("snake", "Snake Find Mole Line Imagine Nail Tooth", "Find Snake Mole Line Imagine Nail Tooth")]
    [InlineData("pinball", "Find Mole Line Imagine Nail Tooth Snake", "Find Mole Line Imagine Nail Tooth Snake")]
    public void AReferrerKeywordMovesItsModeToTheFrontAndTheGamesListStillStartsWithFind(string keyword, string entries, string unlockOrder)
    {
        WithKeyword(keyword);

        // A keyword is not simply a mode's name: EMOJI brings Line forward, while Imagine moves
        // nothing, just like the unknown pinball.
        Assert.Equal(entries, string.Join(' ', PlayModeCatalog.GetEntries().Select(e => e.Mode)));
        // Find is lifted to the head and the rest keep their order, so "Snake Find Mole" becomes
        // "Find Snake Mole".
        Assert.Equal(unlockOrder, string.Join(' ', PlayModeCatalog.GetUnlockModeOrder()));
        // The unlock level belongs to the mode and not to its place: Snake stays at 135 even when
        // a keyword puts it first.
        Assert.Equal(135, PlayModeCatalog.GetUnLockLevelByMode(PlayMode.Snake));
        Assert.Equal(75, PlayModeCatalog.GetUnLockLevelByMode(PlayMode.Imagine));
    }

    [Theory]
    [InlineData(14, 0)]
    [InlineData(15, 1)]
    [InlineData(54, 2)]
    [InlineData(134, 6)]
    [InlineData(135, 7)]
    public void TheUnlockedCountFollowsTheLevel(int level, int count)
    {
        // With Snake leading the entries, a count that stopped at the first locked mode would give
        // 0 at level 134 instead of 6.
        WithKeyword("snake");
        Assert.Equal(count, PlayModeCatalog.GetUnLockModeCount(level));
    }

    [Fact]
    public void TheStoredFirstModeLeadsTheGamesListFromTheNextRun()
    {
        WithKeyword("");
        Assert.Equal(PlayMode.Find, PlayModeCatalog.GetUnlockModeOrder()[0]);

        PlayModeCatalog.SetFirstUnlockMode(PlayMode.Nail);
        // The stored choice must leave the order of the running game alone; it takes effect after
        // the restart below.
        Assert.Equal(PlayMode.Find, PlayModeCatalog.GetUnlockModeOrder()[0]);
        _host.Restart();
        WithKeyword("");

        Assert.Equal("Nail Find Mole Line Imagine Tooth Snake", string.Join(' ', PlayModeCatalog.GetUnlockModeOrder()));
    }

    [Fact]
    public void AModeLongPassedExpiresForGood()
    {
        PlayerProgress.PassedUpTo(45);
        WithKeyword("");

        Assert.True(Entry(PlayMode.Find).IsExpired);
        Assert.True(Entry(PlayMode.Mole).IsExpired);
        Assert.False(Entry(PlayMode.Line).IsExpired);

        var line = Entry(PlayMode.Line);
        // Line is available from level 55 up to and including 65. Asking at 66 expires it, which
        // is why level 60 is refused afterwards, so the order of these checks matters.
        Assert.False(line.IsAvailable(54, Start));
        Assert.True(line.IsAvailable(55, Start));
        Assert.True(line.IsAvailable(65, Start));
        Assert.False(line.IsAvailable(66, Start));
        Assert.False(line.IsAvailable(60, Start));
        Assert.True(PlayModeCatalog.TryGetActiveMode(80, Start, out var active));
        Assert.Equal(PlayMode.Imagine, active!.Mode);
        Assert.True(PlayModeCatalog.TryGetWillActiveMode(80, out var next));
        Assert.Equal(PlayMode.Nail, next!.Mode);
    }

    [Theory]
    [InlineData(0, true, 300f)]
    [InlineData(299, true, 1f)]
    [InlineData(300, true, 0f)]
    [InlineData(301, false, 0f)]
    [InlineData(-1, false, 0f)]
    public void TheWindowRunsFiveMinutesFromTheFirstStartAndAClockSetBackEndsIt(int secondsLater, bool open, float left)
    {
        WithKeyword("");
        var find = Entry(PlayMode.Find);
        // The 400 milliseconds are dropped from the stored start, yet the first call still reports
        // the full 300 seconds.
        Assert.True(find.TryStart(Start.AddMilliseconds(400), out float first));
        Assert.Equal(300f, first);
        Assert.Equal(Start, find.startTime);

        // The window includes its last moment: at 300 seconds it is open with 0 left, at 301 it is
        // closed. One second before the start also closes it.
        Assert.Equal(open, find.IsAvailable(20, Start.AddSeconds(secondsLater)));
        Assert.Equal(open, find.TryStart(Start.AddSeconds(secondsLater), out float remaining));
        Assert.Equal(left, remaining);
        Assert.Equal(!open, find.IsExpired);
        // Once closed, the mode stays closed even for a time that lay inside the window.
        if (!open) Assert.False(find.IsAvailable(20, Start));

        // The start is stored: the next run's catalogue reads the same window.
        _host.Restart();
        WithKeyword("");
        Assert.Equal(Start, Entry(PlayMode.Find).startTime);
        Assert.True(Entry(PlayMode.Find).HasPlayed);
        Assert.False(Entry(PlayMode.Mole).HasPlayed);
    }
}
