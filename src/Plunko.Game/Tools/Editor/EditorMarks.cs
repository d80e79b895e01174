using Plunko.Game.Look;

namespace Plunko.Game.Tools;

/// <summary>The shadows under the editor's balls, and a ring round the one that the nudge buttons move.</summary>
internal sealed class EditorMarks(MobileEditorMgr editor) : Renderer
{
    // At a ball scale of 1.
    private const float ShadowSize = 0.115f;
    private const float RingSize = 0.125f;

    private readonly Sprite shadow = Assets.Art("battle/ball_shadow")!;
    private readonly Sprite ring = Assets.Art("fx/ring")!;

    protected override void Draw(IPainter painter, in Paint paint)
    {
        foreach (var ball in editor.Balls.Values)
            painter.DrawSprite(shadow, Square(ShadowSize), Rect.Unit, paint with { World = ball.WorldMatrix });
        if (editor.Balls.TryGetValue(editor.PickBallId, out var picked))
            painter.DrawSprite(ring, Square(RingSize), Rect.Unit, paint with { World = picked.WorldMatrix, Tint = Theme.Gold });
    }

    private static Rect Square(float side) => Rect.Around(new Vector2(0.5f), new Vector2(side));
}
