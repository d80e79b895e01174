using System.Runtime.InteropServices;

namespace Plunko.Engine;

/// <summary>Sparks, confetti and glitter in its node's x-y plane, in the scene or on a canvas.</summary>
public sealed class ParticleEmitter(ParticleStyle style) : Renderer
{
    // Not the game's generator: how much glitters must not change what a chest holds.
    private static readonly Random Scatter = new(1);

    private readonly List<Particle> particles = [];
    private bool isEmitting;
    private float owed;

    public ParticleStyle Style { get; set; } = style;

    /// <summary>Whether it plays each time its node becomes active.</summary>
    public bool PlaysOnEnable { get; init; } = true;

    /// <summary>The factor on the passing of time.</summary>
    public float Speed { get; set; } = 1;

    public bool IsAlive => particles.Count > 0 || (isEmitting && Style.Rate > 0);

    /// <summary>Starts afresh.</summary>
    public void Play()
    {
        particles.Clear();
        isEmitting = true;
        for (int i = 0; i < Style.Burst; i++)
            Emit();
    }

    /// <summary>Emits no more; what is in the air lives on.</summary>
    public void Stop() => isEmitting = false;

    /// <summary>Emits no more and removes what is in the air.</summary>
    public void Clear()
    {
        Stop();
        particles.Clear();
    }

    protected internal override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected internal override void OnDisable() => Clear();

    protected internal override void Update()
    {
        float seconds = Clock.DeltaTime * Speed;
        for (owed += isEmitting ? Style.Rate * seconds : 0; owed >= 1; owed--)
            Emit();

        float kept = MathF.Exp(-Style.Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds / particle.Life;
            particle.Velocity = (particle.Velocity + Style.Gravity * seconds) * kept;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
        }

        particles.RemoveAll(static particle => particle.Age >= 1);
    }

    protected internal override void Draw(IPainter painter, in Paint paint)
    {
        if (Style.Sprite is not { } sprite)
            return;

        var shape = sprite.Size / MathF.Max(sprite.Size.X, sprite.Size.Y);
        foreach (var particle in particles)
        {
            float size = particle.Size * float.Lerp(1, Style.EndScale, Ease.OutQuad.At(particle.Age));
            float opacity = Ramp(particle.Age, Style.Fade.In) * Ramp(1 - particle.Age, Style.Fade.Out);
            var place = Matrix4x4.CreateRotationZ(float.DegreesToRadians(particle.Angle));
            place.Translation = particle.Position.WithZ(0);
            var own = paint with { World = place * paint.World, Tint = paint.Tint * particle.Color.WithAlpha(particle.Color.A * opacity) };
            painter.DrawSprite(sprite, Rect.Around(new Vector2(0.5f), shape * size), Rect.Unit, own);
        }

        static float Ramp(float share, float length) => share >= length ? 1 : share / length;
    }

    private static float Pick((float Min, float Max) range) => float.Lerp(range.Min, range.Max, Scatter.NextSingle());

    private void Emit()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Pick(Style.Direction)));
        particles.Add(new Particle
        {
            Position = Style.Area * new Vector2(Pick((-0.5f, 0.5f)), Pick((-0.5f, 0.5f))),
            Velocity = new Vector2(cos, sin) * Pick(Style.Speed),
            Life = Pick(Style.Life),
            Size = Pick(Style.Size),
            Angle = Style.Spin == default ? 0 : Pick((0, 360)),
            Spin = Pick(Style.Spin),
            Color = Style.Colors[Scatter.Next(Style.Colors.Length)],
        });
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public Color Color;
        public float Life;
        public float Size;
        public float Angle;
        public float Spin;

        /// <summary>The share of its life that is over.</summary>
        public float Age;
    }
}
