namespace Tallyfern.Engine;

/// <summary>
/// The pictures a drawing runtime began decoding ahead while the present scene was built and played. A scene is
/// built whole, its other pages and closed dialogs too, so many of them are never drawn there; when the scene goes,
/// the decoded pixels of those that never reached the GPU are let go before the next scene builds, instead of
/// staying in memory for as long as the picture is cached.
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

    internal void Add(Texture texture)
    {
        lock (_gate) _started.Add(texture);
    }

    /// <summary>
    /// Lets go of the pixels of every picture begun so far that was not drawn, and starts a new count; the bytes let
    /// go. A picture whose pixels are still being decoded stays counted, for the next scene change: let off the
    /// count, its pixels would arrive and stay for as long as it is cached, drawn or not.
    /// </summary>
    public long LetGoOfUndrawn()
    {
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
