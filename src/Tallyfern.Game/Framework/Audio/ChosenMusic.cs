namespace Tallyfern.Game.Framework.Audio;

/// <summary>The tracks the running game plays on the home and the puzzle screens (<see cref="SoundNames.CURRENT_HOME_BGM"/>).</summary>
public sealed class ChosenMusic
{
    public string Home = SoundNames.HOME_BGM_DEFAULT;
    public string Game = SoundNames.GAME_BGM_DEFAULT;
}
