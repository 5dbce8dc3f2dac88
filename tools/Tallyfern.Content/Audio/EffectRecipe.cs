namespace Tallyfern.Content.Audio;

/// <summary>One sound effect: its clip name (the file name, spelling kept), its length and how to draw it.</summary>
public sealed record EffectRecipe(string Name, double Seconds, Action<ClipBuilder> Draw, double Peak = 0.8);
