using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tallyfern.Game.Framework.Globals;

/// <summary>
/// Switches and tuning values of the remote configuration, each with a built-in default for a missing key.
/// Read anew on every call: callers ask at decision points, not per frame. A missing, broken or repeated-key
/// document gives the defaults; purchase verification defaults to on.
/// </summary>
public static class RemoteSwitches
{
    private const int ShippedVerifyIap = 1;

    /// <summary>
    /// Whether purchases are verified when the configuration does not say. Ships as 1: a missing or broken
    /// configuration must not switch verification off.
    /// </summary>
    public const int DefaultVerifyIap = ShippedVerifyIap;

    /// <summary>The member of the configuration document, or null when the document is empty, broken or lacks it.</summary>
    public static JsonNode? GetTrigger(string key)
    {
        var text = AppGlobals.PlatformAPI.GetConfigString(false);
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            return StrictJson.Parse(text) is JsonObject doc && doc.TryGetPropertyValue(key, out var node) ? node : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static int GetVerifyIapEnabled() => ReadInt(GetTrigger("verify_iap")) ?? DefaultVerifyIap;

    /// <summary>1, 2 or 3 pass; any other value is no group.</summary>
    public static int GetLevelGroupB() => ReadInt(GetTrigger("level_group")) is { } g and >= 1 and <= 3 ? g : 0;

    public static bool IsInDebugMode() => IsOn("debug_mode", false);

    public static bool IsBoggleModeEnabled() => IsOn("boggle_mode", false);

    public static bool IsJackpotModeEnabled() => IsOn("jackpot_mode", false);

    public static bool IsTeamChallengeEnable() => IsOn("team_challenge", true);

    public static bool IsCrownModeEnabled() => IsOn("crown_mode", false);

    public static bool IsMiniGameEnable() => IsOn("minigame_mode", false);

    public static bool IsCrossEnable() => IsOn("cross_mode", false);

    public static bool IsLittleMissonEnable() => IsOn("mission_mode", false);

    public static int GetVideoRewardCoins() => ReadInt(GetTrigger("video_reward_coins")) ?? 25;

    /// <summary>60 without an "interstial" object; 0 when the object lacks the member.</summary>
    public static int GetInterstialInterval() => ReadInterstial("interval", 60);

    public static int GetInterstialIntervalEnable() => ReadInterstial("interval_enable", 1);

    /// <summary>
    /// A member as a whole number: null when absent or null; numbers written as text count; anything else that is
    /// not a number reads as 0.
    /// </summary>
    public static int? ReadInt(JsonNode? node)
    {
        if (node is not JsonValue value) return node is null ? null : 0;
        switch (value.GetValueKind())
        {
            case JsonValueKind.Null:
                return null;
            case JsonValueKind.Number:
                return value.TryGetValue<int>(out var i) ? i : Truncate(value.GetValue<double>());
            case JsonValueKind.String:
                var text = value.GetValue<string>().Trim();
                if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed)) return parsed;
                return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? Truncate(d) : 0;
            default:
                return 0;
        }
    }

    private static bool IsOn(string key, bool whenAbsent) => ReadInt(GetTrigger(key)) is { } v ? v == 1 : whenAbsent;

    private static int ReadInterstial(string member, int whenAbsent)
    {
        var node = GetTrigger("interstial");
        if (node is null) return whenAbsent;
        return node is JsonObject obj && obj.TryGetPropertyValue(member, out var m) ? ReadInt(m) ?? 0 : 0;
    }

    private static int Truncate(double d) =>
        double.IsFinite(d) ? (int)Math.Clamp(Math.Truncate(d), int.MinValue, int.MaxValue) : 0;
}
