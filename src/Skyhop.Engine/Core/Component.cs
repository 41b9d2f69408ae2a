/*
 * Ties a component to its game object and forwards name, tag, transform and lookups to it, so
 * components of one object share these and renaming one renames all. Attach must run before any of
 * this is used: until then GameObject throws, which includes the component's own constructor,
 * because AddComponent attaches after creating the instance.
 */
namespace Skyhop.Engine;

/// <summary>A part of a game object. Behaviours receive the lifecycle calls; plain components only hold data.</summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    public GameObject GameObject => owner ?? throw new InvalidOperationException("component is not attached to an object");

    public Transform Transform => GameObject.Transform;

    public override string Name { get => GameObject.Name; set => GameObject.Name = value; }

    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }

    /// <summary>
    /// The owner is not cleared on destruction; Destruction still reads it afterwards to take the
    /// component off its object's list.
    /// </summary>
    internal virtual void Attach(GameObject gameObject) => owner = gameObject;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);
}
