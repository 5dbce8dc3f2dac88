namespace Tallyfern.Game.Framework.Util;

public static class CommonUtil
{
    public static string Md5Sum(string text) => StringUtil.GetMd5Hash(text);

    public static bool IsEditor() => false;

    /// <summary>The local time as milliseconds since 0001-01-01 (not a Unix time stamp).</summary>
    public static double getNowTimeStamp() => DateTime.Now.Ticks / (double)TimeSpan.TicksPerMillisecond;
}
