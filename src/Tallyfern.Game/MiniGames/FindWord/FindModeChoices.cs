using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.MiniGames.Common.Levels;

namespace Tallyfern.Game.MiniGames.FindWord;

/// <summary>
/// The four word buttons of a pick-two question: two right and two wrong words in shuffled order. A wrong pick loses
/// at once and shows the two right words and their things; a right pick marks its button and shows its thing's
/// small picture over the big one; the second right pick wins. A button already picked does nothing.
/// </summary>
public sealed class FindModeChoices : Behaviour
{
    public Button[] choiceButtons = [];
    public Sprite? normalSprite, correctSprite, wrongSprite;
    public RectTransform? targetImageTransform;

    public event Action<bool>? OnUserSelectionFinish;

    public List<FindAnswerImage>? answerImages;
    public List<FindWordChoice> choices = [];
    public int rightSelectionCount;
    public Sequence? sequence;
    private GameObject? _answerPicture;
    private readonly List<GameObject> _revealed = [];

    public void SetWords(List<string> right, List<string> wrong, List<FindAnswerImage>? images)
    {
        ClearPictures();
        if (right.Count < 2 || wrong.Count < 2) return;
        SetButtonsEnabled(true);
        right.Shuffle();
        wrong.Shuffle();
        var words = new List<string> { right[0], right[1], wrong[0], wrong[1] };
        words.Shuffle();
        answerImages = images;
        rightSelectionCount = 0;
        choices = [];
        for (int i = 0; i < 4 && i < choiceButtons.Length; i++)
        {
            var button = choiceButtons[i];
            SetBackground(button, normalSprite);
            if (button.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } label) label.Content = words[i].ToUpperInvariant();
            choices.Add(new FindWordChoice { Word = words[i], Button = button, IsSelected = false, IsCorrect = right.Contains(words[i], StringComparer.Ordinal) });
        }
    }

    public void OnChoiceButtonClicked(int index)
    {
        if (index < 0 || index >= choices.Count) return;
        var choice = choices[index];
        if (choice.IsSelected) return;
        choice.IsSelected = true;
        SetBackground(choice.Button, choice.IsCorrect ? correctSprite : wrongSprite);
        SoundHelper.PlaySound(choice.IsCorrect ? SoundNames.TRUE_WORD : SoundNames.ERROR);
        if (!choice.IsCorrect)
        {
            SetButtonsEnabled(false);
            RevealRight();
            OnUserSelectionFinish?.Invoke(false);
            return;
        }
        ShowPictureOf(choice.Word, stay: false);
        rightSelectionCount++;
        if (rightSelectionCount == 2)
        {
            SetButtonsEnabled(false);
            OnUserSelectionFinish?.Invoke(true);
        }
    }

    /// <summary>After a wrong pick the player is shown what was right: both right words light up and their things pop in their places.</summary>
    public void RevealRight()
    {
        KillAnswerPicture();
        foreach (var choice in choices)
        {
            if (!choice.IsCorrect) continue;
            SetBackground(choice.Button, correctSprite);
            ShowPictureOf(choice.Word, stay: true);
        }
    }

    /// <summary>
    /// The thing's small picture pops over it (1.5×, back to 1). A right pick's then rests and fades, and a second one
    /// replaces the first; a revealed one stays until the next question.
    /// </summary>
    public void ShowPictureOf(string word, bool stay)
    {
        if (answerImages?.FirstOrDefault(a => a.name == word) is not { } entry || targetImageTransform is null) return;
        if (!stay) KillAnswerPicture();
        var picture = Tallyfern.Game.Framework.Dialogs.DialogKit.Child(targetImageTransform.GameObject, "AnswerImage");
        var image = picture.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Sprite = Runtime.Current.Resources.LoadSprite(FindWordController.PicturesFolder + entry.image);
        if (image.Sprite is not null) image.SetNativeSize();
        picture.RectTransform!.AnchoredPosition = new Vector2(entry.x, entry.y);
        var s = Tweens.Sequence().SetTarget(image);
        s.Append(picture.Transform.ScaleTo(1.5f, 0.2f));
        s.Append(picture.Transform.ScaleTo(1f, 0.3f));
        if (stay)
        {
            _revealed.Add(picture);
            return;
        }
        _answerPicture = picture;
        s.AppendInterval(0.7f);
        s.Append(image.FadeTo(0f, 0.1f));
        s.OnComplete(KillAnswerPicture);
        sequence = s;
    }

    /// <summary>A new question: the pictures of the last one go.</summary>
    public void ClearPictures()
    {
        KillAnswerPicture();
        foreach (var picture in _revealed) GameObject.Destroy(picture);
        _revealed.Clear();
    }

    private void KillAnswerPicture()
    {
        var running = sequence;
        sequence = null;
        running?.Kill();
        if (_answerPicture is not null) GameObject.Destroy(_answerPicture);
        _answerPicture = null;
    }

    private void SetButtonsEnabled(bool enabled)
    {
        foreach (var button in choiceButtons) button.Interactable = enabled;
    }

    private static void SetBackground(Button? button, Sprite? sprite)
    {
        if (button?.GameObject.GetComponent<Image>() is { } image) image.Sprite = sprite;
    }

    protected override void OnDestroy() => ClearPictures();
}
