using System.Collections;
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

public partial class CharacterInteraction
{
    /// <summary>Seconds the model waits, turning towards the seat, before it slides in.</summary>
    public const float SeatSlideDelay = 0.8f;

    /// <summary>The glides run on the model, which stays awake while the body is hidden in the seat.</summary>
    private Behaviour GlideRunner => (Behaviour?)character?.animatorEvents ?? this;

    private void StartSeatGlide()
    {
        var model = character?.animator?.Transform;
        var entry = currentInteractiveObject?.interactionStartCollider?.Transform;
        if (model == null || entry == null) return;
        float altitude = currentInteractiveObject is InteractionCar car ? car.SteerAltitude : 0f;
        GlideRunner.StartCoroutine(GlideRotation(model, entry));
        GlideRunner.StartCoroutine(GlidePosition(model, entry, altitude, SeatSlideDelay));
    }

    private void StartExitGlide()
    {
        var model = character?.animator?.Transform;
        var entry = currentInterruptable?.interactionStartCollider?.Transform;
        if (model == null || entry == null) return;
        GlideRunner.StartCoroutine(GlideRotation(model, entry));
        GlideRunner.StartCoroutine(GlidePosition(model, entry, 0f, 0f));
    }

    // Each step takes a share of what is left, so the glide starts fast and lands on the goal when t reaches 1.
    private IEnumerator GlideRotation(Transform model, Transform goal)
    {
        for (float t = 0f; t < 1f; t += Time.DeltaTime / characterLerpTime)
        {
            model.Rotation = Quaternion.Slerp(model.Rotation, goal.Rotation, MathF.Min(t, 1f));
            yield return null;
        }
        model.Rotation = goal.Rotation;
    }

    private IEnumerator GlidePosition(Transform model, Transform goal, float altitude, float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        for (float t = 0f; t < 1f; t += Time.DeltaTime / characterLerpTime)
        {
            model.Position = Vector3.Lerp(model.Position, Seat(goal, altitude), Maths.Clamp01(t));
            yield return null;
        }
        model.Position = Seat(goal, altitude);
    }

    private static Vector3 Seat(Transform goal, float altitude) => goal.Position + goal.Up * altitude;
}
