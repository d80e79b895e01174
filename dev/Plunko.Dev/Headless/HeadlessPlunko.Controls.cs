using Plunko.Game.Battle;
using Plunko.Game.Hud;

namespace Plunko.Dev.Headless;

// The panel's shot controls, and shots that are set up to have a known result.
public partial class HeadlessPlunko
{
    private const float SitterPower = 0.4f;
    private const float NudgePower = 0.03f;

    /// <summary>Where <see cref="StrikeInto"/> lays the white ball and the ball it pots, from the pocket's mouth inwards.</summary>
    public const float WhiteFromMouth = 0.5f;

    /// <inheritdoc cref="WhiteFromMouth"/>
    public const float BallFromMouth = 0.28f;

    /// <summary>As wide as the guide's hint.</summary>
    private const float GuideSweep = 380;

    /// <summary>Within the trick-shot lesson's power band.</summary>
    private const float TrickLessonPower = 0.95f;

    /// <summary>Drags the fine-aim gear by so many screen pixels; to the right turns the aim anticlockwise.</summary>
    public void TurnGear(float pixels, int frames = 40)
    {
        var half = new Vector2(pixels / 2, 0);
        Drag(ControlPlaces.Gear - half, ControlPlaces.Gear + half, frames);
    }

    /// <summary>Takes the cue in the slider by its tip and draws it down. Lifting the pointer then shoots.</summary>
    public void HoldPower(float power)
    {
        var top = ControlPlaces.PowerSlider + new Vector2(0, PowerSlider.Height / 2);
        PointerDown(top);
        PointerMove(top - new Vector2(0, power * PowerSlider.Height), frames: 4);
    }

    /// <summary>Does what the guide asks for now: the trick-shot lesson turns the other way and wants more power.</summary>
    public void FollowTheGuide()
    {
        bool isTrickLesson = DumgeonMgr.Instance.getCurrentDungeon()?.Id == GameDefine.trickShotGuideLevel;
        if (isTrickLesson ? BattleController.Instance.ballMgr?.GuideGearLock == true : CanPress("Power"))
            PullPower(isTrickLesson ? TrickLessonPower : 0.5f);
        else
            TurnGear(isTrickLesson ? -GuideSweep : GuideSweep);
    }

    /// <summary>Lines a ball, which may be the white one, up before a pocket and strikes. The round is still to run.</summary>
    public void StrikeInto(int ballId, int pocketId)
    {
        var pocket = BattleController.Instance.phyMgr!.getPocketListener(pocketId)!.Node;
        Vector2 mouth = pocket.Position.XY(), inwards = pocket.Right.XY();
        Do(() =>
        {
            Balls.PlaceBall(0, mouth + inwards * WhiteFromMouth);
            Balls.PlaceBall(ballId, mouth + inwards * BallFromMouth);
            Balls.AimAgain();
        });
        AimAt(mouth - TableCentre);
        PullPower(SitterPower);
    }

    /// <summary>As <see cref="StrikeInto"/>, to the end of the round.</summary>
    public void Pot(int ballId, int pocketId)
    {
        StrikeInto(ballId, pocketId);
        RunUntilRoundEnd();
    }

    /// <summary>Plays a round in which the white ball hardly moves.</summary>
    public void Miss()
    {
        PullPower(NudgePower);
        RunUntilRoundEnd();
    }
}
