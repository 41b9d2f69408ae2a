using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// Turns many models about their vertical axes, but only those near the camera: far away they are a few pixels
/// and their turning would only make the renderer redo their placement every frame.
/// </summary>
public sealed class NearSpin : Behaviour
{
    public Transform[] Models = [];
    /// <summary>Degrees a second.</summary>
    public float Speed = 60f;
    /// <summary>Approximate distance (|dx| + |dz|) from the camera within which models turn.</summary>
    public float Radius = 600f;

    protected override void Update()
    {
        if (Camera.Main is not { } camera) return;
        var eye = camera.Transform.Position;
        float turn = Speed * Time.DeltaTime;
        foreach (var model in Models)
            if (model.GameObject.ActiveInHierarchy && Utils.DistanceFast(model.Position, eye) < Radius) model.Rotate(Vector3.UnitY, turn);
    }
}
