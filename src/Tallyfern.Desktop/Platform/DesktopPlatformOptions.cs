using Tallyfern.Game.Framework.Bridge;

namespace Tallyfern.Desktop.Platform;

/// <summary>Where the desktop platform keeps its files and how its simulated store and ads answer by default.</summary>
public sealed record DesktopPlatformOptions
{
    /// <summary>The data folder: analytics.log and the remote-configuration override live here.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The shipped resources (assets/), holding Config/remote_config.json and Config/platform_links.json.</summary>
    public required string ResourceRoot { get; init; }

    /// <summary>How the simulated store answers when no confirmation dialog is plugged in.</summary>
    public bool ApprovePurchases { get; init; } = true;

    /// <summary>How simulated ads end when no ad screen is plugged in.</summary>
    public AdOutcome AdOutcome { get; init; } = AdOutcome.Watched;
}
