/*
 * Answers CHECK_ANSWER_FAILED by shaking the background and tilting the whole of each tile the
 * recognizer currently has selected; the word passed in is not read.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Analytics;

namespace Tallyfern.Game.Puzzle.Pan;

// Wrong-word shake: the tiles of a word that is no answer shake and tilt.
public abstract partial class OperatingZone<TAnswer>
{
    public virtual void OnCheckAnswerFailed(SwipedWord word)
    {
        var seq = NewTween();
        foreach (var box in GetSelectedLetterBoxes())
        {
            if (box.bgImage?.RectTransform is { } bg)
            {
                // The clock restarts for each tile, so the selected tiles move together: steps
                // begin at 0, 0.09, 0.18 and 0.27 s.
                float t = 0f;
                foreach (float to in ShakeXs) { seq.Insert(t, bg.AnchorMoveXTo(to, 0.09f)); t += 0.09f; }
            }
            float r = 0f;
            foreach (float z in ShakeAngles) { seq.Insert(r, box.Transform.LocalRotateTo(new Vector3(0f, 0f, z), 0.09f)); r += 0.09f; }
        }
        UserBehaviorReporter.recordUserBehavior("Play_error");
    }

    /// <summary>
    /// Both tables end at 0 so the tile finishes level and centred, and their equal length keeps
    /// shake and tilt in step.
    /// </summary>
    private static readonly float[] ShakeXs = { -5f, 0f, 5f, 0f };
    private static readonly float[] ShakeAngles = { 10f, -2f, 6f, 0f };
}
