using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Data.Rewards.StandIns;

/// <summary>
/// Waits for the services the flights and counters call on: <c>SoundHelper.PlaySound</c>, the shop dialog
/// ("ShopDialog" with a <c>ShopContext</c> of link type Null), the home play button
/// (<c>HomeScenePlayButton.GetHomeScenePlayButton</c>) and the growth page's medal wall (<c>GetGrowthPostion</c>).
/// </summary>
public static class RewardStandIn
{
    static RewardStandIn() => GameStatics.Register(Reset);

    /// <summary>Plays an effect by clip name; until the sound helper lands, straight through the engine.</summary>
    public static Action<string> PlaySound { get; set; } = PlayEffect;

    /// <summary>Opens the shop dialog, with the counter's log name (empty when none).</summary>
    public static Action<string> OpenShopDialog { get; set; } = static _ => { };

    /// <summary>The home page's play button, where props fly; null off the home page.</summary>
    public static Func<Transform?> HomeScenePlayButton { get; set; } = static () => null;

    /// <summary>Where a league medal lands on the growth page; null when there is none.</summary>
    public static Func<Vector3?> GrowthPosition { get; set; } = static () => null;

    public static void Reset()
    {
        PlaySound = PlayEffect;
        OpenShopDialog = static _ => { };
        HomeScenePlayButton = static () => null;
        GrowthPosition = static () => null;
    }

    private static void PlayEffect(string clip)
    {
        if (!Runtime.HasCurrent || Runtime.Current.GetService<AudioService>() is not { } audio) return;
        audio.Effects.PlayOneShot(AudioClipLoader.Load(Runtime.Current.Resources, "Sounds/Effect/" + clip));
    }
}
