using Tallyfern.Desktop.Platform;
using Tallyfern.Engine;

namespace Tallyfern.Gallery.Looks;

/// <summary>
/// One picture of the real game: a player described by stored numbers starts the game, and once <see cref="Ready"/>
/// holds (and <see cref="Settle"/> seconds more) the steps run at their times, counted in seconds; the frame after
/// the last step is the picture.
/// </summary>
internal sealed record Look(string Name, (float At, Action Do)[] Steps)
{
    /// <summary>A player starting the game for the first time: nothing stored, every tutorial ahead.</summary>
    public bool NewPlayer { get; init; }

    /// <summary>The player's stored numbers over those of a player past every tutorial, not on a first launch.</summary>
    public Dictionary<string, int> Ints { get; init; } = [];

    /// <summary>Stored texts over the finished tutorials' records.</summary>
    public Dictionary<string, string> Strings { get; init; } = [];

    /// <summary>Keys laid over the shipped remote configuration, as the data folder's override file does.</summary>
    public Dictionary<string, int> RemoteConfig { get; init; } = [];

    public Func<Runtime, bool> Ready { get; init; } = LookMoments.OnHome;

    public float Settle { get; init; }

    /// <summary>Runs on the game's runtime before anything starts, after the desktop platform is in place.</summary>
    public Action<LookSetup>? SetUp { get; init; }

    /// <summary>Starts the test game server (its demo world, changed by <see cref="World"/>) for the run.</summary>
    public bool Server { get; init; }

    public Action<Tallyfern.Server.World.GameWorld>? World { get; init; }

    /// <summary>How the desktop's simulated ads answer (as in the program, the player watches), and after how many real seconds an ad is loaded.</summary>
    public SimulatedAdMode Ads { get; init; } = SimulatedAdMode.Watch;

    public float AdLoadDelaySeconds { get; init; }
}
