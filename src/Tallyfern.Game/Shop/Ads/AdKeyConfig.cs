namespace Tallyfern.Game.Shop.Ads;

/// <summary>One ad unit of a placement's configuration: its network, the network's unit key and how it is weighed.</summary>
public sealed record AdKeyConfig
{
    public AdKeyConfig() { }

    public AdKeyConfig(int adNetwork, string key, int priority)
    {
        this.adNetwork = adNetwork;
        this.key = key;
        this.priority = priority;
    }

    public int adNetwork { get; init; }
    public string key { get; init; } = "";
    public int priority { get; init; }
    public int weight { get; init; }
    public int keyStyle { get; init; }

    public bool IsFaceBook => adNetwork == (int)AdNetwork.AudienceNetwork;

    public bool IsAdmob => adNetwork == (int)AdNetwork.Admob;
}
