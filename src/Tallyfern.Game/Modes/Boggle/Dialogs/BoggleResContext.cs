using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Modes.Boggle.Dialogs;

/// <summary>What the result dialog shows: both sides' scores and word counts, pictures and names.</summary>
public sealed class BoggleResContext : DialogContextBase
{
    public float Score, FindCount, RobotoScore, RobotoFindCount;
    public string headUrl = "", name = "", robotoUrl = "", robotoname = "";

    /// <summary>The opponent wins only with the higher score; a tie goes to the player.</summary>
    public bool IsRobotoWin => RobotoScore > Score;
}
