using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Puzzle.Guides;

/// <summary>
/// Base of every step guide: a small state machine over one guide group whose step is stored, so a tutorial
/// survives restarts and runs once. Every step change is saved at once; a completed guide ignores every move.
/// </summary>
public abstract class GuideObject : Behaviour, IGuideAttachable
{
    private readonly List<Canvas> _liftCanvases = new();

    public GuideGroupVO GroupVo { get; private set; } = GuideGroupVO.Empty;

    /// <summary>The guide manager's record of the group, shared with every other object of the group.</summary>
    public GuideRecord? guideRecord { get; private set; }

    /// <summary>The guide dialog this guide is attached to, or null.</summary>
    public DialogBase? dialog { get; protected set; }

    /// <summary>The objects lifted above a guide dialog's dark mask.</summary>
    public List<GameObject> elements { get; } = new();

    public abstract string GroupKey { get; }

    public int StepId => guideRecord?.StepId ?? 0;

    public bool IsCompleted => guideRecord is { } r && r.StepId >= GroupVo.EndStepId;

    public bool IsRunning => guideRecord is { } r && r.StepId > 0 && r.StepId < GroupVo.EndStepId;

    protected override void Awake()
    {
        GroupVo = GuideManager.GetGroup(GroupKey);
        guideRecord = GuideManager.GetGuideRecord(GroupKey);
        if (guideRecord is null) Log.Error($"Guide \"{GroupKey}\" has no group in the guide configuration; it will not run.");
        GuideManager.Resigter(GroupKey, this);
    }

    /// <summary>Runs the action of the current step and answers false; a guide that starts itself answers true.</summary>
    public virtual bool TryTriggerSelf()
    {
        DoAction();
        return false;
    }

    /// <summary>Closes the attached guide dialog; concrete guides call this first, then act on the step.</summary>
    public virtual void DoAction()
    {
        if (dialog is null) return;
        var open = dialog;
        dialog = null;
        if (open.IsAlive()) open.Close(true, true);
    }

    public void MoveNext()
    {
        if (!CanMove(out var record)) return;
        var next = GroupVo.GetNextStep(record.StepId);
        Store(record, next.Id);
        DoAction();
        if (next.IsEnd && GroupVo.HasNext) TriggerNext();
    }

    public void MoveToStep(int id)
    {
        if (!CanMove(out var record)) return;
        Store(record, id);
        DoAction();
        if (GroupVo.GetNextStep(id).IsEnd && GroupVo.HasNext) TriggerNext();
    }

    public void MoveToEnd(bool doAction)
    {
        if (!CanMove(out var record)) return;
        Store(record, GroupVo.EndStepId);
        if (doAction) DoAction();
        if (GroupVo.HasNext) TriggerNext();
    }

    /// <summary>Starts the group that follows this one: at once when its guide is in the scene, else in its record.</summary>
    public void TriggerNext()
    {
        if (GroupVo.NextKey is not { Length: > 0 } nextKey) return;
        if (GuideManager.Get(nextKey) is { guideRecord: { } live } nextGuide)
        {
            if (live.StepId < 1 && live.StepId < nextGuide.GroupVo.EndStepId) nextGuide.MoveNext();
            return;
        }
        if (GuideManager.GetGuideRecord(nextKey) is not { } stored) return;
        var nextGroup = GuideManager.GetGroup(nextKey);
        if (stored.StepId >= 1 || stored.StepId >= nextGroup.EndStepId) return;
        stored.StepId = nextGroup.GetNextStep(stored.StepId).Id;
        GuideManager.SaveGuideRecord(nextKey, stored, true);
    }

    public void SetElements(params GameObject[] objects)
    {
        elements.Clear();
        AddElements(objects);
    }

    public void SetElements(IEnumerable<Component> components)
    {
        elements.Clear();
        foreach (var c in components)
            if (c.IsAlive()) elements.Add(c.GameObject);
    }

    public void AddElements(params GameObject[] objects)
    {
        foreach (var o in objects)
            if (o is not null) elements.Add(o);
    }

    /// <summary>
    /// Lifts every element onto a sorting canvas of its own above the dialog's mask. Hit-testing follows the
    /// draw order, so a lifted element keeps taking touches without a raycaster of its own.
    /// </summary>
    public virtual void OnAttach(DialogBase dialog, string sortingLayer, int order)
    {
        this.dialog = dialog;
        foreach (var element in elements)
        {
            if (!element.IsAlive() || element.GetComponent<Canvas>() is not null) continue;
            if (element.RectTransform is null)
            {
                Log.Warn($"Guide \"{GroupKey}\" cannot lift '{element.Name}': it is not a UI object.");
                continue;
            }
            var canvas = element.AddComponent<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingLayerName = sortingLayer;
            canvas.SortingOrder = order;
            _liftCanvases.Add(canvas);
        }
    }

    /// <summary>Lowers the lifted elements again. Only the canvases the guide added go; an element's own canvas stays.</summary>
    public virtual void OnDetach()
    {
        foreach (var canvas in _liftCanvases)
            if (canvas.IsAlive()) GameObject.DestroyImmediate(canvas);
        _liftCanvases.Clear();
        elements.Clear();
    }

    private bool CanMove(out GuideRecord record)
    {
        record = guideRecord!;
        return guideRecord is not null && !IsCompleted;
    }

    private void Store(GuideRecord record, int stepId)
    {
        record.StepId = stepId;
        GuideManager.SaveGuideRecord(GroupKey, record, true);
    }
}
