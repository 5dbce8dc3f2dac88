using System.Collections;

namespace Tallyfern.Engine;

/// <summary>
/// Builds a scene's objects. <see cref="Build"/> may yield (like a routine) to spread the work over frames;
/// the load completes when it ends.
/// </summary>
public interface ISceneBuilder
{
    IEnumerator Build();
}
