namespace Tallyfern.Game.Data.Levels;

/// <summary>Tries left on a level with a try limit; the main board holds one and only ever clears it.</summary>
public sealed class LevelTryRecord
{
    public int levelOrdinal;

    /// <summary>−1 until a limit is set.</summary>
    public int remainingTryCount = -1;

    public bool everSuccess;

    public bool hasReceivedBonus;
}
