using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// A ribbon left behind by its object (wing-tip smoke, banners of light): while emitting, a point is
/// added each time the object has moved <see cref="MinVertexDistance"/>; each point lives <see cref="Time"/>
/// seconds, its width and colour going from the start values at the head to the end values at the tail.
/// </summary>
public sealed class TrailRenderer : Behaviour
{
    internal readonly List<TrailPoint> points = new();

    public float Time { get; set; } = 2f;

    public float StartWidth { get; set; } = 0.5f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public bool Emitting { get; set; } = true;

    public float MinVertexDistance { get; set; } = 0.25f;

    /// <summary>Additive by default; a transparent material gives smoke.</summary>
    public Material Material { get; set; } = new(ShaderKind.Additive);

    public IReadOnlyList<TrailPoint> Points => points;

    public void Clear() => points.Clear();

    /// <summary>Records the head and forgets points older than <see cref="Time"/>; called once a frame by the render world.</summary>
    internal void Step(float now)
    {
        int expired = 0;
        while (expired < points.Count && now - points[expired].BirthTime > Time) expired++;
        if (expired > 0) points.RemoveRange(0, expired);
        if (!Emitting) return;
        var head = Transform.Position;
        if (points.Count == 0 || Vector3.Distance(points[^1].Position, head) >= MinVertexDistance)
            points.Add(new TrailPoint(head, now));
    }

    /// <summary>0 at the head (newest), 1 at the tail (about to vanish).</summary>
    public float AgeFraction(int index, float now) => Time <= 0f ? 1f : Maths.Clamp01((now - points[index].BirthTime) / Time);

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}

public readonly record struct TrailPoint(Vector3 Position, float BirthTime);
