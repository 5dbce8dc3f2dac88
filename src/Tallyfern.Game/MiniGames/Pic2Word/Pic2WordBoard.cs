/*
 * Sets up the playing area and supplies the recipes for its two kinds of card. Build hands
 * PictureCard and WordCard to the zone as delegates, so no card exists until the zone calls one
 * with the object to put it in. The controller reaches the zone through its board field. Both
 * recipes end with a dot on the card's edge, at the bottom of a picture and at the top of a word,
 * which gives the joining lines their ends.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.MiniGames.Pic2Word;

/// <summary>Pic2Word's board over the whole screen, its card templates and the guide hand.</summary>
public static class Pic2WordBoard
{
    public static readonly Vector2 PictureCardSize = new(320f, 400f);
    public static readonly Vector2 WordCardSize = new(320f, 140f);
    public const float DotSize = 56f;

    public static void Build(GameObject area, Pic2WordController controller)
    {
        // Fully transparent, yet still an image that pointer input can hit, so drags are caught
        // between the cards too.
        var touch = area.AddComponent<Image>();
        touch.Color = new Color(0f, 0f, 0f, 0f);
        var zone = area.AddComponent<Pic2WordOperatingZone>();
        zone.picFramePrefab = PictureCard;
        zone.wordFramePrefab = WordCard;
        // Until this is set, the controller's calls to the board do nothing and its round time
        // counts one pair.
        controller.board = zone;

        var hand = DialogKit.Child(area, "GuideHand", Vector2.Zero, new Vector2(150f, 150f));
        var handImage = hand.AddComponent<Image>();
        handImage.Sprite = DialogKit.Sprite(ThemeAssets.GuideHand);
        handImage.PreserveAspect = true;
        // The hand lies over the board, so it must let touches through to what is beneath.
        handImage.RaycastTarget = false;
        hand.SetActive(false);
        zone.guideHand = hand.RectTransform;
    }

    public static PicFrame PictureCard(GameObject board)
    {
        var card = DialogKit.Child(board, "PicFrame", Vector2.Zero, PictureCardSize);
        var back = card.AddComponent<Image>();
        back.Sprite = DialogKit.Sprite(ThemeSprites.PictureGames.PictureFrame);
        back.Type = ImageType.Sliced;
        var frame = card.AddComponent<PicFrame>();
        frame.images = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            // The three slots start without a sprite, stacked on the card's centre; filling and
            // arranging them is left to the frame's user.
            var slot = DialogKit.Child(card, "Image" + i, Vector2.Zero, new Vector2(240f, 240f)).AddComponent<Image>();
            slot.RaycastTarget = false;
            frame.images[i] = slot;
        }
        // Half of 400 down puts the dot's centre on the bottom edge at y = -200, so 28 of its 56
        // units stick out.
        frame.dotTransorm = Dot(card, -PictureCardSize.Y / 2f);
        // Drawn before the board's lines that start from it: the card sits below the lines made later.
        card.Transform.SetAsFirstSibling();
        return frame;
    }

    public static WordFrame WordCard(GameObject board)
    {
        var card = DialogKit.Child(board, "WordFrame", Vector2.Zero, WordCardSize);
        var back = card.AddComponent<Image>();
        back.Sprite = DialogKit.Sprite(ThemeSprites.PictureGames.WordFrame);
        back.Type = ImageType.Sliced;
        var frame = card.AddComponent<WordFrame>();
        var text = DialogKit.Label(card, "Word", "", DialogKit.DisplayFont, TypeScale.Heading, Palette.TextDark, new Vector2(0f, -6f), WordCardSize - new Vector2(36f, 30f));
        // The word stays on one line and shrinks to fit its 284 x 110 box, but not below
        // TypeScale.Small.
        text.Wrap = false;
        text.BestFit = true;
        text.MinFontSize = TypeScale.Small;
        frame.wordText = text;
        frame.dotTransorm = Dot(card, WordCardSize.Y / 2f);
        // Puts the card at the bottom of the drawing order, so it also lies under cards built
        // before it.
        card.Transform.SetAsFirstSibling();
        return frame;
    }

    /// <summary>
    /// Takes y from the card's centre and returns the transform, which the frame keeps as its
    /// connection point.
    /// </summary>
    private static RectTransform Dot(GameObject card, float y)
    {
        var dot = DialogKit.Child(card, "Dot", new Vector2(0f, y), new Vector2(DotSize, DotSize));
        var image = dot.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeSprites.PictureGames.ConnectDot);
        image.PreserveAspect = true;
        return dot.RectTransform!;
    }
}
