/*
 * Tests how the server's world is kept on disk, each test in a temporary folder of its own. Three
 * tests open WorldStore inside the test process, to move in an old file, to refuse a broken one
 * and to upgrade an old schema. The fourth needs whole processes to kill and to compete for a
 * folder, so it runs the built server through the nested ServerProcess. Wherever a store is opened
 * again, its earlier holder has been disposed or killed first.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Tallyfern.Server;
using Tallyfern.Server.World;

namespace Tallyfern.Game.Tests.TestServer;

/// <summary>The test game server's world on disk: moved in from an older world file once, kept through a kill, never shared by two servers.</summary>
public sealed class ServerStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no two tests share a folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("tallyfern-server-").FullName;

    public void Dispose()
    {
        // A file still held open must not fail a test that has passed, so an IOException leaves
        // the folder behind.
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    private string StorePath => Path.Combine(_folder, WorldStore.FileName);

    [Fact]
    public void An_older_world_file_is_moved_in_once_with_its_sessions_kept_as_hashes()
    {
        var old = new GameWorld();
        old.AddPlayer(new Player { Id = "10001", Name = "Ann", AuthType = 3, TotalStars = 1200, Level = 38 });
        old.AddTeam(new Team { Name = "Fern", LeaderId = "10001", Members = { "10001" } });
        // The file as an older server wrote it: its tokens in the clear.
        var json = JsonSerializer.Serialize(old).Replace("\"TokenHash\":null", "\"Token\":\"old-session\"", StringComparison.Ordinal);
        // The text now has a Token where the null TokenHash stood. This relies on the serializer
        // writing nulls; otherwise nothing is replaced and the sign-in below can't lead to account
        // 10001.
        File.WriteAllText(Path.Combine(_folder, WorldFiles.OldFileName), json);

        // Collects what FillNew reports; the number of entries tells how often a file was moved
        // in.
        var said = new List<string>();
        using (var store = WorldStore.Open(StorePath, out var problem) ?? throw new Xunit.Sdk.XunitException(problem))
        {
            Assert.True(WorldFiles.FillNew(store, _folder, 1_700_000_000, said.Add, out _));
            using var server = GameServer.Start(store);
            using var raw = new RawClient(server.BaseAddress);
            // The game signed in to the old server stays signed in, and its account is the one it had.
            var (code, data) = raw.Post("user/login", new { authType = 3, firstName = "Ann", lastName = "" }, "old-session");
            Assert.Equal((0, "10001"), (code, data.GetProperty("userId").GetString()));
            Assert.Equal(1200, server.Edit(w => w.Find("10001")!.TotalStars));
            // The team was added without an id and is found under 101.
            Assert.Equal("Fern", server.Edit(w => w.Team(101)!.Name));
        }
        // The old file is renamed with a suffix, not deleted, so its content stays available.
        Assert.False(File.Exists(Path.Combine(_folder, WorldFiles.OldFileName)));
        Assert.True(File.Exists(Path.Combine(_folder, WorldFiles.OldFileName + WorldFiles.MovedSuffix)));
        Assert.Single(said);
        // Latin-1 turns each byte into one character, so the binary file can be searched for plain
        // text without decoding errors.
        Assert.DoesNotContain("old-session", File.ReadAllText(StorePath, Encoding.Latin1), StringComparison.Ordinal);

        // A world file put back later is not read again: the store holds the world.
        File.Copy(Path.Combine(_folder, WorldFiles.OldFileName + WorldFiles.MovedSuffix), Path.Combine(_folder, WorldFiles.OldFileName));
        using var again = WorldStore.Open(StorePath, out _)!;
        // Succeeds without moving anything: no second message is added and the file keeps its
        // name.
        Assert.True(WorldFiles.FillNew(again, _folder, 1_700_000_000, said.Add, out _));
        Assert.Single(said);
        Assert.True(File.Exists(Path.Combine(_folder, WorldFiles.OldFileName)));
    }

    [Fact]
    public void An_unreadable_world_file_stops_the_start_and_is_left_as_it_was()
    {
        var old = Path.Combine(_folder, WorldFiles.OldFileName);
        File.WriteAllText(old, "{ \"Players\": [ broken");
        using var store = WorldStore.Open(StorePath, out _)!;
        Assert.False(WorldFiles.FillNew(store, _folder, 1_700_000_000, _ => { }, out var problem));
        Assert.Contains("could not be read", problem, StringComparison.Ordinal);
        Assert.Equal("{ \"Players\": [ broken", File.ReadAllText(old));
        // No part of the broken file may have reached the store.
        Assert.True(store.IsEmpty);
    }

    [Fact]
    public void An_answered_request_survives_a_kill_and_a_second_server_refuses_the_same_folder()
    {
        using (var first = ServerProcess.Start(_folder))
        {
            using var raw = new RawClient(first.Address);
            var (id, token) = raw.NewGuest("Ann");
            Assert.Equal(0, raw.Post("team/create", new { name = "Kept", description = "", type = 1, levelLimit = 0, userId = id }, token).Code);

            // This server is expected to end without giving an address, so waiting for one would
            // fail the test.
            using var second = ServerProcess.Start(_folder, waitForAddress: false);
            Assert.Equal(1, second.WaitForExit());
            Assert.Contains("another game server is using it", second.Errors, StringComparison.Ordinal);
            // The server gets no chance to write anything on its way out, so what is found after
            // the restart was on disk by now.
            first.Kill();
        }
        // Also shows that a killed server's hold on the folder ends with its process.
        using var restarted = ServerProcess.Start(_folder);
        using var again = new RawClient(restarted.Address);
        var (code, data) = again.Get("team/search?keyword=Kept");
        Assert.Equal(0, code);
        Assert.Single(data.GetProperty("lists").EnumerateArray());
    }

    [Fact]
    public void A_store_of_the_first_schema_gets_its_star_counts_and_name_index_when_opened()
    {
        var world = new GameWorld();
        world.AddPlayer(new Player { Id = "1", Name = "Ann", League = 2, Stars = 90, TotalStars = 500 });
        world.AddPlayer(new Player { Id = "2", Name = "Bea", League = 2, Stars = 40, TotalStars = 500 });
        world.AddTeam(new Team { Name = "Fern Hollow", LeaderId = "1", Members = { "1" } });
        // Disposed at once, so that the plain connection below has the file to itself.
        using (var store = WorldStore.Open(StorePath, out _)!) store.Import(world);
        // Back to what the first schema had: no counts, no name index, no week of the teams' challenges.
        using (var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={StorePath};Pooling=False"))
        {
            // With pooling off, disposing the connection really closes the file before the store
            // opens it again.
            db.Open();
            using var cmd = db.CreateCommand();
            // The version is set back along with the tables; it has to agree with them for the
            // next open to treat the store as one of the first schema.
            cmd.CommandText = """
                DROP TRIGGER players_counted; DROP TRIGGER players_uncounted; DROP TRIGGER players_recounted;
                DROP TRIGGER teams_named; DROP TRIGGER teams_unnamed; DROP TRIGGER teams_renamed;
                DROP TABLE star_counts; DROP TABLE team_names; DROP INDEX guests_by_time; ALTER TABLE teams DROP COLUMN roll_week;
                PRAGMA user_version = 1;
                """;
            cmd.ExecuteNonQuery();
        }

        using var reopened = WorldStore.Open(StorePath, out var problem) ?? throw new Xunit.Sdk.XunitException(problem);
        using var server = GameServer.Start(reopened);
        // Nothing is written to players or teams after the reopening, so right places and a search
        // hit prove that the upgrade filled the counts and the index from the rows already there.
        Assert.Equal((1, 2), server.Edit(w => (w.RankingOf(w.Find("1")!), w.RankingOf(w.Find("2")!))));
        Assert.Equal(["Fern Hollow"], server.Edit(w => w.SearchTeams("hollow", 20).Select(t => t.Name)));
    }

    /// <summary>The built server as a child process on a free port.</summary>
    private sealed class ServerProcess : IDisposable
    {
        private readonly Process _process;
        /// <summary>
        /// Filled from the process's output events on other threads; each builder is its own lock,
        /// which readers must take too.
        /// </summary>
        private readonly StringBuilder _out = new(), _err = new();

        private ServerProcess(Process process)
        {
            _process = process;
            _process.OutputDataReceived += (_, e) => { lock (_out) if (e.Data is not null) _out.AppendLine(e.Data); };
            _process.ErrorDataReceived += (_, e) => { lock (_err) if (e.Data is not null) _err.AppendLine(e.Data); };
            // Reading begins only after the handlers are attached, so no line is missed. A null
            // line marks the end of a stream and is skipped.
            _process.BeginOutputReadLine();
            _process.BeginErrorReadLine();
        }

        /// <summary>
        /// Stays empty when Start was told not to wait.
        /// </summary>
        public string Address { get; private set; } = "";

        public string Errors
        {
            get { lock (_err) return _err.ToString(); }
        }

        public static ServerProcess Start(string folder, bool waitForAddress = true)
        {
            var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            // Port 0 lets the system choose a free port, so servers can run side by side; the
            // address is then known only from the server's output.
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Tallyfern.Server.dll"), "--port", "0", "--data-dir", folder }) info.ArgumentList.Add(a);
            var run = new ServerProcess(Process.Start(info) ?? throw new InvalidOperationException("The server did not start."));
            if (!waitForAddress) return run;
            var until = DateTime.UtcNow.AddSeconds(30);
            while (DateTime.UtcNow < until && run.Address.Length == 0)
            {
                string text;
                // Copies the text under the lock and searches the copy outside it, so the output
                // handler is held up only briefly.
                lock (run._out) text = run._out.ToString();
                var at = text.IndexOf("http://", StringComparison.Ordinal);
                if (at >= 0) run.Address = text[at..text.IndexOf(' ', at)];
                else Thread.Sleep(50);
            }
            Assert.True(run.Address.Length > 0, "The server never said its address: " + run.Errors);
            return run;
        }

        public int WaitForExit()
        {
            Assert.True(_process.WaitForExit(TimeSpan.FromSeconds(30)), "The server did not end.");
            // The wait with a timeout can return before the output events are done; this one also
            // waits for them, so Errors is complete afterwards.
            _process.WaitForExit();
            return _process.ExitCode;
        }

        /// <summary>Ends it at once, as a crash or a kill -9 would: nothing of it runs after.</summary>
        public void Kill()
        {
            _process.Kill();
            // Kill only asks for the end; waiting makes sure the process is gone before a test
            // starts another on its folder.
            _process.WaitForExit();
        }

        public void Dispose()
        {
            // After a test has called Kill itself, only the handle is left to release.
            if (!_process.HasExited) Kill();
            _process.Dispose();
        }
    }
}
