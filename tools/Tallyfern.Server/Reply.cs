/*
 * Builds the bytes the routes and GameServer answer with. Ok and Error both go through Envelope,
 * which writes the JSON in memory and wraps it as a loopback reply. Of instead turns a ServerFault
 * into the bad answer it asks for.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Tallyfern.Engine.Testing;

namespace Tallyfern.Server;

/// <summary>
/// The server's replies: HTTP 200 with a compact UTF-8 envelope, {"code":0,"msg":"ok","data":{…}} or
/// {"code":N,"msg":"…"}. Replies the game reads as "encoded" are plain JSON too: the client hands the bytes on as
/// Base64 and the desktop's decoder only undoes that.
/// </summary>
public static class Reply
{
    /// <summary>
    /// These travel in the envelope's "code"; the HTTP status of such a refusal is still 200.
    /// </summary>
    public const int BadRequest = 400;
    public const int NotYourAccount = 401;
    public const int NotFound = 404;
    public const int ServerError = 500;

    private static readonly JsonWriterOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static LoopbackReply Ok(Action<Utf8JsonWriter>? data = null) => Envelope(0, "ok", data);

    public static LoopbackReply Error(int code, string message) => Envelope(code, message, null);

    public static LoopbackReply Envelope(int code, string message, Action<Utf8JsonWriter>? data)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it into the buffer, so this block must close before
        // WrittenSpan is read.
        using (var w = new Utf8JsonWriter(buffer, Compact))
        {
            w.WriteStartObject();
            w.WriteNumber("code", code);
            w.WriteString("msg", message);
            if (data is not null)
            {
                w.WritePropertyName("data");
                w.WriteStartObject();
                // The object is already open, so the callback writes members only and must close
                // whatever it opens.
                data(w);
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return LoopbackReply.Bytes(200, buffer.WrittenSpan.ToArray(), "application/json; charset=utf-8");
    }

    /// <summary>
    /// GameServer.Handle adds the Slow delay itself, after running the route, and calls this for
    /// the other kinds. For Data, the fault's Message is pasted in as raw JSON: [1,2] gives
    /// "data":[1,2], and a text needs its own quotes.
    /// </summary>
    public static LoopbackReply Of(ServerFault fault, Func<LoopbackReply> normal) => fault.Kind switch
    {
        ServerFaultKind.Http500 => LoopbackReply.Text(500, "Internal Server Error", "text/plain"),
        ServerFaultKind.EmptyBody => LoopbackReply.Bytes(200, Array.Empty<byte>(), "application/json"),
        ServerFaultKind.NotJson => LoopbackReply.Text(200, "<html><body>Bad Gateway</body></html>", "text/html"),
        ServerFaultKind.Hang => LoopbackReply.Hang,
        ServerFaultKind.Error => Error(fault.Code, fault.Message),
        ServerFaultKind.Data => LoopbackReply.Bytes(200, Utf8("{\"code\":0,\"msg\":\"ok\",\"data\":" + fault.Message + "}"), "application/json; charset=utf-8"),
        ServerFaultKind.Slow => normal() with { Delay = TimeSpan.FromSeconds(fault.Seconds) },
        _ => normal(),
    };

    public static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
