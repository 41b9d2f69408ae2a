using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Lies parallel to the screen: it looks along the camera's forward axis with the camera's up.</summary>
public class BillboardLook : Behaviour
{
    public Camera? m_Camera;

    protected override void Start() => m_Camera ??= RenderWorld.Current.MainCamera();

    protected override void Update()
    {
        if (m_Camera == null) return;
        var view = m_Camera.Transform;
        Transform.Rotation = Maths.LookRotation(view.Forward, view.Up);
    }
}
