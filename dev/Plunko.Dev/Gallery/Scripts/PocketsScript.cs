/*
 * Photographs pockets on two tables. The first gets markers, pocket settings and cue effects by
 * messages and direct switches, with no play needed to earn them. On both, a shot is lined up
 * before Pot plays it.
 */
using Plunko.Dev.Headless;
using Plunko.Game.Framework;

namespace Plunko.Dev.Gallery;

/// <summary>The markers on the pockets, a cue's level effects, and a pot from above and close up.</summary>
public sealed class PocketsScript : IGalleryScript
{
    private const int Pocket = 6;

    public void Run(Studio studio)
    {
        using var game = new HeadlessPlunko(studio.Options);
        game.EnterMap("10_03_001");
        game.LineUpPot(Pocket);
        // The first item lies on the pocket that the lined-up shot is aimed at.
        foreach (var (pocket, item) in new[] { (Pocket, 1), (3, 2), (5, 3) })
            game.Post(MsgId.battle_goodsDrop, pocket, item);
        game.Post(MsgId.Pve_battle_PocketInSet, 1, true);
        game.Post(MsgId.Pve_battle_PocketInSet, 2, false);
        game.Do(() => game.Balls.RefreshBallTargetShotEff(2));
        // Switches on every effect under the cue's first child, whatever the cue's level.
        foreach (var effect in game.Balls.BallRoot.Find("cueRod")!.Children[0].Children)
            effect.Active = true;
        game.Run(1);
        studio.Shoot("Pockets-markers");
        Pot(game, studio, "Pockets-flat");

        game.EnterMap("00_03_001");
        game.LineUpPot(Pocket);
        Pot(game, studio, "Pockets-modelled");
    }

    private static void Pot(HeadlessPlunko game, Studio studio, string name)
    {
        game.PullPower(0.3f);
        // Depth in the pocket counts as positive Z, so this stops while ball 1 is sinking, a
        // little below the table. The burst follows a quarter of a second later.
        game.RunUntil(() => game.Balls.getBallListener(1)!.ballTrans.Position.Z > 0.04f);
        studio.Shoot($"{name}-sinking");
        game.Run(0.25);
        studio.Shoot($"{name}-burst");
        game.Run(3);
    }
}
