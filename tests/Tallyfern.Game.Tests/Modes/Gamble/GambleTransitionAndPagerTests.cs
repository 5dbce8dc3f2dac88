/*
 * Checks the Gamble curtain and the help pager as bare objects on a fixture host, without entering
 * a scene. The curtain tests build theirs through MakeCurtain and then step the host's time to see
 * where the show and hide animations have got to. The pager test puts together by hand the few
 * objects the pager needs. The host is made anew for each test and disposed after it.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Modes.Gamble.Dialogs;
using Tallyfern.Game.Modes.Gamble.Transition;
using Tallyfern.Game.Tests.Data;
using Tallyfern.Game.Tests.Framework.Audio;

namespace Tallyfern.Game.Tests.Modes.Gamble;

/// <summary>The Gamble curtain on its own over the shipped ladder, and the help's pager with too few pages to turn.</summary>
public sealed class GambleTransitionAndPagerTests : IDisposable
{
    private readonly FixtureHost _host = new(shippedAssets: true);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The order matters: the manager and the chapter must be in place before Instantiate, which
    /// returns a curtain already filled for that chapter, and the template must be registered
    /// before its path can be instantiated.
    /// </summary>
    private GambleTransition MakeCurtain(int chapter)
    {
        GambleContent.StartManager();
        AppGlobals.GambleChapter = chapter;
        GambleTransitionTemplate.Register(_host.Host.Runtime);
        return Templates.Instantiate(GambleTransitionTemplate.Path)!.GetComponent<GambleTransition>()!;
    }

    [Fact]
    public void The_curtain_shows_a_dot_per_word_of_the_chapter_and_its_reward()
    {
        var curtain = MakeCurtain(chapter: 3);
        var anim = curtain.gambleAnim!;
        // Eight active dots in all and none after the eighth together prove that it is the first
        // eight that are lit.
        Assert.Equal(8, anim.allDots.Count(d => d.ActiveSelf));
        Assert.All(anim.allDots.Skip(8), d => Assert.False(d.ActiveSelf));
        Assert.Equal("100", anim.rewardText!.Content);
    }

    [Fact]
    public void Shown_without_a_callback_it_still_plays_its_sound_and_crosses_the_swords_and_hidden_it_goes_after_0_08_s()
    {
        // Installed before the curtain is shown, or the sword sound would go unrecorded.
        var sounds = SoundRecorder.InstallOn(_host.Host.Runtime);
        var curtain = MakeCurtain(chapter: 1);
        curtain.SetState(true, false);
        Assert.Equal(0f, curtain.topPart!.Alpha);
        // 1920 / 2 = 960, so the top part waits more than half that height up, and clear, until
        // Show brings it in.
        Assert.True(curtain.topPart.RectTransform!.AnchoredPosition.Y > 1920f / 2f);
        curtain.Show(null);
        _host.Host.RunFor(1.5f);
        Assert.Contains(SoundNames.GAMBLE_SWORD_TRANSITION, sounds.Played);
        var anim = curtain.gambleAnim!;
        Assert.True(Vector3.Distance(anim.swordLeft!.Transform.LocalPosition, GambleTransitionTemplate.LeftRest.Position) < 0.5f);
        Assert.Equal(1f, anim.rewardBg!.Alpha, 2);

        bool told = false;
        curtain.SetState(false, false);
        curtain.Hide(() => told = true);
        // The two waits bracket the 0.08 s: at 0.05 s the callback must not have come, at 0.15 s
        // it must have, with the curtain destroyed.
        _host.Host.RunFor(0.05f);
        Assert.False(told);
        _host.Host.RunFor(0.1f);
        Assert.True(told);
        Assert.True(curtain.GameObject.IsDestroyed);

        // Hiding without a callback, and without a Show before it, must still destroy the curtain.
        var second = MakeCurtain(chapter: 1);
        second.Hide(null);
        _host.Host.RunFor(0.15f);
        Assert.True(second.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_help_of_one_page_shows_no_dots_or_buttons_and_ignores_swipes()
    {
        var screen = new GameObject("Screen", rect: true);
        screen.AddComponent<Canvas>();
        var root = new GameObject("Help", rect: true);
        root.Transform.SetParent(screen.Transform, worldPositionStays: false);
        root.RectTransform!.SizeDelta = new Vector2(GambleHelpShowView.PageWidth, 800f);
        root.AddComponent<Image>().Color = Color.White.WithAlpha(0f);
        var pager = root.AddComponent<GambleHelpShowView>();
        var content = new GameObject("Content", rect: true);
        content.Transform.SetParent(root.Transform, worldPositionStays: false);
        pager.content = content.RectTransform;
        var bottom = new GameObject("Bottom", rect: true);
        bottom.Transform.SetParent(root.Transform, worldPositionStays: false);
        pager.bottomArea = bottom;
        var page = new GameObject("Page", rect: true);
        page.Transform.SetParent(content.Transform, worldPositionStays: false);
        // Init comes after content and bottomArea are assigned, since with a single page it
        // switches the bottom area off and makes no dots.
        pager.Init([page]);
        Assert.False(bottom.ActiveSelf);
        Assert.Empty(pager.dots);

        var centre = HeadlessHost.ScreenPointOf(root);
        _host.Host.Drag(centre, centre + new Vector2(-50f, 0f));
        // Shows that the press did reach the pager, so the index staying at 0 is not just the
        // result of a drag that missed.
        Assert.Equal(centre, pager.startPos);
        pager.ToNext();
        pager.ToPrevious();
        // Long enough for a page turn to show up if one had wrongly begun.
        _host.Host.RunFor(0.6f);
        Assert.Equal(0, pager.index);
    }
}
