/*
 * Forwards the ICloudAccount calls to the static login manager and the cloud sync singleton,
 * keeping no state itself. The singleton is looked up anew per call, so a replaced instance is
 * picked up.
 */
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Sync;

namespace Tallyfern.Game.Framework.Settings;

/// <summary>The login record and the cloud sync, as the game runs them.</summary>
public sealed class SyncCloudAccount : ICloudAccount
{
    public bool IsLoggedIn() => UserAuthManager.IsLoggedIn();

    public bool IsFacebookLoggedIn() => UserAuthManager.IsLoggedIn(AuthType.Facebook);

    public void GetServerData() => SynchronizeScr.Instance.GetServerData();

    public void ChooseSyncDataDialog() => SynchronizeScr.Instance.ChooseSyncDataDialog();

    public void PostLocalData(Action<bool> completed) => SynchronizeScr.Instance.PostLocalData(completed);
}
