namespace Tallyfern.Desktop.Platform;

/// <summary>Where the desktop platform keeps its files and how its simulated store and ads answer.</summary>
public sealed record DesktopPlatformOptions
{
    /// <summary>The data folder: analytics.log and the remote-configuration override live here.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The shipped resources (assets/), holding Config/remote_config.json and Config/platform_links.json.</summary>
    public required string ResourceRoot { get; init; }

    /// <summary>How the simulated ads answer: the program lets the player watch; tests pick an answer.</summary>
    public SimulatedAdMode Ads { get; init; } = SimulatedAdMode.Reward;

    /// <summary>Real seconds before a load is answered; 0 answers in the next frame.</summary>
    public float AdLoadDelaySeconds { get; init; }

    /// <summary>How the simulated store answers: the program asks the player; tests pick an answer.</summary>
    public SimulatedStoreMode Store { get; init; } = SimulatedStoreMode.Succeed;

    /// <summary>After start-up the store reports once that the player owns the ad removal ("owned ad removal"), unasked.</summary>
    public bool ReportOwnedAdRemoval { get; init; }

    /// <summary>At start the store forgets a bought ad removal (the program sets it from TALLYFERN_FORGET_AD_REMOVAL=1).</summary>
    public bool ForgetAdRemoval { get; init; }
}
