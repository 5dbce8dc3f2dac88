namespace Tallyfern.Game.Framework.UserLog;

/// <summary>The exported statistics: one item per level order shown.</summary>
public sealed class UserLogRecord
{
    public List<UserLogRecordItem> allRecords = new();
}
