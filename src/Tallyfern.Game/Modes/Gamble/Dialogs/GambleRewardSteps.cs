namespace Tallyfern.Game.Modes.Gamble.Dialogs;

/// <summary>The reward steps of the ladder: the chapter (row) whose reward an amount is, 0 for any other amount.</summary>
public static class GambleRewardSteps
{
    private static readonly int[] Steps = [25, 50, 100, 200, 500, 1000];

    public static int RowOf(int reward) => Array.IndexOf(Steps, reward) + 1;
}
