namespace Tallyfern.Engine;

public enum GridStartAxis
{
    /// <summary>Fills a row before starting the next.</summary>
    Horizontal,

    /// <summary>Fills a column before starting the next.</summary>
    Vertical,
}
