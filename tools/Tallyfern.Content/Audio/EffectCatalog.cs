/*
 * Builds the list of sound effects as recipes, each pairing a clip name with a number, a delegate
 * that draws the sound on a clip builder and, for some, a further number or a loop flag. All
 * creates one list and passes it to six Add methods in turn, which append to it by theme; the
 * numbered families come from loops bounded by the constants. The drawing mixes gestures from
 * EffectMotifs, imported statically so that Chime or Whoosh can be called bare, with direct
 * builder calls such as b.Tone. The delegates are only handed over here, never invoked.
 */
using static Tallyfern.Content.Audio.EffectMotifs;

namespace Tallyfern.Content.Audio;

/// <summary>
/// Every sound effect the game plays, by its clip name (the file name under Sounds/Effect, spelling kept),
/// with the recipe that draws it. Numbered clips are generated over the range the game can ask for.
/// </summary>
public static class EffectCatalog
{
    /// <summary>Highest path length the letter pan can reach (a full pan plus extra tiles); link clips go up to it.</summary>
    public const int MaxLinkIndex = 15;
    /// <summary>
    /// Inclusive and counted from 0, so the loop makes six clips, score_collect_0 to
    /// score_collect_5.
    /// </summary>
    public const int MaxComboIndex = 5;
    /// <summary>
    /// Inclusive and counted from 0 as well; count_down_0 is a clip of its own, the closing tone,
    /// which differs from the other five.
    /// </summary>
    public const int MaxCountDown = 5;
    /// <summary>
    /// Inclusive but counted from 1, which gives nine clips.
    /// </summary>
    public const int MaxStarTriggerBox = 9;
    /// <summary>
    /// Counted from 1. Level 5 already plays all six notes of the array in the Compliment delegate,
    /// so a higher limit needs a longer array, or drawing the new level fails with an index out of
    /// range.
    /// </summary>
    public const int MaxCompliment = 5;
    /// <summary>
    /// Counted from 1, so the 16 clips use the 16 entries of LinkNotes once each; past that the
    /// index is clamped and the top note would repeat.
    /// </summary>
    public const int MaxBoggleLink = 16;

    /// <summary>Rising notes of the letter chain: a major pentatonic scale up from G4.</summary>
    private static readonly int[] LinkNotes = [67, 69, 72, 74, 76, 79, 81, 84, 86, 88, 91, 93, 96, 98, 100, 103];

    /// <summary>
    /// Returns a new list on every call, in the order of the calls below. The Add methods only
    /// append, so a name added twice would appear twice.
    /// </summary>
    public static IReadOnlyList<EffectRecipe> All()
    {
        var list = new List<EffectRecipe>();
        AddInterface(list);
        AddWordSounds(list);
        AddRewards(list);
        AddProps(list);
        AddChestsAndMissions(list);
        AddModes(list);
        return list;
    }

