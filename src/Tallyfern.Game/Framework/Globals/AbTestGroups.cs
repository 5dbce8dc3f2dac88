namespace Tallyfern.Game.Framework.Globals;

/// <summary>The player's experiment group per experiment kind, drawn from the remote configuration, for the running game.</summary>
public sealed class AbTestGroups
{
    private AbTestKind _enteredKinds;
    private readonly Dictionary<AbTestKind, AbTestGroup> _groups = Enum.GetValues<AbTestKind>().ToDictionary(k => k, _ => AbTestGroup.None);

    private static AbTestGroups Current => GameServices.Get<AbTestGroups>();

    public static AbTestKind enteredKinds => Current._enteredKinds;

    /// <summary>Draws the group of an experiment from the remote configuration available now.</summary>
    public static void Check(AbTestKind kind)
    {
        if (kind != AbTestKind.LevelGroup) return;
        var state = Current;
        if (RemoteSwitches.GetLevelGroupB() != 0)
        {
            state._enteredKinds |= AbTestKind.LevelGroup;
            state._groups[AbTestKind.LevelGroup] = AbTestGroup.B;
        }
        else
        {
            state._enteredKinds &= ~AbTestKind.LevelGroup;
            state._groups[AbTestKind.LevelGroup] = AbTestGroup.None;
        }
    }

    /// <summary>True when the player takes part in every experiment of <paramref name="kind"/>.</summary>
    public static bool TryEnter(AbTestKind kind, out AbTestGroup group)
    {
        var state = Current;
        if ((state._enteredKinds & kind) == kind)
        {
            group = state._groups.GetValueOrDefault(kind, AbTestGroup.None);
            return true;
        }
        group = AbTestGroup.None;
        return false;
    }
}
