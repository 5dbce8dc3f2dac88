/*
 * Opens the tutorial tip, the message bubble and the gift dialog through DialogManager and checks
 * their layout, closing and callbacks. The constructor registers the templates, without which the
 * dialogs could not be shown by name. AttachProbe stands in for a guide and logs when a dialog
 * takes hold of it and lets it go, while TargetAt supplies a button for a tip to point at. Tests
 * advance the host's clock to get past delays and animations, and so separate what happens at a
 * click from what happens later.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Tutorials;
using Tallyfern.Game.Tests.Puzzle.Fixtures;

namespace Tallyfern.Game.Tests.Puzzle.Tutorials;

/// <summary>The tutorial, message and gift dialogs as the guides open them.</summary>
public sealed class GuideDialogTests : IDisposable
{
    private readonly PuzzleTestHost _host = new();

    public GuideDialogTests()
    {
        GuideDialogTemplates.Register(_host.Host.Runtime);
        _host.Host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Writes each call as text into one list, so a single comparison checks the layer, the order
    /// value, the sequence and that nothing was called twice.
    /// </summary>
    private sealed class AttachProbe : IGuideAttachable
    {
        public List<string> Calls { get; } = new();

        public void OnAttach(DialogBase dialog, string sortingLayer, int order) => Calls.Add($"attach {sortingLayer} {order}");

        public void OnDetach() => Calls.Add("detach");
    }

    /// <summary>A button on the scene's canvas, its centre at a world height.</summary>
    private Button TargetAt(float worldY)
    {
        var canvas = _host.NewObject("Canvas");
        canvas.AddComponent<Canvas>();
        var go = new GameObject("Target", rect: true);
        go.Transform.SetParent(canvas.Transform, false);
        go.RectTransform!.SizeDelta = new Vector2(160f, 160f);
        // A hundred canvas units make one world unit, so a world height of 6 becomes an anchored
        // position of 600.
        go.RectTransform.AnchoredPosition = new Vector2(0f, worldY * 100f);
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    private GuideTutorialDialog OpenTutorial(GuideTutorialContext context)
    {
        // ShowDialog returns an id, and 0 would mean that no dialog was opened.
        Assert.NotEqual(0, DialogManager.ShowDialog(GuideTutorialDialog.TemplateName, context, DialogShowMode.kStack));
        return Assert.IsType<GuideTutorialDialog>(DialogManager.Top);
    }

    [Fact]
    public void ATipWithoutTextShowsTheDefaultAndLiftsTheGuideUntilContinue()
    {
        var guide = new AttachProbe();
        int callbacks = 0;
        // No target and an empty tip: the dialog must fall back to its default text. The last
        // argument is the delay before the tip appears, here none.
        var dialog = OpenTutorial(new GuideTutorialContext(guide, null, "", false, 0f) { Callback = () => callbacks++ });
        _host.Host.RunFor(1f);

        Assert.Equal(GuideTutorialDialog.DefaultTip, dialog.continueTipText!.Content);
        Assert.Equal("Click \"Continue\" to proceed to the next step", dialog.tip);
        Assert.Equal(new[] { "attach UIGuide 0" }, guide.Calls);
        Assert.Equal(GuideTutorialDialog.MaskAlpha, dialog._maskBlack!.Alpha, 3);
        Assert.Equal(1f, dialog.continueTipView!.LocalScale.X, 3);
        // Escape is reported as handled, yet the tip stays on top: the key is swallowed so that
        // the player cannot skip the step.
        Assert.True(DialogManager.ProcessEscapeRequest());
        Assert.Same(dialog, DialogManager.Top);

        // The callback and the detach come with the click itself, while the dialog takes part of
        // the next half second to disappear.
        _host.Host.Click(dialog.fullScreenBtn!.GameObject);
        Assert.Equal(1, callbacks);
        Assert.Equal(new[] { "attach UIGuide 0", "detach" }, guide.Calls);
        _host.Host.RunFor(0.5f);
        Assert.False(DialogManager.IsDialogShowing());
        Assert.True(dialog.IsDestroyed);
    }

    /// <summary>
    /// Only the target high on the screen gets its tip below; the one exactly in the middle counts
    /// with the low ones and gets it above.
    /// </summary>
    [Theory]
    [InlineData(6f, false)]
    [InlineData(-6f, true)]
    [InlineData(0f, true)]
    public void TheTipGoesOnTheFarSideOfItsTargetAndTheHandPointsAtIt(float targetY, bool tipAbove)
    {
        var target = TargetAt(targetY);
        var dialog = OpenTutorial(new GuideTutorialContext(null, target.GameObject, "Tip", false, 0f));
        _host.Host.RunFor(0.6f);

        var area = GuideTutorialContext.WorldArea(target.GameObject.RectTransform!);
        var tipArea = GuideTutorialContext.WorldArea(dialog.continueTipView!);
        var handArea = GuideTutorialContext.WorldArea(dialog._trangle!.RectTransform!);
        if (tipAbove)
        {
            Assert.True(tipArea.YMin >= area.YMax, "The tip covers its target.");
            // The hand sits between target and tip: its near edge may overlap the target by 0.01
            // at most and stand off by no more than 0.2 units.
            Assert.InRange(handArea.YMin, area.YMax - 0.01f, area.YMax + 0.2f);
        }
        else
        {
            Assert.True(tipArea.YMax <= area.YMin, "The tip covers its target.");
            Assert.InRange(handArea.YMax, area.YMin - 0.2f, area.YMin + 0.01f);
        }
        Assert.InRange(handArea.Center.X, area.Center.X - 0.01f, area.Center.X + 0.01f);
        Assert.True(MathF.Abs(tipArea.Center.Y - area.Center.Y) >= GuideTutorialDialog.TipDistance);
        // Both edges of the tip must stay within 9.6 units of the middle, so moving away from the
        // target may not push it past that range.
        Assert.InRange(tipArea.YMax, -9.6f, 9.6f);
        Assert.InRange(tipArea.YMin, -9.6f, 9.6f);
    }

    [Fact]
    public void AMustClickTargetContinuesAndAnImmediateHideGoesAtOnce()
    {
        var target = TargetAt(-6f);
        int ownClicks = 0, callbacks = 0;
        target.OnClick.AddListener(() => ownClicks++);
        var guide = new AttachProbe();
        var dialog = OpenTutorial(new GuideTutorialContext(guide, target.GameObject, "Press it", true, 0.5f)
        {
            HideDialogImmediately = true,
            Callback = () => callbacks++,
        });
        // With a target to press the guide is attached at order 2, against 0 for the tip that has
        // none.
        Assert.Equal(new[] { "attach UIGuide 2" }, guide.Calls);
        _host.Host.RunFor(0.2f);
        // After 0.2 of the 0.5 seconds of delay the tip is still scaled to nothing.
        Assert.Equal(0f, dialog.continueTipView!.LocalScale.X, 3);

        // The press counts even before the tip has appeared. The button's own listener and the
        // dialog's callback each run once, and the dialog leaves the manager within the call; its
        // object is destroyed by the next step.
        target.OnClick.Invoke();
        Assert.Equal((1, 1), (ownClicks, callbacks));
        Assert.False(DialogManager.IsDialogShowing());
        _host.Host.Step();
        Assert.True(dialog.IsDestroyed);

        // The target keeps its own listener and loses only the dialog's.
        target.OnClick.Invoke();
        Assert.Equal((2, 1), (ownClicks, callbacks));
    }

    [Fact]
    public void TheMessageBubbleSortsWhereItsOpenerSaysAndLetsTheGuideGoWhenClosed()
    {
        var guide = new AttachProbe();
        int id = DialogManager.ShowDialog(SimpleGuideDialog.TemplateName,
            new SimpleGuideContext("Swipe the word  <color=#16BA64>TEA</color>.", guide) { SortingLayer = "Letters", OrderInLayer = -10 });
        var dialog = Assert.IsType<SimpleGuideDialog>(DialogManager.Top);
        Assert.Equal(("Letters", -10, true), (dialog.canvas!.SortingLayerName, dialog.canvas.SortingOrder, dialog.canvas.OverrideSorting));
        // The guide follows the bubble onto the layer its opener named but is attached at order 0,
        // not at the bubble's own -10.
        Assert.Equal(new[] { "attach Letters 0" }, guide.Calls);
        Assert.True(dialog.toastText!.RichText);
        // The bubble must grow with its text: its height covers the preferred text height plus the
        // padding, with one unit allowed for rounding. Rich text has to be on for the colour tag
        // to work as markup.
        Assert.True(dialog.toastView!.SizeDelta.Y >= dialog.toastText.PreferredSize.Y + SimpleGuideDialog.TextHeightPadding - 1f);

        DialogManager.Close(id, false, false);
        Assert.Equal(new[] { "attach Letters 0", "detach" }, guide.Calls);
        Assert.False(DialogManager.IsDialogShowing());
    }

    /// <summary>
    /// Each row gives the hammers, big hints and hints granted, then the one image expected, its
    /// count label and its message. In the second row the hammer goes ahead of the three hints, so
    /// only "Bomb" and "x1" are shown.
    /// </summary>
    public static TheoryData<int, int, int, string, string, string> Gifts => new()
    {
        { 0, 2, 0, "BigHint", "x2", GiftPropDialog.BigHintMessage },
        { 1, 0, 3, "Bomb", "x1", GiftPropDialog.HammerMessage },
        { 0, 0, 3, "Hint", "x3", GiftPropDialog.HintMessage },
    };

    [Theory]
    [MemberData(nameof(Gifts))]
    public void AGiftShowsItsFirstPropAndGrantsEveryCountOnceHoweverItCloses(int hammers, int bigHints, int hints, string shown, string count, string message)
    {
        foreach (bool byButton in new[] { true, false })
        {
            // Both ways of closing run against the same stock, so it is read afresh each round and
            // the grant is checked as a difference.
            var before = (ConsumableManager.GetBombs(), ConsumableManager.GetBigHints(), ConsumableManager.GetHints());
            int callbacks = 0;
            DialogManager.ShowDialog(GiftPropDialog.TemplateName, new GiftPropContext(hammers, bigHints, hints, () => callbacks++) { playOpenSound = false });
            var dialog = Assert.IsType<GiftPropDialog>(DialogManager.Top);
            var images = new[] { dialog.bomb!, dialog.hint!, dialog.bigHint! };
            // The filtered names are compared with a list of one, so a second visible prop image
            // fails the test as well.
            Assert.Equal(new[] { shown }, images.Where(i => i.ActiveSelf).Select(i => i.Name));
            Assert.Equal(count, dialog.count!.Content);
            Assert.Equal(message, dialog.messageText!.Content);
            _host.Host.RunFor(0.6f);

            if (byButton)
            {
                _host.Host.Click(dialog.continueButton!.GameObject);
                // The second click lands while the dialog is closing and must neither grant the
                // props again nor run the callback twice.
                _host.Host.Click(dialog.continueButton.GameObject);
            }
            else
            {
                Assert.True(DialogManager.ProcessEscapeRequest());
            }
            _host.Host.RunFor(0.5f);
            Assert.False(DialogManager.IsDialogShowing());
            Assert.Equal(1, callbacks);
            // Props that were not pictured are granted too: the second row shows one hammer but
            // also adds 3 hints.
            Assert.Equal((before.Item1 + hammers, before.Item2 + bigHints, before.Item3 + hints),
                (ConsumableManager.GetBombs(), ConsumableManager.GetBigHints(), ConsumableManager.GetHints()));
        }
    }
}
