/*
 * Carries a login's outcome from a provider stage to its callbacks: a subclass sets userInfo and
 * calls NotifySuccess, or calls NotifyError, and both end in Complete, which schedules the
 * component's removal.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Timing;

namespace Tallyfern.Game.Data.Server.Auth;

/// <summary>A login provider stage: produces a <see cref="UserInfo"/> or a failure message, then goes away a second later.</summary>
public abstract class BaseLogin : Behaviour
{
    public UserInfo? userInfo { get; protected set; }

    public Action<UserInfo>? OnLoginSuccess { get; set; }

    public Action<string>? OnLoginFail { get; set; }

    public virtual void Login() { }

    public virtual void Logout() { }

    protected void NotifySuccess()
    {
        var user = userInfo;
        if (user is null)
        {
            NotifyError("No user");
            return;
        }
        // The finally schedules the removal even when the callback throws.
        try { OnLoginSuccess?.Invoke(user); }
        finally { Complete(); }
    }

    protected void NotifyError(string message)
    {
        try { OnLoginFail?.Invoke(message); }
        finally { Complete(); }
    }

    private void Complete()
    {
        // The callback may already have destroyed this stage.
        if (IsDestroyed) return;
        DelayedTask.Schedule(1.0f, () => GameObject.Destroy(this), this);
    }
}
