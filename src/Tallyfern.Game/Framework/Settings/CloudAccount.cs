using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Framework.Settings;

/// <summary>The cloud sync the settings and quit dialogs talk to.</summary>
public static class CloudAccount
{
    private static ICloudAccount _current = new SyncCloudAccount();

    static CloudAccount() => GameStatics.Register(() => _current = new SyncCloudAccount());

    public static ICloudAccount Current
    {
        get => _current;
        set => _current = value ?? throw new ArgumentNullException(nameof(value));
    }
}
