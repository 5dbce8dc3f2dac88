using Tallyfern.Engine;
using Tallyfern.Game.Home.Missions;
using Tallyfern.Game.Puzzle.Rules;

namespace Tallyfern.Game.Home.Boosts;

/// <summary>
/// The "off" badge on a prop button: shown while the missions' prop discount runs and the prop (1 hint, 2 hammer,
/// 3 big hint) is unlocked for the player.
/// </summary>
public sealed class PropOff : Behaviour
{
    public const int Hint = 1;
    public const int Hammer = 2;
    public const int BigHint = 3;

    public GameObject? offImg;
    public int propType;

    protected override void FixedUpdate()
    {
        if (offImg is null) return;
        bool show = IsUnlocked(propType) && MissionRewards.IsDiscountPropEnable();
        if (offImg.ActiveSelf != show) offImg.SetActive(show);
    }

    private static bool IsUnlocked(int propType) => propType switch
    {
        Hint => !GameRules.IsLockHint(),
        Hammer => !GameRules.IsLockBomb(),
        BigHint => !GameRules.IsLockBigHint(),
        _ => false,
    };
}
