using System.Text.Json;

namespace Tallyfern.Game.Data.Server.Api;

/// <summary>The server's reply wrapper {"code", "msg", "data"}: a code above 0 is an error, a missing code is 0.</summary>
public readonly record struct ReplyEnvelope(long Code, string Message)
{
    public bool IsError => Code > 0;

    /// <summary>False when the text is not a JSON object or its "code" is not a whole number.</summary>
    public static bool TryRead(string? text, out ReplyEnvelope envelope)
    {
        envelope = default;
        if (!JsonFields.TryParseObject(text, out var document)) return false;
        using (document)
        {
            var root = document!.RootElement;
            try
            {
                long code = JsonFields.Long(root, "code");
                string message = root.TryGetProperty("msg", out var m) && m.ValueKind == JsonValueKind.String ? m.GetString() ?? "" : "";
                envelope = new ReplyEnvelope(code, message);
                return true;
            }
            catch (FormatException)
            {
                return false;
            }
        }
    }

    /// <summary>The text handed to a caller's error branch: the server's own words, or its code when it gave none.</summary>
    public string ErrorText => Message.Length > 0 ? Message : $"Server error {Code}";

    /// <summary>The code as the callbacks take it; beyond an int, it still reads as an error.</summary>
    public int CallbackCode => Code > int.MaxValue ? int.MaxValue : (int)Code;
}
