using Tallyfern.Engine;

namespace Tallyfern.Game.Shop.Rows;

/// <summary>The two buttons of a shop row (the row itself and its buy button) share one action.</summary>
internal static class ShopRowButtons
{
    /// <summary>Drops every earlier action of both buttons and gives them this one.</summary>
    public static void Replace(Button? row, Button? buy, Action onClick)
    {
        Clear(row, buy);
        row?.OnClick.AddListener(onClick);
        buy?.OnClick.AddListener(onClick);
    }

    public static void Clear(Button? row, Button? buy)
    {
        if (row.IsAlive()) row.OnClick.RemoveAllListeners();
        if (buy.IsAlive()) buy.OnClick.RemoveAllListeners();
    }

    /// <summary>Stops every particle effect of a row, as it goes.</summary>
    public static void Stop(IEnumerable<ParticleSystemBase> particles)
    {
        foreach (var p in particles)
            if (p is not null && !p.IsDestroyed) p.Stop(clear: true);
    }
}
