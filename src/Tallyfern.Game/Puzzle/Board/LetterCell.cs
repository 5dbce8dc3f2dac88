using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Data.Words;
using Tallyfern.Game.Data.Words.Views;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Effects;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Home.Missions;

namespace Tallyfern.Game.Puzzle.Board;

/// <summary>
/// One square of an answer line: its letter, how it was revealed (answer, given letter, hint, hammer, big hint),
/// the reveal animations with their particles (in a part file of their own), the star of a star letter, and the tap
/// that opens a found word's definition.
/// </summary>
public sealed partial class LetterCell : Behaviour, ILetterCell
{
    public const string DictionaryDialogName = "DictionaryDialog";

    /// <summary>The letter's size as a share of the cell side.</summary>
    public const float LetterShare = 0.86f;

    /// <summary>The width the cell textures are drawn for.</summary>
    public const float NativeSide = 136f;

    public RectTransform? myRectTransform;
    public CanvasGroup? canvasGroup;
    public Image? backgroundImage;
    public Image? highlightBgImage;
    public Image? frameImage;
    public Image? maskImage;
    public Alphabet? alphabet;
    public Image? starImage;
    public Image? difficultyFlag;

    /// <summary>The light ring under the difficulty dot, so the mark reads on a pale empty cell and a white shown one alike.</summary>
    public Image? difficultyRing;
    public Button? letterCellButton;

    /// <summary>The reveal's particles: stars thrown out from the letter, and soft spheres swelling round it.</summary>
    public UIParticleSystem? system;
    public UIParticleSystem? systemSphere;

    /// <summary>The frame's look per show type, indexed by <see cref="ShowType"/>.</summary>
    public Sprite?[] frameSprites = new Sprite?[6];

    public Color[] letterColors =
    {
        Palette.CellLetter, Palette.CellLetter, Palette.CellBonusLetter, Palette.CellHintLetter, Palette.CellHintLetter, Palette.CellBigHintLetter,
    };

    public Color[] difficultyDots = { Palette.Success, Palette.Warning, Palette.Error };

    /// <summary>Where the difficulty dot sits, in cell widths from the cell's centre: the lower right corner.</summary>
    public static readonly Vector2 DifficultyDotPlace = new(0.38f, -0.39f);

    /// <summary>
    /// The dot's size in cell widths. A sixteenth of the cell read as a stray pixel on the board; this is the size of
    /// the theme's small badges relative to their buttons, with a ring of a quarter of that round it.
    /// </summary>
    public const float DifficultyDotShare = 1f / 9f;
    public const float DifficultyRingShare = DifficultyDotShare * 1.5f;

    private LetterInfo? _letterInfo;
    private ShowType _showType;
    private Sequence? _sequence;
    private bool _listening;

    /// <summary>The effect flying to this cell for the reveal in progress; it goes with the reveal.</summary>
    public GameObject? part { get; private set; }

    public bool isAnimating { get; private set; }

    public bool isLastCell { get; private set; }

    public bool isShownCollectionAnim { get; private set; }

    /// <summary>The star has not been collected since the cell was last given a letter.</summary>
    public bool isFirstShowCollectionAnim { get; private set; } = true;

    public int bigHintIndex { get; private set; }

    public int maxHintCount { get; private set; }

    public bool IsShown => _showType != ShowType.None;

    public LetterInfo? GetLetterInfo() => _letterInfo;

    public ShowType GetShowType() => _showType;

    public bool IsStarLetter => _letterInfo is { bonusType: LetterBonusType.Star };

    /// <summary>The letter on show, empty while hidden.</summary>
    public string ShownLetter => alphabet?.ShownGlyph ?? "";

    protected override void Awake()
    {
        myRectTransform = RectTransform;
        canvasGroup ??= GetComponent<CanvasGroup>();
        if (letterCellButton is { } b && !_listening)
        {
            b.OnClick.AddListener(OnClcik);
            _listening = true;
        }
    }

    protected override void OnDestroy() => Dispose();

    /// <summary>
    /// Takes a letter. The star flag starts over too: pooled cells serve every level of a visit, and a star letter
    /// met again must pop and count for the postcard mission again.
    /// </summary>
    public void SetInfo(LetterInfo info)
    {
        _letterInfo = info;
        isAnimating = false;
        isFirstShowCollectionAnim = true;
        isShownCollectionAnim = false;
        StopReveal();
        Apply(info is { bonusType: LetterBonusType.Letter } ? ShowType.Placeholder : ShowType.None);
    }

    /// <summary>Sizes the cell and its letter.</summary>
    public void SetCellSize(float side)
    {
        if (myRectTransform is { } rt) rt.SizeDelta = new Vector2(side, side);
        // The cell art is drawn for a 136-unit cell; its rounded corners and lip shrink with the cell.
        float border = side / NativeSide;
        foreach (var image in new[] { backgroundImage, highlightBgImage, frameImage, maskImage })
            if (image is not null) image.BorderScale = border;
        if (alphabet?.targetText is { } t) t.FontSize = MathF.Max(8f, side * LetterShare);
        if (starImage?.RectTransform is { } star)
        {
            star.SizeDelta = new Vector2(side * 0.34f, side * 0.34f);
            star.AnchoredPosition = new Vector2(side * 0.3f, side * 0.3f);
        }
    }

