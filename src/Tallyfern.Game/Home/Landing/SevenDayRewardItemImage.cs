using Tallyfern.Engine;

namespace Tallyfern.Game.Home.Landing;

/// <summary>The picture holder of one cell of the seven-day board: the item, its faded lights and their particles.</summary>
public sealed class SevenDayRewardItemImage : Behaviour
{
    public Image? item;
    public CanvasGroup? lights;
    public GameObject? lightParticle;
}
