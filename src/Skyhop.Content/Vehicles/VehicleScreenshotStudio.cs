using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// Renders the picture of each catalogue model for the selection list: one model at a time is copied from its
/// template to a studio far below the world, on a layer only the studio camera draws, photographed from the
/// front quarter into a render texture, and read back into the record's <see cref="VehicleOne.Screenshot"/>.
/// Without a renderer (the headless host) nothing is ever drawn; after a few frames the studio gives up and
/// leaves the pictures empty, so that the list shows names alone. Pictures already taken in this process, of a
/// vehicle whose livery has not changed since, come from <see cref="VehiclePictures"/> without a new shot.
/// </summary>
public sealed class VehicleScreenshotStudio : Behaviour
{
    public const int StudioLayer = 30;
    public const int PictureWidth = 320;
    public const int PictureHeight = 180;
    private const int FramesBeforeGivingUp = 10;
    private static readonly Vector3 StudioPosition = new(0f, -4000f, 0f);

    private readonly Queue<VehicleOne> pending = new();
    private Func<VehicleOne, GameObject?>? subjectOf;
    private Camera? camera;
    private RenderTexture? target;
    private VehicleOne? current;
    private GameObject? subject;
    private int drawnBefore, waited;

    public bool IsDone => current == null && pending.Count == 0;

    /// <summary>
    /// Starts a studio that photographs every entry lacking a picture. <paramref name="subjectOf"/> makes the
    /// model to photograph (a template that would drive or fly on its own is not one to pose); without it, or
    /// when it makes none, the entry's template is copied.
    /// </summary>
    public static VehicleScreenshotStudio Shoot(IEnumerable<VehicleOne> entries, Func<VehicleOne, GameObject?>? subjectOf = null)
    {
        var studio = new GameObject("Screenshot studio").AddComponent<VehicleScreenshotStudio>();
        studio.subjectOf = subjectOf;
        foreach (var entry in entries)
        {
            if (entry.Screenshot == null) entry.Screenshot = VehiclePictures.Taken(entry);
            if (entry.Screenshot == null && entry.PrefabGO != null) studio.pending.Enqueue(entry);
        }
        return studio;
    }

    protected override void Start()
    {
        target = new RenderTexture(PictureWidth, PictureHeight) { Name = "Vehicle pictures" };
        var eye = new GameObject("Studio camera");
        eye.Transform.SetParent(Transform, false);
        camera = eye.AddComponent<Camera>();
        camera.TargetTexture = target;
        camera.CullingMask = 1 << StudioLayer;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.ClearColor = new Color(0.62f, 0.74f, 0.86f);
        camera.FieldOfView = 30f;
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = 800f;
        camera.Depth = -10f;
    }

    protected override void Update()
    {
        if (target == null || camera == null) return;
        if (current == null)
        {
            if (pending.Count == 0) { Finish(); return; }
            Pose(pending.Dequeue());
            return;
        }
        if (target.FramesDrawn > drawnBefore && target.Readback != null && !target.ReadbackRequested)
        {
            current.Screenshot = ToSprite(target.Readback);
            VehiclePictures.Keep(current, current.Screenshot);
            Clear();
            return;
        }
        if (++waited > FramesBeforeGivingUp && target.FramesDrawn == 0)
        {
            // Nothing draws here: stop trying, the list works without pictures.
            pending.Clear();
            Clear();
            Finish();
        }
    }

    private void Pose(VehicleOne entry)
    {
        current = entry;
        subject = subjectOf?.Invoke(entry) ?? Instantiate(entry.PrefabGO!);
        subject.Transform.Position = StudioPosition;
        subject.Transform.Rotation = Maths.FromEuler(0f, 180f, 0f);
        SetLayer(subject.Transform);
        subject.SetActive(true);
        var (min, max) = HangarExhibit.LocalBounds(subject);
        var centre = subject.Transform.TransformPoint((min + max) / 2f);
        float radius = MathF.Max(0.5f, (max - min).Length() / 2f);
        // From the front quarter, a little above, far enough for the whole model in a 30 degree view.
        float distance = radius / MathF.Sin(15f * MathF.PI / 180f) * 0.62f;
        var direction = Vector3.Normalize(new Vector3(0.75f, 0.45f, -1f));
        camera!.Transform.Position = centre + Vector3.Transform(direction, subject.Transform.Rotation) * distance;
        camera.Transform.LookAt(centre);
        camera.FarClipPlane = distance + radius * 2f;
        target!.RequestReadback();
        drawnBefore = target.FramesDrawn;
        waited = 0;
    }

    private static void SetLayer(Transform t)
    {
        t.GameObject.Layer = StudioLayer;
        foreach (var child in t.Children) SetLayer(child);
    }

    /// <summary>The read-back picture (rows from the bottom) as a sprite (rows from the top).</summary>
    public static Sprite ToSprite(Texture2D picture)
    {
        int row = picture.Width * 4;
        var flipped = new byte[picture.RawPixels.Length];
        for (int y = 0; y < picture.Height; y++)
            Buffer.BlockCopy(picture.RawPixels, y * row, flipped, (picture.Height - 1 - y) * row, row);
        return Sprite.FromPixels(picture.Width, picture.Height, flipped);
    }

    private void Clear()
    {
        if (subject != null) DestroyImmediate(subject);
        subject = null;
        current = null;
    }

    private void Finish()
    {
        if (camera != null) camera.Enabled = false;
        Enabled = false;
    }
}
