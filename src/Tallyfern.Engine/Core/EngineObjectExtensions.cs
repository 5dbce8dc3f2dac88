using System.Diagnostics.CodeAnalysis;

namespace Tallyfern.Engine;

public static class EngineObjectExtensions
{
    /// <summary>Not null and not destroyed: the check a late callback makes before touching an object.</summary>
    public static bool IsAlive<T>([NotNullWhen(true)] this T? obj) where T : EngineObject => obj is not null && !obj.IsDestroyed;
}
