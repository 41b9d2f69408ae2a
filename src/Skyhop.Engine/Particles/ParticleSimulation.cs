/*
 * Each system runs through Step once per frame: a requested clear is carried out, Age moves the
 * live particles and packs the survivors, then the births owed are added up and Spawn makes them
 * one at a time. The state that lasts between frames (buffer, count, fraction of a particle owed,
 * cycle time, next burst) lives on the ParticleSystem, whose live particles fill the first count
 * slots of its buffer. Births come after ageing, so a new particle stays at its birth point until
 * the next step. Systems join and leave through their OnEnable and OnDisable.
 */
using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// Steps every enabled particle system once a frame after the late updates, in game time (a paused game
/// freezes its smoke): ageing and moving the live particles under gravity, then emitting by rate, bursts
/// and <see cref="ParticleSystem.Emit"/>.
/// </summary>
public sealed class ParticleSimulation : EngineSystem
{
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private readonly RegisteredSet<ParticleSystem> systems = new();
    /// <summary>
    /// Scratch for SampleMesh, holding running totals rather than single areas. It is refilled for
    /// every mesh birth, so steps of one simulation must not run in parallel.
    /// </summary>
    private readonly List<float> triangleAreas = new();

    public int SystemCount => systems.Count;

    public ParticleSystem GetParticleSystem(int index) => systems[index];

    internal void Add(ParticleSystem system) => systems.Add(system);

    internal void Remove(ParticleSystem system) => systems.Remove(system);

    protected internal override void AfterLateUpdate(float deltaTime)
    {
        for (int i = 0; i < systems.Count; i++) Step(systems[i], deltaTime);
    }

    /// <summary>Advances one system by <paramref name="dt"/> seconds.</summary>
    public void Step(ParticleSystem system, float dt)
    {
        // Handled before the early return below, so a clear also works while time stands still.
        // The buffer is kept for reuse.
        if (system.ClearRequested)
        {
            system.count = 0;
            system.ClearRequested = false;
        }
        if (dt <= 0f && system.PendingBurst == 0) return;
        var main = system.Main;
        Age(system, dt, Gravity * main.GravityModifier);

        // Taken whether or not the system plays, so Emit also works on a stopped one.
        int toEmit = system.PendingBurst;
        system.PendingBurst = 0;
        if (system.IsPlaying)
        {
            // Must come before cycleTime moves on, because the burst window starts at the old
            // time.
            toEmit += EmissionDue(system, dt);
            system.cycleTime += dt;
            float duration = MathF.Max(0.0001f, main.Duration);
            if (system.cycleTime >= duration)
            {
                if (main.Looping)
                {
                    // Keeping the overshoot stops cycles from drifting: 5.02 s in a 5 s cycle goes
                    // on from 0.02.
                    system.cycleTime %= duration;
                    system.nextBurst = 0;
                }
                else
                {
                    // Only emission ends; this step's births still happen and live particles age
                    // out in later steps.
                    system.Finish();
                }
            }
        }
        for (int i = 0; i < toEmit; i++) Spawn(system);
    }

    /// <summary>
    /// Survivors slide down over the dead in their old order. The write index never passes the read
    /// index, so no unread particle is overwritten.
    /// </summary>
    private static void Age(ParticleSystem system, float dt, Vector3 acceleration)
    {
        var particles = system.particles;
        int alive = 0;
        for (int i = 0; i < system.count; i++)
        {
            var p = particles[i];
            p.Remaining -= dt;
            if (p.Remaining <= 0f) continue;
            p.Velocity += acceleration * dt;
            p.Position += p.Velocity * dt;
            particles[alive++] = p;
        }
        system.count = alive;
    }

    private static int EmissionDue(ParticleSystem system, float dt)
    {
        var emission = system.Emission;
        if (!emission.Enabled) return 0;
        int due = 0;
        float rate = RandomSource.Range(emission.RateOverTimeMin, emission.RateOverTimeMax);
        // The fraction carries over between frames: at 10 per second and 0.016 s steps, 0.16 is
        // added each time, so the seventh step reaches 1.12, emits one and keeps 0.12.
        system.emitAccumulator += MathF.Max(0f, rate) * dt;
        if (system.emitAccumulator >= 1f)
        {
            due = (int)system.emitAccumulator;
            system.emitAccumulator -= due;
        }
        var bursts = emission.Bursts;
        float end = system.cycleTime + dt;
        // The end is exclusive, so a burst on a frame boundary is not counted twice. Bursts must
        // be sorted by Time, since a late one holds back those behind it.
        while (system.nextBurst < bursts.Count && bursts[system.nextBurst].Time < end)
        {
            if (bursts[system.nextBurst].Time >= system.cycleTime) due += bursts[system.nextBurst].Count;
            system.nextBurst++;
        }
        return due;
    }

