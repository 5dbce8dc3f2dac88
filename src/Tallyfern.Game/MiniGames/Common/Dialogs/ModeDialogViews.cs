using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Animations;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.MiniGames.Common.Dialogs;

/// <summary>The pieces the mini-game dialogs and scenes share: the spinner, a ribbon header, the heart and its halves.</summary>
public static class ModeDialogViews
{
    /// <summary>A turning gear that says a video is on its way.</summary>
    public static GameObject Spinner(GameObject parent, string name, Vector2 at, float size, Color color)
    {
        var icon = DialogKit.Label(parent, name, Icons.Settings, DialogKit.IconFont, size, color, at, new Vector2(size * 1.2f, size * 1.2f));
        icon.Wrap = false;
        var turn = icon.GameObject.AddComponent<RotateAnimate>();
        turn.speed = -240f;
        turn.Run();
        return icon.GameObject;
    }

    /// <summary>A ribbon with a title, 150 high, for the result's headers and the game-over banner; the title is outlined in a dark shade of the ribbon's colour.</summary>
    public static (Image Ribbon, Text Title) Ribbon(GameObject parent, string name, string sprite, string title, Vector2 at, float width, Color face)
    {
        var ribbon = DialogKit.Child(parent, name, at, new Vector2(width, 150f)).AddComponent<Image>();
        ribbon.Sprite = DialogKit.Sprite(sprite);
        ribbon.Type = ImageType.Sliced;
        ribbon.RaycastTarget = false;
        var text = DialogKit.Label(ribbon.GameObject, "Title", title, DialogKit.DisplayFont, TypeScale.Title, Palette.TextLight, new Vector2(0f, 18f), new Vector2(width - 160f, 100f));
        text.Wrap = false;
        text.BestFit = true;
        text.MinFontSize = TypeScale.Heading;
        Contrast.OutlineOn(text, face);
        return (ribbon, text);
    }

    /// <summary>One of the title's letters as its own object, so each can hop; laid out by the display face's advance.</summary>
    public static List<RectTransform> Letters(GameObject parent, string word, float size, Color color, float y)
    {
        var letters = new List<RectTransform>();
        float step = size * 0.62f;
        float x = -(word.Length - 1) * step / 2f;
        foreach (var c in word)
        {
            if (c != ' ')
            {
                var letter = DialogKit.Label(parent, "Letter_" + c, c.ToString(), DialogKit.DisplayFont, size, color, new Vector2(x, y), new Vector2(step * 1.4f, size * 1.3f));
                letter.Wrap = false;
                letter.Effect = TextEffect.Outline;
                letter.EffectColor = Palette.TextOutline;
                letter.EffectDistance = new Vector2(4f, 4f);
                letters.Add(letter.RectTransform!);
            }
            x += step;
        }
        return letters;
    }

    /// <summary>The heart picture, whole or as its left or right half (the others are cut off by a fill).</summary>
    public static Image Heart(GameObject parent, string name, Vector2 at, float size, int? half = null)
    {
        var heart = DialogKit.Child(parent, name, at, new Vector2(size, size)).AddComponent<Image>();
        heart.Sprite = DialogKit.Sprite(ThemeAssets.Heart);
        heart.PreserveAspect = true;
        heart.RaycastTarget = false;
        if (half is { } origin)
        {
            heart.Type = ImageType.Filled;
            heart.FillMethod = FillMethod.Horizontal;
            heart.FillOrigin = origin;
            heart.FillAmount = 0.5f;
        }
        return heart;
    }

    /// <summary>"MiniGames/LoseHeart": the two halves of a heart, each turning about the heart's bottom tip.</summary>
    public static GameObject BuildLoseHeart()
    {
        var root = new GameObject("LoseHeart", rect: true);
        root.RectTransform!.SizeDelta = new Vector2(90f, 90f);
        var effect = root.AddComponent<LoseHeart>();
        effect.leftHeartImage = Heart(root, "Left", Vector2.Zero, 90f, FillOrigin.Left);
        effect.rightHeartImage = Heart(root, "Right", Vector2.Zero, 90f, FillOrigin.Right);
        foreach (var half in new[] { effect.leftHeartImage, effect.rightHeartImage }) half.RectTransform!.Pivot = new Vector2(0.5f, 0.1f);
        return root;
    }
}
