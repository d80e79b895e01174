/*
 * Builds the three effects that DungeonListItem plays on a level: stars, crown and breaking
 * padlock. Register ties each builder to an address, and has to run before the effect pool is
 * asked for one. A builder makes the parts, describes their motion in clips of timed keys, and
 * puts both on a box with an Animator, which plays a clip by name. Movement keys are offsets from
 * a part's own place, so stars and crown end at (0, 0) and scale 1, just where the node draws its
 * own.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>What plays on a level after a win. Each effect ends with its parts where the level itself shows them.</summary>
public static class MapEffects
{
    public const string Stars = "ui_jindu_sanxing";
    public const string Crown = "ui_jindu_huangguan";
    public const string Unlock = "UI_jindu_jiesuo";

    private const float OneStarSeconds = 1.467f;
    private const float StarsSeconds = 3.1f;
    private const float CrownSeconds = 1.5f;
    private const float UnlockSeconds = 0.5f;

    private const float StarBeat = 0.4f;
    private const float DropSeconds = 0.25f;
    private const float ShownOff = 2.2f;
    private const float ShownOffHeight = 120;

    /// <summary>
    /// Clamped so that a win with 0 stars still plays the clip for one, whose name ends in _01.
    /// </summary>
    public static string StarsClip(int stars) => $"{Stars}_0{Math.Clamp(stars, 1, StarRow.Most)}";

    public static void Register()
    {
        Assets.Register(Stars, BuildStars);
        Assets.Register(Crown, BuildCrown);
        Assets.Register(Unlock, BuildUnlock);
    }

    private static RectNode BuildStars()
    {
        var rays = Effects.Rays(380).At(0, ShownOffHeight).Faded(0);
        var stars = Array.ConvertAll(DungeonNode.StarsInPlace("icons/star"), star => star.Scaled(0));
        // The clips share the same images: the one for two stars moves the first two, and the
        // third stays at scale 0.
        var clips = Enumerable.Range(1, StarRow.Most).Select(count => StarsClip(rays, stars[..count]));
        return Animated([rays, .. stars], [.. clips]);
    }

    // The stars spring up one by one, hover over the level, and drop into their places.
    private static Clip StarsClip(Image rays, Image[] stars)
    {
        float end = stars.Length == 1 ? OneStarSeconds : StarsSeconds;
        var clip = Shining(new Clip(StarsClip(stars.Length)), rays, end);
        foreach (var (index, star) in stars.Index())
        {
            // Taken from the star's own spot: the first of three hovers at X -88, so its offset is
            // -88 + 41 = -47 across and 120 + 46 = 166 up.
            var hover = new Vector2((index - (stars.Length - 1) / 2f) * 88, ShownOffHeight) - DungeonNode.StarSpot(index);
            // Three stars appear at 0.25, 0.65 and 1.05 seconds and land at 2.2, 2.5 and 2.8.
            ShowOff(clip, star, hover, appears: 0.25f + index * StarBeat, lands: end - (stars.Length - index) * StarBeat * 0.75f);
        }

        return clip;
    }

    private static RectNode BuildCrown()
    {
        var rays = Effects.Rays(420).At(0, ShownOffHeight).Faded(0);
        var crown = Kit.Icon("icons/crown", DungeonNode.CrownSize).At(DungeonNode.CrownSpot.X, DungeonNode.CrownSpot.Y).Scaled(0);
        var clip = Shining(new Clip(Crown), rays, CrownSeconds);
        ShowOff(clip, crown, new Vector2(0, ShownOffHeight / 2), appears: 0.2f, lands: CrownSeconds - DropSeconds);
        return Animated([rays, crown], clip);
    }

    private static RectNode BuildUnlock()
    {
        const float Breaks = 0.32f;
        var flash = Effects.Glow(300, Color.White).Faded(0);
        var padlock = Kit.Icon("icons/lock", DungeonNode.LockSize).At(DungeonNode.LockSpot.X, DungeonNode.LockSpot.Y);
        // The padlock reaches the middle of the ball in 0.12 seconds, shakes until 0.32, then
        // swells and fades while the flash comes up.
        var clip = new Clip(Unlock)
            .Move(padlock.Node, (0, 0, 0), (0.12f, -DungeonNode.LockSpot.X, -DungeonNode.LockSpot.Y))
            .Scale(padlock.Node, (0, 1), (0.12f, 2), (Breaks, 2), (UnlockSeconds, 3.2f))
            .Turn(padlock.Node, (0.1f, 0), (0.16f, 16), (0.22f, -16), (0.28f, 12), (Breaks, 0))
            .Fade(padlock.Node, (Breaks, 1), (UnlockSeconds, 0))
            .Fade(flash.Node, (Breaks, 0), (UnlockSeconds, 1))
            .Call(Breaks, () => Burst(padlock, AudioNameEnum.GetDaoJu));
        return Animated([flash, padlock], clip);
    }

    /// <summary>
    /// The keys stay in order only while end is over 1.1 seconds; the shortest, 1.467, keeps full
    /// light from 0.5 to 0.867.
    /// </summary>
    private static Clip Shining(Clip clip, Image rays, float end) =>
        clip.Fade(rays.Node, (0.2f, 0), (0.5f, 1), (end - 0.6f, 1), (end, 0));

    private static void ShowOff(Clip clip, Image part, Vector2 hover, float appears, float lands)
    {
        // Landing must come at least 0.55 seconds after appearing, or the drop would begin before
        // the part has settled. A lone star has about 0.92.
        float risen = appears + 0.2f, settled = appears + 0.3f, drops = lands - DropSeconds;
        var (x, y) = (hover.X, hover.Y);
        clip.Move(part.Node, (appears, x, y - 50), (risen, x, y), (drops, x, y + 10), (lands, 0, 0))
            .Scale(part.Node, (appears, 0), (risen, ShownOff * 1.25f), (settled, ShownOff), (drops, ShownOff), (lands, 1))
            .Turn(part.Node, (appears, -40), (settled, 0))
            .Call(appears + 0.1f, () => Burst(part, AudioNameEnum.ui_baoxiang_02))
            .Call(lands, () => Burst(part, AudioNameEnum.ui_mathching));
    }

    private static void Burst(Image part, AudioNameEnum sound)
    {
        Effects.Sparkle(part, radius: 60);
        AudioMgr.Instance.PlaySound(sound);
    }

    private static RectNode Animated(IWidget[] parts, params Clip[] clips)
    {
        var effect = Kit.Box(0, 0, parts);
        effect.Add(new Animator(clips));
        return effect;
    }
}
