namespace Tallyfern.Content.Tests.Assets;

/// <summary>One clip of Sounds/clips.json: its name, its file under Sounds/ and its length in seconds.</summary>
internal sealed record SoundManifestEntry(string Name, string File, double Seconds);
