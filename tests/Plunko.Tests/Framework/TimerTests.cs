/*
 * Runs the timer manager in a headless game at eight frames a second and checks when callbacks
 * fire. `Note` builds callbacks that write a name and the frames since `firstFrame` into `fired`,
 * so the expected strings show both order and time. A frame is 0.125 seconds, which makes a delay
 * of 0.5 four frames.
 */
using Plunko.Game.Framework;

namespace Plunko.Tests;

public sealed class TimerTests : IDisposable
{
    private readonly HeadlessGame game = new(() => new Node().Add<FPSShow>(), new HeadlessOptions { FramesPerSecond = 8 });
    private readonly List<string> fired = [];
    private readonly long firstFrame;

    public TimerTests()
    {
        game.Step(30); // past the timers that the manager prepares
        firstFrame = Clock.FrameCount;
    }

    private static TimerMgr Timers => TimerMgr.Instance;

    public void Dispose() => game.Dispose();

    [GameFact]
    public void OneDueTimerFiresEachFrameEarliestAndThenNewestFirst()
    {
        // All but the loop are due by frame 1, yet one fires per frame: the zero delay, then the
        // newer of the two 0.1 timers. `loop: 2` means two repeats after the first firing.
        Timers.AddTimer(0.1f, Note("old"));
        Timers.AddTimer(0.1f, Note("new"));
        Timers.AddTimer(0, Note("now"));
        Timers.AddTimer(0.5f, Note("loop"), loop: 2);
        Timers.DelTimer(Timers.AddTimer(0, Note("deleted")));

        game.Run(5);

        Assert.Equal(["now 1", "new 2", "old 3", "loop 4", "loop 8", "loop 12"], fired);
    }

    [GameFact]
    public void ACallbackMayDeleteItsTimerAndAddAnotherInItsPlace()
    {
        // The endless timer fires in frame 1 and deletes itself; its heir counts four frames from
        // there, hence 5.
        Timers.AddTimer(0, loop: -1, callback: id =>
        {
            Timers.DelTimer(id);
            Timers.AddTimer(0.5f, Note("heir"));
        });

        game.Run(5);

        Assert.Equal(["heir 5"], fired);
        Assert.Distinct(Enumerable.Range(0, 40).Select(_ => Timers.AddTimer(1, null)).ToList());
    }

    [GameFact]
    public void FrameTimersRunNewestFirstUntilDeleted()
    {
        uint doomed = Timers.AddTimer(-1, Note("doomed"));
        Timers.AddTimer(-1, Note("every"));
        game.Step();
        // A delay of -1 runs in each frame. Being the newest, this callback deletes `doomed`
        // before its turn in frame 2.
        Timers.AddTimer(-1, id =>
        {
            Timers.DelTimer(doomed);
            Timers.DelTimer(id);
        });
        Timers.DelTimer(999);
        game.Step(2);

        Assert.Equal(["every 1", "doomed 1", "every 2", "every 3"], fired);
    }

    [GameFact]
    public void AFailingCallbackDoesNotHoldUpTheOthers()
    {
        Timers.AddTimer(0, Note("next"));
        Timers.AddTimer(0, _ => throw new InvalidOperationException());

        game.Run(1);

        Assert.Equal(["next 2"], fired);
        Assert.Single(game.TakeFailures());
    }

    [GameFact]
    public void ADelayShowsItsTargetUnlessDisabledFirst()
    {
        var target = new Node();
        var delay = new Node().Add(new Delay { target = target });
        delay.Enabled = false;
        // The two seconds spent disabled must not count towards the delay, which ends between 0.8
        // and 1.1 seconds after enabling.
        game.Run(2);
        delay.Enabled = true;
        game.Run(0.8);
        Assert.False(target.Active);
        game.Run(0.3);
        Assert.True(target.Active);
    }

    private Action<uint> Note(string name) => _ => fired.Add($"{name} {Clock.FrameCount - firstFrame}");
}
