namespace Tallyfern.Engine;

/// <summary>
/// The pictures a drawing runtime decodes ahead for the present scene. A scene is built whole, its other pages and
/// closed dialogs too, so many of them are never drawn there:
/// <list type="bullet">
/// <item>A picture asked for is sorted at the end of its frame: one that only pages off the canvas draw (Home's
/// other pages), or that nothing draws yet (a chapter's picture for the level screen, a ribbon or crown kept for a
/// state to come), is parked, decoded by nobody, until something draws it on the canvas or moves it within reach
/// (a page swiped or scrolled toward the canvas, <see cref="BringNear"/> for a page about to be shown); every
/// picture drawn on the canvas, or in a closed dialog, starts decoding at once (<see cref="PictureDecoder"/>).</item>
/// <item>When the scene goes, the decoded pixels of those that never reached the GPU are let go before the next
/// scene builds, instead of staying in memory for as long as the picture is cached.</item>
/// </list>
/// </summary>
public sealed class PicturesAhead
{
    private readonly object _gate = new();
    private List<Texture> _started = [];
    private List<Texture> _spare = [];

    /// <summary>Pictures begun since the last scene change (for tests).</summary>
    public int Count
    {
        get { lock (_gate) return _started.Count; }
    }

    // Asked for since the last sort; parked until something draws them within reach.
    private List<Texture> _queued = [];
    private List<Texture> _sorting = [];
    private readonly List<Texture> _parked = [];
    private volatile int _parkedCount;

    /// <summary>Pictures parked now (for tests).</summary>
    public int ParkedCount => _parkedCount;

    /// <summary>
    /// Parked pictures that were started only as something drew them on the canvas (for tests: a page brought in
    /// by a swipe or a tab, and a dialog opened, find theirs started before).
    /// </summary>
    public int StartedAsDrawn { get; private set; }

    internal void Add(Texture texture)
    {
        lock (_gate) _started.Add(texture);
    }

    internal void Queue(Texture texture)
    {
        lock (_gate) _queued.Add(texture);
    }

    /// <summary>
    /// Sorts the pictures asked for since the last frame (called as a frame ends, where the scene's layout for it is
    /// done): one drawn only off the canvas, or not drawn at all, is parked; every other one starts decoding.
    /// </summary>
    internal void SortQueued(Runtime runtime)
    {
        List<Texture> queued;
        lock (_gate)
        {
            if (_queued.Count == 0) return;
            queued = _queued;
            _queued = _sorting;
        }
        int pass = runtime.Rendering.MarkWherePicturesAreDrawn();
        foreach (var texture in queued)
        {
            if (texture.Waiting != Texture.Queued) continue;
            if (texture.NearPass != pass)
            {
                texture.Waiting = Texture.Parked;
                if (!_parked.Contains(texture)) _parked.Add(texture);
            }
            else
            {
                _parked.Remove(texture);
                texture.StartAhead(runtime);
            }
        }
        _parkedCount = _parked.Count;
        queued.Clear();
        lock (_gate) _sorting = queued;
    }

    /// <summary>A parked picture's drawing came within reach of the canvas: it starts decoding.</summary>
    internal void Reached(Texture texture, Runtime runtime, bool drawn)
    {
        if (texture.Waiting != Texture.Parked) return;
        _parked.Remove(texture);
        _parkedCount = _parked.Count;
        if (drawn) StartedAsDrawn++;
        texture.StartAhead(runtime);
    }

    /// <summary>
    /// Starts the parked pictures that a subtree draws: it is about to be shown (a page a tab button scrolls to), so
    /// they are decoded while it moves in rather than as it is first drawn.
    /// </summary>
    public void BringNear(Transform subtree)
    {
        if (_parkedCount == 0) return;
        var runtime = subtree.GameObject.Runtime;
        foreach (var graphic in subtree.GameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
            if (graphic.Picture is { IsParked: true } picture) Reached(picture, runtime, drawn: false);
    }

    /// <summary>Parked pictures go back to waiting for a scene that asks for them again (the scene drawing them is gone).</summary>
    private void Unpark()
    {
        foreach (var texture in _parked)
            if (texture.Waiting == Texture.Parked) texture.Waiting = Texture.NotWaiting;
        _parked.Clear();
        _parkedCount = 0;
    }

    /// <summary>
    /// Lets go of the pixels of every picture begun so far that was not drawn, and starts a new count; the bytes let
    /// go. A picture whose pixels are still being decoded stays counted, for the next scene change: let off the
    /// count, its pixels would arrive and stay for as long as it is cached, drawn or not.
    /// </summary>
    public long LetGoOfUndrawn()
    {
        Unpark();
        List<Texture> started;
        lock (_gate)
        {
            started = _started;
            _started = _spare;
        }
        long bytes = 0;
        foreach (var texture in started)
        {
            int let = texture.LetGoIfUndrawn();
            if (let == Texture.PixelsToCome) Add(texture);
            else bytes += let;
        }
        started.Clear();
        lock (_gate) _spare = started;
        return bytes;
    }
}
