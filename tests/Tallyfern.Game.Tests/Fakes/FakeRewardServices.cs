using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Rewards;

namespace Tallyfern.Game.Tests.Fakes;

/// <summary>
/// The reward flights' neighbours with the members a test sets replaced; the rest are the running game's.
/// <see cref="Install"/> puts it in the running game's place (once; later calls return it).
/// </summary>
public sealed class FakeRewardServices : IRewardServices
{
    private readonly RewardServices _running = new();

    public Action<string>? PlaySound { get; set; }

    public Action<string>? OpenShopDialog { get; set; }

    public Action? OpenHomeShop { get; set; }

    public Func<Transform?>? HomeScenePlayButton { get; set; }

    public Func<Vector3?>? GrowthPosition { get; set; }

    void IRewardServices.PlaySound(string clip)
    {
        if (PlaySound is { } play) play(clip);
        else _running.PlaySound(clip);
    }

    void IRewardServices.OpenShopDialog(string eventLogName)
    {
        if (OpenShopDialog is { } open) open(eventLogName);
        else _running.OpenShopDialog(eventLogName);
    }

    void IRewardServices.OpenHomeShop()
    {
        if (OpenHomeShop is { } open) open();
        else _running.OpenHomeShop();
    }

    Transform? IRewardServices.HomeScenePlayButton() => HomeScenePlayButton is { } button ? button() : _running.HomeScenePlayButton();

    Vector3? IRewardServices.GrowthPosition() => GrowthPosition is { } wall ? wall() : _running.GrowthPosition();

    public static FakeRewardServices Install() => Fakes.Install<IRewardServices, FakeRewardServices>();
}