    /// <summary>
    /// Sounds are layered by calling several gestures on one builder, and the first number of a
    /// gesture is its start time: in Button the pop begins 0.005 after the click. In the paired
    /// sounds the noise sweep goes up for opening or entering and down for closing or leaving.
    /// </summary>
    private static void AddInterface(List<EffectRecipe> list)
    {
        list.Add(new("Button", 0.12, b => { Click(b, 0, 0.6, 1500); Pop(b, 0.005, 0.3, 700); }));
        list.Add(new("TabClicked", 0.12, b => { Click(b, 0, 0.5, 1200); Pop(b, 0, 0.25, 500); }, 0.6));
        list.Add(new("PlayButtonQT_Clip", 0.7, b => { Pop(b, 0, 0.6, 420); Arpeggio(b, 0.05, [84, 88, 91], 0.06, 0.4, 0.35); Sparkle(b, 0.15, 0.4, 6, 96, 104, 0.2); }));
        list.Add(new("Open", 0.35, b => { Whoosh(b, 0, 0.28, 0.8, 500, 3500); Pop(b, 0.16, 0.35, 600); }, 0.65));
        list.Add(new("Close", 0.32, b => { Whoosh(b, 0, 0.26, 0.8, 3200, 450); Pop(b, 0.18, 0.25, 380); }, 0.6));
        // wind_in and wind_out are mirror images: the same figures with 300 and 2800 swapped.
        // Change both together to keep them a pair.
        list.Add(new("wind_in", 0.45, b => Whoosh(b, 0, 0.42, 1.0, 300, 2800), 0.6));
        list.Add(new("wind_out", 0.45, b => Whoosh(b, 0, 0.42, 1.0, 2800, 300), 0.6));
        list.Add(new("TransitionIn", 0.8, b => { Whoosh(b, 0, 0.7, 1.0, 250, 4000); Sparkle(b, 0.3, 0.4, 5, 90, 100, 0.15); }, 0.6));
        list.Add(new("TransitionOut", 0.8, b => { Whoosh(b, 0, 0.7, 1.0, 4000, 250); }, 0.6));
        list.Add(new("TabEnterShop", 0.4, b => { Whoosh(b, 0, 0.3, 0.7, 600, 3000); Pop(b, 0.2, 0.3, 500); }, 0.6));
        // Four coins climb by semitones, 91 to 94, starting 0.09 apart. CoinPing adds its own
        // second ping 0.07 after the first, so the next coin follows that by 0.02 and the run
        // sounds continuous.
        list.Add(new("TabEnterShopCoin", 0.7, b => { for (var i = 0; i < 4; i++) CoinPing(b, i * 0.09, 0.5, 91 + i); }));
        // The woodblocks start at 0.15, when the 0.25 whoosh is already past its peak, and rise by
        // whole tones from 84 to 92, the last at 0.43.
        list.Add(new("TabEnterRanking", 0.6, b => { Whoosh(b, 0, 0.25, 0.6, 800, 2500); for (var i = 0; i < 5; i++) Woodblock(b, 0.15 + i * 0.07, 84 + i * 2, 0.3); }, 0.6));
        list.Add(new("reward_dialog_show", 0.9, b => { Whoosh(b, 0, 0.3, 0.5, 500, 3000); Arpeggio(b, 0.15, [79, 84, 88, 91], 0.07, 0.45, 0.5); }));
        list.Add(new("UI_Mission_PostCardPop", 0.3, b => { Pop(b, 0, 0.7, 450); Click(b, 0.04, 0.2, 2400); }));
        list.Add(new("UI_Mission_Jump", 0.4, b => Boing(b, 0, 0.6, 260)));
        list.Add(new("UI_Crown_SlideUp", 0.6, b => { Whistle(b, 0, 0.5, 500, 1500, 0.45); Whoosh(b, 0, 0.5, 0.35, 600, 3000); }));
        list.Add(new("UI_CrownBlast", 1.1, b => { Boom(b, 0, 0.8); Sparkle(b, 0.05, 0.8, 14, 88, 104, 0.3); Chime(b, 0.03, 84, 0.4, 0.8); }));
        list.Add(new("FireWork_Trail", 0.9, b => { Whistle(b, 0, 0.8, 700, 2400, 0.25); b.Noise(0, 0.7, 0.4, new Envelope(0.05, 1, 1, 0.15), 3000, 6000, NoiseFilter.HighPass); }, 0.5));
        // Sixteen very short high-passed bursts at random times between 0.1 and 0.9 make the
        // crackle after the boom. The times come from the clip's own generator, so adding a draw
        // earlier in the delegate shifts the later ones.
        list.Add(new("FireWork_Bomb", 1.2, b => { Boom(b, 0, 0.9); for (var i = 0; i < 16; i++) b.Noise(0.1 + b.Random.Range(0, 0.8), 0, 0.3, Envelope.Struck(0.01, 0.02), 6000, 0, NoiseFilter.HighPass); }));
    }

