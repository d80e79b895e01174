namespace Plunko.Game.Battle;

/// <summary>Plays a clip from its start whenever the node shows, as it does each time it leaves its pool.</summary>
internal sealed class AutoPlay(Clip clip, bool loop) : Component
{
    private readonly Animator animator = new(clip);

    protected override void Awake() => Node.Add(animator);

    protected override void OnEnable() => animator.Play(clip.Name, loop);

    protected override void OnDisable() => animator.Stop();
}
