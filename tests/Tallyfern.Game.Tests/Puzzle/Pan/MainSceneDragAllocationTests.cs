using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Tests.Puzzle.Hud;

namespace Tallyfern.Game.Tests.Puzzle.Pan;

/// <summary>
/// Dragging over the tiles of a real level, picking tiles and giving them back as a finger does: each pick plays
/// its numbered link sound, tells the tiles and the word preview, and scales the tile, and none of it may
/// allocate once every word on the path has been seen.
/// </summary>
public sealed class MainSceneDragAllocationTests
{
    [Fact]
    public void PickingAndGivingBackTilesAllocatesNothingPerFrame() => HudScene.Play((game, player, _) =>
    {
        var host = game.Host;
        host.DrawFrames = true;
        // A chained tile cannot be picked, and the level picked for the player may chain one.
        var tiles = player.Pan.visibleLetterBoxes.Where(b => !b.IsFrozen).ToList();
        Assert.True(tiles.Count >= 3, $"the level shows {tiles.Count} tiles");
        var path = Walk(new[] { 0, 1, 2, 1, 0 }.Select(i => HeadlessHost.ScreenPointOf(tiles[i].GameObject)).ToArray());
        int changes = 0;
        AppGlobals.EventDispatcher.AddEventListener(AppEventNames.CHANGE_LETTER_STATE, () => changes++);
        int step = 1;
        void Drag(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                host.Move(path[step]);
                step = step + 1 < path.Length ? step + 1 : 1;
            }
        }
        host.Down(path[0]);
        // Warm up well past the runtime's tier-up of the hot methods, whose bookkeeping can allocate on this thread.
        Drag(path.Length * 20);
        // Per-frame allocation shows in every window, one-off work landing on this thread (the runtime's tier-up, a
        // periodic save) in some: the quietest counts.
        long allocated = long.MaxValue;
        int picksBefore = changes;
        for (int window = 0; window < 5 && allocated != 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Drag(path.Length * 2);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        int picks = changes - picksBefore;
        host.Up();
        // Two picks and two give-backs a round, two rounds a window.
        Assert.True(picks >= 8, $"only {picks} tile changes while dragging");
        Assert.True(allocated == 0, $"{allocated} bytes allocated in the quietest window of eight tile picks and give-backs");
    }, coins: 0);

    /// <summary>From stop to stop in steps of at most 30 canvas units, as a finger moves.</summary>
    private static Vector2[] Walk(Vector2[] stops)
    {
        var path = new List<Vector2> { stops[0] };
        for (int i = 1; i < stops.Length; i++)
        {
            int steps = Math.Max(1, (int)(Vector2.Distance(stops[i - 1], stops[i]) / 30f));
            for (int s = 1; s <= steps; s++) path.Add(Vector2.Lerp(stops[i - 1], stops[i], s / (float)steps));
        }
        return path.ToArray();
    }
}
