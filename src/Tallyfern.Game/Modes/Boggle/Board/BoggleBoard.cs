using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Modes.Boggle.Opponent;
using Tallyfern.Game.Modes.Boggle.Scoreboard;
using Tallyfern.Game.Modes.Boggle.Words;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Modes.Boggle.Board;

/// <summary>
/// One Boggle game: deals the 4 × 4 board from sixteen dice, takes the player's word as a drag across
/// neighbouring dice, and alternates 30-second turns with the computer opponent, who moves first, until one side
/// has 10 points after equal turns; a tie goes to overtime. Split by concern: dealing, the player's drag, the
/// opponent's move, the turns and banners, the buttons.
/// </summary>
public sealed partial class BoggleBoard : Behaviour, IBoggleLetters
{
    public const float TurnSeconds = 30f;
    public const float TimerOff = -1000f;

    /// <summary>The 16 dice, six faces each; the only Q comes with its U.</summary>
    public static readonly string[] Dice =
    [
        "LRYTTE", "VTHRWE", "EGHWNE", "SEOTIS", "ANAEEG", "IDSYTT", "OATTOW", "MTOICU",
        "AFPKFS", "XLDERI", "HCPOAS", "ENSIEU", "YLDEVR", "ZNRNHL", "NMIQHU", "OBBAOJ",
    ];

    public GridLayoutGroup? _gridLayoutGroup;
    /// <summary>The template every die is made from.</summary>
    public string _boardLetterBoxPref = BoardLetterBoxTemplate.Path;
    public Sprite? letter_Normal, letter_Wrong, letter_Repeat, letter_True;
    public Button? hintBtn, passBtn, gobackBtn;
    /// <summary>The banner of turns, the last step and overtime, with its caption.</summary>
    public Image? TurnTip;
    public Text? TurnTipText;
    public UILineRenderer? lineRender;
    public Sprite? finalStep_Sprite, blitzStep_Sprite, isYourTurn_Sprite, isOpponentTurn_Sprite;
    public BoggleShowArea? showArea;
    public WordPreview? wordPreview;

    public int row = 4, col = 4;
    public BoardLetterBox[,] _boardLetterBoxs = new BoardLetterBox[0, 0];
    public readonly List<BoggleCell> drawLetterIds = new();
    public readonly List<BoggleWord> vaildsWords = new();
    public Dictionary<string, int> foundedWords = new(StringComparer.Ordinal);
    public RobotLevel robotoLevel;
    public int playerStep, robotStep;
    public bool isOverTime;
    public int overTimeAnswerScore = 1;
    public readonly string[] dices = (string[])Dice.Clone();
    public bool isYourTurn = true;
    /// <summary>The board's current animated step: the opponent's wait, a laid word's show, the end of the game.</summary>
    public Sequence? seq;
    /// <summary>Seconds left in the turn; <see cref="TimerOff"/> when no turn is timed.</summary>
    public float timer = TimerOff;

    private Sequence? _bannerSeq;
    private Sequence? _dealSeq;
    private EventSubscriptions? _events;

    public int RowCount => _boardLetterBoxs.GetLength(0);

    public int ColCount => _boardLetterBoxs.GetLength(1);

    public char GetLetter(int row, int col) => _boardLetterBoxs[row, col].letter;

    public BoardLetterBox Tile(BoggleCell cell) => _boardLetterBoxs[cell.X, cell.Y];

    private static IBoggleRandom Random => BoggleRandom.Current;

    protected override void Awake()
    {
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.BOGGLE_START_DRAW, OnStartDraw)
            .On(AppEventNames.BOGGLE_DRAW, OnDraw)
            .On(AppEventNames.BOGGLE_RESTART, OnRestartBoggle);
    }

    protected override void Start()
    {
        hintBtn?.OnClick.AddListener(OnHintClicked);
        passBtn?.OnClick.AddListener(OnPassClicked);
        gobackBtn?.OnClick.AddListener(OnGoBackClicked);
    }

    protected override void OnDestroy()
    {
        _events?.Dispose();
        _events = null;
        hintBtn?.OnClick.RemoveAllListeners();
        passBtn?.OnClick.RemoveAllListeners();
        gobackBtn?.OnClick.RemoveAllListeners();
        StopEverything();
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonUp(0) && isYourTurn && drawLetterIds.Count > 0) SubmitDrawnWord(true);
        UpdateTimer();
    }

    public void SetUserInfo(UserInfo? user, UserInfo? robot) => showArea?.SetUserInfo(user, robot);

    /// <summary>
    /// The game state back to a new game's. Everything the last game left running stops with it: the opponent's
    /// pending move, a banner, the deal, the turn timer, a drag.
    /// </summary>
    public void Reset()
    {
        StopEverything();
        isOverTime = false;
        playerStep = 0;
        robotStep = 0;
        overTimeAnswerScore = 1;
        wordPreview?.SetActive(false);
        foundedWords = new Dictionary<string, int>(StringComparer.Ordinal);
        showArea?.Init(isYourTurn);
        robotoLevel = BoggleDictionary.GetDifficulityByWinnerCount();
    }

    private void StopEverything()
    {
        StopAllRoutines();
        seq?.Kill();
        seq = null;
        _bannerSeq?.Kill();
        _bannerSeq = null;
        _dealSeq?.Kill();
        _dealSeq = null;
        timer = TimerOff;
        if (TurnTip is { } tip) tip.Transform.LocalScale = System.Numerics.Vector3.Zero;
        showArea?.SetThinking(false);
        ClearPath();
    }
}
