namespace Tallyfern.Desktop.Platform;

/// <summary>How the simulated store answers a purchase.</summary>
public enum SimulatedStoreMode
{
    /// <summary>Asks the player on the store's sheet: Buy answers success, Cancel (or the back key) failure.</summary>
    Ask,

    /// <summary>Success, without asking ("succeed").</summary>
    Succeed,

    /// <summary>Failure, without asking ("fail").</summary>
    Fail,

    /// <summary>Success with the sku in capital letters, without asking ("capitals").</summary>
    Capitals,

    /// <summary>Never answers ("silent"): the game's time-out takes over.</summary>
    Silent,

    /// <summary>Says nothing now and reports the success after the next start ("next start").</summary>
    NextStart,
}
