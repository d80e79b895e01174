/*
 * Maps each game sound to a synthesis recipe, a loudness and a file name. Render is the way in: it
 * takes the signal from Recipe, holds its peak under the ceiling and then, except for music, cuts
 * the quiet tail and fades the edges. Recipe builds sounds from Foley noises, crowd noises and
 * short scores, and the scores go through Chime, Phrase or Fanfare, which fix the tempo, reverb
 * and level. FileOf indexes GameDefine.audioNameList with the enum's value, so that list and the
 * enum have to keep the same order.
 */
using Plunko.Game.Battle;
using static Plunko.Dev.Content.Foley;
using static Plunko.Dev.Content.Instruments;
using static Plunko.Game.Battle.AudioNameEnum;

namespace Plunko.Dev.Content;

/// <summary>What each sound is made of and how loud it is. The chimes share the music's key, F major.</summary>
public static class SoundBook
{
    /// <summary>No sample passes this, in decibels of full scale, which leaves room for sounds that overlap.</summary>
    public const double Ceiling = -4;

    // Loudness in decibels of full scale.
    private const double Faint = -33;
    private const double Soft = -27;
    private const double Plain = -23;
    private const double Bold = -20;

    /// <summary>
    /// The level below which Render takes a tail for silence: about 0.0005 of full scale, or some
    /// 16 steps of a 16-bit sample.
    /// </summary>
    private const double Inaudible = -66;

    /// <summary>
    /// Music listed here keeps its tail in Render, so a new piece that is left out gets trimmed and
    /// faded like an effect.
    /// </summary>
    public static bool IsMusic(AudioNameEnum sound) => sound is bgm or bgmWin;

    /// <summary>"Audio/btnClick" is the file "audio/btnClick.wav".</summary>
    public static string FileOf(AudioNameEnum sound) => $"audio/{Path.GetFileName(GameDefine.audioNameList[(int)sound])}.wav";

    public static Signal Render(AudioNameEnum sound)
    {
        var signal = Recipe(sound);
        // The factor is capped at 1, so this step only ever turns a sound down. The ceiling is
        // about 0.63 of full scale: a peak of 0.9 is scaled by 0.7, while a peak of 0.3 stays as
        // it is.
        signal *= Math.Min(1, Signal.Gain(Ceiling) / signal.Peak);
        // Music leaves with the exact length that its recipe gave it.
        if (IsMusic(sound))
            return signal;

        // Searches from the end, so quiet gaps inside a sound survive. A recipe needs at least one
        // sample above the threshold, because the -1 for "none found" cannot end the range below.
        int last = Array.FindLastIndex(signal.Samples, sample => Math.Abs(sample) > Signal.Gain(Inaudible));
        // Cutting can leave the last sample away from zero, which would click; the short fades
        // bring both ends down.
        return new Signal(signal.Samples[..last]).Fade(0.0001, 0.005);
    }

