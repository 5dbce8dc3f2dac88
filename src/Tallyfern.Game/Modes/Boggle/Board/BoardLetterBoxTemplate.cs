using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Modes.Boggle.Board;

/// <summary>
/// "Boggle/BoardLetterBox": a die in its grid cell. The die turns and scales as one piece (its view); what takes the
/// pointer is a square in its middle, smaller than the die, so a diagonal drag between two dice does not catch
/// the corner of a third.
/// </summary>
public static class BoardLetterBoxTemplate
{
    public const string Path = "Boggle/BoardLetterBox";
    public const float HitSize = 150f;
    public const float LetterSize = 118f;

    public static void Register(Runtime runtime)
    {
        if (!runtime.Templates.Exists(Path)) runtime.Templates.Register(Path, Build);
    }

    private static GameObject Build()
    {
        var root = new GameObject("BoardLetterBox", rect: true);
        root.RectTransform!.SizeDelta = new Vector2(210f, 210f);
        var view = DialogKit.Child(root, "View");
        view.RectTransform!.Stretch();

        // The die's picture has a lip below its face: it is drawn a little taller than its cell, face centred.
        var bg = DialogKit.Child(view, "Background", new Vector2(0f, -6f), new Vector2(204f, 218f)).AddComponent<Image>();
        bg.Sprite = DialogKit.Sprite(ThemeSprites.Boggle.Die);
        bg.RaycastTarget = false;

        var hit = DialogKit.Child(view, "HitArea", Vector2.Zero, new Vector2(HitSize, HitSize)).AddComponent<Image>();
        hit.Color = Color.White.WithAlpha(0f);

        var letter = DialogKit.Label(view, "Letter", "", DialogKit.DisplayFont, LetterSize, Palette.TileLetter, new Vector2(0f, 6f), new Vector2(200f, 200f));
        letter.Wrap = false;

        var box = root.AddComponent<BoardLetterBox>();
        box.view = view.RectTransform;
        box.bgImage = bg;
        box.alphaText = letter;
        box.letterInk = Palette.TileLetter;
        box.pickedInk = Palette.TextLight;
        return root;
    }
}
