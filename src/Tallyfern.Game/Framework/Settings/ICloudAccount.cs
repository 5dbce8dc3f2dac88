namespace Tallyfern.Game.Framework.Settings;

/// <summary>
/// What the settings and quit dialogs need of the cloud copy of the progress. A seam, so a test can hold an upload
/// unanswered and see the quit wait for it.
/// </summary>
public interface ICloudAccount
{
    bool IsLoggedIn();

    bool IsFacebookLoggedIn();

    /// <summary>Downloads the logged-in player's cloud copy and offers it.</summary>
    void GetServerData();

    /// <summary>Asks a returning player whether to look for a cloud copy.</summary>
    void ChooseSyncDataDialog();

    /// <summary>Uploads the local progress; <paramref name="completed"/> hears whether the server took it.</summary>
    void PostLocalData(Action<bool> completed);
}
