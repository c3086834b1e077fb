using System.Numerics;

namespace Wobblings.Engine.Rendering;

/// <summary>
/// Emits particles from its node into the world: each takes a start colour (<see cref="StartColor"/>, or a random
/// one of <see cref="StartColors"/>), speed, size, spin and lifetime, then falls with <see cref="Gravity"/>,
/// slows with <see cref="Drag"/> and fades out. <see cref="ParticlePresets"/> sets up confetti and sparks.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private readonly List<Particle> _particles = new();
    private float _playTime;
    private float _emitDebt;

    /// <summary>Drawn for each particle when set; otherwise <see cref="Shape"/>.</summary>
    public Sprite? Sprite { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Circle;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Seconds of emission per cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Starts the emission over after each cycle.</summary>
    public bool Looping { get; set; }

    /// <summary>Starts playing when the component is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    public FloatRange StartLifetime { get; set; } = new(1f, 2f);
    public FloatRange StartSpeed { get; set; } = new(1f, 3f);
    public FloatRange StartSize { get; set; } = new(0.1f, 0.2f);
    public FloatRange StartRotation { get; set; } = new(0f, 360f);
    public FloatRange AngularVelocity { get; set; } = new(-180f, 180f);

    /// <summary>Middle of the emission cone, degrees counter-clockwise from +x.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Width of the emission cone in degrees; 360 sends particles every way.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Size of the box around the node where particles appear, world units.</summary>
    public Vector2 EmitArea { get; set; }

    /// <summary>World units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -2f);

    /// <summary>Share of the velocity lost per second.</summary>
    public float Drag { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When not empty, each new particle takes one of these at random instead of <see cref="StartColor"/>.</summary>
    public IReadOnlyList<Color> StartColors { get; set; } = [];

    public bool FadeOut { get; set; } = true;

    public int MaxParticles { get; set; } = 1000;

    public bool IsPlaying { get; private set; }

    public int ParticleCount => _particles.Count;

    /// <summary>Start colours of the live particles, oldest first.</summary>
    public IEnumerable<Color> ParticleColors => _particles.Select(particle => particle.Color);

    public void Play()
    {
        IsPlaying = true;
        _playTime = 0f;
        _emitDebt = 0f;
    }

    /// <summary>Stops emitting; live particles finish unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            _particles.Clear();
        }
    }

    /// <summary>Emits a burst at once.</summary>
    public void Emit(int count)
    {
        Random random = Host.Random;
        Vector2 origin = new(Node.Position.X, Node.Position.Y);
        for (int i = 0; i < count && _particles.Count < MaxParticles; i++)
        {
            float angle = (Direction + (random.NextSingle() - 0.5f) * Spread) * MathF.PI / 180f;
            Vector2 spawn = origin + new Vector2((random.NextSingle() - 0.5f) * EmitArea.X, (random.NextSingle() - 0.5f) * EmitArea.Y);
            _particles.Add(new Particle
            {
                Position = spawn,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * StartSpeed.Pick(random),
                Rotation = StartRotation.Pick(random),
                AngularVelocity = AngularVelocity.Pick(random),
                Size = StartSize.Pick(random),
                Color = StartColors.Count > 0 ? StartColors[random.Next(StartColors.Count)] : StartColor,
                Lifetime = Math.Max(0.01f, StartLifetime.Pick(random)),
                FlutterPhase = random.NextSingle() * MathF.Tau,
            });
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (IsPlaying)
        {
            _emitDebt += EmissionRate * dt;
            int due = (int)_emitDebt;
            _emitDebt -= due;
            Emit(due);
            _playTime += dt;
            if (_playTime >= Duration)
            {
                if (Looping)
                {
                    _playTime -= Duration;
                }
                else
                {
                    IsPlaying = false;
                }
            }
        }
        float keep = MathF.Max(0f, 1f - Drag * dt);
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            Particle particle = _particles[i];
            particle.Age += dt;
            if (particle.Age >= particle.Lifetime)
            {
                _particles.RemoveAt(i);
                continue;
            }
            particle.Velocity = (particle.Velocity + Gravity * dt) * keep;
            particle.Position += particle.Velocity * dt;
            particle.Rotation += particle.AngularVelocity * dt;
            _particles[i] = particle;
        }
    }

    public override void Draw(RenderContext context)
    {
        if (context.Camera == null)
        {
            return;
        }
        Vector3 nodePosition = Node.Position;
        foreach (Particle particle in _particles)
        {
            float life = particle.Age / particle.Lifetime;
            float opacity = Node.WorldAlpha * (FadeOut ? MathF.Min(1f, (1f - life) * 3f) : 1f);
            Color color = particle.Color.WithAlphaFactor(opacity);
            if (Sprite is { } sprite)
            {
                Vector2 size = new(particle.Size);
                context.DrawTexture(sprite.Texture, sprite.Rect, new Rect(-0.5f, -0.5f, 1f, 1f),
                    new Vector3(particle.Position, nodePosition.Z), particle.Rotation, size, color);
                continue;
            }
            Vector2 center = context.WorldToScreen(particle.Position);
            float pixels = particle.Size * context.PixelsPerUnit;
            switch (Shape)
            {
                case ParticleShape.Circle:
                    context.Graphics.DrawCircle(center, pixels / 2f, color);
                    break;
                case ParticleShape.Streak:
                    Vector2 tail = context.WorldToScreen(particle.Position - particle.Velocity * 0.06f);
                    context.Graphics.DrawLine(tail, center, MathF.Max(1f, pixels / 2f), color);
                    break;
                default:
                    DrawFlake(context, center, pixels, particle, color);
                    break;
            }
        }
    }

    // A rectangle whose height shrinks and grows as if a paper strip were turning over.
    private static void DrawFlake(RenderContext context, Vector2 center, float pixels, Particle particle, Color color)
    {
        float flutter = MathF.Abs(MathF.Cos(particle.FlutterPhase + particle.Age * 9f));
        Vector2 half = new(pixels / 2f, pixels * 0.3f * MathF.Max(0.15f, flutter));
        float radians = -particle.Rotation * MathF.PI / 180f;
        var turn = Matrix3x2.CreateRotation(radians);
        Span<Vector2> corners =
        [
            center + Vector2.Transform(new Vector2(-half.X, -half.Y), turn),
            center + Vector2.Transform(new Vector2(half.X, -half.Y), turn),
            center + Vector2.Transform(new Vector2(half.X, half.Y), turn),
            center + Vector2.Transform(new Vector2(-half.X, half.Y), turn),
        ];
        context.Graphics.DrawPolygon(corners, color);
    }
}
