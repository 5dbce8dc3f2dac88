namespace Tallyfern.Game.Framework.UserLog;

/// <summary>One answer of a level: its rating change with the wrong words and props charged to it.</summary>
public sealed class UserLogRecordWordItem
{
    public string answer = "";
    public float score;
    public int illegals;
    public int useHints;
    public int useBigHints;
    public int useBombs;
    public int useAnswers;
}
