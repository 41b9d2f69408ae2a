using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// The last two fixed-step poses of the transforms that move in fixed steps (rigid bodies, cameras), and
/// where to draw them in between. Physics runs 50 steps a second while the screen shows 45 to 60 frames,
/// so drawing the step poses as they are makes motion judder; drawing each transform between its previous
/// and its last step pose, by how far the frame has come towards the next step, makes it smooth at the
/// price of showing it up to one step late. Only the drawing uses this; the game logic sees the transforms.
/// A transform that game code moved outside the fixed steps (a teleport, a camera that follows in
/// LateUpdate) is drawn where it is, and interpolation starts again from there.
/// </summary>
public sealed class MotionInterpolation
{
    internal sealed class Track
    {
        public MotionInterpolation Owner = null!;
        public Transform Transform = null!;
        public Vector3 PreviousPosition, Position;
        public Quaternion PreviousRotation, Rotation;
        public int LastStep;

        public bool Moving => PreviousPosition != Position || PreviousRotation != Rotation;

        public void Snap(Vector3 position, Quaternion rotation)
        {
            PreviousPosition = Position = position;
            PreviousRotation = Rotation = rotation;
        }
    }

    private readonly Dictionary<Transform, Track> tracks = new(ReferenceEqualityComparer.Instance);
    private readonly List<Track> forgotten = new();
    // Forgotten tracks, for the next transform that starts moving: a parked car switched on whenever the camera
    // comes near would otherwise take a new one each time.
    private readonly Stack<Track> spareTracks = new();
    private int step;
    private int moving;

    /// <summary>Off: everything is drawn at its transform.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>How far the frame has come from the last step towards the next one, 0..1.</summary>
    public float Fraction { get; private set; }

    public int TrackedCount => tracks.Count;

    /// <summary>Takes the pose a transform has after this fixed step; the pose before becomes its previous one.</summary>
    public void Record(Transform transform)
    {
        var position = transform.Position;
        var rotation = transform.Rotation;
        if (!tracks.TryGetValue(transform, out var track))
        {
            if (!spareTracks.TryPop(out track)) track = new Track { Owner = this };
            track.Transform = transform;
            transform.MotionTrack = track;
            track.Snap(position, rotation);
            tracks[transform] = track;
        }
        else
        {
            track.PreviousPosition = track.Position;
            track.PreviousRotation = track.Rotation;
            track.Position = position;
            track.Rotation = rotation;
        }
        track.LastStep = step;
    }

    /// <summary>Ends a fixed step: transforms not recorded in it (body removed, camera disabled) are forgotten.</summary>
    public void EndStep()
    {
        forgotten.Clear();
        moving = 0;
        foreach (var track in tracks.Values)
        {
            if (track.LastStep != step || track.Transform == null) forgotten.Add(track);
            else if (track.Moving) moving++;
        }
        foreach (var track in forgotten)
        {
            tracks.Remove(track.Transform);
            if (track.Transform.MotionTrack == track) track.Transform.MotionTrack = null;
            track.Transform = null!;
            spareTracks.Push(track);
        }
        step++;
    }

    /// <summary>
    /// After the frame's game code: sets how far the frame is between steps, and restarts the tracks of
    /// transforms that were moved since their last step from where they are now.
    /// </summary>
    public void EndFrame(float fraction)
    {
        Fraction = Math.Clamp(float.IsNaN(fraction) ? 0f : fraction, 0f, 1f);
        if (moving == 0) return;
        foreach (var track in tracks.Values)
        {
            if (!track.Moving) continue;
            var position = track.Transform.Position;
            var rotation = track.Transform.Rotation;
            if (position == track.Position && rotation == track.Rotation) continue;
            track.Snap(position, rotation);
            moving--;
        }
    }

    /// <summary>
    /// Draws <paramref name="follower"/> (and what hangs under it) with the in-between motion of
    /// <paramref name="leader"/> whenever it stands at the leader's pose: an animated model that copies a
    /// rigid body's pose each frame moves as smoothly as the body. Null unlinks.
    /// </summary>
    public void Follow(Transform follower, Transform? leader) => follower.MotionLeader = leader;

    /// <summary>
    /// The track a transform is drawn by: its own, or its leader's while it stands at the leader's pose. Both are
    /// read from the transform itself: every drawn renderer asks this of each transform above it, every frame.
    /// </summary>
    private bool TryTrack(Transform at, out Track track)
    {
        track = null!;
        if (at.MotionTrack is { } own && own.Owner == this)
        {
            track = own;
            return true;
        }
        if (at.MotionLeader is not { } leader || leader.MotionTrack is not { } led || led.Owner != this) return false;
        track = led;
        return Vector3.DistanceSquared(at.Position, leader.Position) < 1e-6f && MathF.Abs(Quaternion.Dot(at.Rotation, leader.Rotation)) > 0.999999f;
    }

    /// <summary>Where a transform (or anything under a tracked one) is drawn: its world matrix moved to the in-between pose.</summary>
    public Matrix4x4 DrawMatrix(Transform transform)
    {
        var matrix = transform.LocalToWorldMatrix;
        if (!Enabled || moving == 0) return matrix;
        for (var at = transform; at != null; at = at.Parent)
        {
            if (!TryTrack(at, out var track)) continue;
            if (!track.Moving) return matrix;
            var position = track.Transform.Position;
            var rotation = track.Transform.Rotation;
            // Moved since the step without passing a frame end (by a host or a test): shown as it is.
            if (position != track.Position || rotation != track.Rotation) return matrix;
            var drawnPosition = Vector3.Lerp(track.PreviousPosition, track.Position, Fraction);
            var drawnRotation = Quaternion.Slerp(track.PreviousRotation, track.Rotation, Fraction);
            var undo = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
            var redo = Matrix4x4.CreateFromQuaternion(drawnRotation) * Matrix4x4.CreateTranslation(drawnPosition);
            return matrix * undo * redo;
        }
        return matrix;
    }
}
