/*
 * Builds a scene with one root object that carries the scene's own name, which is how Current
 * finds the controller again. The switches are static and outlive a test, so they must be set
 * before the scene is built.
 */
using System.Collections;
using Tallyfern.Engine;

namespace Tallyfern.Game.Tests.Framework.Scenes;

/// <summary>An empty scene whose controller is a <see cref="ProbeController"/>.</summary>
public sealed class ProbeScene : ISceneBuilder
{
    public const string Name = "Probe";

    public static bool EscapeActive { get; set; }

    /// <summary>The controller's set-up throws.</summary>
    public static bool FailInitialize { get; set; }

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, () => new ProbeScene());

    public static ProbeController? Current => GameObject.Find(Name)?.GetComponent<ProbeController>();

    public IEnumerator Build()
    {
        var root = new GameObject(Name, rect: true);
        root.AddComponent<Canvas>();
        // The flag is copied here once; changing EscapeActive later does not reach a controller
        // already built.
        root.AddComponent<ProbeController>().isEscActive = EscapeActive;
        yield break;
    }
}
