/*
 * Holds the shipped effects to frequency ranges, orderings and directions of pitch movement.
 * SpectrumOf loads a clip through WavInfo and measures it with Spectrum, whose Centroid stands for
 * brightness and whose Peak stands for pitch. A Spectrum covers one stretch of sound only, so the
 * test of rising and falling sounds cuts the clip itself and measures two pieces.
 */
namespace Tallyfern.Content.Tests.Assets;

/// <summary>Each effect sounds like what it is for: measured where its energy sits and how its pitch moves.</summary>
public sealed class SoundCharacterTests
{
    private static Spectrum SpectrumOf(string clip)
    {
        var wav = WavInfo.Read(File.ReadAllBytes(AssetFolder.PathOf($"Sounds/Effect/{clip}.wav")));
        return new Spectrum(wav.Samples, wav.SampleRate);
    }

    [Theory]
    [InlineData("TrueWord", 1200, 6000)]         // a bright chime
    [InlineData("ExtraWord", 1200, 6000)]
    [InlineData("GetStar", 1200, 6000)]
    [InlineData("CoinsCollect", 1500, 8000)]     // coin sparkles
    [InlineData("Game_Chaim_Break", 2000, 11025)] // breaking metal
    [InlineData("Button", 500, 4000)]            // a click
    [InlineData("OldWord", 0, 500)]              // a soft thud
    [InlineData("Error", 0, 500)]                // a low buzz
    [InlineData("Gamble_Wrong", 0, 500)]
    [InlineData("hammer", 0, 500)]
    public void An_effect_has_its_energy_where_its_use_wants_it(string clip, double minHz, double maxHz)
    {
        Assert.InRange(SpectrumOf(clip).Centroid(), minHz, maxHz);
    }

    [Fact]
    public void Chaining_letters_climbs_in_pitch_and_stepping_back_sounds_lower()
    {
        var pitches = new List<double>();
        for (var n = 1; n <= 12; n++)
        {
            var link = SpectrumOf($"link_{n}").Peak(200, 5000);
            var back = SpectrumOf($"link_back_{n}").Peak(200, 5000);
            Assert.True(back < link, $"link_back_{n} ({back:F0} Hz) should sound below link_{n} ({link:F0} Hz)");
            pitches.Add(link);
        }
        // Comparing with a sorted copy allows equal neighbours, so the distinct count below is
        // what makes the climb strict. Peaks fall on whole bins, about 10.8 Hz apart at 44100 Hz,
        // so two notes within one bin count as equal.
        Assert.Equal(pitches.OrderBy(p => p), pitches);
        Assert.Equal(pitches.Count, pitches.Distinct().Count());
    }

    [Fact]
    public void A_longer_combo_sounds_brighter()
    {
        var centroids = Enumerable.Range(0, 6).Select(n => SpectrumOf($"score_collect_{n}").Centroid()).ToList();
        Assert.Equal(centroids.OrderBy(c => c), centroids);
    }

    [Theory]
    [InlineData("snake_add", true)]         // the snake gulps a piece down
    [InlineData("snake_reduce", false)]     // a piece deflates away
    [InlineData("UI_Crown_SlideUp", true)]  // the crown slides up
    [InlineData("Boggle_Letter_Disapear", false)]
    public void A_sound_of_growing_rises_and_one_of_going_away_falls(string clip, bool rises)
    {
        var wav = WavInfo.Read(File.ReadAllBytes(AssetFolder.PathOf($"Sounds/Effect/{clip}.wav")));
        // The first piece is the first 50 ms and the second runs from 50 to 150 ms: samples 0 to
        // 2204 and 2205 to 6614 at 44100 Hz. Math.Min shortens the second piece for a clip that
        // ends sooner.
        var split = (int)(wav.SampleRate * 0.05);
        var early = new Spectrum(wav.Samples[..split], wav.SampleRate).Peak(100, 5000);
        var late = new Spectrum(wav.Samples[split..Math.Min(wav.Samples.Length, split * 3)], wav.SampleRate).Peak(100, 5000);
        Assert.True(rises ? late > early : late < early, $"{clip}: {early:F0} Hz, then {late:F0} Hz");
    }
}
