/*
 * Writes the label once, at Start, so WordNum must be set before then to show.
 */
using System.Globalization;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Widgets;

/// <summary>A "+ N pts" label.</summary>
public class SecondsGuideTextUtil : Behaviour
{
    public int WordNum;

    /// <summary>
    /// Zero and negative numbers take the singular too: 0 gives "+ 0 pt".
    /// </summary>
    public static string Format(int wordNum) =>
        "+ " + wordNum.ToString(CultureInfo.InvariantCulture) + (wordNum > 1 ? " pts" : " pt");

    protected override void Start()
    {
        if (GetComponent<Text>() is { } text) text.Content = Format(WordNum);
    }
}
