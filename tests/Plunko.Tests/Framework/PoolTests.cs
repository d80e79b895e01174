/*
 * Checks the reuse of pooled scene nodes, prefab items and sound sources by comparing object
 * identity. A blank game is created for each test and the Chalk asset registered before anything
 * is picked. An object handed back must go to exactly one next owner.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Tests;

public sealed class PoolTests : IDisposable
{
    private const string Chalk = "Chalk";

    private readonly TestGame game = TestGame.Blank();

    public PoolTests() => Assets.Register(Chalk, () => new Node(Chalk));

    public void Dispose() => game.Dispose();

    [GameFact]
    public void ACollectedObjectOutlivesItsSceneAndHasOneNextOwner()
    {
        var chalk = PoolMgr.Instance.Pick(Chalk)!;
        chalk.SetParent(new Node("Table"));
        PoolMgr.Instance.Collect(Chalk, chalk);
        // The second Collect is deliberate: if it stored the node twice, both later picks would
        // return the same one.
        PoolMgr.Instance.Collect(Chalk, chalk);
        // The node was parented under Table, so it survives the scene change only if collecting
        // detached it from there.
        game.Await(() => SceneLoader.Instance.LoadScene(SceneLoader.KMainScene));

        Assert.Equal((false, new Vector3(10000)), (chalk.IsDestroyed, chalk.Position));
        // PickTrace does not draw on the stock that Pick uses, so the collected node is still
        // there for the next line.
        Assert.NotSame(chalk, PoolMgr.Instance.PickTrace(Chalk, ballId: 1));
        Assert.Same(chalk, PoolMgr.Instance.Pick(Chalk));
        Assert.NotSame(chalk, PoolMgr.Instance.Pick(Chalk));
        Assert.Null(PoolMgr.Instance.Pick("Nothing"));
        Assert.NotEmpty(game.TakeFailures());
    }

    [GameFact]
    public void APoolReusesItsItemsAndDestroysOnlyTheParkedOnes()
    {
        var pool = PoolManager.Instance.GetObjectPool<PoolItemWithInstance, Prefab>();
        var (kept, parked) = (Retain(Chalk)!, Retain(Chalk)!);
        pool.Release(kept);
        pool.Release(parked);
        // Two items are parked and the one released first comes back. That leaves one in use and
        // one parked when the pool is removed.
        Assert.Same(kept, Retain(Chalk));
        Assert.Null(Retain("Nothing"));

        PoolManager.Instance.RemovePool(pool);

        Assert.Equal((false, true), (kept.Obj.IsDestroyed, parked.Obj.IsDestroyed));

        PoolItemWithInstance? Retain(string path) => game.Await(() => pool.Retain(path));
    }

    [GameFact]
    public void ASoundOverlapsItselfAndItsSourcesAreReusedAlsoInSilence()
    {
        // The second click starts before the first has ended, so it needs a source of its own.
        AudioSource[] sources = [Click(), Click()];
        Assert.Distinct(sources);

        AudioMgr.Instance.SetSoundOn(false);
        for (int round = 0; round < 2; round++)
        {
            // Running past the clip's end frees both sources, even though nothing is audible.
            // Comparing with a set ignores which of them is taken first.
            game.Run(sources[0].Clip!.Length + 1);
            Assert.Equal(sources.ToHashSet(), [Click(), Click()]);
        }

        // The four silent clicks are not counted, only the two made before the sound was turned
        // off.
        Assert.Equal(2, game.SoundsPlayed.Count(name => name == "btnClick"));

        static AudioSource Click() => AudioMgr.Instance.PlaySound(AudioNameEnum.btnClick)!;
    }
}