    private static void AddWordSounds(List<EffectRecipe> list)
    {
        for (var n = 0; n <= MaxLinkIndex; n++)
        {
            // Declared inside the loop body so that each delegate captures its own note. With 16
            // notes and n from 0 to 15 the clamp changes nothing; it matters only if MaxLinkIndex
            // grows, when the top note 103 would repeat instead of the index running out of range.
            var note = LinkNotes[Math.Min(n, LinkNotes.Length - 1)];
            list.Add(new($"link_{n}", 0.35, b => { Marimba(b, 0, note, 0.7, 0.22); b.Bell(0, Hz(note + 12), 0.12, 0.15, 0.4); }, 0.6));
            // Plays two semitones under the link note of the same number, shorter, quieter and
            // without the bell, so stepping back is heard as a duller echo: link_0 is at 67 and
            // link_back_0 at 65.
            list.Add(new($"link_back_{n}", 0.25, b => Marimba(b, 0, note - 2, 0.5, 0.12), 0.45));
        }
        list.Add(new("TrueWord", 0.9, b => { Arpeggio(b, 0, [84, 88, 91, 96], 0.055, 0.5, 0.55); Sparkle(b, 0.2, 0.4, 5, 96, 103, 0.15); }));
        list.Add(new("OldWord", 0.3, b => { Thud(b, 0, 0.9, 140); Thud(b, 0.09, 0.5, 120); }, 0.6));
        list.Add(new("Error", 0.45, b => { Buzz(b, 0, 0.13, 0.8, 98); Buzz(b, 0.17, 0.2, 0.8, 87); }, 0.55));
        list.Add(new("ExtraWord", 0.8, b => { Arpeggio(b, 0, [86, 93], 0.08, 0.5, 0.6); Sparkle(b, 0.12, 0.4, 6, 96, 104, 0.18); }));
        list.Add(new("old_extra_word", 0.3, b => { Thud(b, 0, 0.6, 160); Marimba(b, 0.02, 74, 0.25, 0.1); }, 0.55));
        for (var n = 0; n <= MaxComboIndex; n++)
        {
            // Each step lifts the major triad by two semitones, and the chord gains the octave
            // from n = 2 and the tenth above the root from n = 4. So n = 0 gives 79, 83, 86; n = 2
            // gives 83, 87, 90, 95; n = 4 gives 87, 91, 94, 99, 103.
            var root = 79 + n * 2;
            var notes = new List<double> { root, root + 4, root + 7 };
            if (n >= 2) notes.Add(root + 12);
            if (n >= 4) notes.Add(root + 16);
            list.Add(new($"score_collect_{n}", 1.0, b => { Arpeggio(b, 0, notes, 0.05, 0.45, 0.5 + n * 0.04); if (n >= 3) Sparkle(b, 0.15, 0.5, 4 + n, 96, 106, 0.15); }));
        }
        list.Add(new("Shuffle", 0.55, b =>
        {
            Whoosh(b, 0, 0.5, 0.55, 400, 2200);
            // The random delay stays under 0.02 while the step is 0.06, so the six knocks sound
            // loose but keep their order. The pitch is not rounded, so it can fall between
            // semitones, unlike the notes in Sparkle.
            for (var i = 0; i < 6; i++) Woodblock(b, 0.04 + i * 0.06 + b.Random.Range(0, 0.02), b.Random.Range(76, 88), 0.25);
        }, 0.6));
        list.Add(new("hint_word_show", 0.8, b => { Sparkle(b, 0, 0.35, 8, 88, 100, 0.35); Chime(b, 0.25, 88, 0.45, 0.5); }));
        list.Add(new("Hint", 0.8, b => { Whoosh(b, 0, 0.25, 0.3, 1200, 5000); Arpeggio(b, 0.05, [81, 88, 93], 0.07, 0.4, 0.5); }));
        list.Add(new("useless_word_show", 0.5, b => { b.Noise(0, 0.05, 0.7, new Envelope(0.01, 0.08, 0, 0.2), 2500, 500, NoiseFilter.LowPass); Pop(b, 0.02, 0.3, 300); }, 0.55));
        list.Add(new("chain_show", 0.6, b => { Clank(b, 0, 0.6, 700, 0.2); Clank(b, 0.12, 0.5, 820, 0.25); Thud(b, 0.1, 0.4, 90); }));
        list.Add(new("chain_shake", 0.45, b => { for (var i = 0; i < 6; i++) Clank(b, i * 0.055 + b.Random.Range(0, 0.01), 0.35, b.Random.Range(900, 1500), 0.06); }, 0.6));
        list.Add(new("Game_Chaim_Break", 0.9, b => { Shatter(b, 0, 0.8); Sparkle(b, 0.15, 0.4, 5, 90, 100, 0.2); }));
        // The arpeggio's last note starts at 0.3; the two chimes at 0.45 then add 88 and 91, the
        // third and fifth of the same major chord an octave up, as a held ending.
        list.Add(new("game_win", 1.6, b => { Arpeggio(b, 0, [72, 76, 79, 84], 0.1, 0.45, 0.5); Chime(b, 0.45, 88, 0.5, 1.0); Chime(b, 0.45, 91, 0.35, 1.0); Sparkle(b, 0.5, 0.9, 10, 94, 104, 0.2); }));
        // The kick at 0.4 falls on the closing chord, which Fanfare places 0.4 after its start. If
        // the timing in Fanfare changes, move the kick with it.
        list.Add(new("Clear", 2.2, b => { Fanfare(b, 0, 72, 0.5); b.Kick(0.4, 0.4); }, 0.8));
        list.Add(new("GameStart", 0.8, b => { Whoosh(b, 0, 0.25, 0.35, 600, 3000); Arpeggio(b, 0.1, [72, 79, 84], 0.09, 0.45, 0.5); }));
    }

