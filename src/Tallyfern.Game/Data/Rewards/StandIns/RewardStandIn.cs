using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Data.Rewards.StandIns;

/// <summary>
/// The services the flights and counters call on, each a seam tests can replace: the sound helper, the shop
/// dialog, the home play button and the medal wall's mark (<c>GetEndPostion</c>, which answers "none" until the
/// growth page places one) are the real ones.
/// </summary>
public static class RewardStandIn
{
    public const string ShopDialogName = "ShopDialog";

    static RewardStandIn() => GameStatics.Register(Reset);

    /// <summary>Plays an interface sound by clip name.</summary>
    public static Action<string> PlaySound { get; set; } = SoundHelper.PlaySound;

    /// <summary>Opens the shop dialog, with the counter's log name (empty when none).</summary>
    public static Action<string> OpenShopDialog { get; set; } = ShowShopDialog;

    /// <summary>The home page's play button, where props fly; null off the home page.</summary>
    public static Func<Transform?> HomeScenePlayButton { get; set; } = Home.HomeScenePlayButton.GetHomeScenePlayButton;

    /// <summary>Where a league medal lands on the growth page; null when there is none.</summary>
    public static Func<Vector3?> GrowthPosition { get; set; } = Home.Landing.GetEndPostion.GetGrowthPostion;

    public static void Reset()
    {
        PlaySound = SoundHelper.PlaySound;
        OpenShopDialog = ShowShopDialog;
        HomeScenePlayButton = Home.HomeScenePlayButton.GetHomeScenePlayButton;
        GrowthPosition = Home.Landing.GetEndPostion.GetGrowthPostion;
    }

    private static void ShowShopDialog(string eventLogName) => DialogManager.ShowDialog(ShopDialogName);
}
