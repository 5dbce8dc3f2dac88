using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Data.Rewards;

/// <summary>
/// The flip-book of a spinning coin, made once from the coin texture by narrowing it frame by frame and shading
/// the far side, so a flying coin turns without a sheet of hand-drawn frames.
/// </summary>
public static class CoinSpinFrames
{
    public const int FrameCount = 10;

    /// <summary>The running game's frames, made on the first flight.</summary>
    public sealed class State
    {
        public Sprite[]? Frames;
    }

    public static Sprite[] Get(ResourceStore resources)
    {
        var state = GameServices.Get<State>();
        if (state.Frames is { } ready) return ready;
        var coin = resources.LoadTexture(ThemeAssets.Coin);
        if (coin is null)
        {
            Log.Error("The coin texture is missing; flying coins are plain discs.");
            return state.Frames = [ShapeTextures.Circle(96)];
        }
        var frames = new Sprite[FrameCount];
        for (int i = 0; i < FrameCount; i++)
        {
            // Half a turn per strip: full face, edge on, full face again (the back looks like the front).
            float phase = MathF.PI * i / FrameCount;
            float width = MathF.Max(0.12f, MathF.Abs(MathF.Cos(phase)));
            float shade = 0.78f + 0.22f * width;
            frames[i] = new Sprite(Squeeze(coin, width, shade, i), name: "coin_spin_" + i);
        }
        return state.Frames = frames;
    }

    private static Texture Squeeze(Texture source, float width, float shade, int index)
    {
        int w = source.Width, h = source.Height;
        var src = source.Pixels;
        var dst = new byte[src.Length];
        float half = w / 2f;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float u = (x + 0.5f - half) / width + half;
                int sx = (int)u;
                if (sx < 0 || sx >= w) continue;
                int s = (y * w + sx) * 4, d = (y * w + x) * 4;
                dst[d] = (byte)(src[s] * shade);
                dst[d + 1] = (byte)(src[s + 1] * shade);
                dst[d + 2] = (byte)(src[s + 2] * shade);
                dst[d + 3] = src[s + 3];
            }
        }
        return new Texture(w, h, dst, "coin_spin_" + index);
    }
}
