/*
 * Checks tweens, sequences, clips and delays by stepping a HeadlessGame through a set number of
 * seconds. Each test builds its own game, starts an animation, moves time on with Run or Await,
 * and compares the result with a value worked out by hand. Exceptions thrown inside the loop are
 * collected by the game until TakeFailures hands them over.
 */
namespace Plunko.Tests;

public class AnimationTests
{
    [GameFact]
    public void ASequenceStartsEachStepFromWhereTheLastLeftOffAndRepeatsWhole()
    {
        using var game = new HeadlessGame();
        var node = new Node();
        int calls = 0;
        var sequence = new Sequence(node).Append(node.ScaleTo(3, 0.3f)).Wait(0.2f).Call(() => calls++)
            .Append(node.ScaleTo(1, 1).SetEase(Ease.Linear)).SetLoops(2);

        // One round lasts 0.3 + 0.2 + 1 = 1.5 s. After 1 s the linear step is half done, and as it
        // starts from the 3 that the first step left, the scale is 2.
        game.Run(1);
        Assert.Equal(2, node.Scale, 0.01f);
        game.Await(() => sequence.Task);
        Assert.Equal((1, 2), (node.Scale, calls));
    }

    [GameFact]
    public void NobodyWaitsForEverOnATweenThatFailsOrLosesItsOwner()
    {
        using var game = new HeadlessGame();
        var node = new Node();
        bool completed = false;
        var orphaned = node.FadeTo(0, 100).OnComplete(() => completed = true);
        var failing = Tween.Run(null, 100, _ => throw new InvalidOperationException("broken"));
        node.Destroy();

        // Both tweens would last 100 s, so ending within 1 s shows that a lost owner and a throw
        // each finish the task. Only the throw counts as a failure.
        game.Await(() => Task.WhenAll(orphaned.Task, failing.Task), seconds: 1);
        Assert.False(completed);
        Assert.Single(game.TakeFailures());
    }

    [GameFact]
    public void AClipStartsFromTheRestPose()
    {
        using var game = new HeadlessGame();
        var hand = new Node { Position = Vector3.One };
        var animator = hand.Add(new Animator(
            new Clip("wave").Move(hand, (0, 0, 0), (1, 4, 0)),
            new Clip("blink").Show(hand, (0, true), (0.5f, false))));

        animator.Play("wave", loop: true);
        // Half of the second round adds 2 to the rest X of 1. Going on from the end of the first
        // round would give 5 + 2 = 7.
        game.Run(1.5);
        Assert.Equal(3, hand.Position.X, 0.01f);
        game.Await(() => animator.Play("blink").Task);
        Assert.Equal((Vector3.One, false), (hand.Position, hand.Active));
    }

    [GameFact]
    public void AClipCallsEachOfItsMomentsOnceInEveryPlaying()
    {
        using var game = new HeadlessGame();
        var heard = new List<string>();
        var spark = new Node();
        var animator = spark.Add(new Animator(
            new Clip("burst").Fade(spark, (0, 1), (1, 0)).Call(0, () => heard.Add("start")).Call(0.01f, () => heard.Add("early"))
                .Call(1, () => heard.Add("end"))));

        animator.Play("burst", loop: true);
        game.Run(2.5);
        Assert.Equal(["start", "early", "end", "start", "early", "end", "start", "early"], heard);

        heard.Clear();
        animator.Play("burst");
        animator.Play("burst");
        // The moment at 0 is called within Play itself: no frame runs between the two calls.
        Assert.Equal(["start", "start"], heard);
    }

    [GameFact]
    public void DelaysCountFrameTimeAndAForgottenFailureIsLogged()
    {
        using var game = new HeadlessGame(() => FailLater().Forget());
        GameLoop.SetPaused(true);
        game.Run(10);
        GameLoop.SetPaused(false);
        // The paused 10 s do not count, so the 1 s delay is still open here and ends only in the
        // next 0.6 s.
        game.Run(0.5);
        Assert.False(game.HasFailures);

        game.Run(0.6);
        Assert.Contains("late", Assert.Single(game.TakeFailures()).Message);

        static async Task FailLater()
        {
            await Frames.Delay(1);
            throw new InvalidOperationException("late");
        }
    }
}
