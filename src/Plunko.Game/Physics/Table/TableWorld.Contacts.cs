using Plunko.Game.Battle;

namespace Plunko.Game.Physics;

// What a contact does besides the rebound: spin, cushion damping and pots.
public sealed partial class TableWorld : IContactListener
{
    private TableBall? lastCushionBall;
    private Vector2 lastCushionPos;

    public void ForgetLastCushion() => lastCushionBall = null;

    void IContactListener.BeginContact(Contact contact)
    {
        switch (contact.FixtureA.UserData, contact.FixtureB.UserData)
        {
            case (BallUserData a, BallUserData b):
                MeetBalls(a, b);
                break;
            case (WallUserData cushion, BallUserData ball):
                MeetCushion(contact, ball, cushion);
                break;

            // The pockets are created before any ball, which makes them fixture A.
            case (PockerUserData pocket, BallUserData ball):
                observer.OnPocketReached(ball, pocket);
                break;
        }
    }

    void IContactListener.EndContact(Contact contact)
    {
        if (contact.HasWall)
            contact.Friction = 0;
    }

    private void MeetBalls(BallUserData a, BallUserData b)
    {
        Involve(a.ball);
        Involve(b.ball);
        observer.OnBallsMeet(a, b);
    }

    private void Involve(TableBall ball)
    {
        if (ball.isSleep())
            ball.setIsMove(true);
        else
            FixBall(ball, isWallAtten: false);

        ball.runUpDownRotate();
        ball.HitOtherBall();
    }

    private void MeetCushion(Contact contact, BallUserData user, WallUserData cushion)
    {
        TableBall ball = user.ball;
        if (ball.isSleep())
            return;

        if (ball.isHRotate)
            contact.Friction = GameDefine.ballBoardRotateFriction;
        observer.OnCushionTouch(user, cushion);

        // A ball that only grazes a segment on its way out, past the corner of a jaw or from one segment of a rail onto
        // the next, does not rebound from it, and so loses nothing to it.
        if (!contact.IsClosing)
            return;

        ball.stopUpDownRotate();

        // Two segments that meet at one spot are one cushion, and slow the ball once.
        if (ball == lastCushionBall && Planar.IsNear(ball.ballBody.GetPosition(), lastCushionPos, GameDefine.Epsilon))
            return;

        FixBall(ball, isWallAtten: true);
        (lastCushionBall, lastCushionPos) = (ball, ball.ballBody.GetPosition());
        observer.OnCushionRebound(user, cushion);
    }

    private void FixBall(TableBall ball, bool isWallAtten)
    {
        Body body = ball.ballBody;
        if (observer.RecordedStateOf(ball) is { } recorded)
        {
            ball.fixBodyPos(recorded.Position);
            (body.LinearVelocity, body.AngularVelocity) = (recorded.Velocity, recorded.AngularVelocity);
        }

        // The whole velocity is damped, its part along the cushion too.
        if (isWallAtten)
            body.LinearVelocity *= GameDefine.boardEnergyChange;
    }
}
