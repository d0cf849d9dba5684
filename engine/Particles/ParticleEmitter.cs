using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Particles;

/// <summary>
/// Emits sprite particles while live: a burst when it becomes live, then <see cref="RatePerSecond"/>
/// continuously. Particles fly from the object's position in world space, fade and resize from start
/// to end over their lifetime, and are drawn in the renderer's sorting slot. Disabling clears them.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private const float DegToRad = MathF.PI / 180f;

    private Particle[] _particles = new Particle[64];
    private float _emitDebt;
    private uint _random;

    public Sprite? Sprite { get; set; }

    /// <summary>Particles emitted at once when the emitter becomes live.</summary>
    public int Burst { get; set; }

    /// <summary>Particles per second while live; 0 for a burst only.</summary>
    public float RatePerSecond { get; set; }

    /// <summary>No more than this many live at once; further emission waits for room.</summary>
    public int MaxParticles { get; set; } = 100;

    public float Lifetime { get; set; } = 1f;

    /// <summary>Speed in world units per second, drawn between these.</summary>
    public Vector2 SpeedRange { get; set; } = new(1f, 2f);

    /// <summary>Direction of flight in degrees counter-clockwise from +x, and the spread around it.</summary>
    public float Direction { get; set; } = 90f;

    public float Spread { get; set; } = 360f;

    public Vector2 Gravity { get; set; }

    /// <summary>World size of a particle at birth and at death.</summary>
    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Runs on unscaled time, so it plays while the game's clock stands.</summary>
    public bool UseUnscaledTime { get; set; }

    public int ParticleCount { get; private set; }

    /// <summary>Clears the particles and emits the burst again.</summary>
    public void Restart()
    {
        ParticleCount = 0;
        _emitDebt = 0f;
        Emit(Burst);
    }

    /// <summary>Emits up to <paramref name="count"/> particles now, as room allows.</summary>
    public void Emit(int count)
    {
        var capacity = Math.Max(0, MaxParticles);
        if (_particles.Length < capacity)
        {
            Array.Resize(ref _particles, capacity);
        }

        var origin = Transform.Position;
        for (var i = 0; i < count && ParticleCount < capacity; i++)
        {
            var angle = (Direction + ((Next() - 0.5f) * Spread)) * DegToRad;
            var speed = SpeedRange.X + ((SpeedRange.Y - SpeedRange.X) * Next());
            _particles[ParticleCount++] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = MathF.Max(Lifetime, 1e-3f),
            };
        }
    }

    protected internal override void OnCreate() => _random = (uint)Owner.InstanceId * 2654435761u | 1u;

    protected internal override void OnEnable() => Restart();

    protected internal override void OnDisable()
    {
        ParticleCount = 0;
        _emitDebt = 0f;
    }

    protected internal override void OnUpdate()
    {
        var dt = UseUnscaledTime ? Loop.Time.UnscaledDeltaTime : Loop.Time.DeltaTime;
        for (var i = ParticleCount - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--ParticleCount];
                continue;
            }

            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
        }

        if (RatePerSecond > 0f)
        {
            _emitDebt += RatePerSecond * dt;
            var due = (int)_emitDebt;
            _emitDebt -= due;
            Emit(due);
        }
    }

    internal override void AddDraws(DrawList list, in CameraView view)
    {
        if (Sprite is not { } sprite)
        {
            return;
        }

        for (var i = 0; i < ParticleCount; i++)
        {
            ref readonly var p = ref _particles[i];
            var t = p.Age / p.Lifetime;
            var size = new Vector2(StartSize + ((EndSize - StartSize) * t)) * view.PixelsPerUnit;
            var host = view.ToHost(p.Position);
            if (view.IsVisible(host, size))
            {
                list.Add(new SpriteDraw(sprite, host, size, 0f, Lerp(StartColor, EndColor, t), false, false));
            }
        }
    }

    private static Color Lerp(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    // xorshift32: particles look random without drawing from the game's shared generator.
    private float Next()
    {
        _random ^= _random << 13;
        _random ^= _random >> 17;
        _random ^= _random << 5;
        return (_random >> 8) * (1f / (1 << 24));
    }
}
