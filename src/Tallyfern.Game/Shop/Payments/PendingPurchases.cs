using System.Text;
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Shop.Products;

namespace Tallyfern.Game.Shop.Payments;

/// <summary>
/// Every purchase started and not yet answered, oldest first, with the whole product, kept in the stored preferences
/// so that an answer after a restart, after the time-out or after a second purchase still finds what was paid for.
/// An answer takes the oldest purchase of its sku (letter case aside) and forgets it, so each is granted once.
/// </summary>
public sealed class PendingPurchases
{
    public const string PrefKey = "pending_purchases";

    /// <summary>More unanswered purchases than this means the store has long stopped answering; the oldest go first.</summary>
    public const int MaxKept = 32;

    private readonly List<PendingPurchase> _items;
    private long _lastId;

    private PendingPurchases(List<PendingPurchase> items)
    {
        _items = items;
        foreach (var item in items) _lastId = Math.Max(_lastId, item.Id);
    }

    public IReadOnlyList<PendingPurchase> Items => _items;

    /// <summary>The stored list; a stored text that cannot be read is logged and counts as none.</summary>
    public static PendingPurchases Load()
    {
        string text = LocalPrefs.GetString(PrefKey, "");
        if (text.Length == 0) return new PendingPurchases(new List<PendingPurchase>());
        try
        {
            return new PendingPurchases(Parse(text));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            Log.Error($"The stored unanswered purchases are unreadable ({e.Message}); an answer for one of them will find nothing.");
            return new PendingPurchases(new List<PendingPurchase>());
        }
    }

    /// <summary>Remembers a purchase the game starts and saves at once, so a crash while the store works keeps it.</summary>
    public PendingPurchase Add(ShopUnit product)
    {
        var purchase = new PendingPurchase(++_lastId, product);
        _items.Add(purchase);
        while (_items.Count > MaxKept)
        {
            Log.Warn($"Purchase of '{_items[0].Product.Sku}' is forgotten: {MaxKept} newer ones wait for the store.");
            _items.RemoveAt(0);
        }
        Store();
        LocalPrefs.Save();
        return purchase;
    }

    /// <summary>The oldest purchase that an answer with this sku is for (compared ignoring letter case, whatever the culture).</summary>
    public PendingPurchase? Match(string sku)
    {
        foreach (var item in _items)
            if (string.Equals(item.Product.Sku, sku, StringComparison.OrdinalIgnoreCase)) return item;
        return null;
    }

    /// <summary>Some purchase of exactly this sku waits.</summary>
    public bool HasExactly(string sku)
    {
        foreach (var item in _items)
            if (string.Equals(item.Product.Sku, sku, StringComparison.Ordinal)) return true;
        return false;
    }

    public bool Contains(long id) => _items.Exists(i => i.Id == id);

    public PendingPurchase? Newest => _items.Count > 0 ? _items[^1] : null;

    /// <summary>Forgets an answered purchase in the preferences; the caller saves, with what the answer grants.</summary>
    public void Remove(PendingPurchase purchase)
    {
        _items.RemoveAll(i => i.Id == purchase.Id);
        Store();
    }

    private void Store()
    {
        if (_items.Count == 0)
        {
            LocalPrefs.DeleteKey(PrefKey);
            return;
        }
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartArray();
            foreach (var (id, p) in _items)
            {
                json.WriteStartObject();
                json.WriteNumber("id", id);
                json.WriteString("sku", p.Sku);
                json.WriteNumber("price", p.Price);
                json.WriteNumber("credits", p.Credits);
                json.WriteNumber("bombs", p.Bombs);
                json.WriteNumber("hints", p.Hints);
                json.WriteNumber("big_hints", p.BigHints);
                if (p.Banner is not null) json.WriteString("banner", p.Banner);
                if (p.Bouns is not null) json.WriteString("bonus", p.Bouns);
                json.WriteBoolean("enter_show", p.IsEnterShow);
                json.WriteBoolean("level_order", p.IsLevelOrder);
                json.WriteNumber("free_levels", p.FreeLevels);
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }
        LocalPrefs.SetString(PrefKey, Encoding.UTF8.GetString(buffer.ToArray()));
    }

    private static List<PendingPurchase> Parse(string text)
    {
        using var doc = JsonDocument.Parse(text);
        var items = new List<PendingPurchase>();
        foreach (var e in doc.RootElement.EnumerateArray())
        {
            string sku = e.GetProperty("sku").GetString() ?? "";
            if (sku.Length == 0) continue;
            var product = new ShopUnit
            {
                Sku = sku,
                Price = e.GetProperty("price").GetSingle(),
                // Nothing a stored entry says can take goods away.
                Credits = Math.Max(0, e.GetProperty("credits").GetInt32()),
                Bombs = Math.Max(0, e.GetProperty("bombs").GetInt32()),
                Hints = Math.Max(0, e.GetProperty("hints").GetInt32()),
                BigHints = Math.Max(0, e.GetProperty("big_hints").GetInt32()),
                Banner = e.TryGetProperty("banner", out var banner) ? banner.GetString() : null,
                Bouns = e.TryGetProperty("bonus", out var bonus) ? bonus.GetString() : null,
                IsEnterShow = e.GetProperty("enter_show").GetBoolean(),
                IsLevelOrder = e.GetProperty("level_order").GetBoolean(),
                FreeLevels = Math.Max(0, e.GetProperty("free_levels").GetInt32()),
            };
            items.Add(new PendingPurchase(e.GetProperty("id").GetInt64(), product));
        }
        return items;
    }
}
