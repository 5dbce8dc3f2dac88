namespace Tallyfern.Engine.Testing;

public enum LoopbackReplyKind
{
    /// <summary>A well-formed HTTP reply.</summary>
    Respond,

    /// <summary>Bytes that are not HTTP, then the connection closes.</summary>
    Garbage,

    /// <summary>The connection stays open and silent until the server is disposed.</summary>
    Hang,

    /// <summary>Headers promise more body than is sent before the connection closes.</summary>
    Truncated,

    /// <summary>The connection closes without a byte of reply.</summary>
    Close,
}
