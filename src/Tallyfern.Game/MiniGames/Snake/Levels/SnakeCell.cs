using System.Globalization;

namespace Tallyfern.Game.MiniGames.Snake.Levels;

/// <summary>
/// One cell of a track line, read from its level-file token: "&lt;CAT&gt;" an answer word, "[DOG]" a wall word ("[]" a
/// blank wall), "(1)" food, anything else an empty cell. A food token whose number is not a decimal integer is kept
/// as food with number 0 and marked <see cref="IsMalformed"/>, so the level's load check can refuse the file.
/// </summary>
public sealed class SnakeCell
{
    public SnakeCell(string? token)
    {
        Token = token ?? "";
        ParseToken(token);
    }

    public SnakeCellType Type { get; private set; } = SnakeCellType.Empty;

    /// <summary>The number written in a food token (0 otherwise); the game does not use it.</summary>
    public int Number { get; private set; }

    /// <summary>The word of an answer or wall token; empty for a blank wall, null for other cells.</summary>
    public string? Word { get; private set; }

    public bool IsAnswer => Type == SnakeCellType.Answer;

    /// <summary>The token the cell was read from.</summary>
    public string Token { get; }

    /// <summary>A food token whose inner text is not a number.</summary>
    public bool IsMalformed { get; private set; }

    private void ParseToken(string? token)
    {
        if (token is null || token.Length < 2) return;
        char first = token[0], last = token[^1];
        var inner = token.Substring(1, token.Length - 2);
        if (first == '[' && last == ']')
        {
            Type = SnakeCellType.Barrier;
            Word = inner;
        }
        else if (first == '(' && last == ')')
        {
            Type = SnakeCellType.Food;
            if (int.TryParse(inner, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)) Number = number;
            else IsMalformed = true;
        }
        else if (first == '<' && last == '>')
        {
            Type = SnakeCellType.Answer;
            Word = inner;
        }
    }
}
