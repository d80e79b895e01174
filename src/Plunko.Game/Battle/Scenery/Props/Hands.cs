namespace Plunko.Game.Battle;

/// <summary>The hand and the disc of ball in hand, and the hand that carries a ball away.</summary>
internal static class Hands
{
    public static void Register()
    {
        Assets.Register(GameDefine.spine_grabFinger, PlacingHand);
        Assets.Register(GameDefine.spine_grabDisc, Disc);
        Assets.Register(GameDefine.spine_grabBallFinger, GrabbingHand);
    }

    /// <summary>It holds the ball from below and to the right, so the player still sees where the ball is.</summary>
    private static Node PlacingHand()
    {
        var root = new Node("grabFinger");
        var (hand, open, closed) = Glove(root, size: 0.95f);
        (hand.LocalPosition, hand.Angle, hand.Opacity) = (new Vector3(0.15f, -0.25f, 0), 30, 0);
        // A drag restarts "hand_down" in every frame, so its first pose is the one that is seen.
        root.Add(new Animator(
            new Clip("hand_down").Fade(hand, (0, 1), (0.1f, 1)).Show(open, (0, false)).Show(closed, (0, true)),
            new Clip("hand_up").Fade(hand, (0.15f, 1), (0.45f, 0)).Move(hand, (0, 0, 0), (0.45f, 0.2f, -0.25f))
                .Scale(hand, (0, 1), (0.45f, 1.2f))));
        return root;
    }

    private static Node Disc()
    {
        var root = new Node("grabDisc");
        var arrows = root.Picture("battle/move_arrows", 1.15f, DrawOrder.Mark);
        root.Add(new Animator(
            new Clip("hand_off").Scale(arrows, (0, 0.92f), (0.55f, 1.08f), (1.1f, 0.92f)),
            new Clip("hand_down").Scale(arrows, (0, 1.15f), (0.5f, 1.15f)).Fade(arrows, (0, 0.7f))));
        return root;
    }

    private static Node GrabbingHand()
    {
        var root = new Node("grabBallFinger");
        var glow = root.Picture("fx/glow", 1.7f, DrawOrder.Line, Color.Hex("#FFD97090"), Blend.Additive);
        var (hand, open, closed) = Glove(root, size: 1.05f);
        hand.LocalPosition = new Vector3(0, -0.2f, 0);
        glow.LocalPosition = hand.LocalPosition;
        root.Add(new Animator(
            new Clip("hand_idle").Fade(hand, (0, 0), (0.2f, 1))
                .Turn(hand, (0, 0), (0.3f, 16), (0.55f, -14), (0.8f, 12), (1.05f, -8), (1.3f, 0)),
            new Clip("hand_down").Scale(hand, (0, 1), (0.35f, 1.3f), (0.6f, 0.88f), (0.85f, 1))
                .Show(open, (0, true), (0.55f, false)).Show(closed, (0, false), (0.55f, true))));
        return root;
    }

    private static (Node Hand, Node Open, Node Closed) Glove(Node root, float size)
    {
        var hand = new Node("hand", root);
        var closed = hand.Picture("hand/grabbing", size, DrawOrder.Hand);
        closed.Active = false;
        return (hand, hand.Picture("hand/open", size, DrawOrder.Hand), closed);
    }
}
