namespace Tallyfern.Game.Social.Team.Edit;

/// <summary>
/// The stars a team asks of who joins, picked from a ring of choices by two arrows (wrapping at both ends). A team
/// whose current value is not among the choices has it added in order, so the untouched choice is what the team has.
/// </summary>
public sealed class StarChoice
{
    private readonly List<int> _choices;

    public StarChoice(IEnumerable<int> choices, int index)
    {
        _choices = choices.ToList();
        Index = Math.Clamp(index, 0, _choices.Count - 1);
    }

    /// <summary>The choices with <paramref name="current"/> among them, the index on it.</summary>
    public static StarChoice Around(IEnumerable<int> choices, int current)
    {
        var list = choices.ToList();
        if (!list.Contains(current))
        {
            list.Add(current);
            list.Sort();
        }
        return new StarChoice(list, list.IndexOf(current));
    }

    public IReadOnlyList<int> Choices => _choices;

    public int Index { get; private set; }

    public int Value => _choices[Index];

    public void Forward() => Index = Index + 1 >= _choices.Count ? 0 : Index + 1;

    public void Back() => Index = Index - 1 < 0 ? _choices.Count - 1 : Index - 1;
}