    private static void AddRewards(List<EffectRecipe> list)
    {
        list.Add(new("GetStar", 0.9, b => { Chime(b, 0, 91, 0.55, 0.6); Chime(b, 0.06, 96, 0.35, 0.7); Sparkle(b, 0.05, 0.5, 7, 96, 106, 0.2); }));
        list.Add(new("LoseStar", 0.6, b => { Marimba(b, 0, 79, 0.5, 0.2); Marimba(b, 0.12, 74, 0.45, 0.3); }, 0.6));
        list.Add(new("StarUp", 0.5, b => { Pop(b, 0, 0.45, 600); Chime(b, 0.03, 93, 0.4, 0.35); }));
        for (var n = 1; n <= MaxStarTriggerBox; n++)
        {
            // Two semitones a step, from 81 for the first box to 97 for the ninth. The variable
            // belongs to one pass of the loop, so each delegate keeps its own value.
            var note = 79 + n * 2;
            list.Add(new($"StarTriggerBox_{n}", 0.5, b => { CoinPing(b, 0, 0.45, note); Thud(b, 0, 0.25, 180); }, 0.65));
        }
        list.Add(new("CoinsAppear", 0.8, b => { Sparkle(b, 0, 0.5, 10, 92, 104, 0.35); CoinPing(b, 0.05, 0.4, 93); }));
        // The pitch cycles through 91, 93, 95 by i % 3, so eight coins give a shimmer instead of a
        // rising scale. The delay of up to 0.02 is well below the 0.08 step, so the coins stay in
        // order.
        list.Add(new("CoinsCollect", 1.0, b => { for (var i = 0; i < 8; i++) CoinPing(b, i * 0.08 + b.Random.Range(0, 0.02), 0.35, 91 + (i % 3) * 2); }));
        list.Add(new("CoinsCost", 0.6, b => { CoinPing(b, 0, 0.45, 88); Click(b, 0.15, 0.4, 900); Thud(b, 0.18, 0.35, 150); }));
        list.Add(new("daily_bonus_collect", 0.7, b => { CoinPing(b, 0, 0.5, 93); Sparkle(b, 0.05, 0.4, 6, 96, 104, 0.2); }));
        // Nine band-passed ticks 0.11 apart, the last at 0.88, run at a constant speed while the
        // whoosh covers only the first 0.4.
        list.Add(new("daily_bonus_start", 1.2, b => { for (var i = 0; i < 9; i++) b.Noise(i * 0.11, 0.03, 0.45, new Envelope(0.01, 0.04, 0, 0.05), 2500, 1500, NoiseFilter.BandPass); Whoosh(b, 0, 0.4, 0.3, 500, 2500); }, 0.6));
        list.Add(new("daily_bonus_hammer", 1.0, b => { Clank(b, 0, 0.6, 520, 0.2); Shatter(b, 0.02, 0.45); Chime(b, 0.1, 88, 0.45, 0.7); Sparkle(b, 0.15, 0.6, 8, 94, 104, 0.2); }));
        list.Add(new("daily_bonus_hammer_wave", 0.6, b => Whoosh(b, 0, 0.55, 0.9, 250, 1800), 0.55));
        list.Add(new("progress_particle", 0.7, b => { Sparkle(b, 0, 0.45, 8, 90, 102, 0.3); Whoosh(b, 0, 0.5, 0.2, 2000, 6000); }, 0.55));
        // The claps are scattered from 0.4 to 1.6, so none comes before Fanfare's closing chord at
        // 0.4.
        list.Add(new("league_promotion", 2.2, b => { Fanfare(b, 0, 74, 0.5); Claps(b, 0.4, 1.2, 0.3, 14); }));
        list.Add(new("league_up", 1.0, b => { Whistle(b, 0, 0.4, 400, 1400, 0.3); Arpeggio(b, 0.3, [81, 86, 90, 93], 0.06, 0.45, 0.5); }));
        list.Add(new("league_light_show", 1.0, b => { Swell(b, 0, 0.9, 62, 0.4); Sparkle(b, 0.2, 0.7, 10, 92, 104, 0.2); }));
        for (var n = 1; n <= MaxCompliment; n++)
        {
            // A copy for the delegate to capture: a for variable is shared by every delegate the
            // loop creates, and by the time one runs it may have moved on.
            var level = n;
            list.Add(new($"Compliment_{n}", 0.7 + level * 0.25, b =>
            {
                double[] notes = [76, 79, 84, 88, 91, 96];
                // One more chime than the level: level 1 plays 76 and 79, level 3 plays 76, 79,
                // 84, 88, and level 5 plays all six notes.
                var count = 1 + level;
                // Levels 4 and 5 are shifted up a whole tone, so level 4 plays 78, 81, 86, 90, 93
                // and is set apart from level 3 by key as well as by length.
                for (var i = 0; i < count; i++) Chime(b, i * 0.07, notes[i] + (level >= 4 ? 2 : 0), 0.42, 0.5);
                if (level >= 3) Sparkle(b, 0.15, 0.3 + level * 0.12, 4 + level * 2, 94, 106, 0.18);
                // Starts where the next chime would have come, at 0.35 for level 4 and 0.42 for
                // level 5, so the brass answers the run and doesn't cover it.
                if (level >= 4) Brass(b, count * 0.07, 0.35, 72 + (level >= 5 ? 2 : 0), 0.3);
            }));
        }
    }

