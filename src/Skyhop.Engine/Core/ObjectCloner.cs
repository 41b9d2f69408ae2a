/*
 * Copies an object tree in two passes inside a staging scene that is not live, so no callback runs
 * on a half-built copy. CopyHierarchy first builds the objects and shallow component clones and
 * records each original with its copy in a map. CopyFields then uses the full map to redirect
 * references, with CopyValue and RemapDelegate handling the kinds of value. Clone finally moves
 * the result to its real scene and parent, places it and starts it.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Skyhop.Engine;

/// <summary>
/// Deep copy of an object hierarchy. Component fields are copied; references to objects and components
/// inside the copied hierarchy (also in arrays, lists and delegates) point to their copies; references
/// outside it and shared assets stay as they are; [Serializable] data classes are copied by value.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Reached through reflection because the method is protected; it copies the fields without
    /// running a constructor.
    /// </summary>
    private static readonly MethodInfo memberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static GameObject Clone(GameObject original, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var runtime = Runtime.Current;
        var staging = new Scene("Staging", live: false);
        // Keys are compared by identity, because EngineObject.Equals treats destroyed objects as
        // equal to one another.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = runtime.SceneLoader.BuildInto(staging, () => CopyHierarchy(original, map));
        // Runs after the whole tree is built, since a component on the root may refer to one on a
        // grandchild that would not be in the map earlier. Transforms are left out: CopyHierarchy
        // has set their values and parents.
        foreach (var (source, target) in map)
            if (source is Component and not Transform) CopyFields(source, target, map);

        staging.RemoveRoot(copy);
        var scene = parent?.GameObject.Scene ?? runtime.SceneLoader.CreationScene;
        copy.Transform.MoveToScene(scene);
        scene.AddRoot(copy);
        if (parent != null) copy.Transform.SetParent(parent, worldPositionStays: false);
        if (position.HasValue) copy.Transform.Position = position.Value;
        if (rotation.HasValue) copy.Transform.Rotation = rotation.Value;
        // Comes last, so that Awake and OnEnable find the parent, the position and the redirected
        // fields in place. An inactive copy gets its calls when it first runs.
        if (copy.IsRunning) runtime.Lifecycle.HierarchyRunningChanged(copy, true);
        return copy;
    }

    /// <summary>The copy of a component of the copied root object.</summary>
    public static Component MatchingComponent(Component original, GameObject copyRoot)
        => copyRoot.components[original.GameObject.components.IndexOf(original)];

    private static GameObject CopyHierarchy(GameObject original, Dictionary<object, object> map)
    {
        var copy = new GameObject(original.Name) { Tag = original.Tag, Layer = original.Layer };
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        // The staging scene is not live, so this stores the flag without any lifecycle call.
        if (!original.ActiveSelf) copy.SetActive(false);

        foreach (var component in original.components)
        {
            if (component is Transform || component.destroyed) continue;
            // Value fields are now complete, but reference fields still point to what the original
            // uses until CopyFields runs.
            var clone = (Component)memberwiseClone.Invoke(component, null)!;
            clone.Attach(copy);
            if (clone is Behaviour behaviour)
            {
                // A clone of a running behaviour inherits its flags. Left set, awoken would make
                // StartRunning skip Awake, and running would make it skip Enable.
                behaviour.awoken = false;
                behaviour.started = false;
                behaviour.startQueued = false;
                behaviour.running = false;
                // A copy of a live behaviour is not yet in the frame's update lists, whatever its original is.
                behaviour.registered = false;
            }
            // Appended in the original's order, which MatchingComponent relies on when it looks up
            // by index.
            copy.components.Add(clone);
            map[component] = clone;
        }
        foreach (var child in original.Transform.children)
        {
            var childCopy = CopyHierarchy(child.GameObject, map);
            childCopy.Transform.SetParent(copy.Transform, worldPositionStays: false);
        }
        // Hooks are filled once all fields are in place; none of these objects is running yet.
        foreach (var component in copy.components) Runtime.Current.Lifecycle.ComponentAdded(component);
        return copy;
    }

    private static void CopyFields(object source, object target, Dictionary<object, object> map)
    {
        // Goes up one class at a time, because reflection does not return private base fields from
        // a derived type. It stops before Behaviour and Component, so the owner and lifecycle
        // flags set for the copy are not overwritten.
        for (var type = source.GetType(); type != null && type != typeof(Component) && type != typeof(Behaviour); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.FieldType.IsValueType && !field.FieldType.IsGenericType) continue;
                var value = field.GetValue(source);
                if (value == null) continue;
                var copied = CopyValue(value, map, 0);
                if (!ReferenceEquals(copied, value)) field.SetValue(target, copied);
            }
        }
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject engineObject:
                // A reference to a child inside the copied tree becomes that child's copy; one to
                // an object elsewhere in the scene is kept.
                return map.TryGetValue(engineObject, out var mapped) ? mapped : value;
            case string:
                return value;
            case Delegate callback:
                return RemapDelegate(callback, map);
            case Array array:
                {
                    var copy = (Array)array.Clone();
                    var elementType = array.GetType().GetElementType()!;
                    // Array.Clone is enough for value elements; reference elements are still
                    // shared and are copied one by one.
                    if (!elementType.IsValueType)
                        for (int i = 0; i < copy.Length; i++) copy.SetValue(CopyValue(copy.GetValue(i), map, depth + 1), i);
                    return copy;
                }
            // Matches List<T> itself, not classes derived from it. A Dictionary falls through and
            // stays shared with the original.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list) copy.Add(CopyValue(item, map, depth + 1));
                    return copy;
                }
        }
        var type = value.GetType();
        // Data objects are not entered in the map, so one held by two fields becomes two separate
        // copies. The depth limit ends cycles: an object that refers to itself is copied at depths
        // 0 to 15, and the last copy points to the original.
        if (depth < 16 && !type.IsValueType && type.IsDefined(typeof(SerializableAttribute), inherit: false) && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true)
        {
            var copy = memberwiseClone.Invoke(value, null)!;
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
                foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (field.FieldType.IsValueType) continue;
                    field.SetValue(copy, CopyValue(field.GetValue(value), map, depth + 1));
                }
            return copy;
        }
        return value;
    }

    private static Delegate? RemapDelegate(Delegate callback, Dictionary<object, object> map)
    {
        Delegate? result = null;
        bool changed = false;
        // Each handler is treated by itself and recombined in order. With one handler on a copied
        // component and one on an outside object, the first is bound to the copy and the second is
        // kept.
        foreach (var single in callback.GetInvocationList())
        {
            var piece = single;
            if (single.Target != null && map.TryGetValue(single.Target, out var newTarget))
            {
                piece = Delegate.CreateDelegate(single.GetType(), newTarget, single.Method);
                changed = true;
            }
            result = Delegate.Combine(result, piece);
        }
        // Returning the same instance when nothing was redirected lets CopyFields skip the write.
        return changed ? result : callback;
    }
}
