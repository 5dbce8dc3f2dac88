/*
 * Turns the JSON text the platform returns for a placement into an AdPositionConfig with its list
 * of AdKeyConfig. GetAdConfig rules out the player first, then empty text, then parses. Nothing is
 * kept between calls, so each one asks the platform again. A missing or mistyped field becomes 0
 * or "" and does not reject the rest.
 */
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Puzzle.Rules;

namespace Tallyfern.Game.Shop.Ads;

/// <summary>
/// Reads a placement's ad configuration from the device side: none for a player who bought ad removal, none during
/// the first launch, and none when the device side has none or its text is not a configuration (that is logged).
/// </summary>
public static class AdConfig
{
    public static AdPositionConfig? GetAdConfig(AdPlacement placement)
    {
        var platform = AppGlobals.PlatformAPI;
        if (platform.IsAdFreeUser() || GameRules.IsFirstLaunch) return null;
        string? json = platform.GetViewConfig((int)placement);
        if (string.IsNullOrEmpty(json)) return null;
        try
        {
            using var doc = JsonDocument.Parse(json);
            // Valid JSON such as [] or 5 must join malformed text in the catch below:
            // TryGetProperty on a non-object throws InvalidOperationException, which that catch
            // would let through.
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            var root = doc.RootElement;
            var ads = new List<AdKeyConfig>();
            // Without an "ads" array the list stays empty, and the result is still non-null. Units
            // keep the order of the text; priority does not sort them.
            if (root.TryGetProperty("ads", out var list) && list.ValueKind == JsonValueKind.Array)
                foreach (var item in list.EnumerateArray())
                    if (item.ValueKind == JsonValueKind.Object)
                        ads.Add(new AdKeyConfig
                        {
                            adNetwork = Int(item, "adNetwork"),
                            key = item.TryGetProperty("key", out var k) && k.ValueKind == JsonValueKind.String ? k.GetString()! : "",
                            priority = Int(item, "priority"),
                            weight = Int(item, "weight"),
                            keyStyle = Int(item, "keyStyle"),
                        });
            return new AdPositionConfig
            {
                enable = Int(root, "enable"),
                style = Int(root, "style"),
                loadType = Int(root, "loadType"),
                displayInterval = Int(root, "displayInterval"),
                ads = ads,
            };
        }
        catch (JsonException e)
        {
            Log.Warn($"The ad configuration of placement {(int)placement} is unreadable ({e.Message}); none is used.");
            return null;
        }
    }

    /// <summary>
    /// 3 gives 3, but "3", 2.5 and 3000000000 all give 0, so callers cannot tell those from a real
    /// 0.
    /// </summary>
    private static int Int(JsonElement obj, string name) =>
        obj.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) ? i : 0;
}
