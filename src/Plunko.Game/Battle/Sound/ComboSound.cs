using Plunko.Game.Framework;

namespace Plunko.Game.Battle;

/// <summary>The chime and the praise for pots in a row.</summary>
public sealed class ComboSound : BattleSoundBase
{
    private const float Seconds = 3;

    public void effect(int combo)
    {
        LocalMsg.Instance.notify(MsgId.battle_effect_combo, combo);
        AudioMgr.Instance.PlaySound(AudioNameEnum.combo2);
        Timer.After(Seconds, removeSound);
    }
}
