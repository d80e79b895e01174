/*
 * Shows praise effects and short lines of text over the table in answer to battle messages, and
 * removes them after a wait. RecieveMsg starts Play or ShowLine without awaiting it, so several
 * can run side by side; m_runEffects and m_runList hold what stands at the moment. Effects, lines
 * and waits hang on _stage, which Clear destroys and replaces with an empty one.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Hud;

/// <summary>Praise over the table: effects for good rounds, and short lines of text.</summary>
public sealed class BulletView : ViewComp
{
    private const float ComboSeconds = 3;
    private const float m_gap = 40;
    private const int MostLines = 2;

    /// <summary>The heights at which effects stand. A fourth effect stands in the middle of the screen.</summary>
    private static readonly float[] Slots = [76, 189, 290];

    private readonly List<RectNode> m_runEffects = [];
    private readonly List<Text> m_runList = [];
    private EffectPool effectPool = null!;
    /// <summary>
    /// Seconds a line stands. Only a message with exactly two values, the second a float, changes
    /// it; otherwise it keeps its last value.
    /// </summary>
    private float m_fadeOut = 1;

    /// <summary>Owns the waits of what is shown, so clearing the view ends them too.</summary>
    private RectNode _stage = null!;

    public override void RecieveMsg(MsgId msgId, object[] objs)
    {
        switch (msgId)
        {
            case MsgId.battle_effect_amazing:
                Play(PraiseEffects.Amazing, PraiseEffects.PraiseSeconds).Forget();
                break;
            case MsgId.battle_effect_excellent:
                Play(PraiseEffects.Excellent, PraiseEffects.PraiseSeconds).Forget();
                break;
            case MsgId.battle_effect_combo:
                Play(PraiseEffects.Combo((int)objs[0]), ComboSeconds, count: (int)objs[0]).Forget();
                break;
            case MsgId.battle_clear_effect:
                Clear();
                break;
            // A line that comes while two are standing is dropped, not queued.
            case MsgId.battle_bulletScreen when m_runList.Count < MostLines:
                ShowLine((string)objs[0]).Forget();
                m_fadeOut = objs is [_, float seconds] ? seconds : m_fadeOut;
                break;
            case MsgId.battle_moreBallIntoHole:
                LayLinesOut();
                break;
        }
    }

    protected override RectNode Layout() => Kit.Group().Untouchable().Named(RootName).With(_stage = Kit.Group());

    protected override void OnOpen()
    {
        effectPool = new EffectPool();
        RegisterMsg(
            MsgId.battle_effect_amazing, MsgId.battle_effect_excellent, MsgId.battle_effect_combo,
            MsgId.battle_clear_effect, MsgId.battle_bulletScreen, MsgId.battle_moreBallIntoHole);
    }

    // Or the effects would play again when the popup that hid them closes.
    protected override void OnDetach() => Clear();

    protected override void OnClose()
    {
        Clear();
        effectPool.Dispose();
    }

    private async Task Play(string address, float seconds, int count = 0)
    {
        var effect = await effectPool.Show(address, _stage);
        // Takes the first height that no running effect has: with 76 and 290 in use, 189. With all
        // three in use Find returns 0, a float's default. Nothing is awaited between this choice
        // and the Add below, so two effects can't pick the same free height.
        effect.At(0, Array.Find(Slots, y => !m_runEffects.Exists(other => other.AnchoredPosition.Y == y)));
        effect.Find(PraiseEffects.CountPath)?.Require<Text>().Value = $"{count}";
        m_runEffects.Add(effect);
        await Frames.Delay(seconds, _stage);
        m_runEffects.Remove(effect);
        effectPool.Release(effect);
    }

    private async Task ShowLine(string text)
    {
        var line = Kit.Heading().Under(_stage);
        line.Value = text;
        // The new line is not in the list yet, so only an older one moves, to -40.
        LayLinesOut();
        m_runList.Add(line);
        await Frames.Delay(m_fadeOut, _stage);
        m_runList.Remove(line);
        line.Node.Destroy();
    }

    private void LayLinesOut()
    {
        foreach (var (index, line) in m_runList.Index())
            line.At(0, -m_gap * (index + 1));
    }

    private void Clear()
    {
        // Effects go back to the pool while the stage they stand under still exists. The lists are
        // emptied by hand, because the waits that lead to each Remove end with the stage.
        effectPool.ReleaseAll();
        m_runEffects.Clear();
        m_runList.Clear();
        _stage.Destroy();
        _stage = Kit.Group().Under(Root);
    }
}
