/*
 * Turns the letter count into slot offsets, which InitLetterBoxes converts into the
 * letterPositions that ShowBoxes flies the tiles to, so ChangeLetters has to run before ShowBoxes.
 * Once a first show lands, either the decoys come in or GAME_IS_READY is sent; later shows do
 * neither.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Puzzle.Pan;

// Layout on the circle: where each slot sits, and the tiles flying out from the centre to their slots.
public abstract partial class OperatingZone<TAnswer>
{
    private void CaluateLetterPositions()
    {
        letterAnchoredPositions.Clear();
        Radius = GetRadios(numLetters);
        for (int k = 0; k < numLetters; k++)
        {
            // Slot 0 lies on the positive Y axis and the others follow at equal steps: four
            // letters give 90, 180, 270 and 360 degrees, turned into radians for the cosine and
            // sine.
            float angle = (90f + k * (360f / numLetters)) * MathF.PI / 180f;
            letterAnchoredPositions.Add(new Vector3(Radius * MathF.Cos(angle), Radius * MathF.Sin(angle), 0f));
        }
    }

    public virtual float GetRadios(int letters) => letters < 6 ? SmallRadius : LargeRadius;

    public virtual float GetLetterBoxMultiple() => 1f;

    public Sequence ShowBoxes(bool firstShow)
    {
        KillTween();
        var seq = NewTween();
        seq.AppendInterval(firstShow ? 0.5f : 0.15f).AppendCallback(SoundHelper.GameStart);
        letterBoxMultiple = GetLetterBoxMultiple();
        // Read once after the opening interval, so the tiles all leave together, 0.5 s in on a
        // first show and 0.15 s in otherwise.
        float start = seq.Duration;
        for (int k = 0; k < letterBoxes.Count && k < letterPositions.Count; k++)
        {
            var box = letterBoxes[k];
            SizeTile(box);
            box.Transform.Position = originPosition;
            seq.Insert(start, box.Transform.MoveTo(letterPositions[k], 0.3f));
        }
        seq.OnComplete(() => OnLetterBoxShowCompleted(firstShow));
        return seq;
    }

    private void OnLetterBoxShowCompleted(bool firstShow)
    {
        tweener = null;
        ChangeLetterEffect(letterEffectType);
        if (!firstShow) return;
        if (DecoysDue) ShowRemovableLetters();
        else AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.GAME_IS_READY);
    }
}
