using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Puzzle.Rules.StandIns;

/// <summary>
/// Waits for <c>ConsumableManager</c> (the stock of hints, big hints and coins) and the skill model
/// <c>UserData</c> (ability and try limit).
/// </summary>
internal static class PlayerStandIn
{
    static PlayerStandIn() => GameStatics.Register(Reset);

    private const string TryLimitKey = "user_try_max_num";

    public static Func<int> Hints { get; set; } = () => 0;

    public static Func<int> BigHints { get; set; } = () => 0;

    public static Func<int> Credits { get; set; } = () => 0;

    public static Func<float> UserAbility { get; set; } = () => 140f;

    /// <summary><c>UserData.UserTryLimit</c>, kept where the skill model keeps it.</summary>
    public static float UserTryLimit => Tallyfern.Engine.PlayerPrefs.GetFloat(TryLimitKey, 5f);

    /// <summary><c>UserData.UpdateUserTryLimit</c>: stores the new limit and saves at once.</summary>
    public static void UpdateUserTryLimit(float value)
    {
        Tallyfern.Engine.PlayerPrefs.SetFloat(TryLimitKey, value);
        LocalPrefs.Save();
    }

    public static void Reset()
    {
        Hints = () => 0;
        BigHints = () => 0;
        Credits = () => 0;
        UserAbility = () => 140f;
    }
}
