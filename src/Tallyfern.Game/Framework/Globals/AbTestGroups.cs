namespace Tallyfern.Game.Framework.Globals;

/// <summary>The player's experiment group per experiment kind, drawn from the remote configuration.</summary>
public static class AbTestGroups
{
    private static AbTestKind _enteredKinds;
    private static readonly Dictionary<AbTestKind, AbTestGroup> Groups = NewGroups();

    static AbTestGroups() => GameStatics.Register(Reset);

    public static AbTestKind enteredKinds => _enteredKinds;

    /// <summary>Draws the group of an experiment from the remote configuration available now.</summary>
    public static void Check(AbTestKind kind)
    {
        if (kind != AbTestKind.LevelGroup) return;
        if (RemoteSwitches.GetLevelGroupB() != 0)
        {
            _enteredKinds |= AbTestKind.LevelGroup;
            Groups[AbTestKind.LevelGroup] = AbTestGroup.B;
        }
        else
        {
            _enteredKinds &= ~AbTestKind.LevelGroup;
            Groups[AbTestKind.LevelGroup] = AbTestGroup.None;
        }
    }

    /// <summary>True when the player takes part in every experiment of <paramref name="kind"/>.</summary>
    public static bool TryEnter(AbTestKind kind, out AbTestGroup group)
    {
        if ((_enteredKinds & kind) == kind)
        {
            group = Groups.GetValueOrDefault(kind, AbTestGroup.None);
            return true;
        }
        group = AbTestGroup.None;
        return false;
    }

    private static Dictionary<AbTestKind, AbTestGroup> NewGroups() =>
        Enum.GetValues<AbTestKind>().ToDictionary(k => k, _ => AbTestGroup.None);

    private static void Reset()
    {
        _enteredKinds = AbTestKind.None;
        foreach (var k in Groups.Keys.ToList()) Groups[k] = AbTestGroup.None;
    }
}
