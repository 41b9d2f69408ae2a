using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// A camera as it is drawn this frame: its eye at the drawn pose (between its last two fixed-step poses
/// when it moves in fixed steps) and the matrices from there.
/// </summary>
public readonly struct CameraView
{
    public CameraView(Camera camera, Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
        var world = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(world, out var view);
        View = view;
        Projection = camera.ProjectionMatrix;
        ViewProjection = view * Projection;
    }

    /// <summary>The view of <paramref name="camera"/> at the pose the world draws it at.</summary>
    public static CameraView Of(Camera camera, RenderWorld world)
    {
        var (position, rotation) = world.DrawPose(camera.Transform);
        return new CameraView(camera, position, rotation);
    }

    public Vector3 Position { get; }

    public Quaternion Rotation { get; }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>World to view space, looking along +Z (see <see cref="Camera.ViewMatrix"/>).</summary>
    public Matrix4x4 View { get; }

    public Matrix4x4 Projection { get; }

    public Matrix4x4 ViewProjection { get; }
}
