namespace Tallyfern.Engine;

/// <summary>The current runtime's shipped resources, by path without extension ("Levels/judge1"), as the rules load them.</summary>
public static class Resources
{
    /// <summary>Text (<c>string</c>), bytes (<c>byte[]</c>), a picture, sprite, font or any registered type; null when missing.</summary>
    public static T? Load<T>(string path) where T : class => Runtime.Current.Resources.Load<T>(path);

    public static bool Exists(string path) => Runtime.Current.Resources.Exists(path);
}
