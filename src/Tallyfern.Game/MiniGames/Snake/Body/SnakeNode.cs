using Tallyfern.Engine;
using Tallyfern.Game.Framework.Pools;

namespace Tallyfern.Game.MiniGames.Snake.Body;

/// <summary>One round piece of the snake's body, from the head's pool.</summary>
public class SnakeNode : MonoPoolObject
{
    /// <summary>Pieces go back to the track they came from, so they wait there.</summary>
    protected override bool ParksAtRoot => false;

    public Image? bgImage;

    public RectTransform Rect => myRectTransform ?? RectTransform!;
}
