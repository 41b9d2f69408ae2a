/*
 * Stores an object's local position, rotation and scale, and derives its world matrix and world
 * rotation from them on demand. A changed local value goes through MarkDirty, which flags this
 * transform and its descendants and tells their renderers; a later world read goes through
 * Refresh, which brings the parent up to date first. World-space setters convert into the parent's
 * space and then write local values. SetParent keeps the links consistent: it updates child lists
 * or scene roots, moves the subtree to the new parent's scene and tells the lifecycle when the
 * running state changes.
 */
using System.Numerics;

namespace Skyhop.Engine;

public enum Space { Self, World }

/// <summary>
/// Position, rotation and scale of an object relative to its parent. The world is left-handed with
/// X right, Y up and Z forward; Euler angles are degrees applied Z, then X, then Y, and read back in 0..360.
/// </summary>
public sealed class Transform : Component
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    /// <summary>
    /// Direct children in sibling order. A child's parent field and its place in this list must
    /// change together.
    /// </summary>
    internal readonly List<Transform> children = new();

    // Where the drawing's motion interpolation keeps this transform's step poses, and the transform it is drawn
    // moving with (see MotionInterpolation.Follow).
    internal MotionInterpolation.Track? MotionTrack;
    internal Transform? MotionLeader;

    /// <summary>
    /// True while localToWorld and worldRotation are out of date. Descendants of a dirty transform
    /// are dirty too, because Refresh cleans the parent before the child; MarkDirty relies on this
    /// to stop early.
    /// </summary>
    private bool worldDirty = true;
    /// <summary>
    /// Head of a linked list that runs through Renderer.NextOnTransform.
    /// </summary>
    private Renderer? firstRenderer;
    private Matrix4x4 localToWorld;
    private Quaternion worldRotation;

    /// <summary>Raised whenever a local value of this transform or of a parent changes; readers clear it.</summary>
    public bool HasChanged { get; set; } = true;

    public Transform? Parent => parent;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalized on the way in, so the products and inverses taken from it elsewhere work on a
        // unit quaternion.
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Maths.ToEuler(localRotation);
        set => LocalRotation = Maths.FromEuler(value);
    }

    public Vector3 Position
    {
        get
        {
            // Only the parent's matrix is needed, so this read does not refresh the transform's
            // own cached values.
            if (parent == null) return localPosition;
            return Vector3.Transform(localPosition, parent.LocalToWorldMatrix);
        }
        set
        {
            if (parent == null) LocalPosition = value;
            else LocalPosition = Vector3.Transform(value, parent.WorldToLocalMatrix);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set
        {
            if (parent == null) LocalRotation = value;
            else LocalRotation = Quaternion.Inverse(parent.Rotation) * value;
        }
    }

    public Vector3 EulerAngles
    {
        get => Maths.ToEuler(Rotation);
        set => Rotation = Maths.FromEuler(value);
    }

    /// <summary>The product of the scales up the hierarchy (exact when no parent is rotated against a non-uniform scale).</summary>
    public Vector3 LossyScale => parent == null ? localScale : parent.LossyScale * localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Maths.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        // Turns the world X axis onto the value and replaces the whole rotation; the previous roll
        // around that axis is not kept. Up does the same with Y.
        set => Rotation = Maths.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = Maths.FromToRotation(Vector3.UnitY, value);
    }

    /// <summary>Row-vector matrix: a local point times it gives the world point.</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    /// <summary>
    /// Inverted again on each read, unlike the cached forward matrix, so keep the result when
    /// converting many points.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(LocalToWorldMatrix, out var inverse);
            return inverse;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    /// <summary>
    /// Applies rotation only, where TransformVector adds scale and TransformPoint adds scale and
    /// translation. At (5, 0, 0) with scale 2 and no rotation, (1, 0, 0) becomes direction (1, 0,
    /// 0), vector (2, 0, 0) and point (7, 0, 0).
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 world) => Vector3.TransformNormal(world, WorldToLocalMatrix);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// A Self offset is turned by the rotation but not scaled, so its length stays in world units.
    /// </summary>
    public void Translate(Vector3 offset, Space relativeTo = Space.Self)
        => Position += relativeTo == Space.Self ? TransformDirection(offset) : offset;

    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self) => Rotate(Maths.FromEuler(eulerDegrees), relativeTo);

    public void Rotate(Vector3 axis, float angleDegrees, Space relativeTo = Space.Self)
        => Rotate(Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angleDegrees * Maths.Deg2Rad), relativeTo);

    private void Rotate(Quaternion turn, Space relativeTo)
    {
        // The right-hand factor of a quaternion product applies first: a turn on the right is
        // about the object's own axes, one on the left about the world's.
        if (relativeTo == Space.Self) LocalRotation = localRotation * turn;
        else Rotation = turn * Rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angleDegrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angleDegrees * Maths.Deg2Rad);
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = turn * Rotation;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var direction = worldTarget - Position;
        // A target within a millionth of a unit gives no usable direction, so the rotation stays
        // as it was.
        if (direction.LengthSquared() > 1e-12f) Rotation = Maths.LookRotation(direction, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>A child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first child with the name wins and the search never backs up: with two children
            // "A" of which only the second holds "B", "A/B" gives null.
            foreach (var child in current.children)
                if (child.GameObject.Name == part) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>A descendant of that name at any depth, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.GameObject.Name == name) return child;
            var found = child.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Also true for the transform itself, which is how SetParent rejects making an object its own
    /// parent.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? GameObject.Scene.RootIndex(GameObject);

    public void SetAsLastSibling()
    {
        // Roots are ordered by their scene, so this does nothing for them.
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Insert(0, this);
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        if (newParent != null && newParent.IsChildOf(this)) throw new InvalidOperationException("an object cannot become its own descendant");
        var go = GameObject;
        bool wasRunning = go.IsRunning;
        // World values depend on the old parent, so they are read before any link changes.
        var worldPosition = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;

        if (parent != null) parent.children.Remove(this);
        else go.Scene.RemoveRoot(go);

        parent = newParent;
        if (newParent != null)
        {
            newParent.children.Add(this);
            MoveToScene(newParent.GameObject.Scene);
        }
        else
        {
            go.Scene.AddRoot(go);
        }

        if (worldPositionStays)
        {
            Position = worldPosition;
            Rotation = worldRot;
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            // Written to the field directly; the MarkDirty below covers it. World scale 4 under a
            // parent of scale 2 becomes local 2.
            localScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
        }
        MarkDirty();

        bool running = go.IsRunning;
        // Comes last, so lifecycle callbacks see the finished links and pose.
        if (wasRunning != running) Runtime.Current.Lifecycle.HierarchyRunningChanged(go, running);
    }

    public void DetachChildren()
    {
        // Walks a copy because SetParent removes the child from this list.
        foreach (var child in children.ToArray()) child.SetParent(null);
    }

    /// <summary>
    /// Returns the dividend unchanged for a divisor near zero, so a parent flattened on an axis
    /// yields no infinity.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    internal void MoveToScene(Scene scene)
    {
        GameObject.Scene = scene;
        foreach (var child in children) child.MoveToScene(scene);
    }

    /// <summary>Detaches from the hierarchy without any lifecycle calls (used by destruction).</summary>
    internal void Unlink()
    {
        if (parent != null) parent.children.Remove(this);
        else GameObject.Scene.RemoveRoot(GameObject);
        // Children stay attached, and the object is now in neither a parent's list nor the scene's
        // roots.
        parent = null;
    }

    private void MarkDirty()
    {
        HasChanged = true;
        // Already dirty: every renderer below was told when it became so and has not been redone since.
        if (worldDirty) return;
        worldDirty = true;
        RenderedBoundsChanged();
        foreach (var child in children) child.MarkDirty();
    }

    /// <summary>Tells the renderers on this object that their bounds or layer may have changed.</summary>
    internal void RenderedBoundsChanged()
    {
        for (var r = firstRenderer; r != null; r = r.NextOnTransform) r.Table?.Moved(r);
    }

    /// <summary>
    /// The renderer carries the link itself, so it must not be in a list already: adding the
    /// current head again would link it to itself and the walk would never end.
    /// </summary>
    internal void WatchedBy(Renderer renderer)
    {
        renderer.NextOnTransform = firstRenderer;
        firstRenderer = renderer;
    }

    internal void Unwatch(Renderer renderer)
    {
        if (firstRenderer == renderer) firstRenderer = renderer.NextOnTransform;
        else
            for (var r = firstRenderer; r != null; r = r.NextOnTransform)
                if (r.NextOnTransform == renderer)
                {
                    r.NextOnTransform = renderer.NextOnTransform;
                    break;
                }
        renderer.NextOnTransform = null;
    }

    private void Refresh()
    {
        if (!worldDirty) return;
        // With row vectors the leftmost matrix applies first: scale, then rotation, then
        // translation.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent == null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * parent.LocalToWorldMatrix;
            // Kept apart from the matrix so that scale does not enter it; normalizing stops
            // rounding from building up down a deep hierarchy.
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }
        worldDirty = false;
    }
}
