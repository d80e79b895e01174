using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Tools;

namespace Plunko.Game.Physics;

/// <summary>
/// The table of one battle: it builds the <see cref="TableWorld"/> and its pockets, steps it, and stands between it and the
/// rest of the game.
/// </summary>
public sealed partial class PhysicsMgr : MsgBase
{
    // A release of the power slider at or below this cancels the shot.
    private const float LeastPower = 0.01f;

    private static readonly Queue<Fixture> SpareFixtures = [];

    private MirelDrawer? m_drawer;
    private bool hasTable;

    /// <summary>Where the ball manager creates the balls and strikes the white one.</summary>
    public TableWorld table { get; private set; } = null!;

    public World world => table.World;

    /// <summary>The level with its table merged in, in scene coordinates.</summary>
    public battleConfig sceneConfig { get; private set; } = null!;

    /// <summary>Exists only in test mode and in the level editor.</summary>
    public WorldDrawer? worldDrawer { get; private set; }

    /// <summary>Whether the level's stored solution has been revealed to the player.</summary>
    public bool isSeeAd { get; set; }

    /// <summary>The chosen spin point, as fractions of the white ball's radius.</summary>
    public Vector2 m_uiHitBallPos { get; private set; }

    private static BattleController Battle => BattleController.Instance;

    public async Task InitAsync(string levelName, Node rootTrans)
    {
        sceneConfig = await InitConfigAsync(levelName);
        table = new TableWorld(sceneConfig, this, SpareFixtures);
        hasTable = true;
        InitWorld();
        CreatePockets(rootTrans);
        RegisterMsg(
            MsgId.ui_shootPower, MsgId.ui_hitPos, MsgId.battle_replay_roundInfo, MsgId.battle_intoHoleEffect,
            MsgId.battle_goodsDrop, MsgId.battle_clear_dropGoods, MsgId.Pve_battle_PocketInSet);
    }

    public void WorldStep()
    {
        Battle.ballMgr?.OnStep();

        // The round's end is announced from the ball manager's step, and may have ended the battle.
        if (hasTable)
            table.Step();
        Battle.ballMgr?.PostStep();
    }

    /// <summary>Called once a frame; only draws debug lines.</summary>
    public void DrawTest()
    {
        if (!hasTable)
            return;

        m_drawer?.ClearLines();
        world.DrawDebugData();
    }

    public void startShoot(float power, Vector2 uiOffset)
    {
        if (power > LeastPower)
            Battle.ballMgr?.readyShoot(power, uiOffset);
    }

    /// <summary>Follows the power slider while it is dragged.</summary>
    public void pullPower(float power)
    {
        power = MathF.Min(power, 1);
        Battle.ballMgr?.pullPodDrawLines(power, m_uiHitBallPos);
        Battle.ballMgr?.pullRod(power);
    }

    public void changeUIBallPos(Vector2 uiOffset) => m_uiHitBallPos = uiOffset;

    /// <summary>Forgets the last cushion contact.</summary>
    public void Reset() => table.ForgetLastCushion();

    public override void RecieveMsg(MsgId msgId, object[] objs)
    {
        switch (msgId)
        {
            case MsgId.ui_shootPower:
                startShoot((float)objs[0], m_uiHitBallPos);
                if (Battle.playerMode == PlayerMode.PassLevel)
                    changeUIBallPos(Vector2.Zero);
                break;
            case MsgId.ui_hitPos:
                changeUIBallPos((Vector2)objs[0]);
                Battle.ballMgr?.pullPodDrawLines(1, m_uiHitBallPos);
                Battle.ballMgr?.battleEditorImitate(isPullRod: false, runPower: 1);
                break;
            case MsgId.battle_replay_roundInfo:
                Recover();
                break;
            case MsgId.battle_intoHoleEffect:
                m_triggerList.Find(pocket => pocket == objs[1])?.RollIntoEffect((BallListener)objs[0]);
                break;
            case MsgId.battle_goodsDrop:
                CreatePocketGoods((int)objs[0], (int)objs[1]);
                break;
            case MsgId.battle_clear_dropGoods:
                ClearPocketGoods();
                break;
            case MsgId.Pve_battle_PocketInSet:
                CreatePocketCanNotIn((int)objs[0], (bool)objs[1]);
                break;
        }
    }

    /// <summary>Ends the world, for when the scene goes and takes the pockets with it.</summary>
    public void Destory()
    {
        ClearAllMsgs();
        UnsubscribeLoadSceneStart();
        if (hasTable)
            table.Dispose();
        hasTable = false;
    }

    /// <summary>Ends the world and hands the pockets back, for when the scene stays.</summary>
    public void Dispose()
    {
        Destory();
        CollectPockets();
    }

    /// <summary>Lends the world the debug drawer in test mode; the level editor only draws with it.</summary>
    private void InitWorld()
    {
        if (!GameDefine.isTestMode && !GameDefine.enterMobileEditor)
            return;

        m_drawer = MirelDrawer.GetDrawer();
        worldDrawer = new WorldDrawer { Drawer = m_drawer, Flags = DrawFlag.DrawShape | DrawFlag.DrawJoint };
        if (GameDefine.isTestMode)
            world.Drawer = worldDrawer;
    }
}
