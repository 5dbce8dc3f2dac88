namespace Tallyfern.Engine;

/// <summary>What a host runs: the game registers its scenes and templates on a fresh runtime and starts.</summary>
public interface IGame
{
    /// <summary>Registers scenes, templates and services; called once per runtime before the first frame.</summary>
    void Configure(Runtime runtime);

    /// <summary>Starts the game (loads the first scene).</summary>
    void Start(Runtime runtime);
}
