using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Modes.Boggle.Scoreboard;
using Tallyfern.Game.Modes.Boggle.Words;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Modes.Boggle.Board;

/// <summary>The player's drag: a press starts a path, moving onto a neighbouring die extends it, letting go submits the word.</summary>
public sealed partial class BoggleBoard
{
    /// <summary>How the verdicts tint their flash; the found and picked dice have pictures of their own.</summary>
    public static readonly Color WrongTint = Color.Hex("#FF9C94");
    public static readonly Color RepeatTint = Color.Hex("#FFE08A");

    private readonly List<Vector2> _linePoints = new(20);

    private void OnStartDraw(BoggleCell cell)
    {
        if (!isYourTurn || !IsOnBoard(cell)) return;
        ClearPath();
        drawLetterIds.Add(cell);
        var tile = Tile(cell);
        tile.ChooseLetterBox(letter_Normal);
        if (wordPreview is { } preview)
        {
            preview.SetText(tile.Face);
            preview.FadeIn();
        }
        DrawLine();
    }

    private void OnDraw(BoggleCell cell)
    {
        if (drawLetterIds.Count == 0 || !IsOnBoard(cell) || drawLetterIds.Contains(cell)) return;
        var last = drawLetterIds[^1];
        if (MathF.Abs(cell.X - last.X) > 1.2f || MathF.Abs(cell.Y - last.Y) > 1.2f) return;
        drawLetterIds.Add(cell);
        var tile = Tile(cell);
        tile.ChooseLetterBox(letter_Normal);
        wordPreview?.AddLetter(tile.Face);
        DrawLine();
    }

    /// <summary>
    /// Judges the dragged word (or, with <paramref name="submit"/> false, calls the drag off): a word already played by
    /// either side is a repeat and is pointed out in its list; a new word of the board scores and ends the turn;
    /// anything else is wrong, and the turn goes on.
    /// </summary>
    public void SubmitDrawnWord(bool submit)
    {
        if (drawLetterIds.Count == 0) return;
        var tiles = new BoardLetterBox[drawLetterIds.Count];
        var letters = new System.Text.StringBuilder(drawLetterIds.Count + 1);
        for (int i = 0; i < tiles.Length; i++)
        {
            tiles[i] = Tile(drawLetterIds[i]);
            letters.Append(tiles[i].Face);
            tiles[i].RestoreLetterBox();
        }
        // The path is done with; the dice keep the verdict's flash.
        drawLetterIds.Clear();
        lineRender?.Points.SetCount(0);
        if (!submit)
        {
            wordPreview?.SetResult(PreviewResult.Wrong, null);
            return;
        }

        string word = letters.ToString();
        if (foundedWords.ContainsKey(word))
        {
            SoundHelper.PlaySoundEffect(SoundNames.OLDWORD);
            wordPreview?.SetResult(PreviewResult.Repeat, null);
            Flash(tiles, BoggleAnswerResult.Repeat);
            showArea?.TryPositioningAnswer(word, true);
        }
        else if (CheckAnswer(word) is { } found)
        {
            SoundHelper.PlaySoundEffect(SoundNames.TRUE_WORD);
            wordPreview?.SetResult(PreviewResult.Yes, null);
            foundedWords[word] = BoggleDictionary.Instance.GetScoreOf(word);
            playerStep++;
            if (isOverTime) overTimeAnswerScore = found.score;
            showArea?.AddFindWords(found, BoggleSide.Player);
            Flash(tiles, BoggleAnswerResult.True);
            Log.Info($"Boggle: you played {word} for {found.score}.");
            EndPlayerTurn();
            CheckGameState();
        }
        else
        {
            SoundHelper.PlaySoundEffect(SoundNames.ERROR);
            wordPreview?.SetResult(PreviewResult.Wrong, null);
            Flash(tiles, BoggleAnswerResult.Wrong);
        }
    }

    /// <summary>The board's word that is the dragged word and has not been played yet, or none.</summary>
    public BoggleWord? CheckAnswer(string word)
    {
        if (foundedWords.ContainsKey(word)) return null;
        foreach (var w in vaildsWords)
            if (w.word == word) return w;
        return null;
    }

    private void Flash(BoardLetterBox[] tiles, BoggleAnswerResult result)
    {
        var (sprite, tint) = result switch
        {
            BoggleAnswerResult.True => (letter_True, Color.White),
            BoggleAnswerResult.Repeat => (letter_Repeat, RepeatTint),
            _ => (letter_Wrong, WrongTint),
        };
        foreach (var tile in tiles) tile.ResponseAnswerCallBack(result, sprite, tint);
    }

    /// <summary>The line through the dragged dice, one point on each; none without a path.</summary>
    private void DrawLine()
    {
        if (lineRender is not { } line || line.RectTransform is not { } rt) return;
        _linePoints.Clear();
        if (drawLetterIds.Count > 1)
            foreach (var cell in drawLetterIds)
            {
                var p = Tile(cell).Transform.Position;
                _linePoints.Add(rt.InverseTransformPoint2(new Vector2(p.X, p.Y)));
            }
        line.Points.Set(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_linePoints));
    }

    private void ClearPath()
    {
        foreach (var cell in drawLetterIds)
            if (IsOnBoard(cell)) Tile(cell).RestoreLetterBox();
        drawLetterIds.Clear();
        lineRender?.Points.SetCount(0);
    }

    private bool IsOnBoard(BoggleCell cell) =>
        cell.X >= 0 && cell.Y >= 0 && cell.X < RowCount && cell.Y < ColCount && _boardLetterBoxs[cell.X, cell.Y].IsAlive();
}
