using Tallyfern.Engine;

namespace Tallyfern.Game.Puzzle.Board;

/// <summary>
/// The shake of an answer swiped again: each cell's mask flashes while the cell shakes sideways, then the mask fades.
/// A board keeps one; a new shake cuts the last one short.
/// </summary>
public sealed class AnswerShake
{
    private readonly List<Sequence> _cells = new();

    /// <summary>Ends the shake running, if any, and shakes every cell of the answer.</summary>
    public void Play(WordAnswer answer)
    {
        Stop();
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
            _cells.Add(seq);
        }
    }

    /// <summary>Ends the shake at once, its cells back in place and their masks faded.</summary>
    public void Stop()
    {
        foreach (var seq in _cells) seq.Kill(complete: true);
        _cells.Clear();
    }
}
