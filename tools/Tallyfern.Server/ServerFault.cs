namespace Tallyfern.Server;

/// <summary>A way to answer a path badly, for tests and for trying the game against a failing server.</summary>
public sealed record ServerFault(ServerFaultKind Kind, int Code = 0, string Message = "", double Seconds = 0)
{
    public static readonly ServerFault Http500 = new(ServerFaultKind.Http500);
    public static readonly ServerFault EmptyBody = new(ServerFaultKind.EmptyBody);
    public static readonly ServerFault NotJson = new(ServerFaultKind.NotJson);
    public static readonly ServerFault Hang = new(ServerFaultKind.Hang);

    /// <summary>An envelope with this error code.</summary>
    public static ServerFault Error(int code, string message = "refused") => new(ServerFaultKind.Error, code, message);

    /// <summary>A success whose "data" is this JSON, whatever the world holds (a reply the game must cope with).</summary>
    public static ServerFault Data(string json) => new(ServerFaultKind.Data, Message: json);

    /// <summary>The normal answer, this many seconds late.</summary>
    public static ServerFault Slow(double seconds) => new(ServerFaultKind.Slow, Seconds: seconds);
}

public enum ServerFaultKind
{
    Http500,
    EmptyBody,
    NotJson,
    Hang,
    Error,
    Slow,
    Data,
}
