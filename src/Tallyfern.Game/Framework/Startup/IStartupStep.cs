namespace Tallyfern.Game.Framework.Startup;

/// <summary>
/// A long-lived manager under the application root that takes part in start-up: the root calls every manager's
/// <see cref="OnInit"/>, then every manager's <see cref="OnStart"/>, in the order the managers sit under it.
/// </summary>
public interface IStartupStep
{
    /// <summary>Reads what the manager needs of its own; other managers may not be ready yet.</summary>
    void OnInit() { }

    /// <summary>Runs once every manager has had its <see cref="OnInit"/>.</summary>
    void OnStart() { }
}
