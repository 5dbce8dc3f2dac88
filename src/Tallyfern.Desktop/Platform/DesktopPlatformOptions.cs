using Tallyfern.Game.Framework.Bridge;

namespace Tallyfern.Desktop.Platform;

/// <summary>Where the desktop platform keeps its files and how its simulated store and ads answer by default.</summary>
public sealed record DesktopPlatformOptions
{
    /// <summary>The data folder: analytics.log and the remote-configuration override live here.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The shipped resources (assets/), holding Config/remote_config.json and Config/platform_links.json.</summary>
    public required string ResourceRoot { get; init; }

    /// <summary>
    /// Whether the simulated store and ads ask the player on screen (the program) or answer from the two settings
    /// below at once (tests and unattended runs).
    /// </summary>
    public bool AskOnScreen { get; init; }

    /// <summary>How the simulated store answers when it does not ask on screen.</summary>
    public bool ApprovePurchases { get; init; } = true;

    /// <summary>How simulated ads end when they are not shown on screen.</summary>
    public AdOutcome AdOutcome { get; init; } = AdOutcome.Watched;
}
