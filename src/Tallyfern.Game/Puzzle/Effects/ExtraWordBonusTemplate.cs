/*
 * Registers a builder under Path and assembles the bonus in code: a scaled root, a coin glyph and
 * an outlined count below it. The ExtraWordBonus added last ties the count label to SetCount,
 * which supplies the number.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Puzzle.Effects;

/// <summary>"Puzzle/ExtraWordBonus": a coin with its count, flown from an extra word to the extra-words button.</summary>
public static class ExtraWordBonusTemplate
{
    public const string Path = "Puzzle/ExtraWordBonus";
    public const float Size = 96f;

    /// <summary>It starts small and grows to full size on its way.</summary>
    public const float StartScale = 0.4f;

    public static void Register(Runtime runtime)
    {
        // Repeated calls keep the builder already registered under this path.
        if (!runtime.Templates.Exists(Path)) runtime.Templates.Register(Path, Build);
    }

    private static GameObject Build()
    {
        var root = new GameObject("ExtraWordBonus", rect: true);
        root.RectTransform!.SizeDelta = new Vector2(Size, Size);
        // Scaling the root shrinks the coin and count together, so the 96-unit coin box starts at
        // 38.4.
        root.Transform.LocalScale = new Vector3(StartScale, StartScale, 1f);
        var coin = DialogKit.Label(root, "Coin", Icons.Coin, DialogKit.IconFont, TypeScale.Icon, Palette.CoinGold, Vector2.Zero, new Vector2(Size, Size));
        coin.Wrap = false;
        coin.RaycastTarget = false;
        // The text stays empty until SetCount runs, and its centre sits 58 units below the coin's
        // (96 / 2 + 10).
        var count = DialogKit.Label(root, "Count", "", DialogKit.DisplayFont, TypeScale.Badge + 6f, Palette.TextLight, new Vector2(0f, -Size / 2f - 10f), new Vector2(Size * 1.6f, 48f));
        count.Wrap = false;
        count.RaycastTarget = false;
        count.Effect = TextEffect.Outline;
        count.EffectColor = Palette.TextOutline;
        var bonus = root.AddComponent<ExtraWordBonus>();
        bonus.countLabel = count;
        return root;
    }
}
