namespace Tallyfern.Game.Framework.UserLog;

/// <summary>One passed level: its id, the rating after it, its rating change and its answers.</summary>
public sealed class UserLogRecordItem
{
    public int levelId;
    public float userAbility;
    public float diff;
    public List<UserLogRecordWordItem> words = new();
}