    public void SetGameType(int gameType)
    {
        // One theme serves every mode; the Gamble board's cells only sit a little brighter.
        if (backgroundImage is { } bg) bg.Alpha = gameType == 2 ? 0.8f : 1f;
    }

    /// <summary>Shows the answer's difficulty on the first cell: marks 0 to 2; other marks change nothing.</summary>
    public void SetDifficultyFlag(int mark)
    {
        if (difficultyFlag is not { } flag) return;
        if (mark < 0)
        {
            flag.GameObject.SetActive(false);
            difficultyRing?.GameObject.SetActive(false);
            return;
        }
        if (mark >= difficultyDots.Length) return;
        float w = myRectTransform?.SizeDelta.X ?? 0f;
        var at = DifficultyDotPlace * w;
        Place(flag, at, w * DifficultyDotShare);
        if (difficultyRing is { } ring)
        {
            Place(ring, at, w * DifficultyRingShare);
            ring.GameObject.SetActive(true);
        }
        flag.Color = difficultyDots[mark];
        flag.GameObject.SetActive(true);
    }

    private static void Place(Image image, Vector2 at, float side)
    {
        if (image.RectTransform is not { } rt) return;
        rt.SizeDelta = new Vector2(side, side);
        rt.AnchoredPosition = at;
    }

    public ShowType TryRestore(GameProgressInfo.CellRecord record)
    {
        var type = record?.type ?? ShowType.None;
        if (!Enum.IsDefined(type)) type = ShowType.None;
        StopReveal();
        Apply(type);
        return type;
    }

    public GameProgressInfo.CellRecord GetSaveData() => new() { type = _showType };

    public void Show()
    {
        StopReveal();
        Apply(ShowType.Answer);
    }

    public void SetShowAnswer()
    {
        _showType = ShowType.Answer;
        ShownLook(true);
        if (canvasGroup is { } g) g.Alpha = 0f;
    }

    public void ShowHint()
    {
        StopReveal();
        _showType = ShowType.Hint;
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.HINT_PLAY_ONE, GameObject);
    }

    public void ShowBigHint(int order, int total)
    {
        bigHintIndex = order;
        maxHintCount = total;
        StopReveal();
        _showType = ShowType.BigHint;
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.HINT_PLAY_MORE, GameObject);
    }

    /// <summary>The letter is to show as answered; the hint effect brings it in with <see cref="ShowAnimate"/>.</summary>
    public void ShowHintAnimate(bool last)
    {
        if (isAnimating) return;
        isAnimating = true;
        StopReveal();
        _showType = ShowType.Answer;
        ClearParticles();
        isLastCell = last;
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.HINT_PLAY_ALL, GameObject);
    }

    public void SetHightlight(bool on) => highlightBgImage?.GameObject.SetActive(on);

    public void Recycle()
    {
        StopReveal();
        isAnimating = false;
        Tweens.Kill(Transform);
        if (maskImage is { } mask) mask.Alpha = 0f;
        SetHightlight(false);
    }

    public void Dispose()
    {
        if (_listening && letterCellButton.IsAlive()) letterCellButton!.OnClick.RemoveListener(OnClcik);
        _listening = false;
    }

    /// <summary>A tap on a cell of a found word opens its definition, when the dictionary has one.</summary>
    public void OnClcik()
    {
        if (!IsShown || Transform.Parent?.GameObject.GetComponent<WordLine>() is not { } line) return;
        if (!line.answer.IsAllShown()) return;
        var word = line.answerInfo?.word;
        if (string.IsNullOrEmpty(word) || DictionaryManager.Instance?.GetWordDefinition(word) is null) return;
        DialogManager.ShowDialog(DictionaryDialogName, new DictionaryContext(word), DialogShowMode.kStack);
    }

    private void Apply(ShowType type)
    {
        _showType = type;
        HideParticles();
        bool shown = type != ShowType.None;
        ShownLook(shown);
        if (canvasGroup is { } g) g.Alpha = 1f;
        starImage?.GameObject.SetActive(!shown && IsStarLetter);
        Transform.LocalScale = new Vector3(0f, 0f, 1f);
        if (frameImage is { } f) f.Transform.LocalScale = Vector3.One;
        alphabet?.SetLetter(shown ? _letterInfo?.letter : null, false);
    }


    private void ShownLook(bool shown)
    {
        if (frameImage is not { } frame) return;
        frame.Enabled = shown;
        int i = (int)_showType;
        if (shown && i >= 0 && i < frameSprites.Length && frameSprites[i] is { } sprite) frame.Sprite = sprite;
        if (alphabet?.targetText is { } t && i >= 0 && i < letterColors.Length) t.Color = letterColors[i];
    }

    private void StopReveal()
    {
        _sequence?.Kill();
        _sequence = null;
        if (part.IsAlive()) GameObject.Destroy(part!);
        part = null;
    }

    private void CollectStar()
    {
        isShownCollectionAnim = true;
        if (!IsStarLetter || !isFirstShowCollectionAnim) return;
        isFirstShowCollectionAnim = false;
        if (starImage is { } star) WordRegion.instance?.ShowCollectionAnim(star.RectTransform!.SizeDelta, star.Transform.Position, star.Transform.LocalScale);
        if (PostcardMission.IsActive()) MissionController.Instance?.RecordCurLevelMissionProgress(PostcardMission.GetMissionId(), 1);
    }
}
