using System.Numerics;
using Tallyfern.Game.Framework.Pools;

namespace Tallyfern.Game.MiniGames.Snake.Track;

/// <summary>A thin divider on the boundary between two cells; a line's bar cell places one (no level file has one).</summary>
public sealed class Bar : MonoPoolObject
{
    /// <summary>Pieces go back to the track they came from, so they wait there.</summary>
    protected override bool ParksAtRoot => false;

    public Vector2 Size { get; private set; }

    public Engine.RectTransform Rect => myRectTransform ?? RectTransform!;

    public void SetSize(float width, float height)
    {
        Size = new Vector2(width, height);
        Rect.SizeDelta = Size;
    }
}
