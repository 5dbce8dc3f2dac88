using System.Globalization;

namespace Tallyfern.Game.Tests.Data;

/// <summary>Runs code under a culture whose casing rules differ from English (dotted and dotless i).</summary>
public sealed class CultureSwitch : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly CultureInfo _ui = CultureInfo.CurrentUICulture;

    public CultureSwitch(string name)
    {
        var culture = CultureInfo.GetCultureInfo(name);
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
    }

    public static CultureSwitch Turkish() => new("tr-TR");

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        CultureInfo.CurrentUICulture = _ui;
    }
}
