using Plunko.Game.Framework;
using Plunko.Game.Hud;
using Plunko.Game.Menus;

namespace Plunko.Game.Battle;

// The cue in the scene: a holder at the white ball's centre, turned along the aim, and the model that slides in it.
public sealed partial class BallMgr
{
    private const float CueDepth = -0.06f;
    private const float TipGap = 0.02f;

    // The column of controls and the gear are opaque panels that the scene already passes under, and beside them the
    // cue runs on over the room, as on the left. The bar above the table fades into the scene through a shadow of its
    // own, so the cue stops at the bar's solid edge, under that shadow, rather than show through it.
    private static readonly Rect CueRoom = Rect.Between(Vector2.Zero, new Vector2(Screen.Width, Screen.Height - ControlPlaces.TopAreaHeight));

    private ObjectPool<BattleCueItem, Prefab>? _cueItemPool;
    private BattleCueItem? _lastCueItem;
    private string? _loadingCuePath;

    // How far the cue is drawn back, in scene units.
    private float m_rodPreDis;

    public bool IsCueShown => m_cueRod.Active;

    private Node m_cueRod => field ??= new Node("cueRod", BallRoot) { Active = false, ScreenClip = CueRoom };

    /// <summary>False hides the cue and the aim line. True does nothing: they come back with the next aim.</summary>
    public void ShowChecker(bool isShow)
    {
        if (isShow)
            return;

        m_cueRod.Active = false;
        m_aimLine?.ShowAll(false);
    }

    private void OnUsingCueChanged(int cueId) => InitRod(cueId).Forget();

    private async Task InitRod(int cueId)
    {
        if ((Config.Cues.Get(cueId) ?? Config.Cues.Get(Constants.FallbackCueId)) is not { } cue)
            return;

        var pool = _cueItemPool ??= PoolManager.Instance.GetObjectPool<BattleCueItem, Prefab>();
        _loadingCuePath = cue.CuePic;
        if (await pool.Retain(cue.CuePic) is not { } model)
            return;

        if (model.Path != _loadingCuePath)
        {
            pool.Release(model);
            return;
        }

        if (_lastCueItem != null)
            pool.Release(_lastCueItem);
        _lastCueItem = model;
        var (first, second) = CueUtils.GetLevelEffects(cue, CueUtils.GetCueLv(cue.Id));
        model.ToggleCueFx(first, second);
        GameCommon.initObj(model.Obj, m_cueRod);
        DrawCueBack(m_rodPreDis);
    }

    private void PlaceCue()
    {
        m_cueRod.Position = WhitePos.WithZ(CueDepth);
        m_cueRod.Angle = float.RadiansToDegrees(MathF.Atan2(aimDirection.Y, aimDirection.X));
        m_cueRod.Active = true;
    }

    private void DrawCueBack(float distance)
    {
        m_rodPreDis = distance;
        _lastCueItem?.Obj.LocalPosition = -Vector3.UnitX * (White.ballRadius + TipGap + distance);
    }

    // The model that is out goes with the holder.
    private void ReleaseCuePool()
    {
        if (_cueItemPool != null && !GameLoop.IsQuitting)
            PoolManager.Instance.RemovePool(_cueItemPool);
        (_cueItemPool, _lastCueItem, _loadingCuePath) = (null, null, null);
    }
}
