/*
 * Sets up small table situations and plays them with real shots. Most scenes go through the second
 * Enter, which builds a map from a few spots plus the same bystanders, installs it and opens a
 * level on it. The order of the spots matters: the first is the cue ball, ball 0, and the next is
 * ball 1. Every scene enters its own level, so none depends on the balls left by another.
 */
using Plunko.Dev.Content;
using Plunko.Dev.Headless;
using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Dev.Gallery;

/// <summary>What happens on the table: aiming, ball in hand, the hand, a solution, a close-up and the replay's cameras.</summary>
public sealed class TablePlayScript : IGalleryScript
{
    /// <summary>
    /// Names the same pocket as the position below; the two must be changed together.
    /// </summary>
    private const int CornerPocketId = 6;
    private static readonly Vector2 CornerPocket = new(0.57f, 1.07f);
    private static readonly Vector2 MiddlePocket = new(0.6f, 0);
    /// <summary>
    /// Balls that stand clear of the shots and make the table look in use. Their number also serves
    /// as a count in AimAndHand.
    /// </summary>
    private static readonly Vector2[] Bystanders = [new(-0.4f, -0.8f), new(-0.35f, 0.85f), new(0.25f, -0.45f), new(-0.2f, -0.3f)];

    public void Run(Studio studio)
    {
        using var game = new HeadlessPlunko(studio.Options);
        game.Do(() => Controller.UI.Close(ViewId.StartupView));
        AimAndHand(game, studio);
        BallInHand(game, studio);
        Solution(game, studio);
        CloseUpAndReplay(game, studio);
    }

    private static void Enter(HeadlessPlunko game, string map)
    {
        game.EnterLevel(new DungeonModel { Id = 1, Name = "1", Hp = 5, BattleCfg = map, SceneName = SceneLoader.KBattleScene });
        game.Run(1);
    }

    /// <summary>
    /// The map has to be installed before the level is entered, because the level refers to it by
    /// name. The given spots come before the bystanders, which keeps the ids used by the scenes
    /// independent of them.
    /// </summary>
    private static void Enter(HeadlessPlunko game, TableShape table, params Vector2[] spots)
    {
        string map = $"{table.Index}_02_gallery";
        game.InstallMap(map, MapFile.Create(table, [.. spots, .. Bystanders]));
        Enter(game, map);
    }

    private static void AimAndHand(HeadlessPlunko game, Studio studio)
    {
        Enter(game, TableShapes.Standard, new Vector2(0.2f, -0.1f), new Vector2(0.25f, 0.65f));
        // Lays the hand on the pocket before the shot, so that the ball sent there meets it.
        game.Post(MsgId.battle_goodsDrop, CornerPocketId, ItemId.Hand);
        game.AimToSend(1, CornerPocket);
        studio.Shoot("Table-aiming");

        game.PullPower(0.4f);
        // The wait ends when the layout is down to four balls, as many as there are bystanders.
        game.RunUntil(() => game.Balls.Layout().Count == Bystanders.Length);
        game.Run(0.1);
        studio.Shoot("Table-hand");
    }

    private static void BallInHand(HeadlessPlunko game, Studio studio)
    {
        Enter(game, TableShapes.Standard, new Vector2(0.3f, 0));
        // The cue ball at (0.3, 0) is aimed straight at the middle pocket at (0.6, 0) with nothing
        // between them. Potting it is what gives ball in hand.
        game.AimAt(MiddlePocket);
        game.PullPower(0.3f);
        game.RunUntilRoundEnd();
        game.Run(2);
        studio.Shoot("Table-ball-in-hand");

        game.PointerDown(HeadlessPlunko.ScreenOf(game.PositionOf(0)));
        // Drags the cue ball over 30 frames and keeps the pointer down, so the next picture shows
        // it still held.
        game.PointerMove(HeadlessPlunko.ScreenOf(new Vector2(0, 0.3f)), frames: 30);
        studio.Shoot("Table-ball-in-hand-dragged");
        game.PointerUp();
    }

    private static void Solution(HeadlessPlunko game, Studio studio)
    {
        // Map names have parts joined by underscores, and this wants "01" as the second:
        // "10_03_001" would not match.
        Enter(game, Config.DungeonMapPool.All.First(row => row.MapCfg.Split('_')[1] == "01").MapCfg);
        game.Post(MsgId.battle_poleClear_showLines);
        game.Run(3);
        studio.Shoot("Table-solution");
    }

    // Only a shot out of the ordinary, here a combination, is replayed from every camera.
    private static void CloseUpAndReplay(HeadlessPlunko game, Studio studio)
    {
        Enter(game, TableShapes.Modelled, new Vector2(0.1f, 0.6f), new Vector2(0.3f, 0.8f));
        game.AimToSend(1, CornerPocket);
        game.PullPower(0.25f);
        game.RunUntil(() => game.Balls.IsBallMove);
        game.Run(0.3);
        studio.Shoot("Table-close-up");

        // The cue ball, ball 1 and ball 2 stand on one line, each 0.2 further in both directions,
        // so a straight shot at ball 1 drives ball 2 on towards the corner.
        Enter(game, TableShapes.Modelled, new Vector2(-0.1f, 0.4f), new Vector2(0.1f, 0.6f), new Vector2(0.3f, 0.8f));
        game.AimAt(game.PositionOf(1));
        game.PullPower(0.3f);
        game.RunUntilRoundEnd();
        game.Run(3);
        game.Post(MsgId.battle_replay_begin);

        var unseen = Enum.GetValues<replayState>().ToHashSet();
        var replay = BattleController.Instance.replayController!;
        // Runs until each replay state has been met once. A state leaves the set when it is found,
        // so its return does not end the next wait, which is bounded by 600 seconds.
        while (unseen.Count > 0)
        {
            game.RunUntil(() => unseen.Contains(replay.m_state), seconds: 600);
            unseen.Remove(replay.m_state);
            game.Run(0.5);
            studio.Shoot($"Replay-{replay.m_state}");
        }
    }
}
