namespace Tallyfern.Game.Shop.Ads;

/// <summary>A placement's ad configuration as the device side gives it; what the values mean is the device side's.</summary>
public sealed record AdPositionConfig
{
    public int enable { get; init; }
    public int style { get; init; }
    public int loadType { get; init; }
    public int displayInterval { get; init; }
    public IReadOnlyList<AdKeyConfig> ads { get; init; } = [];
}
