using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Tallyfern.Engine.Testing;
using Tallyfern.Server.Routes;
using Tallyfern.Server.World;

namespace Tallyfern.Server;

/// <summary>
/// A small game server on 127.0.0.1 for trying the game's leagues and teams without a real one, and for the tests:
/// accounts, weekly leagues, teams, help, cloud copies, level sections and avatar pictures, kept in a
/// <see cref="WorldStore"/> (a file, or memory). It trusts no client: the player a request acts for is the one its
/// session token belongs to, and a request that names any other player (in its query or its body) is refused with
/// 401. Every request is recorded with its decoded query; bodies are checked for the types the game must send. Any
/// path can be made to fail (<see cref="Fault"/>).
/// </summary>
public sealed class GameServer : IDisposable
{
    public const string SessionHeader = "Session-Token";
    public const string LoginPath = "user/login";

    private readonly LoopbackServer _http;
    private readonly object _sync = new();
    private readonly WorldStore _store;
    private readonly Dictionary<string, Func<Call, LoopbackReply>> _routes = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, ServerFault> _faults = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<ServedRequest> _requests = new();
    private readonly ConcurrentQueue<string> _violations = new();

    private GameServer(WorldStore store, int port)
    {
        _store = store;
        LoginRoutes.Register(this);
        LeagueRoutes.Register(this);
        TeamRoutes.Register(this);
        HelpRoutes.Register(this);
        CloudRoutes.Register(this);
        SectionRoutes.Register(this);
        _http = new LoopbackServer(port).Handle(Handle);
    }

    /// <summary>Starts a server over a world kept in memory (an empty one by default), on a free port unless one is given.</summary>
    public static GameServer Start(GameWorld? world = null, int port = 0) => new(WorldStore.InMemory(world), port);

    /// <summary>Starts a server over a store it then owns (and closes when disposed).</summary>
    public static GameServer Start(WorldStore store, int port = 0) => new(store, port);

    /// <summary>"http://127.0.0.1:port/": what the game's "server_base_url" is set to.</summary>
    public string BaseAddress => _http.BaseAddress;

    public int Port => _http.Port;

    /// <summary>The server's clock in Unix seconds; tests set their own.</summary>
    public Func<long> Clock { get; set; } = () => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>How many new guest accounts one address may make in a day; a game signed in already makes none.</summary>
    public int GuestAccountsPerDay { get; set; } = 10;

    /// <summary>Where the server says what went wrong on its side (the console of the standalone server).</summary>
    public Action<string> Report { get; set; } = _ => { };

    public IReadOnlyList<ServedRequest> Requests => _requests.ToArray();

    public IEnumerable<ServedRequest> RequestsTo(string path) => Requests.Where(r => r.Path == path);

    /// <summary>What clients sent that they must not: bodies of the wrong shape, requests for another player.</summary>
    public IReadOnlyList<string> Violations => _violations.ToArray();

    /// <summary>Makes a path answer badly until cleared with none.</summary>
    public void Fault(string path, ServerFault? fault)
    {
        path = path.TrimStart('/');
        if (fault is null) _faults.TryRemove(path, out _);
        else _faults[path] = fault;
    }

    /// <summary>Looks at or changes the world between requests, in one transaction.</summary>
    public T Edit<T>(Func<WorldSession, T> edit)
    {
        lock (_sync)
        {
            using var session = _store.Begin();
            var result = edit(session);
            session.Commit();
            return result;
        }
    }

    public void Edit(Action<WorldSession> edit) => Edit(s =>
    {
        edit(s);
        return 0;
    });

    /// <summary>A picture of this server ("pic/3.png") as an address; any other address as it is.</summary>
    public string PictureAddress(string picture) =>
        picture.StartsWith(PictureRoutes.Prefix, StringComparison.Ordinal) ? BaseAddress + picture : picture;

    internal void Route(string path, Func<Call, LoopbackReply> handle) => _routes[path] = handle;

    internal void Violation(string what) => _violations.Enqueue(what);

    private LoopbackReply? Handle(RecordedRequest raw)
    {
        var request = Read(raw);
        _requests.Enqueue(request);
        _faults.TryGetValue(request.Path, out var fault);
        if (fault is not null && fault.Kind != ServerFaultKind.Slow) return Reply.Of(fault, () => Reply.Ok());
        LoopbackReply reply;
        if (request.Path.StartsWith(PictureRoutes.Prefix, StringComparison.Ordinal)) reply = PictureRoutes.Serve(request.Path);
        else if (!_routes.TryGetValue(request.Path, out var route)) reply = LoopbackReply.Text(404, "no such path", "text/plain");
        else reply = Run(request, route);
        return fault is null ? reply : reply with { Delay = TimeSpan.FromSeconds(fault.Seconds) };
    }

