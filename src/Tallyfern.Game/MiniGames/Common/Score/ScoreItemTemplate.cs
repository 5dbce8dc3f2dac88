/*
 * Supplies the score pop-up: Register stores the builder under the path NumberAnim uses by
 * default, and each object made from it carries a ScoreItem that animates and then removes it.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.MiniGames.Common.Score;

/// <summary>"MiniGames/ScoreItem": a bold gold "+10" with a dark outline, the pop-up of a won round.</summary>
public static class ScoreItemTemplate
{
    public const string Path = "MiniGames/ScoreItem";
    public static readonly Color Fill = Color.Hex("#FFD23F");

    public static void Register(Runtime runtime)
    {
        // A path that is already registered keeps its builder, so calling this again changes
        // nothing.
        if (!runtime.Templates.Exists(Path)) runtime.Templates.Register(Path, Build);
    }

    public static GameObject Build()
    {
        var root = new GameObject("ScoreItem", rect: true);
        root.RectTransform!.SizeDelta = new Vector2(360f, 160f);
        var text = root.AddComponent<Text>();
        text.Font = DialogKit.DisplayFont;
        text.FontSize = 120f;
        text.Color = Fill;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = false;
        text.RaycastTarget = false;
        // ScoreItem.SetupTween overwrites this with the value given to Show, so 25 reads "+25".
        text.Content = "+10";
        text.Effect = TextEffect.Outline;
        text.EffectColor = Palette.TextDark.WithAlpha(0.85f);
        text.EffectDistance = new Vector2(5f, 5f);
        // Its container and text stay unset here, so it falls back to this root's own rectangle
        // and Text.
        root.AddComponent<ScoreItem>();
        return root;
    }
}
