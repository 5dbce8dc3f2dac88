/*
 * Describes one scripted answer as plain data; LoopbackServer acts on Kind, so Status, ContentType
 * and Headers count only for Respond and Truncated.
 */
using System.Text;

namespace Tallyfern.Engine.Testing;

/// <summary>How the loopback server answers one path.</summary>
public sealed record LoopbackReply(LoopbackReplyKind Kind, int Status = 200, byte[]? Body = null, string ContentType = "application/json",
    IReadOnlyDictionary<string, string>? Headers = null, TimeSpan Delay = default)
{
    public static LoopbackReply Text(int status, string body, string contentType = "application/json") =>
        new(LoopbackReplyKind.Respond, status, Encoding.UTF8.GetBytes(body), contentType);

    public static LoopbackReply Bytes(int status, byte[] body, string contentType = "application/octet-stream") =>
        new(LoopbackReplyKind.Respond, status, body, contentType);

    /// <summary>
    /// Body goes out raw, with no status line or headers added by the server.
    /// </summary>
    public static readonly LoopbackReply Garbage = new(LoopbackReplyKind.Garbage, Body: "\u0000\u00ffSPLAT not a status line\r\n\r\n"u8.ToArray());

    public static readonly LoopbackReply Hang = new(LoopbackReplyKind.Hang);

    public static readonly LoopbackReply Close = new(LoopbackReplyKind.Close);

    /// <summary>
    /// Body holds the bytes really sent; the server announces a larger Content-Length when it
    /// writes the head.
    /// </summary>
    public static LoopbackReply Truncated(string body) => new(LoopbackReplyKind.Truncated, 200, Encoding.UTF8.GetBytes(body));
}
