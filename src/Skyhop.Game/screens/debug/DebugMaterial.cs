using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Developer buttons that compare rendering costs on a test view: the terrain between the full lit shading and
/// the plain one, the water on and off, and a building's shared material between the two shadings.
/// </summary>
public class DebugMaterial : Behaviour
{
    public const float ButtonWidth = 100f;
    public const float ButtonHeight = 70f;

    /// <summary>The terrain's material.</summary>
    public Material? t;
    public bool low_t;
    public GameObject? water;
    public bool low_water;
    /// <summary>An object whose renderer's shared material is switched.</summary>
    public GameObject? building;
    public bool low_building;

    private MeshRenderer? buildingRenderer;

    protected override void Start() => buildingRenderer = building?.GetComponent<MeshRenderer>();

    protected override void Update()
    {
        float w = ButtonWidth * Config.WidthRatio, h = ButtonHeight * Config.WidthRatio, x = Screen.Width / 2f;
        if (DevOverlay.Button(new Rect(x, 0f, w, h), "Terrain")) OnClickTerrain();
        if (DevOverlay.Button(new Rect(x, h, w, h), "Water")) OnClickWater();
        // The third button switches the building; it kept the label of the one above it.
        if (DevOverlay.Button(new Rect(x, 2f * h, w, h), "Water")) OnClickBuilding();
    }

    public void OnClickTerrain()
    {
        bool was = low_t;
        low_t = !low_t;
        if (t != null) t.Kind = was ? ShaderKind.Unlit : ShaderKind.Lit;
    }

    public void OnClickWater()
    {
        bool was = low_water;
        low_water = !low_water;
        water?.SetActive(!was);
    }

    public void OnClickBuilding()
    {
        bool was = low_building;
        low_building = !low_building;
        if (buildingRenderer?.Material is { } material) material.Kind = was ? ShaderKind.Unlit : ShaderKind.Lit;
    }
}
