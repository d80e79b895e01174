using Plunko.Game.Framework;

namespace Plunko.Game.Look;

/// <summary>A view's pooled effects. Each plays from the start when it is shown, and may safely be released twice.</summary>
public sealed class EffectPool : IDisposable
{
    private readonly ObjectPool pool = PoolManager.Instance.GetObjectPool();
    private readonly Dictionary<Node, string> shown = [];

    /// <summary>Puts the effect at the address in the middle of <paramref name="parent"/>.</summary>
    public async Task<RectNode> Show(string address, Node parent)
    {
        if (await pool.Retain(address) is not RectNode effect)
            throw new ArgumentException($"There is no effect \"{address}\"", nameof(address));

        shown[effect] = address;
        effect.Active = false;
        Utility.Align(effect.Under(parent));
        effect.Active = true;
        return effect;
    }

    public void Release(Node effect)
    {
        if (!shown.Remove(effect, out string? address))
            return;

        effect.KillTweens();
        effect.Active = false;
        pool.Release(address, effect);
    }

    public void ReleaseAll() => shown.Keys.ToList().ForEach(Release);

    public void Dispose()
    {
        ReleaseAll();
        PoolManager.Instance.RemovePool(pool);
    }
}
