/*
 * Reads the arguments, then does one of two jobs. With measureSizes set it runs RouteCosts and
 * leaves the data folder alone; otherwise it opens the world store, lets WorldFiles fill it and
 * serves until a signal sets the stop event. GameServer owns the store once started, so it is
 * disposed by hand only when filling fails. The exit code is 2 for bad arguments and 1 for a store
 * that cannot be used.
 */
using Tallyfern.Server;
using Tallyfern.Server.World;

// A game server on 127.0.0.1 to try the leagues and teams with: set the game's "server_base_url" to the address it
// prints. It keeps its world in world.db in its folder (a world.json of an older server is moved in once); delete the
// file to start over.
int port = 8480;
string folder = DefaultFolder();
List<int>? measureSizes = null;
int measureCalls = 200;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // A failed guard falls through to default, so "--port 70000", or "--port" with nothing
        // after it, ends as an unknown argument.
        case "--port" when i + 1 < args.Length && int.TryParse(args[i + 1], out var p) && p is >= 0 and < 65536:
            port = p;
            i++;
            break;
        case "--data-dir" when i + 1 < args.Length:
            folder = args[++i];
            break;
        case "--measure":
            // Keeps sizes an earlier --players gave, so the two options work in either order.
            measureSizes ??= [1_000, 100_000];
            break;
        case "--players" when i + 1 < args.Length:
            // Text that is no number, or a count under ten, becomes 0 as a mark: "1000,5" gives
            // 1000 and 0, and the whole list is refused.
            measureSizes = args[++i].Split(',').Select(n => int.TryParse(n, out var v) && v >= 10 ? v : 0).ToList();
            if (measureSizes.Contains(0))
            {
                Console.Error.WriteLine("--players takes counts of ten or more, joined by commas (1000,100000).");
                return 2;
            }
            break;
        case "--calls" when i + 1 < args.Length && int.TryParse(args[i + 1], out var c) && c > 0:
            measureCalls = c;
            i++;
            break;
        case "--help" or "-h":
            Console.WriteLine("Tallyfern.Server [--port N (default 8480, 0: any free port)] [--data-dir DIR]");
            Console.WriteLine("Tallyfern.Server --measure [--players 1000,100000] [--calls 200]: times every path against worlds of those sizes.");
            return 0;
        default:
            Console.Error.WriteLine($"Unknown argument '{args[i]}'; see --help.");
            return 2;
    }
}

if (measureSizes is not null) return new Tallyfern.Server.Measure.RouteCosts(measureCalls, Console.WriteLine).Run(measureSizes);

string file = Path.Combine(folder, WorldStore.FileName);
var store = WorldStore.Open(file, out var problem);
if (store is null)
{
    Console.Error.WriteLine($"The world store '{file}' cannot be used: {problem}. Stop the other server, or give this one another --data-dir.");
    return 1;
}
if (!WorldFiles.FillNew(store, folder, DateTimeOffset.UtcNow.ToUnixTimeSeconds(), Console.WriteLine, out problem))
{
    store.Dispose();
    Console.Error.WriteLine(problem);
    return 1;
}
using var server = GameServer.Start(store, port);
server.Report = message => Console.Error.WriteLine(message);
Console.WriteLine($"Game server on {server.BaseAddress} (world in {file}). Ctrl+C stops it.");
Console.Out.Flush();
using var stop = new ManualResetEventSlim();
Console.CancelKeyPress += (_, e) =>
{
    // Without this the process would end at once; cancelled, Wait returns and the using
    // declarations dispose the server, which closes its store.
    e.Cancel = true;
    stop.Set();
};
using var term = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, e =>
{
    e.Cancel = true;
    stop.Set();
});
stop.Wait();
return 0;

static string DefaultFolder()
{
    var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
    if (string.IsNullOrEmpty(data)) data = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
    return Path.Combine(data, "tallyfern-server");
}
