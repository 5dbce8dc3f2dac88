using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Modes.Boggle.Words;

namespace Tallyfern.Game.Modes.Boggle.Board;

/// <summary>Dealing: the dice shaken into new places, a face of each turned up, the dice rolled in, the board's words found.</summary>
public sealed partial class BoggleBoard
{
    public const float RevealStepSeconds = 0.13f;
    public const float RevealTailSeconds = 0.35f;

    /// <summary>Deals a new board and starts a game on it; the opponent moves first.</summary>
    public void SetBoardLetters()
    {
        isYourTurn = false;
        Reset();
        if (_gridLayoutGroup is { } grid)
        {
            var cell = col switch { 4 => 210f, 5 => 165f, 6 => 135f, _ => -1f };
            if (cell > 0f)
            {
                grid.CellSize = new Vector2(cell, cell);
                grid.Spacing = new Vector2(10f, 10f);
                grid.Constraint = GridConstraint.FixedColumnCount;
                grid.ConstraintCount = col;
            }
        }
        ShuffleDice();
        MakeTiles();

        SoundHelper.PlaySoundEffect(SoundNames.Boggle_Letter_Appear);
        for (int i = 0; i < col; i++)
            for (int m = 0; m < row; m++)
                _boardLetterBoxs[i, m].LetterShowAnim((i + m) * RevealStepSeconds);
        _dealSeq = Tweens.Sequence()
            .AppendInterval((col + row - 1) * RevealStepSeconds + RevealTailSeconds)
            .AppendCallback(() =>
            {
                _dealSeq = null;
                BuildValidWords();
                ShowTurnTip();
            })
            .SetTarget(this);
    }

    /// <summary>Every word of the board, with a repeat for each further path that spells it, cheapest first.</summary>
    public void BuildValidWords()
    {
        vaildsWords.Clear();
        var dictionary = BoggleDictionary.Instance;
        foreach (var word in dictionary.GetAllValidWords(this) ?? [])
            vaildsWords.Add(new BoggleWord(word, dictionary.GetScoreOf(word)));
        // A stable sort: words of one score keep the solver's order, so a game replays the same from the same draws.
        var sorted = vaildsWords.OrderBy(w => w.score).ToList();
        vaildsWords.Clear();
        vaildsWords.AddRange(sorted);
    }

    /// <summary>Fisher-Yates from the last die down, as the game's list shuffle does.</summary>
    private void ShuffleDice()
    {
        var random = Random;
        for (int n = dices.Length; n > 1;)
        {
            int c = random.Range(0, n);
            n--;
            (dices[c], dices[n]) = (dices[n], dices[c]);
        }
    }

    private void MakeTiles()
    {
        foreach (var old in _boardLetterBoxs)
        {
            if (!old.IsAlive()) continue;
            // Off the layout at once; gone at the end of the frame.
            old.GameObject.SetActive(false);
            GameObject.Destroy(old.GameObject);
        }
        _boardLetterBoxs = new BoardLetterBox[col, row];
        var random = Random;
        var parent = _gridLayoutGroup?.Transform ?? Transform;
        for (int i = 0; i < col; i++)
            for (int m = 0; m < row; m++)
            {
                var die = dices[(m + i * row) % dices.Length];
                var made = Templates.Instantiate(_boardLetterBoxPref, parent)
                    ?? throw new InvalidOperationException($"The template '{_boardLetterBoxPref}' built nothing.");
                var tile = made.GetComponent<BoardLetterBox>()!;
                tile.id = new BoggleCell(i, m);
                made.Name = $"Die{i}{m}";
                tile.SetLetter(die[random.Range(0, die.Length)]);
                if (tile.view is { } v) v.LocalScale = new Vector3(0f, 0f, 1f);
                _boardLetterBoxs[i, m] = tile;
            }
    }
}
