using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.MiniGames.Picture;

/// <summary>
/// The right or wrong mark of a picture game: a tick or a cross that fades in (0.1 s), stays 1 s, fades out (0.1 s)
/// and is destroyed; then the given step runs. Nothing under it is blocked by it.
/// </summary>
public static class PictureMark
{
    public const float FadeSeconds = 0.1f;
    public const float StaySeconds = 1f;
    public const float Size = 260f;

    /// <summary>Total time from the mark's start to its end.</summary>
    public const float Seconds = FadeSeconds + StaySeconds + FadeSeconds;

    public static GameObject Show(GameObject parent, bool right, Vector2 at, Action? then)
    {
        var mark = DialogKit.Child(parent, right ? "CorrectMark" : "ErrorMark", at, new Vector2(Size, Size));
        var image = mark.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(right ? ThemeSprites.Common.MarkTick : ThemeSprites.Common.MarkCross);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.SetAlpha(0f);
        var sequence = Tweens.Sequence().SetTarget(mark);
        sequence.Append(image.FadeTo(1f, FadeSeconds));
        sequence.AppendInterval(StaySeconds);
        sequence.Append(image.FadeTo(0f, FadeSeconds));
        sequence.OnComplete(() =>
        {
            GameObject.Destroy(mark);
            then?.Invoke();
        });
        return mark;
    }
}
