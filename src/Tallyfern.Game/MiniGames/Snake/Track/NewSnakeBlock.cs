using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Pools;
using Tallyfern.Game.MiniGames.Snake.Levels;

namespace Tallyfern.Game.MiniGames.Snake.Track;

/// <summary>
/// A word block of the track: an answer word to run into, or a wall that costs a piece per letter (a blank wall
/// three at once). It reports the snake's head with "snakeCollision" when the head enters it and again every
/// 0.2 s while the head stays inside, as long as the block is alive (letters left, not matched or missed).
/// </summary>
public sealed class NewSnakeBlock : MonoPoolObject
{
    /// <summary>Pieces go back to the track they came from, so they wait there.</summary>
    protected override bool ParksAtRoot => false;

    public const float Height = 180f;
    public const float ReportInterval = 0.2f;
    public const float FadeSeconds = 0.25f;
    public const int BlankCost = 3;

    public CanvasGroup? canvasGroup;
    public Image? bgImage;
    public Text? wordText;

    /// <summary>Index 0 normal, 1 matched, 2 missed.</summary>
    public Sprite?[] bgSpriets = [];

    /// <summary>Letters left (1 for a blank wall); −1 once matched, eaten away or missed.</summary>
    public int count = -1;

    public SnakeCell? cellInfo;

    private Sequence? _sequence;
    private bool _inContact;
    private float _lastReport;

    public bool isAlive => count >= 0;

    public bool IsWhiteBlank { get; private set; }

    public RectTransform Rect => myRectTransform ?? RectTransform!;

    public void SetSize(float width, float height) => Rect.SizeDelta = new Vector2(width, height);

    public void SetData(SnakeCell cell)
    {
        KillSequence();
        cellInfo = cell;
        var word = cell.Word ?? "";
        IsWhiteBlank = word.Length == 0;
        count = IsWhiteBlank ? 1 : word.Length;
        _inContact = false;
        if (wordText is not null) wordText.Content = word;
        SetSprite(0);
        if (bgImage is not null) bgImage.Alpha = 1f;
        if (canvasGroup is not null) canvasGroup.Alpha = 1f;
    }

    public void Match() => Disappear();

    public void Disappear()
    {
        count = -1;
        KillSequence();
        if (canvasGroup is not null) _sequence = Tweens.Sequence().SetTarget(this).Append(canvasGroup.FadeTo(0f, FadeSeconds));
    }

    /// <summary>A passed answer: the missed look blinks four times, then the callback runs.</summary>
    public void FadeOut(Action? callback)
    {
        count = -1;
        KillSequence();
        SetSprite(2);
        if (bgImage is null)
        {
            callback?.Invoke();
            return;
        }
        bgImage.Alpha = 0.5f;
        var blink = Tweens.Sequence().SetTarget(this)
            .Append(bgImage.FadeTo(1f, 0.25f))
            .Append(bgImage.FadeTo(0.5f, 0.2f))
            .SetLoops(4);
        if (callback is not null) blink.OnComplete(callback);
        _sequence = blink;
    }

    /// <summary>What one contact costs: a blank wall 3 pieces at once, a word wall one piece and one letter from its end.</summary>
    public int Collide()
    {
        if (IsWhiteBlank)
        {
            Disappear();
            return BlankCost;
        }
        count--;
        if (count <= 0) Disappear();
        else if (wordText is not null && cellInfo?.Word is { } word) wordText.Content = word[..count];
        return 1;
    }

    /// <summary>The track's contact test of this physics step: reports entering and, every 0.2 s, staying.</summary>
    public void Touch(bool overlapping, float now)
    {
        if (!overlapping)
        {
            _inContact = false;
            return;
        }
        bool entered = !_inContact;
        _inContact = true;
        if (!isAlive) return;
        if (!entered && now - _lastReport < ReportInterval) return;
        _lastReport = now;
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.SNAKE_COLLISION, this);
    }

    public override void OnKill()
    {
        base.OnKill();
        KillSequence();
        _inContact = false;
    }

    private void SetSprite(int index)
    {
        if (bgImage is not null && index < bgSpriets.Length) bgImage.Sprite = bgSpriets[index];
    }

    private void KillSequence()
    {
        _sequence?.Kill();
        _sequence = null;
    }
}
