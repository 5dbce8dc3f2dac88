using System.Collections;

namespace Tallyfern.Engine;

/// <summary>
/// Builds a scene's objects. <see cref="Build"/> may yield (like a routine) to spread the work over frames;
/// the load completes when it ends.
/// </summary>
public interface ISceneBuilder
{
    IEnumerator Build();

    /// <summary>
    /// A scene shown only while the game makes what comes after it (the splash): the pictures decoded ahead under it
    /// are for the next scene, so they stay when it goes, drawn or not.
    /// </summary>
    bool IsCurtain => false;
}
