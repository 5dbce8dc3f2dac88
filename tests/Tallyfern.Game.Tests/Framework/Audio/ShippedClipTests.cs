/*
 * Collects the string constants of SoundNames by reflection and makes each one a test case, so a
 * newly added name is covered without touching the tests. Each case looks the clip up in the
 * shipped resources and decodes it, while the selectable tracks are only checked for presence.
 */
using System.Reflection;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;

namespace Tallyfern.Game.Tests.Framework.Audio;

/// <summary>Every clip name the game plays has a sound file that decodes, so no effect or track is silently missing.</summary>
public sealed class ShippedClipTests
{
    /// <summary>
    /// One store serves all the cases, and the clip loader is registered on it before a case asks
    /// for an AudioClip.
    /// </summary>
    private static readonly ResourceStore Assets = WithClips(new ResourceStore(ResourceRoot.Find()));

    private static ResourceStore WithClips(ResourceStore store)
    {
        AudioClipLoader.Register(store);
        return store;
    }

    public static TheoryData<string> ClipNames()
    {
        var data = new TheoryData<string>();
        foreach (var field in typeof(SoundNames).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // Only compile-time string constants pass; static readonly fields and constants of
            // other types are left out.
            if (!field.IsLiteral || field.GetRawConstantValue() is not string name) continue;
            // Numbered families are checked at their first member; "Boggle_Link_" numbers from 1.
            data.Add(name.Contains("{0}", StringComparison.Ordinal) ? string.Format(System.Globalization.CultureInfo.InvariantCulture, name, 0)
                : name.EndsWith('_') ? name + "1" : name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Each_named_clip_ships_as_an_effect_or_a_music_track(string clip)
    {
        // An effect is preferred. The music path is taken without a check, so a name found in
        // neither folder fails on the next line with its name in the message.
        var path = Assets.Exists("Sounds/Effect/" + clip) ? "Sounds/Effect/" + clip : "Sounds/Music/" + clip;
        Assert.True(Assets.Exists(path), $"no sound file for '{clip}'");
        var loaded = Assets.Load<AudioClip>(path);
        Assert.NotNull(loaded);
        Assert.True(loaded!.Length > 0f, $"'{clip}' decodes to nothing");
    }

    [Fact]
    public void Every_selectable_track_ships()
    {
        foreach (var track in SoundNames.SelectableMusic)
            Assert.True(Assets.Exists("Sounds/Music/" + track), $"no music file for '{track}'");
    }
}
