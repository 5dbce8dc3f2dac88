using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Tests.Puzzle.Guides;

/// <summary>A step guide that notes each step it acted on and starts itself when told to.</summary>
public sealed class ProbeGuide(string key, bool startsItself = false) : GuideObject
{
    public override string GroupKey => key;

    public List<int> Actions { get; } = new();

    public int TriggerAsks { get; private set; }

    public override bool TryTriggerSelf()
    {
        TriggerAsks++;
        if (!startsItself) return base.TryTriggerSelf();
        MoveNext();
        return true;
    }

    public override void DoAction()
    {
        base.DoAction();
        Actions.Add(StepId);
    }

    public void AttachTo(DialogBase d) => OnAttach(d, "UIGuide", 2);
}

/// <summary>A bare dialog, opened through the dialog stack like any other.</summary>
public sealed class ProbeDialog : DialogBase
{
    public const string Template = "ProbeDialog";

    /// <summary>Registers the template and opens one; the dialog on the stack.</summary>
    public static ProbeDialog Open()
    {
        var templates = Tallyfern.Engine.Runtime.Current.Templates;
        if (!templates.Exists("Dialogs/" + Template))
            templates.Register("Dialogs/" + Template, () =>
            {
                var root = new Tallyfern.Engine.GameObject(Template, rect: true);
                root.AddComponent<ProbeDialog>();
                return root;
            });
        int id = DialogManager.ShowDialog(Template);
        Assert.NotEqual(0, id);
        return (ProbeDialog)DialogManager.Top!;
    }
}

/// <summary>A stage trigger that notes every stage it hears.</summary>
public sealed class ProbeTrigger : TriggerBase
{
    public static TriggerStage NextMask { get; set; }

    private readonly TriggerStage _mask = NextMask;

    public override TriggerStage TriggerStage => _mask;

    public List<TriggerStage> Heard { get; } = new();

    public override void Check(TriggerStage stage) => Heard.Add(stage);
}

public static class GuideFixtures
{
    /// <summary>Groups shaped for the tests: a chain alpha → beta, resume steps, an open group and a non-normal one.</summary>
    public const string Config = """
        {"groups": [
          {"key": "alpha", "type": "normal", "next_key": "beta", "steps": [{"id": 0}, {"id": 1}, {"id": 2}, {"id": 3}, {"id": 4, "is_end": true}]},
          {"key": "beta", "type": "Normal", "steps": [{"id": 0}, {"id": 1}, {"id": 2, "is_end": true}]},
          {"key": "resume", "type": "normal", "steps": [{"id": 0}, {"id": 1}, {"id": 2}, {"id": 3}, {"id": 4, "reset_id": 3}, {"id": 6, "is_end": true}]},
          {"key": "open", "type": "normal", "steps": [{"id": 0}, {"id": 1}]},
          {"key": "extra", "type": "bonus", "steps": [{"id": 0}, {"id": 1, "is_end": true}]}
        ]}
        """;
}
