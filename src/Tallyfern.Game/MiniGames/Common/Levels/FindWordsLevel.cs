namespace Tallyfern.Game.MiniGames.Common.Levels;

/// <summary>One Find word question: its picture, its kind (1 yes/no, else pick two) and its words.</summary>
public sealed record FindWordsLevel(int id, string image, int type, FindWordsAnswer answers)
{
    public const int YesNoType = 1;
}

/// <summary>
/// The words of a Find word question: <c>right</c> things are in the picture, <c>wrong</c> ones are not, <c>all</c>
/// those a yes/no question may ask, and <c>answerImages</c> the small pictures shown over the things when picked.
/// </summary>
public sealed record FindWordsAnswer(List<string> all, List<string> right, List<string> wrong, List<FindAnswerImage> answerImages);

/// <summary>A right word's small picture and where its thing is, in reference pixels from the picture's centre (y up).</summary>
public sealed record FindAnswerImage(string name, string image, float x, float y);
