/*
 * Builds the find-word board under the given object and hands its parts to the controller, which
 * later fills and toggles them. The four word buttons belong to a FindModeChoices component that
 * gets its sprites and picture layer here. Children are added from back to front, so the block
 * mask comes last and covers the buttons. The two answer groups overlap under the question, and
 * the controller shows one at a time.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.MiniGames.FindWord;

/// <summary>Find word's board: the picture (with the layer of small answer pictures over it), the question, the yes and no buttons, the four word buttons and the block mask.</summary>
public static class FindWordBoard
{
    public static readonly Vector2 PictureAt = new(0f, 40f);
    public const float QuestionY = -440f;
    public const float ButtonsY = -620f;
    public static readonly Vector2 ChoiceSize = new(440f, 130f);

    public static void Build(GameObject board, FindWordController controller)
    {
        var picture = DialogKit.Child(board, "Picture", PictureAt, new Vector2(960f, 800f));
        var image = picture.AddComponent<Image>();
        image.RaycastTarget = false;
        controller.image = image;
        // The layer hangs from the picture, not from the word buttons, so a yes/no question can
        // show a thing on it while the button group is inactive.
        var answers = DialogKit.Child(picture, "AnswerImages", Vector2.Zero, new Vector2(960f, 800f));

        var message = DialogKit.Label(board, "Question", "", DialogKit.DisplayFont, TypeScale.Title, Palette.TextLight,
            new Vector2(0f, QuestionY), new Vector2(1000f, 130f));
        message.RichText = true;
        message.BestFit = true;
        message.MinFontSize = TypeScale.Body;
        Contrast.OutlineOn(message, Palette.TextDark);
        controller.message = message;

        var yesOrNo = DialogKit.Child(board, "YesOrNo", new Vector2(0f, ButtonsY - 40f), new Vector2(1000f, 160f));
        controller.yesButton = DialogKit.Button(yesOrNo, "YesButton", "YES", ThemeAssets.ButtonPrimary, new Vector2(-230f, 0f), new Vector2(400f, 150f));
        controller.noButton = DialogKit.Button(yesOrNo, "NoButton", "NO", ThemeAssets.ButtonAccent, new Vector2(230f, 0f), new Vector2(400f, 150f));
        controller.yesOrNo = yesOrNo;

        var choicesRoot = DialogKit.Child(board, "MultiChoices", new Vector2(0f, ButtonsY - 80f), new Vector2(1000f, 320f));
        var choices = choicesRoot.AddComponent<FindModeChoices>();
        choices.normalSprite = DialogKit.Sprite(ThemeSprites.PictureGames.ChoiceButtons[0]);
        choices.correctSprite = DialogKit.Sprite(ThemeSprites.PictureGames.ChoiceButtons[1]);
        choices.wrongSprite = DialogKit.Sprite(ThemeSprites.PictureGames.ChoiceButtons[2]);
        choices.targetImageTransform = answers.RectTransform;
        choices.choiceButtons = new Button[4];
        for (int i = 0; i < 4; i++)
        {
            // Fills row by row: 0 top left, 1 top right, 2 bottom left, 3 bottom right. With
            // buttons of 440 by 130, centres 470 and 160 apart leave a gap of 30 both ways.
            var at = new Vector2(i % 2 == 0 ? -235f : 235f, i < 2 ? 80f : -80f);
            var go = DialogKit.Child(choicesRoot, "Choice" + i, at, ChoiceSize);
            var background = go.AddComponent<Image>();
            background.Sprite = choices.normalSprite;
            background.Type = ImageType.Sliced;
            var button = go.AddComponent<Button>();
            button.TargetGraphic = background;
            // SetWords finds this label by its child name, "Text", so the two must change
            // together.
            var label = DialogKit.Label(go, "Text", "", DialogKit.DisplayFont, TypeScale.Button, Palette.TextDark, Vector2.Zero, ChoiceSize - new Vector2(40f, 20f));
            label.Wrap = false;
            label.BestFit = true;
            label.MinFontSize = TypeScale.Small;
            // Each listener needs its own copy: the loop's single i would be 4 at every click, and
            // OnChoiceButtonClicked ignores an index past the last choice.
            int index = i;
            button.OnClick.AddListener(() => choices.OnChoiceButtonClicked(index));
            choices.choiceButtons[i] = button;
        }
        choicesRoot.SetActive(false);
        controller.multiChoices = choices;

        controller.markParent = picture;
        var block = DialogKit.Child(board, "BlockMask");
        block.RectTransform!.Stretch();
        var blockImage = block.AddComponent<Image>();
        // Fully transparent, yet an active mask still takes the clicks meant for the buttons
        // below.
        blockImage.Color = new Color(0f, 0f, 0f, 0f);
        block.SetActive(false);
        controller.blockMask = block;
    }
}
