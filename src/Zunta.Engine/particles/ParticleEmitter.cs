using System.Numerics;

namespace Zunta.Engine;

/// <summary>
/// Emits particles from its object's position into a cone around its forward axis and moves them
/// in world space, so hosts only draw <see cref="Particles"/>. Colour runs from
/// <see cref="StartColor"/> to <see cref="EndColor"/> over a particle's life, and its size is
/// <see cref="StartSize"/> times <see cref="SizeOverLife"/> at its share of life.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private const float DegreesToRadians = MathF.PI / 180f;

    private readonly List<Particle> particles = [];
    private float cycleTime;
    private float emissionDebt;

    public float Lifetime { get; set; } = 1;

    public float StartSpeed { get; set; } = 2;

    public float StartSize { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White with { A = 0 };

    public FloatCurve SizeOverLife { get; set; } = FloatCurve.Constant(1);

    /// <summary>Half the opening angle of the cone of directions, in degrees; 180 sends particles every way.</summary>
    public float SpreadAngle { get; set; } = 180;

    public Vector3 Gravity { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; }

    public List<ParticleBurst> Bursts { get; } = [];

    /// <summary>Seconds per cycle of emission and bursts.</summary>
    public float Duration { get; set; } = 1;

    public bool Looping { get; set; }

    public bool PlayOnStart { get; set; } = true;

    public int MaxParticles { get; set; } = 1000;

    /// <summary>Emitting by rate and bursts; live particles move on either way.</summary>
    public bool IsPlaying { get; private set; }

    public IReadOnlyList<Particle> Particles => particles;

    public void Play()
    {
        IsPlaying = true;
        cycleTime = 0;
        emissionDebt = 0;
        EmitBurstsBetween(float.NegativeInfinity, 0);
    }

    public void Stop() => IsPlaying = false;

    public void Clear()
    {
        if (particles.Count > 0)
        {
            particles.Clear();
            Looks.Changed();
        }
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && particles.Count < MaxParticles; i++)
        {
            var velocity = Transform.TransformDirection(RandomDirection()) * StartSpeed;
            particles.Add(new Particle(Transform.Position, velocity, 0, Lifetime, StartColor, StartSize * SizeOverLife.Evaluate(0)));
            Looks.Changed();
        }
    }

    protected override void Start()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        Simulate(dt);
        if (!IsPlaying)
        {
            return;
        }
        emissionDebt += EmissionRate * dt;
        var whole = (int)emissionDebt;
        emissionDebt -= whole;
        Emit(whole);
        var previous = cycleTime;
        cycleTime += dt;
        EmitBurstsBetween(previous, Math.Min(cycleTime, Duration));
        if (cycleTime >= Duration)
        {
            if (Looping && Duration > 0)
            {
                cycleTime %= Duration;
                EmitBurstsBetween(float.NegativeInfinity, cycleTime);
            }
            else
            {
                IsPlaying = false;
            }
        }
    }

    /// <summary>Live particles age, move and fade, which changes how the emitter looks.</summary>
    private void Simulate(float dt)
    {
        if (particles.Count > 0)
        {
            Looks.Changed();
        }
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            var age = p.Age + dt;
            if (age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }
            var velocity = p.Velocity + Gravity * dt;
            var share = age / p.Lifetime;
            particles[i] = p with
            {
                Age = age,
                Velocity = velocity,
                Position = p.Position + velocity * dt,
                Color = Lerp(StartColor, EndColor, share),
                Size = StartSize * SizeOverLife.Evaluate(share),
            };
        }
    }

    /// <summary>Bursts whose time lies after <paramref name="from"/> and at or before <paramref name="to"/>.</summary>
    private void EmitBurstsBetween(float from, float to)
    {
        foreach (var burst in Bursts)
        {
            if (burst.Time > from && burst.Time <= to)
            {
                Emit(burst.Count);
            }
        }
    }

    private Vector3 RandomDirection()
    {
        var cosSpread = MathF.Cos(Math.Clamp(SpreadAngle, 0, 180) * DegreesToRadians);
        var cosTheta = Random.Range(cosSpread, 1f);
        var sinTheta = MathF.Sqrt(MathF.Max(0, 1 - cosTheta * cosTheta));
        var phi = Random.Range(0f, 2 * MathF.PI);
        return new Vector3(sinTheta * MathF.Cos(phi), sinTheta * MathF.Sin(phi), cosTheta);
    }

    private static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
