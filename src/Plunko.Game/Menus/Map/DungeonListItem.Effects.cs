/*
 * Plays the after-win effects on a page's levels; the tasks returned end with the effect. PlayOn
 * borrows a pooled effect, plays one clip of it on the level's node, and then redraws the node
 * from the saved state. A level that is not on this page has no node, so PlayOn and Highlight do
 * nothing for it.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

// Every wait is a tween of the page: it ends early, instead of never, when the page is recycled or destroyed.
public sealed partial class DungeonListItem
{
    private const float LineSeconds = 0.2f;
    private const float HighlightSeconds = 0.5f;

    public Task PlayDungeonPassEffect(int levelId, bool isAllCombo, int stars) => isAllCombo
        ? PlayOn(levelId, MapEffects.Crown, MapEffects.Crown)
        : PlayOn(levelId, MapEffects.Stars, MapEffects.StarsClip(stars));

    public Task PlayDungeonUnlockEffect(int levelId)
    {
        // The effect brings a padlock of its own; the node's would still show while that one
        // breaks.
        GetDungeonNodeById(levelId)?.HideLock();
        return PlayOn(levelId, MapEffects.Unlock, MapEffects.Unlock);
    }

    public Task PlayDungeonEffect(int levelId)
    {
        Highlight(levelId);
        return Wait(HighlightSeconds);
    }

    public Task LineDungeon(int levelId)
    {
        AudioMgr.Instance.PlaySound(AudioNameEnum.box_line);
        float reached = _route.ProgressAt(GetDungeonNodeIndexByDungeonId(levelId));
        return Tween.Value(_line.Node, _line.Progress, reached, LineSeconds, share => _line.Progress = share).Task;
    }

    private void Highlight(int levelId)
    {
        if (GetDungeonNodeById(levelId) is not { } node)
            return;

        BringToFront(node);
        node.PlayDungeonFx();
    }

    private async Task PlayOn(int levelId, string address, string clip)
    {
        if (GetDungeonNodeById(levelId) is not { } node)
            return;

        BringToFront(node);
        var effect = await _effectPool.Show(address, node.Node);
        var animator = effect.Require<Animator>();
        _ = animator.Play(clip);
        await Wait(animator.LengthOf(clip));
        _effectPool.Release(effect);
        // The node is looked up again by id, because the page may have been recycled for other
        // levels during the waits, and the old node would then show the wrong one.
        if (Config.Dungeons.Get(levelId) is { } row && DataBase.Dungeon.GetDungeonState(levelId, out var state))
            GetDungeonNodeById(levelId)?.SetData(row, state);
    }

    private void BringToFront(DungeonNode node) => node.Node.SiblingIndex = RectNode.Children.Count - 1;

    private Task Wait(float seconds) => new Sequence(RectNode).Wait(seconds).Task;
}
