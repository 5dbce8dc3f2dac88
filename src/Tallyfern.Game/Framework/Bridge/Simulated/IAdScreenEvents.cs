namespace Tallyfern.Game.Framework.Bridge.Simulated;

/// <summary>What the simulated ad screen reports, in the order it happens, for the placement it plays.</summary>
public interface IAdScreenEvents
{
    /// <summary>The screen opened.</summary>
    void Shown(int placement);

    /// <summary>The player clicked the ad.</summary>
    void Clicked(int placement);

    /// <summary>A rewarded placement played to its end.</summary>
    void Rewarded(int placement);

    /// <summary>The screen closed.</summary>
    void Closed(int placement);
}
