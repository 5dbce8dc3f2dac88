/*
 * Forwards each call to the registry of whichever runtime is current at that moment, keeping no
 * state itself.
 */
namespace Tallyfern.Engine;

/// <summary>The current runtime's templates.</summary>
public static class Templates
{
    public static GameObject? Instantiate(string path, Transform? parent = null) => Runtime.Current.Templates.Instantiate(path, parent);

    public static bool Exists(string path) => Runtime.Current.Templates.Exists(path);
}
