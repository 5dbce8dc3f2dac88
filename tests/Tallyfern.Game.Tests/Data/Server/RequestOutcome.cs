/*
 * Turns the callbacks of a request into properties, so that a test can call Watch, step frames
 * until Done and then compare what arrived.
 */
using Tallyfern.Game.Data.Server.Api;
using HttpClient = Tallyfern.Game.Data.Server.Http.HttpClient;

namespace Tallyfern.Game.Tests.Data.Server;

/// <summary>Records what a request's callbacks received.</summary>
public sealed class RequestOutcome
{
    public string? Success { get; private set; }
    public (string Message, int Code)? Error { get; private set; }
    public string? Cached { get; private set; }
    public int? OtherCode { get; private set; }
    public int Calls { get; private set; }

    /// <summary>
    /// OtherCode is left out on purpose of the wait: a code reported through OnOtherParm does not
    /// end it, nor does it raise Calls.
    /// </summary>
    public bool Done => Success is not null || Error is not null || Cached is not null;

    public T Watch<T>(T api) where T : BaseAPI
    {
        api.OnSuccess = text => { Success = text; Calls++; };
        api.OnError = (message, code) => { Error = (message, code); Calls++; };
        api.OnCacheRestore = text => { Cached = text; Calls++; };
        api.OnOtherParm = (HttpClient _, int code) => OtherCode = code;
        return api;
    }
}
