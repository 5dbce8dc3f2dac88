namespace Tallyfern.Engine;

public enum LoopType
{
    /// <summary>Each pass starts again from the beginning.</summary>
    Restart,

    /// <summary>Every other pass plays backwards.</summary>
    Yoyo,

    /// <summary>Each pass continues from where the last one ended (value tweens only).</summary>
    Incremental,
}
