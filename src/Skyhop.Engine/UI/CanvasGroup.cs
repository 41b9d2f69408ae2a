namespace Skyhop.Engine;

/// <summary>Fades, disables or hides from the pointer a whole branch of the interface at once.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float Alpha { get; set; } = 1f;

    /// <summary>When false the selectables below do not react (and show their disabled look).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false the elements below let the pointer through to what lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When true the groups above this one are not taken into account.</summary>
    public bool IgnoreParentGroups { get; set; }

    internal static float AlphaOf(GameObject go)
    {
        float alpha = 1f;
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is not { } group || !group.Enabled) continue;
            alpha *= Maths.Clamp01(group.Alpha);
            if (group.IgnoreParentGroups) break;
        }
        return alpha;
    }

    internal static bool InteractableOf(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is not { } group || !group.Enabled) continue;
            if (!group.Interactable) return false;
            if (group.IgnoreParentGroups) break;
        }
        return true;
    }

    internal static bool BlocksRaycastsOf(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is not { } group || !group.Enabled) continue;
            if (!group.BlocksRaycasts) return false;
            if (group.IgnoreParentGroups) break;
        }
        return true;
    }
}
