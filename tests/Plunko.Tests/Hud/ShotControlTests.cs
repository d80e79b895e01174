/*
 * Works the battle controls by pointer and checks what comes of it: shot power, aim, spin point
 * and the praise shown. The tests share one level, whose nine hit points outlast the rounds played
 * here. They act at `ControlPlaces` or through helpers such as `PullPower`, and judge a shot by
 * the recorded `ui_shootPower` messages.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Hud;
using Plunko.Game.Physics;
using static Plunko.Tests.Spots;

namespace Plunko.Tests;

public sealed class ShotControlTests
{
    private static TestGame AtLevel() => TestGame.AtLevel(hp: 9, [White(0, -0.5f), Ball(1, 0.4f, -0.8f), Ball(2, -0.4f, -0.8f)]);

    [GameFact]
    public void TheSliderShootsWithThePowerPulledAndBlocksAllElseUntilTheRoundEnds()
    {
        using var game = AtLevel();
        // A pull of 0.009 counts as none, while 0.012 already shoots; at the other end 1.3 is cut
        // to the full power of 1.
        game.PullPower(0.009f);
        Assert.Equal(0, game.Messages.Count(MsgId.ui_shootPower));

        foreach (var (pulled, shot) in ((float, float)[])[(0.012f, 0.012f), (0.6f, 0.6f), (1.3f, 1)])
        {
            game.HoldPower(pulled);
            Assert.False(game.CanPress("pause") || game.CanPress("Spin"));
            game.PointerUp();
            Assert.Equal(shot, (float)game.Messages.Last(MsgId.ui_shootPower)[0], 0.0001f);
            Assert.Empty(game.Pressables);
            game.RunUntilRoundEnd();
            Assert.True(game.CanPress("pause"));
        }
    }

    [GameFact]
    public void TheGearTurnsTheAimOnceOutOfItsDeadZoneWhichARestBringsBack()
    {
        using var game = AtLevel();
        game.AimAt(Vector2.Zero);
        float degreesPerPixel = (float)RemoteConfig.GetDouble(RemoteKey.GearNormalRate) / 430;
        game.PointerDown(ControlPlaces.Gear);
        // This first pixel is left out of the sums below. The next six turn nothing, but are made
        // up once the dead zone is left: 6 + 100 = 106 pixels. From then on even 3 pixels count,
        // until the gear rests for 1.1 seconds.
        Move(1);

        Assert.Equal(0, Move(6));
        Assert.Equal(106 * degreesPerPixel, Move(100), 0.02f);
        Assert.Equal(-3 * degreesPerPixel, Move(-3), 0.02f);
        game.Run(1.1);
        Assert.Equal(0, Move(3));

        float Move(float pixels)
        {
            var before = game.Balls.GetCueRodDir();
            game.PointerMove(Pointer.Position + new Vector2(pixels, 0));
            // Gives an exact 0 for an unchanged aim, because the checks for 0 allow no tolerance.
            return before == game.Balls.GetCueRodDir() ? 0 : Planar.SignedAngle(before, game.Balls.GetCueRodDir());
        }
    }

    [GameFact]
    public void AnAimingDragThatEndsOverTheControlsNeitherShootsNorLeavesThemLocked()
    {
        using var game = AtLevel();
        foreach (var end in (Vector2[])[ControlPlaces.PowerSlider, new(ControlPlaces.ColumnX, 64)])
        {
            // The drag begins on the table and so belongs to the aim; lifting the pointer over the
            // slider must not pass for a pull.
            game.Drag(ControlPlaces.Table.Center, end);
            game.Step();
            Assert.True(game.CanPress("Power") && game.CanPress("Spin"));
        }

        Assert.Equal(0, game.Messages.Count(MsgId.ui_shootPower));
    }

    [GameFact]
    public void TheSpinPointStaysOnTheBallAndLastsForOneShot()
    {
        using var game = AtLevel();
        var table = BattleController.Instance.phyMgr!;
        game.Press("Spin");
        game.Run(0.5);
        var centre = Scenes.Find("Ball")!.Position.XY();
        // The drag goes 500 pixels out and is held at the rim: 300 / 500 = 0.6 and 400 / 500 =
        // 0.8. The tap at 112 pixels gives 0.5, which puts the rim at 224.
        game.Drag(centre, centre + new Vector2(300, 400));
        Near.Equal(new Vector2(0.6f, 0.8f), table.m_uiHitBallPos, 0.001f);
        game.Tap(centre + new Vector2(0, -112));
        // A tap beside the ball closes the chooser and keeps the point that was set.
        game.Tap(new Vector2(30, 30));

        Assert.False(Controller.UI.IsPresent(ViewId.ShotPointView));
        Near.Equal(new Vector2(0, -0.5f), table.m_uiHitBallPos, 0.001f);
        game.Miss();
        Assert.Equal(Vector2.Zero, table.m_uiHitBallPos);
    }

    [GameFact]
    public void NoControlCoversTheRoomOfTheTable()
    {
        using var game = AtLevel();
        Assert.All(
            Controller.UI.Find<BattlePanel>()!.Node.GetAllInChildren<Control>(),
            control => Assert.False(control.RectNode.ScreenRect.Overlaps(ControlPlaces.Table), control.Node.Path));
    }

    [GameFact]
    public void PraiseTakesTheLowestFreeSlotAndGoesWhenCleared()
    {
        using var game = AtLevel();
        game.Post(MsgId.battle_effect_combo, 7);
        game.Post(MsgId.battle_effect_amazing);
        foreach (string line in (string[])["one", "two", "three"])
            game.Post(MsgId.battle_bulletScreen, line);
        game.Run(0.5);
        // The two slots lie at 76 and 189 from the middle of the screen. The combo came first and
        // has the lower one; after the clearing that slot is free, so the praise gets 76.
        Assert.Equal([76, 189], new[] { "7", Localization.Get("Praise_Amazing") }.Select(HeightOf));
        Assert.True(game.Shows("two") && !game.Shows("three"));

        // The same pooled effect again: the wait of its first showing must not take it away.
        game.Post(MsgId.battle_clear_effect);
        game.Run(0.5);
        Assert.False(game.Shows("7") || game.Shows("one"));
        game.Post(MsgId.battle_effect_amazing);
        game.Run(0.8);
        Assert.Equal(76, HeightOf(Localization.Get("Praise_Amazing")));

        static float HeightOf(string words) =>
            MathF.Round(Scenes.FindAll<Text>().Single(text => text.Value == words).Node.Position.Y - Screen.Height / 2);
    }
}
