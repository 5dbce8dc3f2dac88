/*
 * Turns pointer events into a path of letter tiles and derives the word, bubble and joining lines
 * from that path. Set must supply the parts before input arrives. A press clears and starts
 * tracking, drags extend or shorten the path through Track, and Release logs the word and clears.
 * These routes end in Refresh, which rebuilds the display from _path, so the path is the one thing
 * to change.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Framework.Splash;

/// <summary>
/// The round pan of letter tiles: a swipe lights the tiles it passes over (going back one tile takes it off),
/// a line joins them to the finger, and the letters so far show above the pan. Letting go clears the word.
/// </summary>
public sealed class LetterPan : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IEndDragHandler
{
    private const float LineThickness = 34f;
    /// <summary>
    /// Hits count within 85% of the radius: a tile of radius 89 answers up to about 75.6 units from
    /// its centre.
    /// </summary>
    private const float HitFraction = 0.85f;

    private readonly List<LetterTile> _tiles = new();
    private readonly List<LetterTile> _path = new();
    private Image[] _segments = [];
    private Text? _word;
    private RectTransform? _bubble;
    private bool _tracking;
    private Vector2 _pointerLocal;

    /// <summary>The letters swiped so far, in order; empty when no swipe is under way.</summary>
    public string Word { get; private set; } = "";

    public IReadOnlyList<LetterTile> Tiles => _tiles;

    internal void Set(IEnumerable<LetterTile> tiles, Image[] segments, Text word, RectTransform bubble)
    {
        _tiles.AddRange(tiles);
        _segments = segments;
        _word = word;
        _bubble = bubble;
        Refresh();
    }

    public void OnPointerDown(PointerEventData e)
    {
        Clear();
        _tracking = true;
        Track(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (_tracking) Track(e.Position);
    }

    /// <summary>
    /// A drag's end can raise this and OnEndDrag. The first Release empties Word, so the second
    /// logs nothing.
    /// </summary>
    public void OnPointerUp(PointerEventData e) => Release();

    public void OnEndDrag(PointerEventData e) => Release();

    private void Release()
    {
        if (Word.Length > 0) Log.Info($"Swiped \"{Word}\" on the splash pan.");
        Clear();
    }

    private void Track(Vector2 screen)
    {
        _pointerLocal = Transform.InverseTransformPoint2(Screen.ScreenToWorld(screen));
        var over = TileAt(_pointerLocal);
        if (over is not null)
        {
            // With F, E, R lit, returning to E matches the last but one and drops R. Jumping to F
            // changes nothing, as it is already in the path.
            if (_path.Count >= 2 && over == _path[^2])
            {
                _path[^1].Lit = false;
                _path.RemoveAt(_path.Count - 1);
            }
            else if (!_path.Contains(over))
            {
                over.Lit = true;
                _path.Add(over);
            }
        }
        Refresh();
    }

    private LetterTile? TileAt(Vector2 local)
    {
        foreach (var t in _tiles)
            if (Vector2.Distance(local, LocalCenter(t)) <= t.Radius * HitFraction) return t;
        return null;
    }

    /// <summary>
    /// Anchored positions match pan-local points because the tiles are direct children placed about
    /// the pan's centre.
    /// </summary>
    private static Vector2 LocalCenter(LetterTile t) => t.RectTransform!.AnchoredPosition;

    private void Clear()
    {
        _tracking = false;
        foreach (var t in _path) t.Lit = false;
        _path.Clear();
        Refresh();
    }

    private void Refresh()
    {
        var word = _path.Count == 0 ? "" : string.Concat(_path.Select(t => t.Letter));
        if (word != Word)
        {
            Word = word;
            if (_word is not null) _word.Content = word;
            if (_bubble is not null)
            {
                _bubble.GameObject.SetActive(word.Length > 0);
                // Measured after the content is set, so the width fits the new word.
                if (_word is not null && word.Length > 0) _bubble.SetSize(MathF.Max(180f, _word.PreferredSize.X + 110f), 140f);
            }
        }
        int used = 0;
        // Joining n tiles takes n - 1 segments, with no bounds check, so the array needs at least
        // that many.
        for (int i = 1; i < _path.Count; i++) Lay(_segments[used++], LocalCenter(_path[i - 1]), LocalCenter(_path[i]));
        if (_tracking && _path.Count > 0 && used < _segments.Length) Lay(_segments[used++], LocalCenter(_path[^1]), _pointerLocal);
        for (int i = 0; i < _segments.Length; i++) _segments[i].GameObject.SetActive(i < used);
    }

    /// <summary>Stretches a pill from one point to another (pan-local units), with round ends.</summary>
    private static void Lay(Image segment, Vector2 from, Vector2 to)
    {
        var d = to - from;
        float length = d.Length();
        var rt = segment.RectTransform!;
        var dir = length > 0.01f ? d / length : Vector2.UnitX;
        // Relies on the segment's pivot being at its left middle. From (0,0) to (100,0) the pill
        // starts at -17 and is 134 long, overshooting both points by 17.
        rt.AnchoredPosition = from - dir * (LineThickness / 2f);
        rt.SizeDelta = new Vector2(length + LineThickness, LineThickness);
        rt.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
    }

    internal static Color LineColor => Palette.SwipeLine;
}
