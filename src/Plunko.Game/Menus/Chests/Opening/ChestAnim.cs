/*
 * Moves the layers of a chest by writing their position, scale and angle on each step of a tween.
 * PlayOpen first sets the starting pose, then chains drop, squash, rattle and burst. Burst swaps
 * the closed lid for the open one and nothing here swaps them back, so a second PlayOpen would
 * begin with the lid already open.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>The movements of a <see cref="UIChest"/>.</summary>
public sealed class ChestAnim(RectNode box, RectNode lid, RectNode openLid, RectNode halo) : Widget
{
    private const float DropHeight = 520;
    private const float RattleDegrees = 7;
    private const float Rattles = 5;
    private const float LidLift = 16;
    private const float DimHalo = 0.45f;

    /// <summary>It drops onto the stage, rattles, gathers itself and bursts open.</summary>
    public Tween PlayOpen()
    {
        (box.AnchoredPosition, box.Opacity, halo.Scale) = (new Vector2(0, DropHeight), 0, 0);
        return new Sequence(Node)
            .Append(box.MoveAnchoredTo(Vector2.Zero, 0.3f).SetEase(Ease.InQuad))
            .Join(box.FadeTo(1, 0.15f))
            .Call(() => AudioMgr.Instance.PlaySound(AudioNameEnum.sfx_cushion_collision))
            .Append(Squash(0.16f, 0.25f))
            .Append(Tween.Run(Node, 0.7f, Rattle).SetEase(Ease.Linear))
            .Join(halo.ScaleTo(DimHalo, 0.7f))
            .Join(new Sequence(Node).Wait(0.45f).Call(() => AudioMgr.Instance.PlaySound(AudioNameEnum.LootOpen)))
            .Append(Squash(0.14f, 0.17f))
            .Call(Burst)
            .Append(Squash(-0.14f, 0.3f))
            .Join(halo.ScaleTo(1, 0.3f).SetEase(Ease.OutBack));
    }

    /// <summary>The hiccup with which it throws out another card.</summary>
    public void PlayEachOpen()
    {
        Squash(-0.12f, 0.3f);
        Effects.Sparkle(this, radius: 220);
    }

    private Tween Squash(float by, float seconds) => Tween.Run(Node, seconds, t =>
    {
        // Half a sine wave: zero at both ends and the full amount in the middle, so the box
        // returns to its own size. With 0.16 the middle is 1.112 wide and 0.84 high; a negative
        // amount stretches it upwards.
        float amount = by * MathF.Sin(t * MathF.PI);
        box.LocalScale = new Vector3(1 + amount * 0.7f, 1 - amount, 1);
    });

    private void Rattle(float t)
    {
        // The swing widens with t, yet ends at zero because the sine makes 5 whole turns, so the
        // box comes to rest upright. At t = 0.85 the swing is 0.85: 5.95 degrees, with the lid
        // raised by 13.6.
        float swing = t * MathF.Sin(t * Rattles * MathF.Tau);
        box.Angle = RattleDegrees * swing;
        lid.AnchoredPosition = new Vector2(0, LidLift * MathF.Abs(swing));
    }

    private void Burst()
    {
        (lid.Active, openLid.Active) = (false, true);
        var flash = Kit.Icon("fx/ring", 900).Tinted(Theme.Gold).Glowing().Scaled(0.2f).Under(Node).Node;
        flash.ScaleTo(1.4f, 0.5f);
        flash.FadeTo(0, 0.5f).OnComplete(flash.Destroy);
        Effects.Sparkle(this, radius: 320);
        Effects.Confetti(this);
    }
}
