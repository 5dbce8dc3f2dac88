namespace Tallyfern.Game.Shop.Ads;

/// <summary>The ad networks a placement's configuration can name, by the number the device side uses.</summary>
public enum AdNetwork
{
    None = 0,
    AudienceNetwork = 1,
    Admob = 2,
    Mopub = 4,
    Vungle = 7,
    PlinthAds = 8,
    AppLovin = 9,
    MopubBanner = 10,
}
