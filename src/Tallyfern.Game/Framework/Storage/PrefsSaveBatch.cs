namespace Tallyfern.Game.Framework.Storage;

/// <summary>The scope of <see cref="LocalPrefs.BatchSaves"/>: disposing it writes what was saved inside, once.</summary>
public sealed class PrefsSaveBatch : IDisposable
{
    private Action? _end;

    internal PrefsSaveBatch(Action end) => _end = end;

    /// <summary>Ends the scope; a second call does nothing.</summary>
    public void Dispose()
    {
        var end = _end;
        _end = null;
        end?.Invoke();
    }
}