    private LoopbackReply Run(ServedRequest request, Func<Call, LoopbackReply> route)
    {
        lock (_sync)
        {
            try
            {
                using var session = _store.Begin();
                long now = Clock();
                session.RollWeekIfDue(now);
                var me = session.FindBySession(request.SessionToken);
                // The sign-in decides by the session itself which account it opens; every other request may name no
                // player but the session's.
                if (request.Path != LoginPath && NamedUsers(request).FirstOrDefault(id => id != me?.Id) is { } foreign)
                {
                    session.Commit();
                    return Refuse(request, foreign);
                }
                var reply = route(new Call(this, session, request, now, me));
                session.Commit();
                return reply;
            }
            catch (SqliteException e)
            {
                // Nothing of the request was kept: its transaction ended unfinished.
                Report($"{request.Path}: the world store failed ({e.Message}); the request was refused and changed nothing.");
                return Reply.Error(Reply.ServerError, "The server could not keep this; please retry.");
            }
        }
    }

    private LoopbackReply Refuse(ServedRequest request, string named)
    {
        Violation($"{request.Path}: the session does not belong to user {named}");
        return Reply.Error(Reply.NotYourAccount, "This session does not belong to that player.");
    }

    /// <summary>Every player a request names in its query ("userId", "userid") or its JSON body ("userId"); "0" names nobody.</summary>
    private static IEnumerable<string> NamedUsers(ServedRequest request)
    {
        foreach (var key in new[] { "userId", "userid" })
            if (request.Param(key) is { Length: > 0 } q && q != "0") yield return q;
        if (request.Json() is { } body && UserIdOf(body) is { } b) yield return b;
    }

    /// <summary>A body's "userId", as text or number; none when it names nobody.</summary>
    internal static string? UserIdOf(JsonElement body)
    {
        if (!body.TryGetProperty("userId", out var v)) return null;
        string? id = v.ValueKind switch
        {
            JsonValueKind.Number => v.GetRawText(),
            JsonValueKind.String => v.GetString(),
            _ => null,
        };
        return string.IsNullOrEmpty(id) || id == "0" ? null : id;
    }

    private static ServedRequest Read(RecordedRequest raw)
    {
        var query = new Dictionary<string, string>(StringComparer.Ordinal);
        string rawQuery = raw.Url.Query.TrimStart('?');
        foreach (var pair in rawQuery.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = pair.IndexOf('=');
            string key = Uri.UnescapeDataString(eq < 0 ? pair : pair[..eq]);
            string value = eq < 0 ? "" : Uri.UnescapeDataString(pair[(eq + 1)..]);
            query.TryAdd(key, value);
        }
        return new ServedRequest(raw.Method.ToString().ToUpperInvariant(), raw.Url.AbsolutePath.TrimStart('/'), query, rawQuery, raw.BodyText,
            raw.Header(SessionHeader), raw.Peer);
    }

    private bool _disposed;

    /// <summary>Stops the server and closes its store; stopping it again does nothing.</summary>
    public void Dispose()
    {
        lock (_sync)
        {
            if (_disposed) return;
            _disposed = true;
        }
        _http.Dispose();
        lock (_sync) _store.Dispose();
    }

    /// <summary>One request being answered: the world it may change and the player its session belongs to.</summary>
    internal sealed class Call(GameServer server, WorldSession world, ServedRequest request, long now, Player? me)
    {
        public GameServer Server { get; } = server;
        public WorldSession World { get; } = world;
        public ServedRequest Request { get; } = request;
        public long Now { get; } = now;

        /// <summary>The player of the request's session; none without a session the server gave.</summary>
        public Player? Me { get; } = me;

        /// <summary>The session's player, or the refusal (401) of a request that needs one and has none.</summary>
        public bool SignedIn(out Player me, out LoopbackReply refusal)
        {
            refusal = null!;
            me = Me!;
            if (Me is not null) return true;
            refusal = Reply.Error(Reply.NotYourAccount, "Sign in first.");
            return false;
        }

        /// <summary>Refuses (401) a request whose encoded body names another player than the session's.</summary>
        public bool NamesAnother(string? named, out LoopbackReply refusal)
        {
            refusal = null!;
            if (string.IsNullOrEmpty(named) || named == "0" || named == Me?.Id) return false;
            refusal = Server.Refuse(Request, named);
            return true;
        }

        /// <summary>The body's checks, refusing the request (400) when it is not what the game must send.</summary>
        public bool Refuse(BodyCheck body, out LoopbackReply refusal)
        {
            refusal = null!;
            if (body.IsValid) return false;
            var what = string.Join("; ", body.Problems);
            Server.Violation($"{Request.Path}: {what}");
            refusal = Reply.Error(Reply.BadRequest, what);
            return true;
        }

        public static string Text(long n) => n.ToString(CultureInfo.InvariantCulture);
    }
}
