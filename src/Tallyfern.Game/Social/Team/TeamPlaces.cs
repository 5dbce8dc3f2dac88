using System.Collections;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Social.Team;

/// <summary>
/// Says in the log where a team or sign-in button is on screen ("Team page: the ask button at 540,1200."), so a smoke
/// run can press it with the mouse: once the scene has come in and the button has been laid out (a frame later, or
/// after a dialog's show animation).
/// </summary>
public static class TeamPlaces
{
    public const string Prefix = "Team page: ";

    private const int SettleFrames = 60;

    public static void Say(Behaviour owner, string what, Component? target, float after = 0f)
    {
        if (target is null || !owner.IsActiveAndEnabled) return;
        owner.StartRoutine(SayWhenLaidOut(what, target, after));
    }

    private static IEnumerator SayWhenLaidOut(string what, Component target, float after)
    {
        yield return Wait.Until(() => ScenesController.Instance is not { IsSceneLoading: true });
        if (after > 0f) yield return Wait.Seconds(after);
        yield return null;
        if (!target.IsAlive() || !target.GameObject.ActiveInHierarchy) yield break;
        // A page still sliding in (Home's pages move as a strip) would give a place the button is only passing:
        // the place is said once it stays put from one frame to the next, or after a second at most.
        string place = ScreenPoints.Of(target);
        for (int frame = 0; frame < SettleFrames; frame++)
        {
            yield return null;
            if (!target.IsAlive() || !target.GameObject.ActiveInHierarchy) yield break;
            string now = ScreenPoints.Of(target);
            if (now == place) break;
            place = now;
        }
        Log.Info($"{Prefix}{what} at {place}.");
    }
}
