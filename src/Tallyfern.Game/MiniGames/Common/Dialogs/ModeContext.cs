using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.MiniGames.Common.Dialogs;

/// <summary>The result of a mini-game as its dialogs show it, and what the dialog calls to go on.</summary>
public class ModeContext : DialogContextBase
{
    public ModeContext(PlayMode mode) => Mode = mode;

    public PlayMode Mode { get; }

    /// <summary>Which game asks for a continue ("mole_mode", …); only the continue dialog reads it.</summary>
    public string from = "";

    public int score;

    /// <summary>Seconds of timed play.</summary>
    public double time;

    /// <summary>Rounds won (Snake: words eaten).</summary>
    public int wordNum;

    public int bestScore;

    /// <summary>This game set a new best score.</summary>
    public bool isNewRecord;

    /// <summary>Restart, or hand a continue decision back.</summary>
    public Action? callback;

    /// <summary>Snake's run was won.</summary>
    public bool isTrySuccess;
}

/// <summary>The continue offer's context: <see cref="isContinue"/> is written before <see cref="ModeContext.callback"/> runs.</summary>
public sealed class ModeContinueContext(PlayMode mode) : ModeContext(mode)
{
    /// <summary>True when the revive video paid out, false when the player declined.</summary>
    public bool isContinue;
}

/// <summary>The pause dialog's context; <see cref="Callback"/> runs on resume.</summary>
public sealed class ModePauseContext(PlayMode mode) : ModeContext(mode)
{
    public Action? Callback;
}
