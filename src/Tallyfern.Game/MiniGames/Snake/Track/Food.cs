using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Pools;

namespace Tallyfern.Game.MiniGames.Snake.Track;

/// <summary>
/// A piece of food on the track: the head running into it adds a piece to the snake. It feeds once: once eaten it
/// fades and ignores the head until the pool revives it (a head steering out and back in would otherwise grow the
/// snake again from a food no longer shown).
/// </summary>
public sealed class Food : MonoPoolObject
{
    /// <summary>Pieces go back to the track they came from, so they wait there.</summary>
    protected override bool ParksAtRoot => false;

    public const float FadeSeconds = 0.25f;

    public Image? bgImage;

    /// <summary>The reach of its round collider from its centre.</summary>
    public float radius = 60f;

    private Tweener? _tween;
    private bool _eaten;

    public bool IsEaten => _eaten;

    public RectTransform Rect => myRectTransform ?? RectTransform!;

    public void SetSize(float width, float height) => Rect.SizeDelta = new Vector2(width, height);

    public override void OnRevive(bool activate)
    {
        base.OnRevive(activate);
        _eaten = false;
        if (bgImage is not null) bgImage.Alpha = 1f;
    }

    public void Disappear()
    {
        _tween?.Kill();
        _tween = bgImage?.FadeTo(0f, FadeSeconds);
    }

    /// <summary>The head's contact of this physics step; only the first ever reaches the track.</summary>
    public void Touch()
    {
        if (_eaten) return;
        _eaten = true;
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.FOOD_COLLISION, this);
    }

    public override void OnKill()
    {
        base.OnKill();
        _tween?.Kill();
        _tween = null;
    }
}
