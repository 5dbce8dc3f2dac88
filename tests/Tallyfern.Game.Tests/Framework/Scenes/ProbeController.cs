/*
 * Every override appends its name to one list, so a test can read back the order in which a
 * controller was driven. The async step and DidLoad also stamp the engine clock, so the time
 * between them can be measured.
 */
using System.Collections;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Tests.Framework.Scenes;

/// <summary>A scene controller that writes down its entry steps, with a settable wait in its async step.</summary>
public sealed class ProbeController : BaseController
{
    public readonly List<string> Steps = new();
    public float AsyncSeconds;
    /// <summary>
    /// Stays at -1 until the async step has ended, which tells "not yet" from a real time.
    /// </summary>
    public float AsyncEndedAt = -1f;
    public float DidLoadAt = -1f;
    public SceneContext? Context;

    public override void SetContext(SceneContext? context)
    {
        base.SetContext(context);
        Context = context;
        Steps.Add("SetContext");
    }

    public override IEnumerator DoAsyncAction()
    {
        Steps.Add("DoAsyncAction");
        // Read when the step starts, so a test must set it before then; at zero the step ends
        // without yielding.
        if (AsyncSeconds > 0f) yield return Wait.Seconds(AsyncSeconds);
        AsyncEndedAt = Time.TimeSinceStart;
    }

    public override void Initialize()
    {
        Steps.Add("Initialize");
        // The step is noted before the throw, so a failed set-up still counts as one Initialize.
        if (ProbeScene.FailInitialize) throw new InvalidOperationException("a broken scene set-up");
    }

    public override void Deinitialize() => Steps.Add("Deinitialize");

    public override void WillLoad() => Steps.Add("WillLoad");

    public override void DidLoad()
    {
        DidLoadAt = Time.TimeSinceStart;
        Steps.Add("DidLoad");
    }

    public int Count(string step) => Steps.Count(s => s == step);
}
