namespace Tallyfern.Game.Framework.Bridge;

/// <summary>The device side of the bridge: classes addressed by full name ("com.….util.Utility").</summary>
public interface IPlatformSide
{
    /// <summary>The class of that name; throws when it cannot be bound.</summary>
    IPlatformClass Bind(string className);
}
