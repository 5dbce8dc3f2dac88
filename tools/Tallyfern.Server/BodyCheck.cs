using System.Text.Json;

namespace Tallyfern.Server;

/// <summary>
/// Checks a request body's members against what the game must send (ids as text, counts as numbers). A mismatch
/// is a fault of the game: it is refused with code 400 and kept in <see cref="GameServer.Violations"/>.
/// </summary>
public sealed class BodyCheck
{
    private readonly JsonElement? _body;
    private readonly List<string> _problems = new();

    public BodyCheck(ServedRequest request)
    {
        _body = request.Json();
        if (_body is null) _problems.Add("the body is not a JSON object");
    }

    public IReadOnlyList<string> Problems => _problems;

    public bool IsValid => _problems.Count == 0;

    public string Text(string key)
    {
        if (Member(key, JsonValueKind.String) is { } v) return v.GetString() ?? "";
        return "";
    }

    public long Number(string key)
    {
        if (Member(key, JsonValueKind.Number) is { } v && v.TryGetInt64(out var n)) return n;
        return 0;
    }

    private JsonElement? Member(string key, JsonValueKind kind)
    {
        if (_body is not { } body) return null;
        if (!body.TryGetProperty(key, out var v))
        {
            _problems.Add($"\"{key}\" is missing");
            return null;
        }
        if (v.ValueKind != kind)
        {
            _problems.Add($"\"{key}\" is {v.ValueKind}, not {kind}");
            return null;
        }
        return v;
    }
}