    /// <summary>
    /// Highest rate times lifetime, plus one: the defaults give 10 * 5 + 1 = 51. The product is
    /// capped as a double, before the cast could overflow.
    /// </summary>
    private static int SteadyCount(ParticleSystem system)
        => (int)Math.Min(int.MaxValue, Math.Ceiling(system.Emission.RateOverTimeMax * (double)system.Main.StartLifetime) + 1);

    private void Spawn(ParticleSystem system)
    {
        var main = system.Main;
        int max = Math.Max(0, main.MaxParticles);
        // Births over the limit are dropped, not postponed: with 980 alive of 1000, a burst of 50
        // adds 20.
        if (system.count >= max) return;
        // The first buffer already holds what the steady rate keeps alive, so a system does not grow it as it fills.
        if (system.particles.Length <= system.count)
            Array.Resize(ref system.particles, Math.Min(max, Math.Max(Math.Max(16, SteadyCount(system)), system.particles.Length * 2)));

        var (position, direction) = SampleShape(system.Shape);
        float speed = RandomSource.Range(main.StartSpeedMin, main.StartSpeedMax);
        var velocity = direction * speed;
        // World particles are converted once, at birth, and no longer follow the object
        // afterwards; local ones stay in its frame.
        if (main.SimulationSpace == SimulationSpace.World)
        {
            var transform = system.Transform;
            position = transform.TransformPoint(position);
            velocity = transform.TransformDirection(velocity) + system.Velocity;
        }
        float lifetime = MathF.Max(0.0001f, main.StartLifetime);
        system.particles[system.count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Color = Color.Lerp(main.StartColorMin, main.StartColorMax, RandomSource.Value),
            Size = RandomSource.Range(main.StartSizeMin, main.StartSizeMax),
            Lifetime = lifetime,
            Remaining = lifetime,
        };
    }

    // A birth point and unit direction in the system's local space.
    private (Vector3 Position, Vector3 Direction) SampleShape(ParticleShape shape)
    {
        if (shape.Mesh is { TriangleCount: > 0 } mesh) return SampleMesh(mesh, shape.MeshScale);
        float angle = RandomSource.Value * MathF.Tau;
        // The square root spreads births evenly over the disc's area; without it they would crowd
        // the centre.
        float radial = MathF.Sqrt(RandomSource.Value);
        var disc = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * radial;
        // Particles from the rim lean out by the full cone angle, from the centre they go straight.
        float lean = Maths.Clamp(shape.ConeAngle, 0f, 90f) * Maths.Deg2Rad * radial;
        var direction = Vector3.Normalize(new Vector3(disc.X * MathF.Sin(lean), disc.Y * MathF.Sin(lean), MathF.Cos(lean)) + new Vector3(0f, 0f, 1e-6f));
        if (radial < 1e-6f) direction = Vector3.UnitZ;
        var position = disc * shape.Radius;
        // The radius does not widen with depth, so the volume filled is a cylinder.
        if (shape.Length > 0f) position.Z += RandomSource.Value * shape.Length;
        return (position, direction);
    }

    /// <summary>
    /// Picks a triangle with a chance proportional to its area, then a point inside it. With areas
    /// 1 and 3 the totals are 1 and 4, so a pick of 2 lands in the second triangle.
    /// </summary>
    private (Vector3, Vector3) SampleMesh(Mesh mesh, float scale)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        triangleAreas.Clear();
        float total = 0f;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            total += Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Length() * 0.5f;
            triangleAreas.Add(total);
        }
        float pick = RandomSource.Value * total;
        int tri = triangleAreas.BinarySearch(pick);
        // A miss returns the complement of the index of the first larger total, which is the
        // triangle wanted.
        if (tri < 0) tri = ~tri;
        tri = Math.Min(tri, triangleAreas.Count - 1) * 3;
        var a = v[t[tri]]; var b = v[t[tri + 1]]; var c = v[t[tri + 2]];
        float r1 = MathF.Sqrt(RandomSource.Value), r2 = RandomSource.Value;
        // The three weights sum to 1, which keeps the point inside the triangle.
        var point = a * (1f - r1) + b * (r1 * (1f - r2)) + c * (r1 * r2);
        // Clockwise winding seen from the front: (b - a) x (c - a) points out of the surface in a left-handed world.
        var normal = Maths.NormalizedOrZero(Vector3.Cross(b - a, c - a));
        // A triangle without area has no normal, so its particles go up.
        if (normal == Vector3.Zero) normal = Vector3.UnitY;
        return (point * scale, normal);
    }
}
