using Tallyfern.Engine;

namespace Tallyfern.Game.Home.Missions.Dialogs;

/// <summary>
/// The pictures of the mission reward's discount look: the props the discount lowers (hint, big hint, hammer) and
/// the "off" badge on the discount's ticket. It only holds them, for whatever animates the look.
/// </summary>
public sealed class AddSmallMissionReward_Discount : Behaviour
{
    private Image? _hint, _disco, _hammer, _buffer;
    private readonly List<Image> _all = new();

    public Image? Hint => _hint;

    /// <summary>The big hint.</summary>
    public Image? Disco => _disco;

    public Image? Hammer => _hammer;

    /// <summary>The "off" badge.</summary>
    public Image? Buffer => _buffer;

    /// <summary>The four, props first.</summary>
    public IReadOnlyList<Image> ALlImages => _all;

    /// <summary>Set by the template that builds the look.</summary>
    public void Hold(Image hint, Image disco, Image hammer, Image buffer)
    {
        (_hint, _disco, _hammer, _buffer) = (hint, disco, hammer, buffer);
        _all.Clear();
        _all.AddRange([hint, disco, hammer, buffer]);
    }
}
