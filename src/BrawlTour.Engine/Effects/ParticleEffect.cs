using System.Numerics;
using BrawlTour.Engine.Randomness;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;

namespace BrawlTour.Engine.Effects;

/// <summary>
/// A particle effect placed on a node: it emits while playing and simulates its particles in world space
/// in game time. Stopping ends the emission only; particles already out live their time. On an object
/// with a <see cref="UiNode"/> it plays on the canvas instead: it emits from the centre of its rectangle,
/// its particles live in canvas units (x right, y up, z unused) and the canvas draws them in hierarchy
/// order, over the panel they belong to.
/// </summary>
public sealed class ParticleEffect : Component, IFrameTicker
{
    private Particle[] particles = [];
    private float cycleTime;
    private float emitDebt;
    private Vector3 lastPosition;
    private UiNode? canvasNode;

    /// <summary>How it plays; setting it makes the particle buffer there and then, while the scene is built, not at a first play mid-fight.</summary>
    public ParticleSettings Settings
    {
        get;
        set
        {
            field = value;
            EnsureBuffer();
        }
    } = new();

    public FramePhase Phase => FramePhase.Particles;

    public bool IsEmitting { get; private set; }

    public int Count { get; private set; }

    /// <summary>The live particles, valid until the next tick.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, Count);

    public bool IsAlive => IsEmitting || Count > 0;

    /// <summary>Plays on the canvas (its object has an interface node) rather than in the 3D scene.</summary>
    public bool OnCanvas => canvasNode is not null;

    /// <summary>Starts playing whenever the effect is shown (an effect built hidden, or before the scene starts).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Starts emitting, on this effect and every active effect below it; a hidden effect ignores it.</summary>
    public void Play() => ForEachBelow(SceneObject, static e => e.StartEmitting());

    /// <summary>Stops emitting; with <paramref name="withChildren"/> the effects below it stop too.</summary>
    public void Stop(bool withChildren = true)
    {
        if (withChildren) ForEachBelow(SceneObject, static e => e.IsEmitting = false);
        else IsEmitting = false;
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => Count = 0;

    public void Tick(float deltaTime)
    {
        Simulate(deltaTime);
        if (IsEmitting) Emit(deltaTime);
    }

    protected internal override void OnEnable()
    {
        canvasNode = SceneObject.GetComponent<UiNode>();
        if (PlayOnAwake) StartEmitting();
    }

    protected internal override void OnDisable()
    {
        IsEmitting = false;
        Count = 0;
    }

    // The copy gets a buffer of its own, empty.
    protected internal override void OnCloned(CloneMap map)
    {
        particles = new Particle[particles.Length];
        Count = 0;
    }

    private void StartEmitting()
    {
        if (!IsEnabledInScene) return;
        EnsureBuffer();
        IsEmitting = true;
        cycleTime = 0f;
        emitDebt = 0f;
        lastPosition = Origin;
        for (var i = 0; i < Settings.Burst; i++) Spawn(lastPosition);
    }

    private void Emit(float dt)
    {
        cycleTime += dt;
        if (cycleTime >= Settings.Duration)
        {
            if (!Settings.Looping)
            {
                IsEmitting = false;
                return;
            }
            // Each pass of a looping effect opens with its burst again.
            cycleTime -= Math.Max(Settings.Duration, dt);
            for (var i = 0; i < Settings.Burst; i++) Spawn(Origin);
        }
        var position = Origin;
        var moved = Vector3.Distance(position, lastPosition);
        emitDebt += Settings.RateOverTime * dt + Settings.RateOverDistance * moved;
        var n = (int)emitDebt;
        emitDebt -= n;
        // Spread the new particles along the path travelled this frame, so fast swings leave a line.
        for (var i = 0; i < n; i++) Spawn(Vector3.Lerp(lastPosition, position, (i + 1f) / n));
        lastPosition = position;
    }

    private void Spawn(Vector3 at)
    {
        if (Count >= particles.Length) return;
        var s = Settings;
        var rotation = OnCanvas ? Quaternion.Identity : Node.Rotation;
        var offset = s.ShapeRadius > 0f ? RandomInSphere() * s.ShapeRadius : Vector3.Zero;
        var axis = s.Direction.LengthSquared() > 0f ? Vector3.Normalize(s.Direction) : Vector3.UnitY;
        var direction = Vector3.Transform(Spread(axis, s.SpreadDegrees), rotation);
        particles[Count++] = new Particle
        {
            Position = at + Vector3.Transform(offset, rotation),
            Velocity = direction * GameRandom.CosmeticRange(s.SpeedMin, s.SpeedMax),
            Lifetime = GameRandom.CosmeticRange(s.LifetimeMin, s.LifetimeMax),
            Size = s.StartSize,
            Color = s.StartColor,
        };
    }

    private void Simulate(float dt)
    {
        var s = Settings;
        var keep = 1f - Math.Clamp(s.Drag * dt, 0f, 1f);
        for (var i = 0; i < Count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--Count];
                continue;
            }
            p.Velocity = (p.Velocity + s.Gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            var life = p.Life;
            p.Size = s.StartSize + (s.EndSize - s.StartSize) * life;
            p.Color = Color.Lerp(s.StartColor, s.EndColor, life);
            i++;
        }
    }

    /// <summary>Where particles are born: the node's world position, or on the canvas its rectangle's centre.</summary>
    private Vector3 Origin => canvasNode is { } node ? new Vector3(node.Placement.Center, 0f) : Node.Position;

    // A new size keeps the particles already out, as many as fit.
    private void EnsureBuffer()
    {
        var size = Math.Max(0, Settings.MaxParticles);
        if (particles.Length == size) return;
        Count = Math.Min(Count, size);
        var resized = new Particle[size];
        Array.Copy(particles, resized, Count);
        particles = resized;
    }

    private static void ForEachBelow(SceneObject o, Action<ParticleEffect> action)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ParticleEffect e) action(e);
        var children = o.Node.Children;
        for (var i = 0; i < children.Count; i++) ForEachBelow(children[i].Owner, action);
    }

    private static Vector3 RandomInSphere()
    {
        while (true)
        {
            var v = new Vector3(GameRandom.CosmeticRange(-1f, 1f), GameRandom.CosmeticRange(-1f, 1f), GameRandom.CosmeticRange(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    private static Vector3 Spread(Vector3 axis, float degrees)
    {
        if (degrees <= 0f) return axis;
        var cosMax = MathF.Cos(Math.Min(degrees, 180f) * MathF.PI / 180f);
        var z = GameRandom.CosmeticRange(cosMax, 1f);
        var phi = GameRandom.CosmeticRange(0f, MathF.PI * 2f);
        var r = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        var local = new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
        // Turn the cone around +z onto the axis.
        var from = Vector3.UnitZ;
        var dot = Vector3.Dot(from, axis);
        if (dot > 0.9999f) return local;
        if (dot < -0.9999f) return -local;
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(from, axis)), MathF.Acos(dot));
        return Vector3.Transform(local, q);
    }
}
