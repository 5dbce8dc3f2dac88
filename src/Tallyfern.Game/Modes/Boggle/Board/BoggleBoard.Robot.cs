using Tallyfern.Engine;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Modes.Boggle.Opponent;
using Tallyfern.Game.Modes.Boggle.Scoreboard;
using Tallyfern.Game.Modes.Boggle.Words;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Modes.Boggle.Board;

/// <summary>The opponent's move, and a word laid onto the dice letter by letter (the opponent's word, the hint).</summary>
public sealed partial class BoggleBoard
{
    public const float LaidLetterSeconds = 0.3f;
    public const float PassSeconds = 2f;
    public const float RobotTintDelay = 0.3f;
    public const float RobotHandOverDelay = 0.5f;

    /// <summary>
    /// One opponent move: it thinks a while (a stronger one longer), then plays the word its pacing asks for, laid
    /// onto the dice, or passes when there is none.
    /// </summary>
    public void RobotShowAnswer()
    {
        showArea?.SetThinking(true);
        seq?.Kill();
        seq = Tweens.Sequence()
            .AppendInterval(BoggleRobot.ThinkSeconds(robotoLevel, Random))
            .AppendCallback(RobotChooses)
            .SetTarget(this);
    }

    /// <summary>The opponent's word for a target score: exactly it, else a dearer or a cheaper one, or none.</summary>
    public BoggleWord? GetRobotoWordBySocre(int expectScore) => BoggleRobot.GetRobotoWordBySocre(vaildsWords, foundedWords, expectScore, Random);

    private void RobotChooses()
    {
        showArea?.SetThinking(false);
        var word = isOverTime
            ? BoggleRobot.GetOvertimeWord(vaildsWords, foundedWords, overTimeAnswerScore, Random)
            : GetRobotoWordBySocre(BoggleDictionary.GetNextStepScore(robotoLevel, robotStep, showArea?.robotoScore ?? 0, Random));
        var path = word is null ? null : FindWordPath(word.word);
        if (word is null || path is null)
        {
            if (word is not null) Log.Error($"The opponent's word {word.word} is not on the board; it passes.");
            DelayedTask.Schedule(PassSeconds, RobotPassed, this);
            return;
        }
        ShowAnswerByPos(path, () => RobotWordShown(word));
    }

    private void RobotWordShown(BoggleWord word)
    {
        robotStep++;
        showArea?.AddFindWords(word, BoggleSide.Robot);
        foundedWords[word.word] = word.score;
        DelayedTask.Schedule(RobotTintDelay, () =>
        {
            SetAllEnable(false);
            DelayedTask.Schedule(RobotHandOverDelay, HandOverToPlayer, this);
        }, this);
    }

    private void RobotPassed()
    {
        robotStep++;
        HandOverToPlayer();
    }

    private void HandOverToPlayer()
    {
        isYourTurn = true;
        CheckGameState();
    }

    /// <summary>
    /// The dice that spell the word, a QU face for "QU": the first start die (in board order) from which a path of
    /// neighbours covers every face, or none.
    /// </summary>
    public List<BoggleCell>? FindWordPath(string word)
    {
        var faces = Faces(word);
        if (faces.Count == 0) return null;
        for (int i = 0; i < RowCount; i++)
            for (int m = 0; m < ColCount; m++)
            {
                if (_boardLetterBoxs[i, m].letter != faces[0]) continue;
                var path = ExtendWordPath([new BoggleCell(i, m)], faces);
                if (path.Count == faces.Count) return path;
            }
        return null;
    }

    /// <summary>The longest path grown from this one along neighbours that show the next faces (the first found of equal length).</summary>
    private List<BoggleCell> ExtendWordPath(List<BoggleCell> path, List<char> faces)
    {
        if (path.Count == faces.Count) return path;
        var last = path[^1];
        var best = path;
        foreach (var next in BoggleDictionary.Instance.FindAdacentsByPos(last.X, last.Y, RowCount, ColCount) ?? [])
        {
            if (Tile(next).letter != faces[path.Count] || path.Contains(next)) continue;
            var grown = ExtendWordPath([.. path, next], faces);
            if (grown.Count > best.Count) best = grown;
        }
        return best;
    }

    /// <summary>A word as dice faces: "QU" is one Q face, every other letter one face.</summary>
    public static List<char> Faces(string word)
    {
        var faces = new List<char>(word.Length);
        for (int i = 0; i < word.Length; i++)
        {
            faces.Add(word[i]);
            if (word[i] == 'Q' && i + 1 < word.Length && word[i + 1] == 'U') i++;
        }
        return faces;
    }

    /// <summary>Lights the dice one after another with the word growing in the preview, then lets the word stand and calls back.</summary>
    public void ShowAnswerByPos(List<BoggleCell> positions, Action? then)
    {
        seq?.Kill();
        wordPreview?.SetText("");
        var s = Tweens.Sequence();
        for (int i = 0; i < positions.Count; i++)
        {
            var tile = Tile(positions[i]);
            s.InsertCallback(i * LaidLetterSeconds, () =>
            {
                tile.ChooseLetterBox(letter_Normal);
                if (wordPreview is { } preview)
                {
                    if (!preview.GetActive()) preview.FadeIn();
                    preview.AddLetter(tile.Face);
                }
            });
        }
        s.InsertCallback(Math.Max(0, positions.Count - 1) * LaidLetterSeconds, () =>
        {
            wordPreview?.SetResult(PreviewResult.Yes, null);
            foreach (var cell in positions) Tile(cell).RestoreLetterBox();
            ClearPath();
            then?.Invoke();
        });
        seq = s.SetTarget(this);
    }

    private void SetAllEnable(bool on)
    {
        foreach (var tile in _boardLetterBoxs)
            if (tile.IsAlive()) tile.SetEnable(on);
    }
}
