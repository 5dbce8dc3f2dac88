using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.MiniGames.Common.Levels;
using Tallyfern.Game.MiniGames.Picture;

namespace Tallyfern.Game.MiniGames.FindWord;

/// <summary>
/// Find word: a picture with one question a round. A yes/no question asks whether a named thing is in the picture;
/// any other asks for the two words, of four, whose things are in it. The first answer decides (yes/no), or the
/// first wrong pick or the second right one; the mark then runs about 1.2 s behind a block mask and ends the round.
/// </summary>
public sealed class FindWordController : PictureRoundController
{
    public const string PicturesFolder = "Pictures/Find/";
    public const string YesNoQuestion = "Is there a picture of <color=#b80000>{0}</color>?";
    public const string PickTwoQuestion = "Pick the two words you can see in the picture.";

    public Image? image;
    public Text? message;
    public GameObject? yesOrNo;
    public Button? yesButton, noButton;
    public FindModeChoices? multiChoices;
    public GameObject? blockMask;

    /// <summary>Where the right and wrong marks show.</summary>
    public GameObject? markParent;

    public bool isSelectedWordExist;

    public FindWordsLevelLoader levelLoader = new();
    public FindWordsLevel? levelInfo;

    private Action<bool>? _selectionHandler;

    public override PictureGame Game => PictureGame.Find;

    public override void Initialize()
    {
        base.Initialize();
        _selectionHandler ??= SubmitAnswer;
        if (multiChoices is not null) multiChoices.OnUserSelectionFinish += _selectionHandler;
        yesButton?.OnClick.AddListener(OnPositiveBtnClicked);
        noButton?.OnClick.AddListener(OnNegativeBtnClicked);
    }

    public override void Deinitialize()
    {
        base.Deinitialize();
        if (multiChoices is not null && _selectionHandler is not null) multiChoices.OnUserSelectionFinish -= _selectionHandler;
        yesButton?.OnClick.RemoveAllListeners();
        noButton?.OnClick.RemoveAllListeners();
    }

    public override void WillLoad()
    {
        base.WillLoad();
        blockMask?.SetActive(false);
    }

    protected override bool LoadLevels()
    {
        levelLoader.LoadLevels();
        return !levelLoader.Failed;
    }

    protected override void TakeLevel(bool takeNext)
    {
        if (takeNext || levelInfo is null) levelInfo = levelLoader.GetNextLevel();
    }

    protected override void OnRoundStarting() => blockMask?.SetActive(false);

    protected override void ShowLevel()
    {
        if (levelInfo is not null) UpdateContent(levelInfo);
    }

    /// <summary>On a time-out the block mask closes the question, so a late answer neither scores nor costs.</summary>
    protected override void CloseBoard() => blockMask?.SetActive(true);

    /// <summary>Lays out one question: the asked word is the first of its shuffled words.</summary>
    public void UpdateContent(FindWordsLevel level)
    {
        var answers = level.answers;
        multiChoices?.ClearPictures();
        if (multiChoices is not null) multiChoices.answerImages = answers.answerImages;
        answers.all.Shuffle();
        string asked = answers.all.Count > 0 ? answers.all[0] : "";
        AskedWord = asked;
        if (level.type == FindWordsLevel.YesNoType)
        {
            if (message is not null) message.Content = string.Format(YesNoQuestion, asked.ToUpperInvariant());
            yesOrNo?.SetActive(true);
            multiChoices.SetActive(false);
        }
        else
        {
            if (message is not null) message.Content = PickTwoQuestion;
            yesOrNo?.SetActive(false);
            multiChoices.SetActive(true);
            multiChoices?.SetWords(answers.right, answers.wrong, answers.answerImages);
        }
        isSelectedWordExist = answers.right.Contains(asked, StringComparer.Ordinal);
        image.SetActive(true);
        message.SetActive(true);
        if (image is not null)
        {
            image.Sprite = DialogSprite(PicturesFolder + level.image);
            if (image.Sprite is not null) image.SetNativeSize();
        }
        LogQuestion(level);
    }

    /// <summary>Where the right answer is, for the smoke runs that play a round with real clicks.</summary>
    private void LogQuestion(FindWordsLevel level)
    {
        if (level.type == FindWordsLevel.YesNoType)
        {
            var button = isSelectedWordExist ? yesButton : noButton;
            if (button is not null) Log.Info($"Find word asks yes or no: the right answer is at {ScreenPoints.Of(button)}.");
            return;
        }
        if (multiChoices is null) return;
        var right = multiChoices.choices.Where(c => c.IsCorrect && c.Button is not null).Select(c => ScreenPoints.Of(c.Button!));
        Log.Info($"Find word asks for two words: the right ones are at {string.Join(" and ", right)}.");
    }

    private static Sprite? DialogSprite(string path) => Runtime.Current.Resources.LoadSprite(path);

    public void OnPositiveBtnClicked()
    {
        if (!CanAnswer) return;
        SoundHelper.PlaySound(isSelectedWordExist ? SoundNames.TRUE_WORD : SoundNames.ERROR);
        if (!isSelectedWordExist) RevealYesNo();
        SubmitAnswer(isSelectedWordExist);
    }

    public void OnNegativeBtnClicked()
    {
        if (!CanAnswer) return;
        SoundHelper.PlaySound(isSelectedWordExist ? SoundNames.ERROR : SoundNames.TRUE_WORD);
        if (isSelectedWordExist) RevealYesNo();
        SubmitAnswer(!isSelectedWordExist);
    }

    /// <summary>A wrong yes or no shows what was right: the right button nods, and a thing that is there pops in its place.</summary>
    private void RevealYesNo()
    {
        if ((isSelectedWordExist ? yesButton : noButton)?.RectTransform is { } right)
            Tweens.Sequence().SetTarget(right)
                .Append(right.ScaleTo(1.15f, 0.15f)).Append(right.ScaleTo(1f, 0.15f))
                .Append(right.ScaleTo(1.15f, 0.15f)).Append(right.ScaleTo(1f, 0.15f));
        if (isSelectedWordExist) multiChoices?.ShowPictureOf(AskedWord, stay: true);
    }

    /// <summary>The word a yes/no question asks about.</summary>
    public string AskedWord { get; private set; } = "";

    private bool CanAnswer => !IsRoundDecided && !IsGameOver && !(blockMask?.ActiveSelf ?? false);

    /// <summary>Reports the answer and shows its mark; the block mask holds further answers off until the next round.</summary>
    public void SubmitAnswer(bool right)
    {
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_WILL_FINISH, right);
        blockMask?.SetActive(true);
        PictureMark.Show(markParent ?? GameObject, right, Vector2.Zero,
            () => AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_FINISHED, right));
    }
}
