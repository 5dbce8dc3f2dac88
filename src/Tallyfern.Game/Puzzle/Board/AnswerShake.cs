using Tallyfern.Engine;

namespace Tallyfern.Game.Puzzle.Board;

/// <summary>The shake of an answer swiped again: each cell's mask flashes while the cell shakes sideways, then the mask fades.</summary>
public static class AnswerShake
{
    /// <summary>Starts the shake of every cell of the answer and adds each cell's sequence to <paramref name="into"/>.</summary>
    public static void Play(WordAnswer answer, List<Sequence> into)
    {
        if (answer.letterCells is not { } cells) return;
        foreach (var c in cells)
        {
            if (c is not LetterCell cell || !cell.IsAlive()) continue;
            var t = cell.Transform;
            float x = t.LocalPosition.X;
            var seq = Tweens.Sequence().SetTarget(cell);
            if (cell.maskImage is { } mask)
            {
                seq.Insert(0f, mask.FadeTo(0.24f, 0.05f));
                seq.Insert(0.05f, mask.FadeTo(1f, 0.12f));
            }
            seq.Insert(0f, t.LocalMoveXTo(x + 10f, 0.06f));
            seq.Insert(0.06f, t.LocalMoveXTo(x - 10f, 0.06f));
            seq.Insert(0.12f, t.LocalMoveXTo(x + 10f, 0.06f));
            seq.Insert(0.18f, t.LocalMoveXTo(x, 0.06f));
            if (cell.maskImage is { } m) seq.Append(m.FadeTo(0f, 0.1f));
            into.Add(seq);
        }
    }
}
