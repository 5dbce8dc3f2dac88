using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.MiniGames.Common.Hud;

/// <summary>What the round-based mini-games (word-tap and picture) show alike as a game goes on and ends.</summary>
public static class MiniGameRounds
{
    public const string GameOverSound = "mini_game_over";
    public const float MaskAlpha = 0.4f;

    /// <summary>The banner bounces in over a darkening mask (with the game-over sound), then <paramref name="then"/> runs.</summary>
    public static Sequence PlayGameOver(object owner, RectTransform? banner, Image? mask, Action then)
    {
        var sequence = Tweens.Sequence().SetTarget(owner);
        if (banner is not null)
        {
            banner.GameObject.SetActive(true);
            banner.LocalScale = new Vector3(0f, 0f, 1f);
            sequence.Append(banner.ScaleTo(new Vector3(1.13f, 1.13f, 1f), 0.27f));
            sequence.Append(banner.ScaleTo(new Vector3(0.9f, 0.9f, 1f), 0.15f));
            sequence.Append(banner.ScaleTo(Vector3.One, 0.25f));
        }
        if (mask is not null)
        {
            mask.SetAlpha(0f);
            mask.GameObject.SetActive(true);
            sequence.Insert(0f, mask.FadeTo(MaskAlpha, 0.25f));
        }
        SoundHelper.PlaySound(GameOverSound);
        sequence.AppendInterval(0.2f);
        sequence.AppendCallback(then);
        return sequence;
    }

    /// <summary>Heart i is shown while i is below the hearts left.</summary>
    public static void RefreshHearts(Image[] hearts, int remaining)
    {
        for (int i = 0; i < hearts.Length; i++) hearts[i].SetAlpha(i < remaining ? 1f : 0f);
    }

    public static void SetNumber(Text? text, int value)
    {
        if (text is not null) text.Content = value.ToString(CultureInfo.InvariantCulture);
    }
}
