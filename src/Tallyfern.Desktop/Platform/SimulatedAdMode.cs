namespace Tallyfern.Desktop.Platform;

/// <summary>How the simulated ads answer.</summary>
public enum SimulatedAdMode
{
    /// <summary>The player watches on the ad screen and closes it (the program).</summary>
    Watch,

    /// <summary>The ad screen plays for 0 s and closes itself after rewarding ("reward").</summary>
    Reward,

    /// <summary>The ad screen closes at once without a reward ("skip").</summary>
    Skip,

    /// <summary>Every load fails ("load fails"): nothing is ever ready to show.</summary>
    LoadFails,
}
