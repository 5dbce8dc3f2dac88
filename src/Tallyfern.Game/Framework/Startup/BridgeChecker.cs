using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Singletons;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Framework.Startup;

/// <summary>
/// Keeps the install-referrer keyword of the platform ("launcher keyword") and takes the platform's messages to
/// "BridgeChecker". A keyword once stored is only replaced by a keyword the platform sends.
/// </summary>
public sealed class BridgeChecker : MonoSingleton<BridgeChecker>, IPlatformMessageHandler, IStartupStep
{
    public const string ObjectName = PlatformReceivers.BridgeChecker;

    /// <summary>Start-up: keeps the platform's keyword unless one is stored already.</summary>
    public void OnStart()
    {
        if (LocalPrefs.HasKey(PrefKeys.LAUNCHER_KEYWORD)) return;
        StoreIfAny(AppGlobals.PlatformAPI.GetReferKeyword());
    }

    public string GetKeyWord()
    {
        if (LocalPrefs.HasKey(PrefKeys.LAUNCHER_KEYWORD)) return LocalPrefs.GetString(PrefKeys.LAUNCHER_KEYWORD, "");
        var keyword = AppGlobals.PlatformAPI.GetReferKeyword();
        return StoreIfAny(keyword) ? keyword : "";
    }

    /// <summary>The platform asks for its remote configuration to be fetched again.</summary>
    public void OnReUpdate() => _ = AppGlobals.PlatformAPI.GetConfigString(true);

    public void OnReferKeyword(string? keyword)
    {
        LocalPrefs.SetString(PrefKeys.LAUNCHER_KEYWORD, keyword ?? "");
        LocalPrefs.Save();
    }

    public void OnHomeConfigRefresh(string? text)
    {
    }

    public void OnPlatformMessage(string method, string argument)
    {
        switch (method)
        {
            case PlatformMessageNames.OnReUpdate:
                OnReUpdate();
                break;
            case PlatformMessageNames.OnReferKeyword:
                OnReferKeyword(argument);
                break;
            case PlatformMessageNames.OnHomeConfigRefresh:
                OnHomeConfigRefresh(argument);
                break;
        }
    }

    /// <summary>An empty answer is never stored, so the next ask goes to the platform again.</summary>
    private static bool StoreIfAny(string? keyword)
    {
        if (string.IsNullOrEmpty(keyword)) return false;
        LocalPrefs.SetString(PrefKeys.LAUNCHER_KEYWORD, keyword);
        if (!LocalPrefs.Save()) Log.Warn("The launcher keyword could not be saved yet.");
        return true;
    }
}
