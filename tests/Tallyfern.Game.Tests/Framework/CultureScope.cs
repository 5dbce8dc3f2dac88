/*
 * Sets the current culture and UI culture until disposal, so a using block can test
 * culture-dependent formatting.
 */
using System.Globalization;

namespace Tallyfern.Game.Tests.Framework;

/// <summary>Runs under another culture and puts the old one back.</summary>
public sealed class CultureScope : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so these hold the cultures from before
    /// the switch.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly CultureInfo _uiCulture = CultureInfo.CurrentUICulture;

    public CultureScope(string name)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(name);
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        CultureInfo.CurrentUICulture = _uiCulture;
    }
}
