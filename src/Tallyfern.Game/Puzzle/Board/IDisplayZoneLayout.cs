using Tallyfern.Engine;
using Tallyfern.Game.Data.Levels;

namespace Tallyfern.Game.Puzzle.Board;

/// <summary>Places a board's answer lines and scrolls the board to the answers being revealed.</summary>
public interface IDisplayZoneLayout<TAnswer> : IDisposable where TAnswer : AnswerInfo
{
    bool HasHangman { get; }

    void SetParent(RectTransform area);

    void BuildAnswers();

    void Layout();

    void Recycle();

    List<WordAnswer> GetAnswers();

    LevelInfo<TAnswer> GetLevelInfo();

    void PlayAppearAnimation(Action? callback);

    void PlayJackpotAppearAnimation(Action? callback);

    /// <summary>Scrolls to the page of the word and returns the scroll time in seconds.</summary>
    float MoveAnim(string word);
}
