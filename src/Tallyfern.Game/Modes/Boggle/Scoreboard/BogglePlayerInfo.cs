using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Modes.Boggle.Scoreboard;

/// <summary>
/// The two sides' header: head, head ring, score bar and its text, name, turn dent and the dimming mask of the side
/// that waits; and the turn countdown. The side whose turn it is wears the variant-1 pieces.
/// </summary>
public sealed class BogglePlayerInfo : Behaviour
{
    public static readonly Color TurnNameColor = Color.Hex("#FED85E");

    /// <summary>The side not at its turn fades its name, but on its dark plate it still reads.</summary>
    public const float OtherNameAlpha = 0.75f;

    public Image? playerHead, playerHeadCircle, playerScoreProgress, playerScoreProgressBg, playerDent, playerInfoMask;
    public Text? playerName, playerScoreText;
    public Image? robotHead, robotHeadCircle, robotScoreProgress, robotScoreProgressBg, robotDent, robotInfoMask;
    public Text? robotName, robotScoreText;
    public Image? countDownProgress;
    public Text? countDownProgressText;

    public Sprite? sprite_headCircleSprite_1, sprite_headCircleSprite_2;
    public Sprite? sprite_scoreProgressBg_1, sprite_scoreProgressBg_2;
    public Sprite? sprite_dent_1, sprite_dent_2;

    // The countdown's text changes once a second; its digits are made once.
    private static readonly string[] Seconds = Enumerable.Range(0, 100).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();
    private int _shownSeconds = -1;

    public BoggleSide TurnSide { get; private set; }

    public void UpdateScore(BoggleSide side, int score, int goal)
    {
        var (text, bar) = side == BoggleSide.Player ? (playerScoreText, playerScoreProgress) : (robotScoreText, robotScoreProgress);
        if (text is not null) text.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", score, goal);
        if (bar is not null) bar.FillAmount = goal > 0 ? Math.Clamp(score / (float)goal, 0f, 1f) : 0f;
    }

    public void UpdateCharacterName(BoggleSide side, string name)
    {
        var text = side == BoggleSide.Player ? playerName : robotName;
        if (text is not null) text.Content = name ?? "";
    }

    /// <summary>Marks the side whose turn it is; the other side waits dimmed.</summary>
    public void TurnCharacter(BoggleSide side)
    {
        TurnSide = side;
        Mark(playerHeadCircle, playerScoreProgressBg, playerDent, playerName, playerInfoMask, side == BoggleSide.Player);
        Mark(robotHeadCircle, robotScoreProgressBg, robotDent, robotName, robotInfoMask, side == BoggleSide.Robot);
        // The bars and dents lean towards the side whose turn it is.
        var turn = side == BoggleSide.Robot ? new Vector3(0f, 180f, 0f) : Vector3.Zero;
        foreach (var piece in new[] { playerScoreProgressBg, robotScoreProgressBg, playerDent, robotDent })
            if (piece is not null) piece.Transform.LocalEulerAngles = turn;
    }

    /// <summary>The countdown's fill is the time left of the total; its text the whole seconds left, rounded up, never below 0.</summary>
    public void UpdateCountDownTime(float time, float total)
    {
        if (countDownProgress is { } fill) fill.FillAmount = total > 0f ? Math.Clamp(time / total, 0f, 1f) : 0f;
        int seconds = Math.Max((int)MathF.Ceiling(time), 0);
        if (seconds == _shownSeconds || countDownProgressText is not { } text) return;
        _shownSeconds = seconds;
        text.Content = seconds < Seconds.Length ? Seconds[seconds] : seconds.ToString(CultureInfo.InvariantCulture);
    }

    private void Mark(Image? circle, Image? barBg, Image? dent, Text? name, Image? mask, bool turn)
    {
        if (circle is not null) circle.Sprite = turn ? sprite_headCircleSprite_1 : sprite_headCircleSprite_2;
        if (barBg is not null) barBg.Sprite = turn ? sprite_scoreProgressBg_1 : sprite_scoreProgressBg_2;
        if (dent is not null)
        {
            dent.Sprite = turn ? sprite_dent_1 : sprite_dent_2;
            dent.Enabled = dent.Sprite is not null;
        }
        if (name is not null) name.Color = turn ? TurnNameColor : Color.White.WithAlpha(OtherNameAlpha);
        mask?.GameObject.SetActive(!turn);
    }
}
