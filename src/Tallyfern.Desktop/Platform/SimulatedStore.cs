using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Desktop.Platform;

/// <summary>
/// The desktop's store. A purchase of a sku it sells is answered as its mode says (asking the player by default), by
/// exactly one <c>PaymentSuccess</c>, <c>PaymentFailure</c> or <c>PaymentCancelled</c> carrying the sku as received;
/// a sku it does not sell is refused at once. Answers go through the platform's message queue, so they arrive at
/// the start of a later frame, and never before the game has announced "startupReady". This is the only sender of
/// those messages on the desktop.
/// </summary>
/// <remarks>
/// Like a phone's store it keeps what it sold until the game says the goods are settled
/// (<see cref="Consume"/>): a sale is written to its <see cref="StoreLedger"/> before it is reported, and every start
/// reports again whatever is still kept, so a game killed between the sale and its save still gets the goods. A sheet
/// that was still asking when the game died sold nothing: the next start reports it cancelled. A bought ad removal
/// is kept as owned in the data folder as well, so the game asks the store whether the player is ad-free and never
/// stores that itself; <see cref="DesktopPlatformOptions.ForgetAdRemoval"/> clears it.
/// </remarks>
public sealed class SimulatedStore
{
    /// <summary>Present while the player owns the ad removal.</summary>
    public const string AdRemovalFileName = "simulated_store_ad_removal";

    public const string AdRemovalSku = "no_ads";

    private readonly DesktopPlatformSide _side;
    private readonly StoreLedger _ledger;
    private readonly List<(string Method, string Sku)> _held = new();
    private EventSubscription? _startup;
    private bool _started;

    public SimulatedStore(DesktopPlatformSide side)
    {
        _side = side;
        _ledger = new StoreLedger(Path.Combine(side.Options.DataFolder, StoreLedger.FileName));
        if (side.Options.ForgetAdRemoval) ForgetAdRemoval();
    }

    /// <summary>Whether the player bought the ad removal, in this run or an earlier one.</summary>
    public bool OwnsAdRemoval => File.Exists(AdRemovalPath);

    /// <summary>The sales the game has not settled yet, oldest first (and sheets still asking).</summary>
    public IReadOnlyList<StoreLedger.Entry> Kept => _ledger.Entries;

    private string AdRemovalPath => Path.Combine(_side.Options.DataFolder, AdRemovalFileName);

    public SimulatedStoreMode Mode => _side.Options.Store;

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
                // Kept while the sheet asks: a game that dies now hears at its next start that nothing was sold.
                var asked = _ledger.Add(sku, StoreLedger.Asked);
                _side.Confirmer.Confirm(sku, SimulatedStoreCatalog.Question(item), approved => OnSheetAnswered(asked, sku, approved));
                break;
            case SimulatedStoreMode.Succeed:
                _ledger.Add(sku, StoreLedger.Bought);
                Sell(sku);
                break;
            case SimulatedStoreMode.Fail:
                Answer(PlatformMessageNames.PaymentFailure, sku);
                break;
            case SimulatedStoreMode.Capitals:
                _ledger.Add(sku, StoreLedger.Bought);
                Sell(sku.ToUpperInvariant());
                break;
            case SimulatedStoreMode.Silent:
                Log.Info($"Simulated store: '{sku}' gets no answer.");
                break;
            case SimulatedStoreMode.NextStart:
                _ledger.Add(sku, StoreLedger.Bought);
                Log.Info($"Simulated store: '{sku}' is bought; the game hears of it at its next start.");
                break;
        }
    }

    /// <summary>The game has granted and saved what the sku gives: the store forgets the oldest sale of it.</summary>
    public void Consume(string sku)
    {
        if (_ledger.Remove(sku, StoreLedger.Bought)) Log.Info($"Simulated store: the sale of '{sku}' is settled.");
    }

    private void OnSheetAnswered(long id, string sku, bool approved)
    {
        if (!approved)
        {
            _ledger.Remove(id);
            Answer(PlatformMessageNames.PaymentCancelled, sku);
            return;
        }
        _ledger.Mark(id, StoreLedger.Bought);
        Sell(sku);
    }

    /// <summary>Reports a sale already kept in the ledger; before start-up the ledger reports it then.</summary>
    private void Sell(string reported)
    {
        if (string.Equals(reported, AdRemovalSku, StringComparison.OrdinalIgnoreCase)) KeepAdRemoval();
        if (_started) Answer(PlatformMessageNames.PaymentSuccess, reported);
    }

    private void Answer(string method, string sku)
    {
        if (!_started)
        {
            _held.Add((method, sku));
            return;
        }
        Log.Info($"Simulated store: {method}({sku}).");
        PlatformMessages.Post(PlatformReceivers.Payment, method, sku);
    }

    private void OnStartupReady()
    {
        _startup?.Dispose();
        _startup = null;
        if (_started) return;
        _started = true;
        if (_side.Options.ReportOwnedAdRemoval) Answer(PlatformMessageNames.PaymentSuccess, AdRemovalSku);
        foreach (var entry in _ledger.Entries.ToList())
        {
            if (entry.State == StoreLedger.Bought)
            {
                Log.Info($"Simulated store: the sale of '{entry.Sku}' is not settled yet; it is reported again.");
                Answer(PlatformMessageNames.PaymentSuccess, entry.Sku);
            }
            else
            {
                // The sheet went with the game before the player answered: nothing was sold.
                _ledger.Remove(entry.Id);
                Answer(PlatformMessageNames.PaymentCancelled, entry.Sku);
            }
        }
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
}