    private static void AddProps(List<EffectRecipe> list)
    {
        list.Add(new("hammer", 0.5, b => { Thud(b, 0, 0.8, 100); Clank(b, 0.005, 0.45, 640, 0.16); }));
        list.Add(new("HammerUseless", 0.4, b => { Thud(b, 0, 0.7, 90); Buzz(b, 0.05, 0.12, 0.3, 110); }, 0.6));
        // The thud at 0.16 comes in as the whoosh, which peaks at 0.09, is fading: the swing is
        // heard first and then the blow on something dull.
        list.Add(new("HammerMiss", 0.45, b => { Whoosh(b, 0, 0.2, 0.5, 600, 1800); Thud(b, 0.16, 0.7, 80); }, 0.6));
        list.Add(new("HammerError", 0.45, b => { Clank(b, 0, 0.6, 330, 0.12); Buzz(b, 0.04, 0.22, 0.45, 82); }, 0.6));
        list.Add(new("HammerNail", 0.5, b => { Clank(b, 0, 0.7, 1100, 0.25); Thud(b, 0, 0.4, 120); }));
        list.Add(new("whacked", 0.45, b => { Thud(b, 0, 0.7, 160); b.Tone(0.02, 0, 700, Envelope.Struck(0.12, 0.1), Waveform.Triangle, 0.4, glideToHz: 260, glideTime: 0.15); }));
        // Four short syllables 0.17 apart, each 15 Hz lower than the one before and each gliding
        // down by 40 Hz, from 420 to 380 for the first and 375 to 335 for the last. The falling
        // steps make it read as a laugh.
        list.Add(new("MoleLaugh", 0.9, b =>
        {
            for (var i = 0; i < 4; i++)
                b.Voice(i * 0.17, 0.09, 420 - i * 15, 380 - i * 15, Vowel.Eh, Vowel.Ah, 0.9, new Envelope(0.01, 1, 1, 0.05), 0.3, 0.4);
        }, 0.6));
        list.Add(new("big_hint_rotate", 0.8, b => { Whoosh(b, 0, 0.35, 0.5, 800, 3000); Whoosh(b, 0.3, 0.35, 0.5, 3000, 900); Sparkle(b, 0.1, 0.6, 6, 92, 102, 0.15); }, 0.6));
        list.Add(new("big_hint_light", 1.0, b => { Swell(b, 0, 0.6, 67, 0.35); Arpeggio(b, 0.35, [86, 91, 95, 98], 0.05, 0.35, 0.5); }));
        // The snake grows or shrinks a piece at a time, a few a second: a bright gulp up, a deflating bloop down.
        list.Add(new("snake_add", 0.2, b =>
        {
            Pop(b, 0, 0.6, 480);
            // Glides exactly one octave, 620 to 1240, between 0.02 and 0.08; the bell below enters
            // at 0.05, before the glide has ended, so the two merge into one sound.
            b.Tone(0.02, 0.04, 620, Envelope.Struck(0.07, 0.04), Waveform.Triangle, 0.3, glideToHz: 1240, glideTime: 0.06);
            b.Bell(0.05, Hz(91), 0.18, 0.12, 0.8);
        }, 0.5));
        list.Add(new("snake_reduce", 0.25, b =>
        {
            // Drops to a third of its starting pitch in 0.14, with a fast wobble; the thud at 0.08
            // enters during the fall.
            b.Tone(0, 0.06, 720, Envelope.Struck(0.12, 0.06), Waveform.Sine, 0.55, glideToHz: 240, glideTime: 0.14, vibratoHz: 18, vibratoSemitones: 0.5);
            b.Noise(0, 0.04, 0.25, new Envelope(0.005, 0.05, 0, 0.08), 1800, 500, NoiseFilter.LowPass);
            Thud(b, 0.08, 0.35, 150);
        }, 0.5));
        list.Add(new("mini_game_over", 1.6, b =>
        {
            // A chromatic descent, played an octave lower than written, 60, 59, 58, 57. Notes
            // start 0.28 apart and are held for 0.22, which leaves a small gap; the fourth is held
            // for 0.6 and ends at 1.44, inside the 1.6 given for the clip.
            double[] notes = [72, 71, 70, 69];
            for (var i = 0; i < notes.Length; i++) Brass(b, i * 0.28, i == 3 ? 0.6 : 0.22, notes[i] - 12, 0.4);
        }));
        for (var n = 0; n <= MaxCountDown; n++)
        {
            // Zero ends the count: it gets a longer tone at 1320 Hz, a fifth above the 880 Hz of
            // the other numbers, plus a chime. The flag is worked out here since the recipe's
            // length depends on it too.
            var last = n == 0;
            list.Add(new($"count_down_{n}", last ? 0.6 : 0.25, b =>
            {
                if (last) { b.Tone(0, 0.35, 1320, new Envelope(0.005, 0.2, 0.6, 0.15), Waveform.Triangle, 0.5); Chime(b, 0, 96, 0.3, 0.4); }
                else { b.Tone(0, 0.07, 880, new Envelope(0.003, 0.05, 0.5, 0.05), Waveform.Triangle, 0.5); Click(b, 0, 0.2, 2000); }
            }, 0.6));
        }
    }

