namespace Tallyfern.Content.Audio;

/// <summary>
/// One sound effect: its clip name (the file name, spelling kept), its length and how to draw it. An effect that
/// the game loops (it plays until it is stopped) is drawn as a seamless loop of exactly its length.
/// </summary>
public sealed record EffectRecipe(string Name, double Seconds, Action<ClipBuilder> Draw, double Peak = 0.8, bool Loops = false);
