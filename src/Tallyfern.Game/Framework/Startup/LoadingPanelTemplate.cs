using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Framework.Timing;

namespace Tallyfern.Game.Framework.Startup;

/// <summary>
/// "Startup/LoadingPanel": a dim full-screen veil that keeps touches off the screen, and a rounded card whose
/// dim letters "LOADING" light up one by one.
/// </summary>
public static class LoadingPanelTemplate
{
    public const string Path = "Startup/LoadingPanel";
    public const string Word = "LOADING";
    public const float TickSeconds = 0.12f;

    /// <summary>Above the dialogs: the indicator stands for work that a dialog started.</summary>
    public const int SortingOrder = 3000;

    public static void Register(Runtime runtime) => runtime.Templates.Register(Path, Build);

    public static GameObject Build()
    {
        var root = DialogKit.Root("LoadingPanel");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayerName = DialogLayer.SortingLayer;
        canvas.SortingOrder = SortingOrder;
        var veil = DialogKit.Child(root, "Veil");
        veil.RectTransform!.Stretch();
        veil.AddComponent<Image>().Color = Palette.DialogOverlay.WithAlpha(0.35f);

        var card = DialogKit.Child(root, "Card");
        card.RectTransform!.SizeDelta = new Vector2(540f, 170f);
        var cardImage = card.AddComponent<Image>();
        cardImage.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        cardImage.Type = ImageType.Sliced;
        cardImage.Color = Palette.DialogBackground;
        cardImage.RaycastTarget = false;

        var letters = new Graphic[Word.Length];
        // Close enough to read as one word while the letters light up in turn.
        float step = 58f;
        float start = -step * (Word.Length - 1) / 2f;
        for (int i = 0; i < Word.Length; i++)
        {
            var at = new Vector2(start + i * step, 4f);
            var dim = DialogKit.Label(card, "Dim " + Word[i], Word[i].ToString(), DialogKit.DisplayFont, TypeScale.Heading,
                Palette.StarUnlit, at, new Vector2(step, 120f));
            dim.Wrap = false;
            var lit = DialogKit.Label(card, "Lit " + Word[i], Word[i].ToString(), DialogKit.DisplayFont, TypeScale.Heading,
                Palette.Accent, at, new Vector2(step, 120f));
            lit.Wrap = false;
            letters[i] = lit;
        }

        var timer = root.AddComponent<FrameTimer>();
        timer.ChangeFrameTime(TickSeconds);
        var panel = root.AddComponent<LoadingPanel>();
        panel.canvas = canvas;
        panel.frameTimer = timer;
        panel.letters = letters;
        return root;
    }
}
