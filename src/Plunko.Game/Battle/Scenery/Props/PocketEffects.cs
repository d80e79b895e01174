/*
 * Registers and builds what appears at a pocket: bursts made of particles, and goods and
 * permission marks that loop through AutoPlay while they show. Content hangs under a Facing child,
 * whose Billboard turns it to the camera, so the root is free to be placed and turned with the
 * table. DropBurst is sized in smaller units than the markers, which is why the sizes passed to
 * Flash differ so much.
 */
namespace Plunko.Game.Battle;

/// <summary>What shows on a pocket: goods, whether it counts, and the bursts.</summary>
internal static class PocketEffects
{
    private const string GoodsFolder = "items/";
    private static readonly Color Gold = Color.Hex("#FFD45E");

    public static void Register()
    {
        // One ball can have several addresses, and all of them give the same burst. The id is new
        // in each pass, so the factories can capture it.
        foreach (var (id, addresses) in GameDefine.pocketEffectDict)
        {
            foreach (string address in addresses)
                Assets.Register(address, () => DropBurst(id));
        }
        Assets.Register(GameDefine.effect_star_boomb, StarBurst);
        Assets.Register("fx_pocketCanNotIn", Permission);
        // The sprite is loaded here only to see that the picture exists; Goods takes the address
        // and gets the picture by it.
        Assets.RegisterFamily(address =>
            address.StartsWith(GoodsFolder, StringComparison.Ordinal) && Assets.LoadSprite(address) != null
                ? () => Goods(address)
                : null);
    }

    private static Node DropBurst(int id)
    {
        const int BlackBall = 8;
        // Ball 8 bursts in gold, the others in their own colour made a little lighter.
        var color = id == BlackBall ? Gold : BallPictures.ColorOf(id).Lighter(0.15f);
        var root = new Node("burst");
        var facing = root.Facing();
        Flash(facing, color, size: 0.4f);
        facing.Particles(new ParticleStyle
        {
            Sprite = Assets.Art("battle/dot"),
            Burst = 28,
            Speed = (0.45f, 1.4f),
            Drag = 4.5f,
            Size = (0.02f, 0.04f),
            EndScale = 0.4f,
            Life = (0.5f, 1),
            Colors = [color, color, color.Lighter(0.5f)],
        });
        // Fewer, larger and longer-lived sparks over the dots, blended additively so that they
        // shine.
        facing.Particles(new ParticleStyle
        {
            Sprite = Assets.Art("fx/spark"),
            Burst = 10,
            Speed = (0.45f, 1.1f),
            Drag = 3.5f,
            Size = (0.035f, 0.075f),
            EndScale = 0.3f,
            Life = (0.6f, 1.2f),
            Spin = (-120, 120),
            Colors = [Color.White, color.Lighter(0.6f)],
        }, Blend.Additive);
        return root;
    }

    // From here on the pocket's markers, in whose units a hole is a little under 1 across.
    private static Node StarBurst()
    {
        var root = new Node("star_boomb");
        var facing = root.Facing();
        Flash(facing, Gold, size: 2.6f);
        facing.Particles(new ParticleStyle
        {
            Sprite = Assets.Art("fx/star"),
            Burst = 14,
            Speed = (2.5f, 6),
            Drag = 3.5f,
            Size = (0.25f, 0.48f),
            EndScale = 0.5f,
            Life = (0.7f, 1.3f),
            Spin = (-240, 240),
            Colors = [Gold, Gold.Lighter(0.6f)],
        });
        return root;
    }

    private static Node Goods(string art)
    {
        var root = new Node("goods");
        var facing = root.Facing();
        var rays = facing.Picture("fx/rays", 1.7f, DrawOrder.Mark, Gold.WithAlpha(0.7f), Blend.Additive);
        var item = facing.Picture(art, 0.82f, DrawOrder.Mark + 1);
        // The clips move the pictures and not the facing node, whose rotation and scale Billboard
        // overwrites in every late update. Each picture has its own AutoPlay, so the turn of 9 and
        // the beat of 1.2 repeat independently, and a full -360 brings the rays back to where they
        // began.
        rays.Add(new AutoPlay(new Clip("turn", Ease.Linear).Turn(rays, (0, 0), (9, -360)), loop: true));
        item.Add(new AutoPlay(new Clip("beat").Scale(item, (0, 0.94f), (0.6f, 1.08f), (1.2f, 0.94f)), loop: true));
        return root;
    }

    /// <summary>
    /// Both marks start active under one root, so the user of the prefab picks one by switching
    /// "CanBallIn" and "CanNotBallIn".
    /// </summary>
    private static Node Permission()
    {
        var root = new Node("fx_pocketCanNotIn");
        var open = root.Facing("CanBallIn");
        var ring = open.Picture("fx/ring", 1.05f, DrawOrder.Mark, Color.Hex("#7CFFA4"));
        open.Picture("fx/glow", 1.3f, DrawOrder.Mark, Color.Hex("#3FE07A70"), Blend.Additive);
        ring.Add(new AutoPlay(new Clip("beat").Scale(ring, (0, 0.9f), (0.7f, 1.05f), (1.4f, 0.9f)), loop: true));
        root.Facing("CanNotBallIn").Picture("icons/forbidden", 0.8f, DrawOrder.Mark);
        return root;
    }

    /// <summary>A glow and a spreading ring, as particles so that they keep time with the rest of a burst in a replay.</summary>
    private static void Flash(Node parent, Color color, float size)
    {
        // Equal bounds leave no spread in size or life, so each flash looks alike. At size 0.4 the
        // glow grows from 0.4 to 0.56.
        parent.Particles(new ParticleStyle
        {
            Sprite = Assets.Art("fx/glow"),
            Burst = 1,
            Size = (size, size),
            EndScale = 1.4f,
            Life = (0.35f, 0.35f),
            Fade = (0.1f, 0.9f),
            Colors = [color.WithAlpha(0.65f)],
        }, Blend.Additive);
        // The ring starts at a quarter of the size and ends at 1.1 times it, from 0.1 to 0.44 for
        // size 0.4. It lives 0.55 against the glow's 0.35, so it is still spreading when the glow
        // has gone.
        parent.Particles(new ParticleStyle
        {
            Sprite = Assets.Art("fx/ring"),
            Burst = 1,
            Size = (size / 4, size / 4),
            EndScale = 4.4f,
            Life = (0.55f, 0.55f),
            Fade = (0, 0.7f),
            Colors = [color.Lighter(0.4f)],
        });
    }
}