    /// <summary>
    /// In anim_chest_reward_num_add, the one recipe that sets Loops, ten strokes 0.08 apart fill
    /// exactly the 0.8 given after the name. The last falls at 0.72, one step before the end, so
    /// the beat stays even when the clip repeats; change the count, step and length together.
    /// </summary>
    private static void AddChestsAndMissions(List<EffectRecipe> list)
    {
        list.Add(new("anim_chest_show", 0.5, b => { Pop(b, 0, 0.5, 380); Whoosh(b, 0, 0.3, 0.3, 600, 2000); }));
        list.Add(new("anim_chest_landing", 0.4, b => { Thud(b, 0, 0.9, 85); Click(b, 0.01, 0.2, 900); }));
        list.Add(new("anim_chest_open", 1.0, b =>
        {
            // The order tells the story: this wobbling, muffled saw is the creak of the lid until
            // about 0.2, the pop is the lid giving way, and the arpeggio and sparkle follow from
            // 0.25 as the contents show.
            b.Tone(0, 0.18, 180, new Envelope(0.02, 1, 1, 0.05), Waveform.Saw, 0.2, glideToHz: 240, lowpassHz: 1200, vibratoHz: 28, vibratoSemitones: 0.6);
            Pop(b, 0.2, 0.6, 300);
            Arpeggio(b, 0.25, [84, 88, 91, 96], 0.05, 0.4, 0.55);
            Sparkle(b, 0.3, 0.6, 10, 94, 106, 0.2);
        }));
        list.Add(new("anim_chest_big_light", 1.4, b => { Swell(b, 0, 1.1, 60, 0.45); Whoosh(b, 0, 1.0, 0.3, 400, 6000); Sparkle(b, 0.4, 0.9, 12, 92, 106, 0.2); }));
        // Counting up a reward: the game loops it until the count ends.
        list.Add(new("anim_chest_reward_num_add", 0.8, b => { for (var i = 0; i < 10; i++) Woodblock(b, i * 0.08, 96, 0.3); }, 0.5, Loops: true));
        list.Add(new("anim_chest_card_overturn", 0.35, b => { b.Noise(0, 0.06, 0.7, new Envelope(0.02, 0.05, 0, 0.1), 1500, 3500, NoiseFilter.BandPass); Pop(b, 0.1, 0.3, 650); }, 0.6));
        list.Add(new("anim_chest_card_down", 0.3, b => { b.Noise(0, 0.03, 0.6, new Envelope(0.005, 0.04, 0, 0.06), 2500, 1200, NoiseFilter.BandPass); Thud(b, 0.05, 0.35, 180); }, 0.55));
        list.Add(new("chapter_unlock_bg", 2.0, b => { Swell(b, 0, 1.9, 57, 0.4); Sparkle(b, 0.8, 1.0, 8, 90, 102, 0.12); }, 0.6));
        list.Add(new("chapter_unlock_particle", 1.0, b => Sparkle(b, 0, 0.8, 16, 88, 106, 0.3)));
        list.Add(new("chapter_unlock_exposure", 1.2, b => { Whoosh(b, 0, 0.5, 0.6, 300, 6000); Chime(b, 0.35, 84, 0.5, 0.8); Chime(b, 0.35, 91, 0.35, 0.8); }));
        list.Add(new("MissionOpen", 0.6, b => { Whoosh(b, 0, 0.3, 0.4, 500, 2500); Arpeggio(b, 0.1, [79, 86], 0.07, 0.45, 0.4); }));
        list.Add(new("MissionStar", 0.7, b => { Chime(b, 0, 93, 0.5, 0.45); Sparkle(b, 0.05, 0.4, 6, 96, 104, 0.2); }));
        list.Add(new("MissionEnd", 0.9, b => Arpeggio(b, 0, [79, 84, 88, 91, 96], 0.05, 0.4, 0.5)));
        list.Add(new("MissionChange", 0.6, b => { Whoosh(b, 0, 0.3, 0.4, 2500, 600); Pop(b, 0.22, 0.5, 480); }));
        list.Add(new("mission_progress_update", 0.6, b => { Marimba(b, 0, 84, 0.5, 0.2); Marimba(b, 0.08, 88, 0.5, 0.3); }));
        list.Add(new("mission_open_chest", 1.1, b => { Pop(b, 0, 0.5, 320); Arpeggio(b, 0.08, [84, 88, 91, 96], 0.06, 0.4, 0.6); Sparkle(b, 0.2, 0.7, 10, 94, 106, 0.2); }));
    }

