using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Modes.Boggle.Words;

namespace Tallyfern.Game.Modes.Boggle.Scoreboard;

/// <summary>
/// The scoreboard of a Boggle game: both sides' heads, names, score bars and played words, whose turn it is, the
/// countdown and the opponent's thinking sign; and from the steps and scores, where the game stands.
/// </summary>
public sealed class BoggleShowArea : Behaviour
{
    public const float ScrollSeconds = 0.2f;
    public const float HighlightSeconds = 0.5f;
    public const float AvatarDelaySeconds = 1.2f;

    public BogglePlayerInfo? bogglePlayerInfo;
    public Text? playerWordsText, robotWordsText, playerWordsScoreText, robotWordsScoreText;
    public Image? robotoThink;

    /// <summary>What each side's words scroll in: the parent of its words and scores texts.</summary>
    public RectTransform? playerWordsContent, robotWordsContent;

    public UserInfo? playerInfo, robotoInfo;
    public int GoalScore = BoggleDictionary.GOAL_SCORE;

    private readonly BoggleWordList _player = new();
    private readonly BoggleWordList _robot = new();
    private Routine? _restore;

    public int playScore => _player.Score;
    public int playFoundNum => _player.Words.Count;
    public int robotoScore => _robot.Score;
    public int robotoFoundNum => _robot.Words.Count;
    public IReadOnlyList<BoggleWord> playerFindWords => _player.Words;
    public IReadOnlyList<BoggleWord> robotFindWords => _robot.Words;
    public string playerShowString => _player.WordsText;
    public string robotShowString => _robot.WordsText;

    /// <summary>A new game: empty lists, both bars at 0 of 10, default heads, the turn mark on the side that starts.</summary>
    public void Init(bool playerTurn)
    {
        _player.Clear();
        _robot.Clear();
        StopRestore();
        ShowList(BoggleSide.Player);
        ShowList(BoggleSide.Robot);
        if (bogglePlayerInfo is { } info)
        {
            if (info.playerHead is { } ph) BoggleAvatar.ShowDefault(ph);
            if (info.robotHead is { } rh) BoggleAvatar.ShowDefault(rh);
        }
        SetThinking(false);
        SetTurn(playerTurn ? BoggleSide.Player : BoggleSide.Robot);
    }

    /// <summary>Shows both records: names cut to fit, heads at once when known, else loaded a little later.</summary>
    public void SetUserInfo(UserInfo? user, UserInfo? robot)
    {
        playerInfo = user;
        robotoInfo = robot;
        if (bogglePlayerInfo is not { } info) return;
        if (user is not null)
        {
            info.UpdateCharacterName(BoggleSide.Player, BoggleScoreRules.DisplayName(user.Name));
            if (info.playerHead is { } head) BoggleAvatar.Show(head, user.Picture, this, AvatarDelaySeconds);
        }
        if (robot is not null)
        {
            info.UpdateCharacterName(BoggleSide.Robot, BoggleScoreRules.DisplayName(robot.Name));
            if (info.robotHead is { } head) BoggleAvatar.Show(head, robot.Picture, this, AvatarDelaySeconds);
        }
    }

    public void AddFindWords(BoggleWord word, BoggleSide side)
    {
        (side == BoggleSide.Player ? _player : _robot).Add(word);
        ShowList(side);
        TryPositioningAnswer(word.word, false);
    }

    /// <summary>
    /// Scrolls the list that holds the word so its line comes to the top, and with <paramref name="highlight"/>
    /// colours that line for half a second. The word's line in the player's or the opponent's list (the larger),
    /// or −1 when neither holds it.
    /// </summary>
    public int TryPositioningAnswer(string word, bool highlight)
    {
        int inPlayer = Position(_player, playerWordsText, playerWordsContent, word, highlight);
        int inRobot = Position(_robot, robotWordsText, robotWordsContent, word, highlight);
        if (highlight && (inPlayer >= 0 || inRobot >= 0))
        {
            StopRestore();
            _restore = Invoke(RestoreTexts, HighlightSeconds);
        }
        return Math.Max(inPlayer, inRobot);
    }

    public BoggleGameState CheckOver(int playerStep, int robotStep) =>
        BoggleScoreRules.CheckOver(playerStep, robotStep, playScore, robotoScore, GoalScore);

    public void SetTurn(BoggleSide side, Action? then = null)
    {
        bogglePlayerInfo?.TurnCharacter(side);
        then?.Invoke();
    }

    public void SetThinking(bool on) => robotoThink?.GameObject.SetActive(on);

    public void CountDownTime(float time, float total) => bogglePlayerInfo?.UpdateCountDownTime(time, total);

    private int Position(BoggleWordList list, Text? text, RectTransform? content, string word, bool highlight)
    {
        int line = list.IndexOf(word);
        if (line < 0) return -1;
        if (content is not null && text is not null)
        {
            float height = text.RectTransform?.SizeDelta.Y ?? 0f;
            content.AnchorMoveYTo(height / list.Words.Count * line, ScrollSeconds).SetTarget(content);
        }
        if (highlight && text is not null) text.Content = list.Highlighted(line);
        return line;
    }

    /// <summary>Writes a side's words and scores, sizes its text to its lines, and fills its bar.</summary>
    private void ShowList(BoggleSide side)
    {
        var (list, words, scores, content) = side == BoggleSide.Player
            ? (_player, playerWordsText, playerWordsScoreText, playerWordsContent)
            : (_robot, robotWordsText, robotWordsScoreText, robotWordsContent);
        if (words is not null)
        {
            words.Content = list.WordsText;
            if (words.RectTransform is { } rt) rt.SizeDelta = rt.SizeDelta with { Y = list.Words.Count == 0 ? 0f : words.PreferredSize.Y };
        }
        if (scores is not null)
        {
            scores.Content = list.ScoresText;
            if (scores.RectTransform is { } rt && words?.RectTransform is { } w) rt.SizeDelta = rt.SizeDelta with { Y = w.SizeDelta.Y };
        }
        if (list.Words.Count == 0 && content is not null) content.AnchoredPosition = content.AnchoredPosition with { Y = 0f };
        bogglePlayerInfo?.UpdateScore(side, list.Score, GoalScore);
    }

    private void RestoreTexts()
    {
        _restore = null;
        if (playerWordsText is not null) playerWordsText.Content = _player.WordsText;
        if (robotWordsText is not null) robotWordsText.Content = _robot.WordsText;
    }

    private void StopRestore()
    {
        StopRoutine(_restore);
        _restore = null;
    }
}
