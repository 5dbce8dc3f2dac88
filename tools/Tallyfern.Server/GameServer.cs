using System.Collections.Concurrent;
using System.Text.Json;
using Tallyfern.Engine.Testing;
using Tallyfern.Server.Routes;
using Tallyfern.Server.World;

namespace Tallyfern.Server;

/// <summary>
/// A small game server on 127.0.0.1 for trying the game's leagues and teams without a real one, and for the tests:
/// accounts, weekly leagues, teams and avatar pictures, kept in memory (and in a file when one is given). Every
/// request is recorded with its decoded query; bodies are checked for the types the game must send; once a login
/// gave a player a session token, a request that names that player without it is refused. Any path can be made
/// to fail (<see cref="Fault"/>).
/// </summary>
public sealed class GameServer : IDisposable
{
    public const string SessionHeader = "Session-Token";

    private readonly LoopbackServer _http;
    private readonly object _sync = new();
    private readonly GameWorld _world;
    private readonly string? _stateFile;
    private readonly Dictionary<string, Func<Call, LoopbackReply>> _routes = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, ServerFault> _faults = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<ServedRequest> _requests = new();
    private readonly ConcurrentQueue<string> _violations = new();

    private GameServer(GameWorld world, int port, string? stateFile)
    {
        _world = world;
        _stateFile = stateFile;
        LoginRoutes.Register(this);
        LeagueRoutes.Register(this);
        TeamRoutes.Register(this);
        HelpRoutes.Register(this);
        _http = new LoopbackServer(port).Handle(Handle);
    }

    /// <summary>Starts a server over the world (an empty one by default), on a free port unless one is given.</summary>
    public static GameServer Start(GameWorld? world = null, int port = 0, string? stateFile = null) =>
        new(world ?? new GameWorld(), port, stateFile);

    /// <summary>"http://127.0.0.1:port/": what the game's "server_base_url" is set to.</summary>
    public string BaseAddress => _http.BaseAddress;

    public int Port => _http.Port;

    /// <summary>The server's clock in Unix seconds; tests set their own.</summary>
    public Func<long> Clock { get; set; } = () => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    public IReadOnlyList<ServedRequest> Requests => _requests.ToArray();

    public IEnumerable<ServedRequest> RequestsTo(string path) => Requests.Where(r => r.Path == path);

    /// <summary>What the game sent that it must not: bodies of the wrong shape, requests for another player.</summary>
    public IReadOnlyList<string> Violations => _violations.ToArray();

    /// <summary>Makes a path answer badly until cleared with none.</summary>
    public void Fault(string path, ServerFault? fault)
    {
        path = path.TrimStart('/');
        if (fault is null) _faults.TryRemove(path, out _);
        else _faults[path] = fault;
    }

    /// <summary>Looks at or changes the world between requests.</summary>
    public T Edit<T>(Func<GameWorld, T> edit)
    {
        lock (_sync) return edit(_world);
    }

    public void Edit(Action<GameWorld> edit)
    {
        lock (_sync) edit(_world);
    }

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
            long now = Clock();
            bool rolled = _world.RollWeekIfDue(now);
            var call = new Call(this, _world, request, now);
            if (NamedUser(request) is { } userId && _world.Find(userId) is { Token: { } token } && token != request.SessionToken)
            {
                Violation($"{request.Path}: the session does not belong to user {userId}");
                return Reply.Error(Reply.NotYourAccount, "This session does not belong to that player.");
            }
            var reply = route(call);
            if ((rolled || call.Changed) && _stateFile is not null) _world.Save(_stateFile);
            return reply;
        }
    }

    /// <summary>The player a request names, in its query or its body; "0" names nobody.</summary>
    private static string? NamedUser(ServedRequest request)
    {
        string? id = request.Param("userId");
        if (id is null && request.Json() is { } body && body.TryGetProperty("userId", out var v))
            id = v.ValueKind == JsonValueKind.Number ? v.GetRawText() : v.ValueKind == JsonValueKind.String ? v.GetString() : null;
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
            raw.Header(SessionHeader));
    }

    public void Dispose() => _http.Dispose();

    /// <summary>One request being answered, with the world it may change.</summary>
    internal sealed class Call(GameServer server, GameWorld world, ServedRequest request, long now)
    {
        public GameServer Server { get; } = server;
        public GameWorld World { get; } = world;
        public ServedRequest Request { get; } = request;
        public long Now { get; } = now;

        /// <summary>The world changed: the server writes its file.</summary>
        public bool Changed { get; set; }

        /// <summary>False (and the refusal, logged as a violation) when the request does not carry the player's session.</summary>
        public bool Owns(Player player, out LoopbackReply refusal)
        {
            refusal = null!;
            if (player.Token is null || player.Token == Request.SessionToken) return true;
            Server.Violation($"{Request.Path}: the session does not belong to user {player.Id}");
            refusal = Reply.Error(Reply.NotYourAccount, "This session does not belong to that player.");
            return false;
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
    }
}
