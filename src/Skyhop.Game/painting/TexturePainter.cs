using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The paint shop's painter. Touching the vehicle places stamps (brush dabs, decals, a fill) as sprite objects
/// in front of the canvas camera, which shows them over the base texture on the vehicle. Stamps stay objects
/// until they are baked into a new base texture (every <see cref="MAX_BRUSH_COUNT"/> stamps, or on save), so
/// the last stroke can be undone and the last decal resized or turned.
/// </summary>
public sealed partial class TexturePainter : Behaviour
{
    public const string BrushEntityName = "TexturePainter-Instances/BrushEntity";
    public const string DecalEntityName = "TexturePainter-Instances/DecalEntity";
    public const string RepaintEntityName = "TexturePainter-Instances/RepaintEntity";

    /// <summary>How far the pointer's ray reaches for the vehicle.</summary>
    public const float HitDistance = 200f;

    /// <summary>Scale of a fill stamp: it covers the whole canvas.</summary>
    public const float RepaintScale = 5f;

    /// <summary>How long input stays ignored after a bake.</summary>
    public const float BakePause = 0.1f;

    public GameObject? brushCursor;
    public GameObject? brushContainer;
    public Camera? sceneCamera;
    public CanvasCamera? canvasCam;
    public Texture2D? cursorPaint;
    public Texture2D? cursorDecal;
    public Texture2D? canvasTexture;
    public Material? baseMaterial;
    public int carLayer;

    public Painter_BrushMode mode = Painter_BrushMode.PAINT;
    public float brushSize;
    public Color brushColor = new(75f / 255f, 150f / 255f, 1f, 1f);
    public int brushCounter;
    public int MAX_BRUSH_COUNT = 1000;
    public float decalSize;
    public float decalRot;
    public bool saving;
    public bool isPainting;
    public bool HaveToSave;
    public List<SaveBrushAndNb> allBrushes = new();
    public int nbBrushFromLastClick;
    public string currentFilePath = "";

    /// <summary>One stamp since the last bake: its object, its 1-based number within its stroke, and whether it is a decal.</summary>
    public sealed record SaveBrushAndNb(Transform tBrush, int nbBrushed, bool isDecal);

    private readonly Action showCursor;

    public TexturePainter() => showCursor = ShowCursor;

    /// <summary>Why the last save to storage failed; null after a save that reached the file.</summary>
    public string? LastSaveError { get; private set; }

    protected override void Update()
    {
        bool pressed = Input.PointerPressed && !EventSystem.Current.IsPointerOverUi;
        switch (mode)
        {
            case Painter_BrushMode.PAINT:
                if (pressed && HitTestUVPosition(out _))
                {
                    nbBrushFromLastClick = 0;
                    isPainting = true;
                }
                if (isPainting && Input.PointerReleased) EndStroke();
                if (isPainting)
                {
                    UpdateBrushCursor();
                    DoAction();
                }
                else HoverCursor();
                break;
            case Painter_BrushMode.DECAL:
                if (pressed && HitTestUVPosition(out _)) isPainting = true;
                if (isPainting)
                {
                    UpdateBrushCursor();
                    if (Input.PointerReleased)
                    {
                        // Each decal is a stroke of its own, so that undo takes off that decal alone.
                        nbBrushFromLastClick = 0;
                        DoAction();
                        EndStroke();
                    }
                }
                else HoverCursor();
                break;
            case Painter_BrushMode.REPAINT:
                if (pressed && HitTestUVPosition(out _))
                {
                    // A fill is a stroke of its own too.
                    isPainting = true;
                    nbBrushFromLastClick = 0;
                    DoAction();
                }
                if (isPainting && Input.PointerReleased) isPainting = false;
                break;
            default:
                isPainting = false;
                break;
        }
    }

    // With a mouse the pointer can hover: the cursor shows where a stamp would go before the button is pressed.
    private void HoverCursor()
    {
        if (EventSystem.Current.IsPointerOverUi) SetCursorVisible(false);
        else UpdateBrushCursor();
    }

    private void EndStroke()
    {
        isPainting = false;
        SetCursorVisible(false);
    }

    /// <summary>The stamp position, in the container's space, of the vehicle point under the pointer.</summary>
    internal bool HitTestUVPosition(out Vector3 uvWorldPosition)
    {
        uvWorldPosition = default;
        if (sceneCamera == null || canvasCam == null) return false;
        var screen = EventSystem.WindowToScreen(Input.PointerPosition);
        var ray = sceneCamera.ScreenPointToRay(screen);
        if (!Physics.Raycast(ray.Origin, ray.Direction, out var hit, HitDistance, carLayer)) return false;
        if (hit.Collider is not MeshCollider { Mesh: not null }) return false;
        float s = canvasCam.orthographicSize;
        uvWorldPosition = new Vector3(hit.TextureCoord.X - s, hit.TextureCoord.Y - s, 0f);
        return true;
    }

    /// <summary>Makes one stamp under the pointer; every stamp counts towards the next bake.</summary>
    internal void DoAction()
    {
        HaveToSave = true;
        if (saving) return;
        if (HitTestUVPosition(out var at) && NewStamp() is { } stamp)
        {
            stamp.Transform.SetParent(brushContainer!.Transform, false);
            stamp.Transform.LocalPosition = at;
            nbBrushFromLastClick++;
            allBrushes.Add(new SaveBrushAndNb(stamp.Transform, nbBrushFromLastClick, mode == Painter_BrushMode.DECAL));
            canvasCam!.Stamp(stamp.Transform);
        }
        brushCounter++;
        if (brushCounter >= MAX_BRUSH_COUNT) SaveTexture(false);
    }

    private GameObject? NewStamp()
    {
        if (brushContainer == null) return null;
        switch (mode)
        {
            case Painter_BrushMode.DECAL:
                {
                    var stamp = Instantiate(DecalEntityName);
                    if (stamp == null) return null;
                    var sprite = stamp.GetComponent<SpriteRenderer>();
                    if (sprite != null) sprite.Texture = cursorDecal;
                    stamp.Transform.LocalScale = new Vector3(decalSize, decalSize, 1f);
                    stamp.Transform.LocalRotation = Maths.FromEuler(0f, 0f, -decalRot);
                    return stamp;
                }
            case Painter_BrushMode.PAINT:
                {
                    var stamp = Instantiate(BrushEntityName);
                    if (stamp == null) return null;
                    Tint(stamp, brushColor);
                    brushColor = brushColor.WithAlpha(1f);
                    stamp.Transform.LocalScale = new Vector3(brushSize, brushSize, 1f);
                    return stamp;
                }
            case Painter_BrushMode.REPAINT:
                {
                    var stamp = Instantiate(RepaintEntityName);
                    if (stamp == null) return null;
                    Tint(stamp, brushColor);
                    stamp.Transform.LocalScale = new Vector3(RepaintScale, RepaintScale, 1f);
                    return stamp;
                }
            default:
                return null;
        }
    }

    private static GameObject? Instantiate(string templateName)
        => Resources.Load<GameObject>(templateName) is { } template ? EngineObject.Instantiate(template) : null;

    private static void Tint(GameObject stamp, Color colour)
    {
        var sprite = stamp.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Color = colour;
    }
}
