/*
 * Turns an occasion into a new reaction, which BattleSoundHandler keeps and starts through
 * onEnter. Each call needs a fresh object, because a reaction holds its own timer, handler and
 * faded state.
 */
namespace Plunko.Game.Battle;

/// <summary>Which occasion gets which reaction.</summary>
public static class BattleSoundFactory
{
    public static BattleSoundBase? Create(BattleSoundEnum kind)
    {
        BattleSoundBase? sound = kind switch
        {
            BattleSoundEnum.exitNear => new CrowdSound(AudioNameEnum.F1, AudioNameEnum.F2),
            BattleSoundEnum.obIntoHole => new CrowdSound(AudioNameEnum.A1, AudioNameEnum.A2, AudioNameEnum.A3),
            BattleSoundEnum.oneShot => new CrowdSound(AudioNameEnum.A1),
            BattleSoundEnum.combo => new ComboSound(),

            // These only hush the crowd.
            BattleSoundEnum.noHit or BattleSoundEnum.wbIntoHole or BattleSoundEnum.solutionBall or BattleSoundEnum.mbIntoHole =>
                new CrowdSound(),
            _ => null,
        };
        // On null createSound returns before it fades the older sounds, so even a kind that only
        // hushes needs its own case above.
        if (sound == null)
            Log.Error($"BattleSoundFactory Create, there is no sound of the kind {kind}");
        return sound;
    }
}
