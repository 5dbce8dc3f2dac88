namespace Tallyfern.Game.Modes.Boggle.Opponent;

/// <summary>
/// Every draw of a Boggle game: the dice, the opponent's pace and choices, the hint, the local opponent's face.
/// One per running game; a test registers a scripted one to make a game exact.
/// </summary>
public interface IBoggleRandom
{
    /// <summary>A whole number from <paramref name="min"/> up to, not including, <paramref name="maxExclusive"/>.</summary>
    int Range(int min, int maxExclusive);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    float Range(float min, float max);
}
