/*
 * Exercises the two singleton bases through small stubs. MonoSingleton takes as its instance the
 * component that woke last and drops it when that component or its scene goes, while Singleton
 * builds its own object on demand in the persistent scene. GameTestHost supplies the running
 * engine: xUnit makes a new test class, and so a new host, for each test, and Dispose ends it.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Singletons;

namespace Tallyfern.Game.Tests.Framework.Singletons;

public sealed class SingletonTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    public sealed class SceneManagerStub : MonoSingleton<SceneManagerStub>
    {
    }

    public sealed class PersistentStub : Singleton<PersistentStub>
    {
        public static PersistentStub Get()
        {
            // Prepare has to run first: it makes the object when none is alive, which is what lets
            // the next line treat Existing as non-null.
            Prepare();
            return Existing!;
        }
    }

    [Fact]
    public void The_last_woken_is_the_instance_and_only_its_own_destruction_clears_it()
    {
        Assert.Null(SceneManagerStub.Instance);
        var older = new GameObject("a").AddComponent<SceneManagerStub>();
        var newer = new GameObject("b").AddComponent<SceneManagerStub>();
        Assert.Same(newer, SceneManagerStub.Instance);

        // The older component no longer holds the instance, so destroying it must leave the newer
        // one in place.
        GameObject.DestroyImmediate(older.GameObject);
        Assert.Same(newer, SceneManagerStub.Instance);
        GameObject.DestroyImmediate(newer.GameObject);
        Assert.Null(SceneManagerStub.Instance);
    }

    [Fact]
    public void A_scene_singleton_is_gone_with_its_scene()
    {
        _host.Runtime.Scenes.Register("Plain", () => new EmptyScene());
        _host.Host.LoadScene("Plain");
        new GameObject("m").AddComponent<SceneManagerStub>();
        Assert.NotNull(SceneManagerStub.Instance);

        // Loading the same name again still replaces the running scene; the steps let that change
        // finish before the check.
        _host.Host.LoadScene("Plain");
        _host.Host.Steps(2);
        Assert.Null(SceneManagerStub.Instance);
    }

    [Fact]
    public void Prepare_makes_one_persistent_object_and_a_fresh_one_after_destruction()
    {
        var first = PersistentStub.Get();
        Assert.Same(first, PersistentStub.Get());
        Assert.Equal("PersistentStub", first.GameObject.Name);
        Assert.Same(_host.Runtime.Scenes.Persistent, first.GameObject.Scene);

        GameObject.DestroyImmediate(first.GameObject);
        var second = PersistentStub.Get();
        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
    }

    private sealed class EmptyScene : ISceneBuilder
    {
        public System.Collections.IEnumerator Build()
        {
            yield break;
        }
    }
}
