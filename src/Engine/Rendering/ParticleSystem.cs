using System.Numerics;

namespace Engine;

/// <summary>
/// A small billboard emitter: flat squares that face the camera, fly from the object's position along its
/// forward within a cone, fall by a share of gravity, shrink or grow and fade over their life. Particles live in
/// world space in a fixed array of <see cref="MaxParticles"/>; a full system drops the oldest, so a warm system
/// never allocates. Particles age on scaled time, so a paused game freezes them.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Life;
        public float Size;
    }

    private Particle[] mParticles = new Particle[32];
    private int mFirst;
    private int mCount;
    private bool mEmitting;
    private float mPlayTime;
    private float mEmitCarry;
    private int mPendingBurst;

    /// <summary>Particles alive at once; changing it clears the system.</summary>
    public int MaxParticles
    {
        get => mParticles.Length;
        set
        {
            int n = Math.Max(1, value);
            if (n == mParticles.Length) return;
            mParticles = new Particle[n];
            Clear();
        }
    }

    /// <summary>Particles thrown at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; } = 8;
    /// <summary>Particles per second while playing (0 for a burst only).</summary>
    public float RatePerSecond { get; set; }
    /// <summary>Seconds a play emits at its rate; it then stops on its own unless <see cref="Loop"/>.</summary>
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    public float Lifetime { get; set; } = 0.5f;
    /// <summary>Share of the life drawn at random and taken off, so particles do not all vanish at once.</summary>
    public float LifetimeJitter { get; set; } = 0.3f;
    public float Speed { get; set; } = 2f;
    public float SpeedJitter { get; set; } = 0.5f;
    /// <summary>Half-angle in degrees of the cone round the forward axis (180 throws all round).</summary>
    public float ConeAngle { get; set; } = 30f;
    public float StartSize { get; set; } = 0.1f;
    public float EndSize { get; set; } = 0.05f;
    public Color StartColor { get; set; } = Color.White;
    /// <summary>The colour at the end of a life; its alpha fades the particle out.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>Share of the world's gravity that pulls the particles.</summary>
    public float GravityModifier { get; set; }
    /// <summary>Starts playing when the object becomes active.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsPlaying => mEmitting || mCount > 0 || mPendingBurst > 0;
    public bool IsEmitting => mEmitting;
    public int ParticleCount => mCount;

    /// <summary>
    /// Starts a play: the burst is thrown at the system's next step, from where the system is by then (so a
    /// system placed right after it is played bursts at its new place), then it emits at the rate for the duration.
    /// </summary>
    public void Play()
    {
        mEmitting = true;
        mPlayTime = 0f;
        mEmitCarry = 0f;
        mPendingBurst = Burst;
    }

    /// <summary>Stops emitting (a burst not yet thrown is dropped); the particles alive finish their lives.</summary>
    public void Stop()
    {
        mEmitting = false;
        mPendingBurst = 0;
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear()
    {
        mFirst = 0;
        mCount = 0;
        mPendingBurst = 0;
    }

    /// <summary>Throws count particles now; past capacity the oldest make room.</summary>
    public void Emit(int count)
    {
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        var random = Runtime.Current.Random;
        for (int i = 0; i < count; i++)
        {
            if (mCount == mParticles.Length)
            {
                mFirst = (mFirst + 1) % mParticles.Length;
                mCount--;
            }
            ref var p = ref mParticles[(mFirst + mCount) % mParticles.Length];
            mCount++;
            p.Position = origin;
            p.Velocity = Vector3.Transform(ConeDirection(random), rotation) * (Speed * (1f + random.Range(-SpeedJitter, SpeedJitter)));
            p.Life = Math.Max(0.01f, Lifetime * (1f - random.Range(0f, LifetimeJitter)));
            p.Age = 0f;
            p.Size = StartSize;
        }
    }

    /// <summary>A direction within the cone round +z, spread evenly over the cap.</summary>
    private Vector3 ConeDirection(RandomSource random)
    {
        float cosMax = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * MathEx.Deg2Rad);
        float z = random.Range(cosMax, 1f);
        float phi = random.Range(0f, MathF.PI * 2f);
        float r = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        mEmitting = false;
        Clear();
    }

    protected internal override void Update() => Step(Time.DeltaTime);

    /// <summary>Moves the system on by dt seconds: emission, ageing, motion.</summary>
    public void Step(float dt)
    {
        if (dt <= 0f) return;
        if (mPendingBurst > 0)
        {
            Emit(mPendingBurst);
            mPendingBurst = 0;
        }
        if (mEmitting)
        {
            mPlayTime += dt;
            if (RatePerSecond > 0f)
            {
                mEmitCarry += RatePerSecond * dt;
                int n = (int)mEmitCarry;
                mEmitCarry -= n;
                if (n > 0) Emit(n);
            }
            if (!Loop && mPlayTime >= Duration) mEmitting = false;
        }
        var pull = Physics.Gravity * GravityModifier * dt;
        int alive = 0;
        int capacity = mParticles.Length;
        for (int i = 0; i < mCount; i++)
        {
            var p = mParticles[(mFirst + i) % capacity];
            p.Age += dt;
            if (p.Age >= p.Life) continue;
            p.Velocity += pull;
            p.Position += p.Velocity * dt;
            p.Size = MathEx.Lerp(StartSize, EndSize, p.Age / p.Life);
            mParticles[(mFirst + alive) % capacity] = p;
            alive++;
        }
        mCount = alive;
    }

    /// <summary>The i-th living particle (oldest first): where it is, its size and its colour now.</summary>
    public void GetParticle(int index, out Vector3 position, out float size, out Color color)
    {
        ref var p = ref mParticles[(mFirst + index) % mParticles.Length];
        position = p.Position;
        size = p.Size;
        color = Color.Lerp(StartColor, EndColor, p.Age / p.Life);
    }
}
