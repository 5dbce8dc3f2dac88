namespace Tallyfern.Game.Modes.Boggle.Board;

/// <summary>What the board made of a dragged word.</summary>
public enum BoggleAnswerResult
{
    True = 0,
    Wrong = 1,
    Repeat = 2,
}
