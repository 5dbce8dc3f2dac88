using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Shop.Screens;

namespace Tallyfern.Game.Data.Rewards;

/// <summary>
/// The running game's <see cref="IRewardServices"/>: the sound helper, the shop dialog, the home play button and
/// the medal wall's mark (<c>GetEndPostion</c>, which answers "none" until the growth page places one).
/// </summary>
public sealed class RewardServices : IRewardServices
{
    public void PlaySound(string clip) => SoundHelper.PlaySound(clip);

    public void OpenShopDialog(string eventLogName) =>
        DialogManager.ShowDialog(ShopDialogNames.Shop, new ShopContext(ShopLinkType.Null, string.IsNullOrEmpty(eventLogName) ? null : eventLogName));

    public Transform? HomeScenePlayButton() => Home.Page.HomeScenePlayButton.GetHomeScenePlayButton();

    public Vector3? GrowthPosition() => Home.Landing.GetEndPostion.GetGrowthPostion();
}
