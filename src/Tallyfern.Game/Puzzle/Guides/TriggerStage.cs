namespace Tallyfern.Game.Puzzle.Guides;

/// <summary>The stages of a level that the puzzle reports to the stage triggers.</summary>
[Flags]
public enum TriggerStage
{
    None = 0,
    BeforeScene = 1,
    AfterScene = 2,
    WillEnterLevel = 4,
    DidEnterLevel = 8,
    WillExitLevel = 16,
    DidExitLevel = 32,
    MatchAnswer = 64,
    MatchAnswerFinished = 128,
    IllusoryLettersWillShow = 256,
}
