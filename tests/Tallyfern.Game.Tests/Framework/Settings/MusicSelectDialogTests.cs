/*
 * Opens the music choice while the home track plays and works it with clicks and drags as a player
 * would. Ticked, Labelled and Row read the list, and Tap brings a row into view before clicking
 * it. The tests compare the clip that is playing, the current tracks in SoundNames and the stored
 * preferences, because a preview is heard before anything is stored. A test that needs other
 * current tracks must set them before Open, as the dialog takes its ticks from them.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Settings;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Tests.Framework.AppDialogs;

namespace Tallyfern.Game.Tests.Framework.Settings;

public sealed class MusicSelectDialogTests : IDisposable
{
    private readonly AppDialogRig _rig = new();

    public MusicSelectDialogTests()
    {
        // Gives the dialog a track to silence, replace and bring back; without it the checks on
        // the playing clip would have nothing to start from.
        SoundHelper.PlayBackgroundMusic(SoundNames.CURRENT_HOME_BGM);
        _rig.Host.Step();
    }

    public void Dispose() => _rig.Dispose();

    private MusicSelectDialog Open() => _rig.Open<MusicSelectDialog>(MusicSelectDialog.TemplateName);

    /// <summary>
    /// Null when the music source holds no clip, which the tests read as silence.
    /// </summary>
    private static string? Playing => Engine.Audio.Music.Clip?.Name;

    private static IEnumerable<string> Ticked(MusicSelectDialog d) => d.itemList.Where(i => i.selectImage!.ActiveSelf).Select(i => i.itemName);

    /// <summary>
    /// Fails unless exactly one row carries the default label, so it checks the label as well as
    /// naming the row.
    /// </summary>
    private static string Labelled(MusicSelectDialog d) => Assert.Single(d.itemList, i => i.defaultText!.ActiveSelf).itemName;

    private SoundItem Row(MusicSelectDialog d, string name) => d.itemList.Single(i => i.itemName == name);

    /// <summary>Drags the list up until the row shows, then taps it.</summary>
    private void Tap(SoundItem row)
    {
        var list = HeadlessHost.ScreenPointOf(row.GetComponentInParent<ScrollRect>()!.GameObject);
        // A row already in view is not dragged at all, and four drags are the limit so that an
        // unreachable row fails instead of looping. The second after each drag lets the list come
        // to rest before the row is looked for again.
        for (int i = 0; i < 4 && !Shown(row); i++)
        {
            _rig.Host.Drag(list, list + new Vector2(0f, 300f));
            _rig.Host.RunFor(1f);
        }
        Assert.True(Shown(row), $"row '{row.itemName}' never scrolled into view");
        _rig.Host.Click(row.GameObject);
    }

    /// <summary>
    /// A row counts as shown only when a hit test at its own place lands on it, so one that is
    /// clipped away or covered does not.
    /// </summary>
    private bool Shown(SoundItem row) => _rig.Host.HitTest(HeadlessHost.ScreenPointOf(row.GameObject)) == row.GameObject;

    [Fact]
    public void Each_page_ticks_its_current_track_and_labels_its_default()
    {
        // Differs from the game page's default, so the tick and the label must fall on different
        // rows there.
        SoundNames.CURRENT_GAME_BGM = "Jazz Lounge";
        var dialog = Open();

        Assert.Equal(SoundNames.SelectableMusic, dialog.itemList.Select(i => i.itemName));
        Assert.Equal(new[] { "Calming Classic" }, Ticked(dialog));
        Assert.Equal("Calming Classic", Labelled(dialog));
        Assert.False(dialog.itemList[^1].line!.ActiveSelf);
        // The button of the page being shown cannot be pressed; switching pages frees it again.
        Assert.False(dialog.HomeBGMBtn!.Interactable);

        _rig.Host.Click(dialog.GameBGMBtn!.GameObject);

        Assert.Equal(new[] { "Jazz Lounge" }, Ticked(dialog));
        Assert.Equal("Playful", Labelled(dialog));
        // Switching pages also changes the music to the current track of the page now shown.
        Assert.Equal("Jazz Lounge", Playing);
        Assert.True(dialog.HomeBGMBtn.Interactable);
        Assert.Equal(MusicSelectDialog.ActiveTabText, dialog.gameTabText!.Color);
    }

    /// <summary>
    /// Nothing is dragged in this test, so each list must already stand at its ticked row when its
    /// page appears.
    /// </summary>
    [Theory]
    [InlineData("Calming Classic", "Sky")]
    [InlineData("Slow Jazz", "Playful")]
    [InlineData("Relaxation Yoga", "Slow Jazz")]
    public void Each_page_opens_with_its_ticked_track_in_view(string home, string game)
    {
        SoundNames.CURRENT_HOME_BGM = home;
        SoundNames.CURRENT_GAME_BGM = game;
        var dialog = Open();
        Assert.Equal(new[] { home }, Ticked(dialog));
        Assert.True(Shown(Row(dialog, home)), $"the ticked home track '{home}' is scrolled out of view");

        _rig.Host.Click(dialog.GameBGMBtn!.GameObject);
        // The page has just been switched, so a frame passes before the row's place on screen is
        // tested.
        _rig.Host.Step();

        Assert.Equal(new[] { game }, Ticked(dialog));
        Assert.True(Shown(Row(dialog, game)), $"the ticked game track '{game}' is scrolled out of view");
    }

    [Fact]
    public void Deselecting_silences_the_preview_and_applying_nothing_keeps_the_current_track()
    {
        var dialog = Open();
        Assert.False(dialog.ApplyBGMBtn!.Interactable);

        // Tapping the ticked row takes its tick away and stops the music. That counts as a change,
        // so the apply button wakes up.
        Tap(Row(dialog, "Calming Classic"));
        Assert.Empty(Ticked(dialog));
        Assert.Null(Playing);
        Assert.True(dialog.ApplyBGMBtn.Interactable);

        // With no row ticked, applying falls back to the current track, which is stored, ticked
        // and played again.
        _rig.Host.Click(dialog.ApplyBGMBtn.GameObject);
        Assert.Equal("Calming Classic", SoundNames.CURRENT_HOME_BGM);
        Assert.Equal("Calming Classic", LocalPrefs.GetString(PrefKeys.OPTIONS_HOME_BGM));
        Assert.Equal("Calming Classic", Playing);
        Assert.Equal(new[] { "Calming Classic" }, Ticked(dialog));
        Assert.False(dialog.ApplyBGMBtn.Interactable);
    }

    [Fact]
    public void Applying_stores_both_choices_and_reports_them()
    {
        var dialog = Open();
        Tap(Row(dialog, "Sky"));
        Assert.Equal(new[] { "Sky" }, Ticked(dialog));
        Assert.Equal("Sky", Playing);

        _rig.Host.Click(dialog.ApplyBGMBtn!.GameObject);

        Assert.Equal("Sky", SoundNames.CURRENT_HOME_BGM);
        Assert.Equal("Sky", LocalPrefs.GetString(PrefKeys.OPTIONS_HOME_BGM));
        // The game track was not touched, yet applying stores it along with the home track.
        Assert.Equal("Playful", LocalPrefs.GetString(PrefKeys.OPTIONS_GAME_BGM));
        Assert.Equal("HomeBGM:Sky  GameBGM:Playful", _rig.Platform.Last("sendRealTimeEvents")[2]);
    }

    [Fact]
    public void Previewing_on_the_game_page_and_closing_without_apply_brings_the_home_track_back_and_stores_nothing()
    {
        var dialog = Open();
        _rig.Host.Click(dialog.GameBGMBtn!.GameObject);
        Tap(Row(dialog, "Sky"));
        Assert.Equal("Sky", Playing);

        // Closing without applying drops the preview. The home track returns although the preview
        // was made on the game page, whose own track stays as it was.
        _rig.Host.Click(dialog.closeBtn!.GameObject);

        Assert.False(DialogManager.IsDialogShowing());
        Assert.Equal("Calming Classic", Playing);
        Assert.Equal("Playful", SoundNames.CURRENT_GAME_BGM);
        Assert.False(LocalPrefs.HasKey(PrefKeys.OPTIONS_GAME_BGM));
    }

    [Fact]
    public void A_selection_that_is_no_track_of_the_list_ticks_no_row()
    {
        // A current track that is missing from the list must leave every row unticked and not fall
        // back to another one.
        SoundNames.CURRENT_HOME_BGM = "Humming Bees";
        Assert.Empty(Ticked(Open()));
    }
}