    private static void AddModes(List<EffectRecipe> list)
    {
        list.Add(new("Gamble_Correct", 0.8, b => Arpeggio(b, 0, [84, 88, 91, 96], 0.05, 0.5, 0.5)));
        list.Add(new("Gamble_Correct_With_Clap", 1.4, b => { Arpeggio(b, 0, [84, 88, 91, 96], 0.05, 0.45, 0.5); Claps(b, 0.15, 1.0, 0.35, 16); }));
        // Shares the chord 84, 88, 91, 96 with the other Gamble_Correct clips, so they are heard
        // as one family. The bend of 1.25 makes the voices rise, for example from 200 to 250 Hz.
        list.Add(new("Gamble_Correct_With_Cheer", 1.6, b => { Arpeggio(b, 0, [84, 88, 91, 96], 0.05, 0.45, 0.5); Crowd(b, 0.1, 1.4, 0.7, Vowel.Eh, Vowel.Ah, 1.25); }));
        list.Add(new("Gamble_Correct_With_Yeah", 1.2, b =>
        {
            Arpeggio(b, 0, [84, 88, 91, 96], 0.05, 0.45, 0.5);
            // Two voices 0.02 apart at different pitches, 210 rising to 260 and 160 rising to 200,
            // so the shout sounds like two people and not one doubled voice.
            b.Voice(0.15, 0.45, 210, 260, Vowel.Yeh, Vowel.Ah, 0.9, new Envelope(0.04, 1, 1, 0.25), 0.3, 0.2);
            b.Voice(0.17, 0.45, 160, 200, Vowel.Yeh, Vowel.Ah, 0.6, new Envelope(0.04, 1, 1, 0.25), 0.3, 0.2);
        }));
        list.Add(new("Gamble_Correct_With_Cheer_Yeah", 1.7, b =>
        {
            Arpeggio(b, 0, [84, 88, 91, 96], 0.05, 0.45, 0.5);
            Crowd(b, 0.1, 1.5, 0.6, Vowel.Eh, Vowel.Ah, 1.25);
            b.Voice(0.2, 0.5, 210, 265, Vowel.Yeh, Vowel.Ah, 0.8, new Envelope(0.04, 1, 1, 0.25), 0.3, 0.2);
        }));
        list.Add(new("Gamble_Wrong", 0.5, b => { Buzz(b, 0, 0.15, 0.8, 104); Buzz(b, 0.19, 0.22, 0.8, 92); }, 0.55));
        // The bend of 0.7 makes the voices sink, for example from 200 to 140 Hz, while the vowel
        // closes from Ah to Oo; together they give the disappointed sound. Twelve voices replace
        // the default ten.
        list.Add(new("Gamble_Crowd_Awww", 1.5, b => Crowd(b, 0, 1.4, 0.8, Vowel.Ah, Vowel.Oo, 0.7, 12), 0.65));
        list.Add(new("Gamble_Crowd_Awww_With_Clap", 1.8, b => { Crowd(b, 0, 1.3, 0.7, Vowel.Ah, Vowel.Oo, 0.7, 12); Claps(b, 0.7, 1.0, 0.3, 10); }, 0.65));
        // Three equal beeps at 0, 0.28 and 0.56, then a longer one about a fifth lower on the next
        // beat, at 0.84.
        list.Add(new("Gamble_Time_Up", 1.2, b => { for (var i = 0; i < 3; i++) { b.Tone(i * 0.28, 0.16, 988, new Envelope(0.005, 1, 1, 0.04), Waveform.Square, 0.35, lowpassHz: 3000); } b.Tone(0.84, 0.3, 659, new Envelope(0.005, 1, 1, 0.08), Waveform.Square, 0.35, lowpassHz: 2500); }, 0.6));
        list.Add(new("Gamble_Win", 2.4, b => { Fanfare(b, 0, 70, 0.5); Crowd(b, 0.4, 1.8, 0.35, Vowel.Eh, Vowel.Ah, 1.2); Claps(b, 0.5, 1.6, 0.25, 18); }));
        list.Add(new("Gamble_Over", 1.8, b =>
        {
            // The same falling figure as mini_game_over but lower and slower: it sounds at 53, 52,
            // 51, 50, with the last note starting at 0.96 and held for 0.8.
            double[] notes = [65, 64, 63, 62];
            for (var i = 0; i < notes.Length; i++) Brass(b, i * 0.32, i == 3 ? 0.8 : 0.26, notes[i] - 12, 0.45);
        }));
        // The snare comes 0.05 before the fanfare as a pickup, while the whistle is still rising
        // towards its end at 0.6.
        list.Add(new("Gamble_Upgrade_Challeng", 1.6, b => { Whistle(b, 0, 0.6, 300, 1200, 0.3); b.Snare(0.55, 0.4); Fanfare(b, 0.6, 77, 0.35); }));
        // Two clanks at the same moment, 1800 and 2650 Hz, stand for two blades meeting; they
        // start at 0.3, in the tail of the 0.35 whoosh.
        list.Add(new("Gamble_Sword_Transition", 0.9, b => { Whoosh(b, 0, 0.35, 0.8, 900, 7000); Clank(b, 0.3, 0.5, 1800, 0.5); Clank(b, 0.3, 0.3, 2650, 0.4); }));
        list.Add(new("Boggle_MatchSucceed", 1.0, b => { Arpeggio(b, 0, [79, 83, 86, 91], 0.08, 0.45, 0.5); Sparkle(b, 0.3, 0.5, 6, 94, 104, 0.15); }));
        list.Add(new("Boggle_Player_Turn", 0.6, b => { Chime(b, 0, 86, 0.5, 0.4); Chime(b, 0.14, 91, 0.5, 0.5); }));
        // A drum roll: twelve snares 0.06 apart grow from 0.15 to 0.37 in strength, the last at
        // 0.66, and the chimes at 0.75 resolve it.
        list.Add(new("Boggle_Show_Res", 1.4, b => { for (var i = 0; i < 12; i++) b.Snare(i * 0.06, 0.15 + i * 0.02, 200, 0.05); Chime(b, 0.75, 84, 0.5, 0.6); Chime(b, 0.75, 91, 0.4, 0.6); }));
        for (var n = 1; n <= MaxBoggleLink; n++)
        {
            // The number starts at 1, hence n - 1 for the index. Raised five semitones above the
            // link notes, it runs from 72 for the first clip to 108 for the sixteenth.
            var note = LinkNotes[Math.Min(n - 1, LinkNotes.Length - 1)] + 5;
            list.Add(new($"Boggle_Link_{n}", 0.25, b => Woodblock(b, 0, note, 0.6), 0.55));
        }
        list.Add(new("Boggle_Win", 2.2, b => { Fanfare(b, 0, 67, 0.5); Claps(b, 0.4, 1.4, 0.25, 14); }));
        list.Add(new("Boggle_Lose", 1.8, b =>
        {
            // Another falling brass line, sounding at 55, 54, 53, 52; the last note starts at 0.9
            // and is held for 0.7, so it ends at 1.6 of the 1.8 given.
            double[] notes = [67, 66, 65, 64];
            for (var i = 0; i < notes.Length; i++) Brass(b, i * 0.3, i == 3 ? 0.7 : 0.24, notes[i] - 12, 0.4);
        }));
        list.Add(new("Boggle_Letter_Appear", 0.3, b => Pop(b, 0, 0.6, 500), 0.6));
        list.Add(new("Boggle_Letter_Disapear", 0.35, b => { b.Tone(0, 0.05, 900, Envelope.Struck(0.06, 0.05), Waveform.Sine, 0.5, glideToHz: 350, glideTime: 0.08); b.Noise(0, 0.05, 0.3, new Envelope(0.01, 0.05, 0, 0.12), 3000, 700, NoiseFilter.LowPass); }, 0.55));
    }
}
