using Tallyfern.Engine;
using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Desktop;

/// <summary>
/// For the benchmark program (TALLYFERN_RUN_FIGURES_SCENE=Mole, Snake, Boggle, Cross or Level): once Home takes
/// input, goes into that game the way its entry on Home does (Level: the player's current level, as the play button
/// does), so a whole run can be measured at rest there, or a level's entry timed, with nobody at the window. The change is queued for the next frame, never made from inside the log.
/// </summary>
internal sealed class FiguresScene(string scene) : ILogSink
{
    public const string Variable = "TALLYFERN_RUN_FIGURES_SCENE";

    private const string HomeTakesInput = "Scene 'Home' takes input.";

    private Runtime? _runtime;
    private bool _gone;

    /// <summary>The scene asked for, or null; an unknown name is reported and ignored.</summary>
    public static FiguresScene? FromEnvironment()
    {
        var name = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(name)) return null;
        if (name is "Mole" or "Snake" or "Boggle" or "Cross" or "Level") return new FiguresScene(name);
        Log.Warn($"{Variable}='{name}' names no game (Mole, Snake, Boggle, Cross or Level); Home stays.");
        return null;
    }

    /// <summary>The runtime whose Home is watched (a new one on each start).</summary>
    public void Attach(Runtime runtime) => _runtime = runtime;

    public void Write(LogLevel level, string message)
    {
        if (_gone || _runtime is null || message != HomeTakesInput) return;
        _gone = true;
        _runtime.MainThread.Post(Go);
    }

    private void Go()
    {
        switch (scene)
        {
            case "Mole":
                SceneNavigator.GotoMode(PlayMode.Mole, isInTryMode: false, withTransition: true);
                break;
            case "Snake":
                SceneNavigator.GotoMode(PlayMode.Snake, isInTryMode: false, withTransition: true);
                break;
            case "Boggle":
                SceneNavigator.GotoBoggleScene(true);
                break;
            case "Cross":
                SceneNavigator.GotoCrossChallengeScene(true);
                break;
            case "Level":
                SceneNavigator.GotoMainScene(true);
                break;
        }
    }
}
