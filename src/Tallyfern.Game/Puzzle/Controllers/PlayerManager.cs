using Tallyfern.Engine;

namespace Tallyfern.Game.Puzzle.Controllers;

/// <summary>
/// Credits on waking what finished levels still owe (<see cref="OwedClearRewards"/>): a level whose stars and words
/// were recorded but not credited (the process ended in between, or the catalogue's last level) is paid here. One
/// wakes with the application root, so what is owed is owned from the start, Home included; the main scene has its own.
/// </summary>
public sealed class PlayerManager : Behaviour
{
    protected override void Awake() => Init();

    public void Init() => OwedClearRewards.CreditOwed();
}
