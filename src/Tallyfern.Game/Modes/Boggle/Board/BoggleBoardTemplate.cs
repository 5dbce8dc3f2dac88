using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Modes.Boggle.Scoreboard;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Modes.Boggle.Board;

/// <summary>
/// Builds the game view: the scoreboard across the top, the word being dragged, the tray of dice with the drag's
/// line over it, the turn banner, the go-back button, and the hint and pass buttons beside the countdown.
/// </summary>
public static class BoggleBoardTemplate
{
    public static readonly Vector2 TrayPosition = new(0f, -330f);
    public const float TraySize = 930f;
    public static readonly Vector2 PreviewPosition = new(0f, 192f);
    public static readonly Vector2 ButtonsRow = new(350f, BoggleShowAreaTemplate.CountDownPosition.Y);

    /// <summary>Wide enough for the line under the caption in the smallest readable size, and clear of the clock between them.</summary>
    private static readonly Vector2 PillSize = new(370f, 150f);

    public static BoggleBoard Build(GameObject game)
    {
        var area = BoggleShowAreaTemplate.Build(game);

        var tray = BoggleViews.Picture(game, "Tray", ThemeSprites.Boggle.Tray, TrayPosition, new Vector2(TraySize, TraySize), sliced: true);
        var gridObject = DialogKit.Child(tray.GameObject, "Grid", new Vector2(0f, 6f), new Vector2(870f, 870f));
        var grid = gridObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(210f, 210f);
        grid.Spacing = new Vector2(10f, 10f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 4;
        grid.StartCorner = TextAnchor.UpperLeft;

        var lineObject = DialogKit.Child(tray.GameObject, "Line");
        lineObject.RectTransform!.Stretch();
        var line = lineObject.AddComponent<UILineRenderer>();
        // Light and thin, so the letters it passes over still read.
        line.Width = 24f;
        line.StartColor = Palette.TextLight.WithAlpha(0.55f);
        line.EndColor = Palette.TextLight.WithAlpha(0.55f);

        var preview = Preview(game);

        var banner = BoggleViews.Picture(game, "TurnTip", ThemeSprites.Common.RibbonGreen, TrayPosition + new Vector2(0f, 40f), new Vector2(760f, 190f), sliced: true);
        banner.BorderScale = 190f / 150f;
        var caption = BoggleViews.Title(banner.GameObject, "Caption", "", new Vector2(0f, 26f), new Vector2(540f, 110f), TypeScale.Title);
        banner.Transform.LocalScale = Vector3.Zero;

        var goBack = BoggleViews.RoundButton(game, "GoBackButton", Icons.Back, new Vector2(-1080f / 2f + 100f, SceneKit.TopBarY), 124f,
            ThemeAssets.ButtonRound, Palette.TextDark);
        var hint = PillButton(game, "HintButton", Icons.Hint, "Hint", new Vector2(-ButtonsRow.X, ButtonsRow.Y), ThemeAssets.ButtonAccent);
        var pass = PillButton(game, "PassButton", Icons.ArrowRight, "Pass", ButtonsRow, ThemeAssets.ButtonSecondary);
        // What the two cost, said on them before they are pressed: each ends the player's turn.
        Note(hint, HintNote);
        Note(pass, PassNote);

        var board = game.AddComponent<BoggleBoard>();
        board._gridLayoutGroup = grid;
        board.letter_Normal = DialogKit.Sprite(ThemeSprites.Boggle.DieSelected);
        board.letter_True = DialogKit.Sprite(ThemeSprites.Boggle.DieFound);
        board.letter_Wrong = DialogKit.Sprite(ThemeSprites.Boggle.Die);
        board.letter_Repeat = DialogKit.Sprite(ThemeSprites.Boggle.Die);
        board.finalStep_Sprite = DialogKit.Sprite(ThemeSprites.Boggle.TurnBanners[0]);
        board.blitzStep_Sprite = DialogKit.Sprite(ThemeSprites.Boggle.TurnBanners[1]);
        board.isYourTurn_Sprite = DialogKit.Sprite(ThemeSprites.Boggle.TurnBanners[2]);
        board.isOpponentTurn_Sprite = DialogKit.Sprite(ThemeSprites.Boggle.TurnBanners[3]);
        board.TurnTip = banner;
        board.TurnTipText = caption;
        board.lineRender = line;
        board.showArea = area;
        board.wordPreview = preview;
        board.hintBtn = hint;
        board.passBtn = pass;
        board.gobackBtn = goBack;
        return board;
    }

    private static WordPreview Preview(GameObject game)
    {
        var root = DialogKit.Child(game, "WordPreview", PreviewPosition, new Vector2(900f, PanTemplate.PreviewHeight));
        var group = root.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Alpha = 0f;
        var item = PanTemplate.BuildPreviewItem(root, "Item");
        var preview = root.AddComponent<WordPreview>();
        preview.canvasGroup = group;
        preview.previewItem = item;
        return preview;
    }

    public const string HintNote = "plays a word, ends turn";
    public const string PassNote = "ends your turn";

    /// <summary>A small second line under the button's caption, which moves up to make room for it.</summary>
    private static void Note(Button button, string content)
    {
        button.GetComponentInChildren<Text>()!.RectTransform!.Stretch(110f, 54f, 24f, 8f);
        var note = BoggleViews.Body(button.GameObject, "Note", content, new Vector2(34f, -32f), new Vector2(290f, 46f), TypeScale.Caption, Palette.TextLight);
        note.Wrap = false;
        note.BestFit = true;
        note.MinFontSize = TypeScale.MinReadable;
        note.MaxFontSize = TypeScale.Caption;
        // Outlined in the button's own dark shade, as its caption is.
        var caption = button.GetComponentInChildren<Text>()!;
        note.Effect = caption.Effect;
        note.EffectColor = caption.EffectColor;
        note.EffectDistance = caption.EffectDistance;
    }

    private static Button PillButton(GameObject parent, string name, string glyph, string caption, Vector2 at, string texture)
    {
        var button = DialogKit.Button(parent, name, caption, texture, at, PillSize);
        var text = button.GetComponentInChildren<Text>()!;
        text.RectTransform!.Stretch(110f, 24f, 24f, 12f);
        var icon = DialogKit.Label(button.GameObject, "Icon", glyph, DialogKit.IconFont, TypeScale.Icon, Palette.TextLight, new Vector2(-120f, 8f), new Vector2(80f, 80f));
        icon.Wrap = false;
        return button;
    }
}
