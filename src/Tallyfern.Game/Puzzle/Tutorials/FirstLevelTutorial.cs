using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Puzzle.Tutorials;

/// <summary>
/// The very first level's tutorial, carried by the word relay's object: it asks for the shortest answer, lights
/// its board line, keeps the pan usable above a message and draws the swipe until the player has found a word.
/// The relay then lets every word through again. On any other level it completes itself at the first stage.
/// </summary>
public sealed class FirstLevelTutorial : StageGuideObject
{
    public const string MessageFormat = "Swipe the word  <color=#16BA64>{0}</color>.";

    /// <summary>Said when the player found another answer first: it is right, and it will count once the asked word is in.</summary>
    public const string OtherAnswerFormat = "{1} is right too! First swipe  <color=#16BA64>{0}</color>.";

    /// <summary>Said after a swipe that is no answer.</summary>
    public const string NotAnAnswerFormat = "Not that one: swipe  <color=#16BA64>{0}</color>.";
    public const string DialogSortingLayer = "Letters";
    public const int DialogOrder = -10;

    public int guideDialogId;
    public WordLine? guideWordLine;

    private FirstLevelGuide? _relay;
    public override string GroupKey => GuideKeys.FirstLevel;

    /// <summary>The word the tutorial asks for; null when no tutorial runs.</summary>
    public string? guideWord
    {
        get => _relay?.guideWord;
        private set
        {
            if (_relay is not null) _relay.guideWord = value;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _relay = GetComponent<FirstLevelGuide>();
        if (_relay is null) Log.Error("The first-level tutorial has no word relay beside it; it cannot hold back other words.");
        else _relay.ShowGuideHint = ShowHintAgain;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_relay.IsAlive() && _relay!.ShowGuideHint == ShowHintAgain) _relay.ShowGuideHint = null;
        InputBlocker.Hide();
    }

    protected override void OnGuideProgress(TriggerStage stage)
    {
        if (IsCompleted)
        {
            guideWord = null;
            return;
        }
        int level = LevelController.Instance is { } c && c.IsAlive() ? c.CurrentLevel : 0;
        if (level > 1)
        {
            guideWord = null;
            MoveToEnd(false);
            return;
        }
        if (level < 1)
        {
            guideWord = null;
            return;
        }
        switch (stage)
        {
            case TriggerStage.WillEnterLevel when StepId == 0:
                MoveToStep(1);
                break;
            case TriggerStage.DidEnterLevel when StepId == 1:
            case TriggerStage.MatchAnswer:
            case TriggerStage.MatchAnswerFinished:
                MoveNext();
                break;
            case TriggerStage.WillExitLevel:
                MoveToEnd(false);
                break;
        }
    }

    public override void DoAction()
    {
        base.DoAction();
        switch (StepId)
        {
            case 1:
                // Nothing reaches the level while it builds under the tutorial.
                InputBlocker.Show();
                break;
            case 2:
                AskForGuideWord();
                break;
            case 3:
                EndAsking();
                MoveNext();
                break;
        }
    }

    private void AskForGuideWord()
    {
        var board = WordRegion.instance;
        var pan = Pan.Pan.instance;
        string word = board?.GetGuideWord() ?? "";
        if (word.Length == 0 || pan is null)
        {
            if (pan is null) Log.Warn("The first-level tutorial found no pan; it ends without showing anything.");
            InputBlocker.Hide();
            MoveToEnd(false);
            return;
        }
        guideWord = word;
        Log.Info($"The first level's tutorial asks for the word {word}.");
        guideWordLine = FindLine(board!, word);
        SetElements(pan.GameObject);
        if (WordPreview.instance is { } preview) AddElements(preview.GameObject);
        if (guideWordLine is { } line)
        {
            AddElements(line.GameObject);
            foreach (var cell in line.letterCells) cell.SetHightlight(true);
        }
        if (pan.recognizer is { } recognizer) recognizer.IgnoreDialog = true;

        var context = new SimpleGuideContext(string.Format(System.Globalization.CultureInfo.InvariantCulture, MessageFormat, word), this)
        {
            SortingLayer = DialogSortingLayer,
            OrderInLayer = DialogOrder,
            playOpenSound = false,
            Band = BandBetween(board!, WordPreview.instance),
        };
        guideDialogId = DialogManager.ShowDialog(SimpleGuideDialog.TemplateName, context, DialogShowMode.kStack);
        SwipeToFormAWord.instance?.Show(new SwipeGuideContext { word = word, loops = 0, GetLetterBoxesWithWord = pan.GetLetterBoxesWithWord });
        InputBlocker.Hide();
    }

    private void EndAsking()
    {
        guideWord = null;
        if (Pan.Pan.instance?.recognizer is { } recognizer) recognizer.IgnoreDialog = false;
        DialogManager.Close(guideDialogId, false, false);
        guideDialogId = 0;
        if (guideWordLine.IsAlive())
            foreach (var cell in guideWordLine!.letterCells) cell.SetHightlight(false);
        guideWordLine = null;
        SwipeToFormAWord.instance?.Done();
    }

    /// <summary>
    /// After another word the hint runs again for the asked word, at once, and the message says why the swipe did
    /// not count: another answer is praised and put off until the asked word is in, anything else is set right.
    /// </summary>
    private void ShowHintAgain(string word, string swiped)
    {
        if (Pan.Pan.instance is not { } pan) return;
        SwipeToFormAWord.instance?.Show(new SwipeGuideContext { word = word, loops = 0, delay = 0.1f, GetLetterBoxesWithWord = pan.GetLetterBoxesWithWord });
        if (swiped.Length < 2) return;
        bool answer = WordRegion.instance?.wordAnswers.Any(a => !a.IsShown && string.Equals(a.answerInfo?.word, swiped, StringComparison.OrdinalIgnoreCase)) == true;
        string message = string.Format(System.Globalization.CultureInfo.InvariantCulture, answer ? OtherAnswerFormat : NotAnAnswerFormat, word, swiped.ToUpperInvariant());
        if (DialogManager.Showing.FirstOrDefault(e => e.DialogId == guideDialogId)?.Dialog is SimpleGuideDialog dialog) dialog.SetMessage(message);
    }

    /// <summary>
    /// The strip between the board's lowest line and the top of the word preview, where the message covers neither
    /// the answers nor the word being swiped; null when the page has no preview or no line.
    /// </summary>
    private static (float Bottom, float Top)? BandBetween(WordRegion board, WordPreview? preview)
    {
        if (preview?.RectTransform is not { } previewRect || board.Layout is not NormalDisplayZoneLayout<AnswerInfo> layout) return null;
        float lowest = float.MaxValue;
        foreach (var line in layout.wordAnswers)
            if (line.IsAlive() && line.GameObject.ActiveInHierarchy && line.RectTransform is { } rect)
                lowest = MathF.Min(lowest, UiCoordinates.ScreenRect(rect).YMin);
        float top = UiCoordinates.ScreenRect(previewRect).YMax;
        return lowest == float.MaxValue || lowest <= top ? null : (top, lowest);
    }

    private static WordLine? FindLine(WordRegion board, string word)
    {
        if (board.Layout is not NormalDisplayZoneLayout<AnswerInfo> layout) return null;
        foreach (var line in layout.wordAnswers)
            if (line.IsAlive() && string.Equals(line.answerInfo?.word, word, StringComparison.OrdinalIgnoreCase)) return line;
        return null;
    }
}
