namespace Tallyfern.Game.Tests.Modes.Boggle;

/// <summary>A steady frame of the duel, the player's turn ticking down with every die and both lists showing, allocates nothing.</summary>
public sealed class BoggleFrameAllocationTests
{
    [Fact]
    public void A_frame_of_the_players_turn_allocates_nothing()
    {
        using var p = new BogglePlayer(coins: 500);
        p.EnterFromHome();
        p.StartDuel();
        p.WaitForPlayerTurn();
        var host = p.Host;
        host.DrawFrames = true;
        // Past the banner, the dice's tint and the runtime's tier-up of the hot methods.
        host.RunFor(3f);
        long allocated = long.MaxValue;
        for (int window = 0; window < 5 && allocated != 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Two seconds: the countdown's text changes twice, its wedge every frame.
            host.RunFor(2f);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(p.Board.isYourTurn && p.Board.timer > 0f, "the turn ran out while measuring");
        Assert.True(allocated == 0, $"{allocated} bytes allocated in the quietest two seconds of the player's turn");
    }
}
