using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Desktop.Platform;

/// <summary>
/// The desktop's store. A purchase of a sku it sells is answered as its mode says (asking the player by default), by
/// exactly one <c>PaymentSuccess</c> or <c>PaymentFailure</c> carrying the sku as received; a sku it does not sell is
/// refused at once. Answers go through the platform's message queue, so they arrive at the start of a later frame,
/// and never before the game has announced "startupReady". This is the only sender of those messages on the desktop.
/// </summary>
/// <remarks>
/// A bought ad removal is kept as owned in the data folder before the game hears of it, as the phone's store keeps
/// it, so the game asks the store whether the player is ad-free and never stores that itself;
/// <see cref="DesktopPlatformOptions.ForgetAdRemoval"/> clears it.
/// </remarks>
public sealed class SimulatedStore
{
    /// <summary>Purchases completed for the next start ("next start"), as the phone's store keeps them.</summary>
    public const string OwedFileName = "simulated_store_owed.json";

    /// <summary>Present while the player owns the ad removal.</summary>
    public const string AdRemovalFileName = "simulated_store_ad_removal";

    public const string AdRemovalSku = "no_ads";

    private readonly DesktopPlatformSide _side;
    private readonly List<(string Method, string Sku)> _held = new();
    private EventSubscription? _startup;
    private bool _started;

    public SimulatedStore(DesktopPlatformSide side)
    {
        _side = side;
        if (side.Options.ForgetAdRemoval) ForgetAdRemoval();
    }

    /// <summary>Whether the player bought the ad removal, in this run or an earlier one.</summary>
    public bool OwnsAdRemoval => File.Exists(AdRemovalPath);

    private string AdRemovalPath => Path.Combine(_side.Options.DataFolder, AdRemovalFileName);

    public SimulatedStoreMode Mode => _side.Options.Store;

    private string OwedPath => Path.Combine(_side.Options.DataFolder, OwedFileName);

    /// <summary>Listens for the game's start-up; until then answers wait.</summary>
    public void Attach()
    {
        if (_startup is not null || _started) return;
        _startup = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.START_UP_READY, OnStartupReady);
    }

    public void Buy(string sku, string verify)
    {
        Log.Info($"Simulated store: purchase of '{sku}' requested (verify {verify}).");
        if (!SimulatedStoreCatalog.Items.TryGetValue(sku, out var item))
        {
            Log.Warn($"Simulated store: it sells no '{sku}'; the purchase is refused.");
            Answer(PlatformMessageNames.PaymentFailure, sku);
            return;
        }
        switch (Mode)
        {
            case SimulatedStoreMode.Ask:
                _side.Confirmer.Confirm(sku, SimulatedStoreCatalog.Question(item), approved =>
                    Answer(approved ? PlatformMessageNames.PaymentSuccess : PlatformMessageNames.PaymentFailure, sku));
                break;
            case SimulatedStoreMode.Succeed:
                Answer(PlatformMessageNames.PaymentSuccess, sku);
                break;
            case SimulatedStoreMode.Fail:
                Answer(PlatformMessageNames.PaymentFailure, sku);
                break;
            case SimulatedStoreMode.Capitals:
                Answer(PlatformMessageNames.PaymentSuccess, sku.ToUpperInvariant());
                break;
            case SimulatedStoreMode.Silent:
                Log.Info($"Simulated store: '{sku}' gets no answer.");
                break;
            case SimulatedStoreMode.NextStart:
                Owe(sku);
                break;
        }
    }

    private void Answer(string method, string sku)
    {
        if (!_started)
        {
            _held.Add((method, sku));
            return;
        }
        if (method == PlatformMessageNames.PaymentSuccess && string.Equals(sku, AdRemovalSku, StringComparison.OrdinalIgnoreCase)) KeepAdRemoval();
        Log.Info($"Simulated store: {method}({sku}).");
        PlatformMessages.Post(PlatformReceivers.Payment, method, sku);
    }

    private void OnStartupReady()
    {
        _startup?.Dispose();
        _startup = null;
        if (_started) return;
        _started = true;
        foreach (var sku in TakeOwed()) Answer(PlatformMessageNames.PaymentSuccess, sku);
        if (_side.Options.ReportOwnedAdRemoval) Answer(PlatformMessageNames.PaymentSuccess, "no_ads");
        foreach (var (method, sku) in _held) Answer(method, sku);
        _held.Clear();
    }

    private void KeepAdRemoval()
    {
        try
        {
            AtomicFile.WriteAllText(AdRemovalPath, AdRemovalSku);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Simulated store: the ad removal could not be kept as owned ({e.Message}); it lasts this run only as far as the game knows.");
        }
    }

    private void ForgetAdRemoval()
    {
        try
        {
            if (File.Exists(AdRemovalPath)) File.Delete(AdRemovalPath);
            Log.Info("Simulated store: the ad removal is no longer owned.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Simulated store: '{AdRemovalPath}' could not be removed ({e.Message}).");
        }
    }

    /// <summary>Keeps a completed purchase in the data folder for the next start.</summary>
    private void Owe(string sku)
    {
        var owed = ReadOwed();
        owed.Add(sku);
        try
        {
            AtomicFile.WriteAllText(OwedPath, JsonSerializer.Serialize(owed));
            Log.Info($"Simulated store: '{sku}' is bought; the game hears of it at its next start.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Simulated store: '{sku}' could not be kept for the next start ({e.Message}); it gets no answer.");
        }
    }

    private List<string> TakeOwed()
    {
        var owed = ReadOwed();
        if (owed.Count == 0) return owed;
        try { File.Delete(OwedPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Reported again at the next start: the game takes only what it still waits for.
            Log.Warn($"Simulated store: '{OwedPath}' could not be removed ({e.Message}).");
        }
        return owed;
    }

    private List<string> ReadOwed()
    {
        if (!File.Exists(OwedPath)) return new List<string>();
        try
        {
            var owed = JsonSerializer.Deserialize<List<string>>(File.ReadAllText(OwedPath)) ?? new List<string>();
            owed.RemoveAll(s => string.IsNullOrEmpty(s) || !SimulatedStoreCatalog.Items.ContainsKey(s));
            return owed;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Simulated store: '{OwedPath}' is unreadable ({e.Message}); nothing is owed.");
            return new List<string>();
        }
    }
}
