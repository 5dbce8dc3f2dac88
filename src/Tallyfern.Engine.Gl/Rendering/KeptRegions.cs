using Microsoft.Xna.Framework;

namespace Tallyfern.Engine.Gl;

/// <summary>
/// Places of the frame where something keeps moving on its own over a still picture (a mole rocking above its
/// hole): once the same place has changed for half a second with nothing beneath the mover changing, everything
/// drawn beneath it there is kept drawn in the still layers' target, and each later change there starts from a copy
/// of it and draws only the mover and what lies over it. A place is given up the moment a change reaches beneath
/// its mover. Only bookkeeping lives here; <see cref="FrameKeeper"/> does the drawing.
/// </summary>
internal sealed class KeptRegions
{
    public const int Max = DamageArea.MaxBoxes;

    /// <summary>Frames a place changes without growing or reaching deeper before what lies beneath is kept.</summary>
    private const int FramesBeforeKeeping = 30;

    /// <summary>A place that has not changed for this many frames is no longer watched.</summary>
    private const int FramesBeforeForgetting = 120;

    /// <summary>Room around a watched place, in pixels, so a mover's next few frames fall inside it.</summary>
    private const int Margin = 4;

    /// <summary>A kept place: its pixels in the target, and the first command drawn over the copy there.</summary>
    public readonly record struct Region(Rectangle Pixels, int Base);

    private struct Watched
    {
        public Rectangle Pixels;
        public int Base;
        public int Stable;
        public int Idle;
        public bool Seen;
    }

    private readonly Region[] _regions = new Region[Max];
    private readonly Watched[] _watched = new Watched[Max];
    private readonly Rectangle[] _dropped = new Rectangle[2 * Max];
    private int _regionCount, _watchedCount, _droppedCount;

    public ReadOnlySpan<Region> Regions => _regions.AsSpan(0, _regionCount);

    /// <summary>Kept places given up since <see cref="TakeDropped"/> was last read: the target holds something else there.</summary>
    public ReadOnlySpan<Rectangle> Dropped => _dropped.AsSpan(0, _droppedCount);

    public void TakeDropped() => _droppedCount = 0;

    /// <summary>Gives up every kept and watched place (the frames stopped matching command for command).</summary>
    public void Forget()
    {
        while (_regionCount > 0) Drop(_regionCount - 1);
        _watchedCount = 0;
    }

    /// <summary>Forgets everything without anything to put back (the whole target was drawn anew).</summary>
    public void Reset()
    {
        _regionCount = 0;
        _watchedCount = 0;
        _droppedCount = 0;
    }

    /// <summary>
    /// Whether a kept place serves a changed box (the box lies inside it and changed only from its base up); every
    /// kept place the box reaches without serving it is given up, so one where something beneath its mover changed
    /// goes too (whatever changes lies in one of the frame's boxes).
    /// </summary>
    public bool Serve(Rectangle box, int lowestChanged)
    {
        bool served = false;
        for (int r = _regionCount - 1; r >= 0; r--)
        {
            var region = _regions[r];
            if (!region.Pixels.Intersects(box)) continue;
            if (!served && region.Pixels.Contains(box) && lowestChanged >= region.Base) served = true;
            else Drop(r);
        }
        return served;
    }

    /// <summary>The kept place serving a changed box, once <see cref="Serve"/> has cleared the others; −1 when none.</summary>
    public int Find(Rectangle box, int lowestChanged)
    {
        for (int r = 0; r < _regionCount; r++)
            if (_regions[r].Pixels.Contains(box) && lowestChanged >= _regions[r].Base) return r;
        return -1;
    }

    /// <summary>A changed box no kept place serves: watched, so a place that keeps changing alike is kept in time.</summary>
    public void Observe(Rectangle box, int lowestChanged, int stillCount)
    {
        // Nothing beneath the change but what the still layers already keep: nothing to gain.
        if (lowestChanged <= stillCount) return;
        for (int i = 0; i < _watchedCount; i++)
        {
            ref var w = ref _watched[i];
            if (!w.Pixels.Intersects(box)) continue;
            w.Seen = true;
            if (!w.Pixels.Contains(box))
            {
                w.Pixels = Grow(Rectangle.Union(w.Pixels, box));
                w.Stable = 0;
            }
            if (lowestChanged < w.Base)
            {
                w.Base = lowestChanged;
                w.Stable = 0;
            }
            return;
        }
        if (_watchedCount < Max) _watched[_watchedCount++] = new Watched { Pixels = Grow(box), Base = lowestChanged, Seen = true };
    }

    /// <summary>
    /// Ends the frame's watching: a place seen changing counts on, one left alone ages and is forgotten. Returns a
    /// place ready to keep (now kept), or false; call again until false. A place larger than
    /// <paramref name="largest"/> pixels is not worth keeping apart from the whole frame.
    /// </summary>
    public bool TakeReady(int largest, Rectangle target, out Region ready)
    {
        for (int i = _watchedCount - 1; i >= 0; i--)
        {
            ref var w = ref _watched[i];
            if (w.Seen)
            {
                w.Seen = false;
                w.Idle = 0;
                w.Stable++;
            }
            else if (++w.Idle >= FramesBeforeForgetting)
            {
                RemoveWatched(i);
                continue;
            }
            var pixels = Rectangle.Intersect(w.Pixels, target);
            if (pixels.Width * pixels.Height > largest || pixels.Width <= 0 || pixels.Height <= 0)
            {
                RemoveWatched(i);
                continue;
            }
            if (w.Stable < FramesBeforeKeeping || _regionCount == Max) continue;
            ready = new Region(pixels, w.Base);
            RemoveWatched(i);
            _regions[_regionCount++] = ready;
            return true;
        }
        ready = default;
        return false;
    }

    private void Drop(int r)
    {
        // At most every kept place twice between two reads: each is given up once, and as many kept anew after a read.
        if (_droppedCount < _dropped.Length) _dropped[_droppedCount++] = _regions[r].Pixels;
        _regions[r] = _regions[--_regionCount];
    }

    private void RemoveWatched(int i) => _watched[i] = _watched[--_watchedCount];

    private static Rectangle Grow(Rectangle r) => new(r.X - Margin, r.Y - Margin, r.Width + 2 * Margin, r.Height + 2 * Margin);
}
