using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using G = Tallyfern.Game.MiniGames.Lenovo.LenovoBoardGeometry;

namespace Tallyfern.Game.MiniGames.Lenovo;

/// <summary>Lenovo's board over the whole screen: the word, the target area, the piece template, the mark's place and the two guide hands.</summary>
public static class LenovoBoard
{
    public static void Build(GameObject area, LenovoModeController controller)
    {
        var touch = area.AddComponent<Image>();
        touch.Color = new Color(0f, 0f, 0f, 0f);
        var zone = area.AddComponent<PieceOperatingZone>();
        zone.pieceImagePrefab = Piece;

        var word = DialogKit.Label(area, "TargetText", "", DialogKit.DisplayFont, TypeScale.Hero, Palette.TextLight,
            new Vector2(G.TargetX, G.TargetY + G.TargetSize / 2f + 70f), new Vector2(900f, 120f));
        word.Wrap = false;
        word.BestFit = true;
        word.MinFontSize = TypeScale.Body;
        Contrast.OutlineOn(word, Palette.TextDark);
        zone.targetText = word;
        // The word stands where the other games' instruction does, so Lenovo's sits between the frame and the pieces.
        controller.guideText = Common.Hud.MiniGameHud.GuideText(area, "", G.TargetY - G.TargetSize / 2f - 90f);

        var target = DialogKit.Child(area, "Finish", new Vector2(G.TargetX, G.TargetY), new Vector2(G.TargetSize, G.TargetSize));
        var targetImage = target.AddComponent<Image>();
        targetImage.Sprite = DialogKit.Sprite(ThemeSprites.PictureGames.PieceTarget);
        targetImage.Type = ImageType.Sliced;
        zone.target = target.RectTransform;
        controller.markParent = target;
        controller.board = zone;

        controller.guideHand = Hand(area, "GuideHand", new Vector2(G.GuideHand1X, G.GuideHand1Y));
        controller.guideHand2 = Hand(area, "GuideHand2", new Vector2(G.GuideHand2X, G.GuideHand2Y));
        controller.guideTarget = DialogKit.Child(area, "GuideTarget", new Vector2(G.TargetX, G.TargetY), Vector2.Zero).RectTransform;
    }

    public static PieceImage Piece(GameObject board)
    {
        var go = DialogKit.Child(board, "Piece", Vector2.Zero, new Vector2(100f, 100f));
        go.AddComponent<Image>();
        var piece = go.AddComponent<PieceImage>();
        // After the word and the target (a piece in hand is drawn over the target), before the guide hands.
        go.Transform.SetSiblingIndex(2);
        return piece;
    }

    private static RectTransform Hand(GameObject area, string name, Vector2 at)
    {
        var hand = DialogKit.Child(area, name, at, new Vector2(150f, 150f));
        var image = hand.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeAssets.GuideHand);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        hand.SetActive(false);
        return hand.RectTransform!;
    }
}
