using System.Collections;
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Social.Team;

/// <summary>
/// Says in the log where a team button is on screen, so a smoke run can press it with the mouse: once the scene has
/// come in and the button has been laid out (a frame later, or after a dialog's show animation).
/// </summary>
public static class TeamPlaces
{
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
        var at = Screen.WorldToScreen(target.RectTransform?.WorldCenter ?? target.Transform.Position);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Team page: {what} at {at.X:F0},{at.Y:F0}."));
    }
}
