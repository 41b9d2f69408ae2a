using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Rights a car that has lain on its side or roof for a while: lifted clear and turned back onto its wheels, keeping its heading.</summary>
public class FlipHelper : Behaviour
{
    /// <summary>Seconds on the side or the roof before the car is righted.</summary>
    public float MaxFlippedTime = 5f;
    /// <summary>When the car last stood upright (game seconds).</summary>
    public float m_LastTimeUp;
    public Transform? thisTransform;

    /// <summary>How far the righted car is lifted, m.</summary>
    public const float Lift = 2f;

    protected override void Awake()
    {
        thisTransform = Transform;
        m_LastTimeUp = Time.GameTime;
    }

    protected override void Update()
    {
        if (Config.Step != PlayStep.InPlay || thisTransform == null) return;
        if (thisTransform.Up.Y > 0f)
        {
            m_LastTimeUp = Time.GameTime;
            return;
        }
        if (Time.GameTime <= m_LastTimeUp + MaxFlippedTime) return;
        var forward = thisTransform.Forward;
        float heading = MathF.Atan2(forward.X, forward.Z) * Maths.Rad2Deg;
        // The rotation is reset first, so the lift along the car's own up axis goes up, never into the ground.
        thisTransform.Rotation = Maths.FromEuler(0f, heading, 0f);
        thisTransform.Position += thisTransform.Up * Lift;
        m_LastTimeUp = Time.GameTime;
    }
}
