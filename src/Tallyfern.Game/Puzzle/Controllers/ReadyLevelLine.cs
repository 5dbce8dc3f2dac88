using System.Globalization;
using System.Text;
using Tallyfern.Engine;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Puzzle.Controllers;

/// <summary>
/// The log line a level writes once its tiles are in: the hidden answers and where each free tile sits on the
/// screen (a chained one marked "~"), so a smoke run can play it with real drags.
/// </summary>
public static class ReadyLevelLine
{
    public static string Of(string level, IEnumerable<LetterBox> tiles, IEnumerable<WordAnswer> answers)
    {
        var line = new StringBuilder(level).Append(" is ready: answers ");
        bool first = true;
        foreach (var answer in answers)
        {
            if (answer.IsShown || answer.answerInfo?.word is not { Length: > 0 } word) continue;
            if (!first) line.Append(',');
            line.Append(word);
            first = false;
        }
        line.Append("; tiles");
        foreach (var box in tiles)
        {
            if (!box.GameObject.ActiveInHierarchy || box.RectTransform is not { } rt) continue;
            var at = Screen.WorldToScreen(rt.WorldCenter);
            // A chained tile is marked "~": it takes no swipe until the answers that need no chained tile are found.
            line.Append(CultureInfo.InvariantCulture, $" {box.Letter}{(box.IsFrozen ? "~" : "")}@{at.X:F0},{at.Y:F0}");
        }
        return line.Append('.').ToString();
    }
}
