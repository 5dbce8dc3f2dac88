/*
 * Forwards static access to the current runtime's audio service and keeps no state of its own.
 */
namespace Tallyfern.Engine;

/// <summary>The running game's audio service.</summary>
public static class Audio
{
    /// <summary>
    /// Resolved anew on each access, so callers follow whichever runtime is current.
    /// </summary>
    public static AudioService Service => Runtime.Current.GetRequiredService<AudioService>();

    public static AudioSource Music => Service.Music;

    public static AudioSource Effects => Service.Effects;

    public static AudioSource Interface => Service.Interface;

    public static float GlobalVolume
    {
        get => Service.GlobalVolume;
        set => Service.GlobalVolume = value;
    }
}
