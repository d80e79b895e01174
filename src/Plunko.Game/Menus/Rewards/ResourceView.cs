/*
 * Shows the effect that belongs to the model's type and closes when its time is up. The pool lives
 * as long as the view: OnInit creates it, each close releases its effects, and OnUnInit disposes
 * of it.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>Plays a flight of coins over whatever is open, and closes itself.</summary>
public sealed class ResourceView : ViewComp<ResourceVM>
{
    private const float ShownSeconds = 2.5f;

    private EffectPool _effectPool = null!;
    private double _closesAt;

    protected override RectNode Layout() => Kit.Group().Untouchable();

    protected override void OnInit() => _effectPool = new EffectPool();

    protected override void OnOpen()
    {
        // Opened at 10 seconds, the view closes in the first update at or after 12.5.
        _closesAt = Clock.Time + ShownSeconds;
        _effectPool.Show(CoinFlights.AddressOf(Model.Ty), Root).Forget();
    }

    protected override void Update()
    {
        if (Clock.Time >= _closesAt)
            Close();
    }

    protected override void OnClose() => _effectPool.ReleaseAll();

    protected override void OnUnInit() => _effectPool.Dispose();
}
