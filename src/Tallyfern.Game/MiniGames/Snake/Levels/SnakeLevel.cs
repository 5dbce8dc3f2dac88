namespace Tallyfern.Game.MiniGames.Snake.Levels;

/// <summary>A snake level: the snake's length at the start and the track's lines in the order the snake meets them.</summary>
public sealed class SnakeLevel
{
    public int InitLength { get; set; }

    /// <summary>The number of answer words, as the file states it; no rule reads it.</summary>
    public int AnswerCount { get; set; }

    public List<SnakeLine> Lines { get; } = [];
}
