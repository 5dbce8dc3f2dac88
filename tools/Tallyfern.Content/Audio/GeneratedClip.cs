namespace Tallyfern.Content.Audio;

/// <summary>One written sound file: its clip name, its path under Sounds/ and its length.</summary>
public sealed record GeneratedClip(string Name, string File, double Seconds);
