using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Data.Rewards;

/// <summary>What the reward flights and counters ask of other screens: sounds, the shop, where props and medals land.</summary>
public interface IRewardServices
{
    /// <summary>Plays an interface sound by clip name.</summary>
    void PlaySound(string clip);

    /// <summary>Opens the shop dialog, with the counter's log name (empty when none).</summary>
    void OpenShopDialog(string eventLogName);

    /// <summary>Home's counter was tapped: the shop page, or while that page is locked, the coins it would sell.</summary>
    void OpenHomeShop();

    /// <summary>The home page's play button, where props fly; null off the home page.</summary>
    Transform? HomeScenePlayButton();

    /// <summary>Where a league medal lands on the growth page; null when there is none.</summary>
    Vector3? GrowthPosition();
}