    /// <summary>
    /// Where At is nested, the inner calls balance the parts against each other and the outermost
    /// one sets the level of the mix. An enum value without an arm throws, which stops the build
    /// from writing a sound that has no recipe.
    /// </summary>
    private static Signal Recipe(AudioNameEnum sound) => sound switch
    {
        bgm => Music.Lounge().At(-25),
        bgmWin => Music.Win().At(-24),

        qiu_04 => Click(0.1).At(Faint),
        zhuangan_01 => Click(0.3).At(-30),
        zhuangan_02 => Click(0.5).At(-28),
        zhuangan_03 => Click(0.65).At(Soft),
        sfx_ball_collision => Click(0.8).At(-26),
        zhuangan_04 => Click(0.95).At(-25),
        zhuangan_06 => CueTip(0.2).At(Soft),
        qiugan => CueTip(0.8).At(Plain),
        sfx_cue_collision_strong => (CueTip(1) + Thump(110) * 0.5).At(Bold),
        sfx_cushion_collision => Thump(150).At(Soft),
        pocket_collision => (Wood(410) + Thump(170) * 0.5).At(Soft),
        sfx_pocket => Pocket().At(Bold),
        game_whiteBallFall => (Pocket() + (Blip(0.45, 520, 170) * 0.45).After(0.12)).At(Bold),
        Bat_depositBalls => Rack().At(Plain),

        A1 => Crowd.Cheer(2.4, seed: 1).At(Plain),
        A2 => (Crowd.Cheer(2.6, seed: 2).At(Plain) + Crowd.Whistle().At(Faint).After(0.35)).At(Plain),
        A3 => Crowd.Applause(2.4, seed: 3).Reverb(0.7, 0.4).At(Plain),
        F1 => Crowd.Gasp(seed: 4).At(-25),
        F2 => Crowd.Groan(seed: 5).At(-25),

        yes => Chime("C6 F6"),
        ohyeah => Chime("A5 C6 - F6"),
        nicelydone => Chime("F5 A5 C6"),
        thatsgreat => Chime("C5 F5 A5+C6"),
        lovelyshot => Chime("A5 G5 A5 C6+F6"),
        whatashot => Chime("C5 G5 C6 E6+G6"),
        lookatthatshot => Chime("F5 C6 A5 F6 - A6"),
        verycreative => Chime("D5 A5 G5 D6 C6 G6"),
        beautifulshot => Chime("F5 A5 C6 E6 G6"),
        beautyofashot => Chime("F5 G5 A5 C6 D6 F6+A6"),
        perfect => Chime("F5+A5 A5+C6 C6+F6 - F6+A6+C7"),
        combo2 => (Whoosh(0.2, 900, 4000).At(Faint) + Chime("- F5 A5 C6 F6+A6")).At(Bold),
        AllCombo => Fanfare("C4 F4 A4 C5+A4 ~ A4 C5+A4+F5 ~ ~ ~ ~ ~", "- - - - - - F6 A6 C7 F7"),

        game_kouBlood => (Thump(95) + (Thump(80) * 0.7).After(0.16) + Blip(0.3, 390, 220) * 0.5).At(Plain),
        Game_pjFailed_tryagain => Phrase(Horn, 0.3, "D4 Db4 C4 B3 ~ ~"),
        shibai_try_again => Phrase(Vibraphone, 0.2, "A4 F4 D4+A3 ~ ~"),
        tryagain => Phrase(Marimba, 0.14, "A4 F4 - G4"),
        youcandoit => Phrase(Marimba, 0.11, "F4 F4 A4 C5 - F5"),

        btnClick => (Blip(0.06, 620, 940) + Wood(1250) * 0.3).At(Soft),
        sfx_gear => (Wood(1900) + (Wood(1500) * 0.4).After(0.012)).At(-36),
        ui_mathching => Wood(1047).At(Faint),
        ui_matched => (Thump(110).At(Soft) + Chime("F5+C6 - A5+F6") + Coins(14, 1.1).At(-30).After(0.3)).At(Bold),
        Bat_yourTurnRound => Phrase(Vibraphone, 0.14, "C5 F5+A5 ~"),
        box_line => Phrase(Marimba, 0.045, "F4 G4 A4 C5 D5 F5 G5 A5"),
        show_cue => (Whoosh(0.4, 400, 5000).At(Soft) + Chime("C6+F6 A6").After(0.3)).At(Bold),
        LootOpen => (Wood(260).At(Plain) + Creak(0.4).At(-30).After(0.06) + Chime("F5 A5 C6 F6 A6").After(0.42)).At(Bold),
        ui_baoxiang_02 => (Whoosh(0.3, 500, 3500).At(Soft) + Chime("A5+F6").After(0.24)).At(Plain),
        GetCue => Fanfare("F4 A4 C5 F5+A4+C5 ~ ~ ~ ~", "- - - F6 C7 A6 F7"),
        GetDaoJu => (Blip(0.1, 400, 1100).At(Plain) + Chime("C6 G6").After(0.07)).At(Bold),
        ui_duoyiu_xieliang_02 => (Blip(0.16, 520, 1400).At(Plain) + Coins(3, 0.15).At(Soft).After(0.1)).At(Plain),

        _ => throw new ArgumentOutOfRangeException(nameof(sound), sound, "There is no recipe for this sound"),
    };

    /// <summary>
    /// Each word of the score lasts 0.075, so in "F5 C6 A5 F6 - A6" the last note starts at 5 *
    /// 0.075 = 0.375.
    /// </summary>
    private static Signal Chime(string score) => Tune.Play(Bell, 0.075, score).Reverb(0.7, 0.25).At(-21);

    private static Signal Phrase(Func<double, double, Signal> instrument, double step, string score) =>
        Tune.Play(instrument, step, score).Reverb(0.7, 0.2).At(Plain);

    /// <summary>
    /// Both scores run on the same step, so their words line up by position: in AllCombo the
    /// seventh word of each, C5+A4+F5 and F6, starts at 0.6. The horns are set louder than the
    /// bells before the two are mixed.
    /// </summary>
    private static Signal Fanfare(string horns, string bells) =>
        (Tune.Play(Horn, 0.1, horns).At(Bold) + Tune.Play(Bell, 0.1, bells).At(Soft)).Reverb(0.9, 0.3).At(Bold);
}
