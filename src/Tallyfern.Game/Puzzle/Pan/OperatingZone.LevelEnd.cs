/*
 * Runs when GAME_WILL_FINISH arrives: the current tween is killed before HideBoxes starts its own,
 * and GAME_DID_FINISH goes out only when that sequence completes.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Timing;

namespace Tallyfern.Game.Puzzle.Pan;

// End of level: the tiles shrink away one by one and the pan reports the level done.
public abstract partial class OperatingZone<TAnswer>
{
    public virtual void OnGameWillFinish(int misses)
    {
        KillTween();
        HideBoxes();
        recognizer?.HideOobstructLettersTipText();
        DelayedTask.Schedule(0.65f, () => SoundHelper.PlaySound(SoundNames.GAME_WIN), this);
    }

    public Sequence HideBoxes()
    {
        var seq = NewTween();
        seq.AppendInterval(0.9f);
        float start = seq.Duration;
        float end = start;
        for (int k = 0; k < letterBoxes.Count; k++)
        {
            var box = letterBoxes[k];
            // Starts are 0.1 s apart but each shrink lasts 0.15 s, so neighbours overlap: the
            // first tile runs from 0.9 to 1.05 s, the second from 1.0 to 1.15 s.
            float at = start + k * 0.1f;
            seq.Insert(at, box.Transform.ScaleTo(new Vector3(0f, 0f, 1f), 0.15f));
            seq.InsertCallback(at + 0.15f, box.PlayClearParticle);
            end = MathF.Max(end, at + 0.15f);
        }
        // The empty callback only lengthens the sequence, holding completion back 0.2 s after the
        // last tile: three tiles end at 1.25 s and complete at 1.45 s.
        seq.InsertCallback(end + 0.2f, () => { });
        seq.OnComplete(() => AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.GAME_DID_FINISH));
        return seq;
    }
}
