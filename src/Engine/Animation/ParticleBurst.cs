using System.Numerics;

namespace Engine;

/// <summary>
/// A burst of particles for effects: <see cref="Play"/> throws <see cref="Count"/> particles out of the
/// object's position at once, within <see cref="SpreadAngle"/> of its up axis, at about
/// <see cref="Speed"/>; they fall with <see cref="GravityScale"/> times gravity and die after about
/// <see cref="Lifetime"/> seconds. The engine moves them in the update phase; the backend draws each live
/// one as a soft round spot facing the camera, blended with the transparent objects, its colour and size
/// from <see cref="ColorOf"/> and <see cref="SizeOf"/>: it fades out and shrinks towards
/// <see cref="EndSizeScale"/> over its life. The particle buffer is made once and reused. Effects draw
/// from their own random sequence, so they never disturb the game's draws.
/// </summary>
public sealed class ParticleBurst : Renderer
{
    internal static LiveList<ParticleBurst> Live => RenderLists.Current.Particles;

    private static Random EffectRandom => RenderLists.Current.EffectRandom;

    private Particle[] particles = Array.Empty<Particle>();
    private int count;

    public int Count { get; set; } = 16;
    public Color Color { get; set; } = Color.White;
    public float Speed { get; set; } = 2f;
    public float Lifetime { get; set; } = 1f;
    /// <summary>The width of a particle at birth, in world units.</summary>
    public float Size { get; set; } = 0.05f;

    /// <summary>A particle's width at the end of its life, as a share of <see cref="Size"/>.</summary>
    public float EndSizeScale { get; set; } = 0.5f;

    /// <summary>Largest angle in degrees between a particle's direction and the object's up axis (180: every way).</summary>
    public float SpreadAngle { get; set; } = 45f;

    public float GravityScale { get; set; } = 1f;

    public bool PlayOnEnable { get; set; }

    public bool UseUnscaledTime { get; set; }

    /// <summary>True while any particle of the last burst lives.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The particles of the last burst; those not <see cref="Particle.Alive"/> are not drawn.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public void Play()
    {
        int n = Math.Max(0, Count);
        if (particles.Length < n) particles = new Particle[n];
        count = n;
        var origin = Transform.Position;
        var up = Transform.Up;
        for (int i = 0; i < n; i++)
        {
            ref var p = ref particles[i];
            p.Position = origin;
            p.Velocity = RandomDirection(up) * (Speed * Jitter(0.25f));
            p.Age = 0f;
            p.Lifetime = MathF.Max(0f, Lifetime * Jitter(0.2f));
        }
        IsPlaying = n > 0;
    }

    public void Stop()
    {
        count = 0;
        IsPlaying = false;
    }

    /// <summary>Particles blend: always drawn in the sorted transparent pass.</summary>
    public override bool IsTransparent => true;

    /// <summary>The box round the live particles (their full size included); an empty box at the object without any.</summary>
    public override Bounds WorldBounds
    {
        get
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (int i = 0; i < count; i++)
            {
                ref readonly var p = ref particles[i];
                if (!p.Alive) continue;
                min = Vector3.Min(min, p.Position);
                max = Vector3.Max(max, p.Position);
            }
            if (min.X > max.X) return new Bounds(Transform.Position, default);
            return Bounds.FromMinMax(min, max).Expanded(MathF.Abs(Size) * 0.5f);
        }
    }

    /// <summary>The particle's colour now: the burst's colour, its alpha fading (out-quad) from full at birth to none at death.</summary>
    public Color ColorOf(in Particle p)
    {
        float r = p.Remaining;
        return Color.WithAlpha(Color.A * r * (2f - r));
    }

    /// <summary>The particle's width now: <see cref="Size"/> at birth down to <see cref="EndSizeScale"/> of it at death.</summary>
    public float SizeOf(in Particle p) => Size * (EndSizeScale + (1f - EndSizeScale) * p.Remaining);

    private protected override void Register(bool live)
    {
        if (live)
        {
            Live.Add(this);
            if (PlayOnEnable) Play();
        }
        else
        {
            Live.Remove(this);
            Stop();
        }
    }

    protected override void Update()
    {
        if (!IsPlaying) return;
        float dt = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (dt <= 0f) return;
        var g = Physics.Gravity * GravityScale;
        bool any = false;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            if (!p.Alive) continue;
            p.Age += dt;
            p.Velocity += g * dt;
            p.Position += p.Velocity * dt;
            any |= p.Alive;
        }
        IsPlaying = any;
    }

    // A factor of 1 give or take the spread.
    private static float Jitter(float spread) => 1f + ((float)EffectRandom.NextDouble() * 2f - 1f) * spread;

    private Vector3 RandomDirection(Vector3 up)
    {
        // Uniform over the spherical cap of the spread angle around +Y, then turned onto the up axis.
        float cosMax = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * Maths.Deg2Rad);
        float cos = 1f - (float)EffectRandom.NextDouble() * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float phi = (float)EffectRandom.NextDouble() * MathF.Tau;
        var local = new Vector3(sin * MathF.Cos(phi), cos, sin * MathF.Sin(phi));
        return Vector3.Transform(local, FromUp(up));
    }

    private static Quaternion FromUp(Vector3 up)
    {
        float dot = Vector3.Dot(Vector3.UnitY, up);
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, up));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
