/*
 * Adds boarding components to the parts of an already built VehicleModel and links them to each
 * other. Airplanes and helicopters share FitSeat, while cars take their own path with corner
 * checks and an animated door. Parts are looked up by name, so the model must be complete
 * beforehand: a missing part throws KeyNotFoundException. Colliders must also be on their anchors
 * by then, because they are only fetched here, not created.
 */
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// Fits a vehicle's boarding object (its "Interaction" part with the entry, small and corner triggers) with
/// the components the pilot's interaction looks for, and gives the door its sounds.
/// </summary>
public static class VehicleBoarding
{
    /// <summary>
    /// The shared seat setup leaves thisAircraft unset, so the link to the physics is made here,
    /// after FitSeat returns.
    /// </summary>
    public static InteractionAirplane FitAirplane(VehicleModel model, AircraftPhysics aircraft)
    {
        var boarding = FitSeat<InteractionAirplane>(model);
        boarding.thisAircraft = aircraft;
        return boarding;
    }

    /// <summary>The helicopter's boarding; its physics listen to <see cref="InteractionHelicopter.ControlChanged"/>.</summary>
    public static InteractionHelicopter FitHelicopter(VehicleModel model) => FitSeat<InteractionHelicopter>(model);

    /// <summary>
    /// The constraint lets one body serve both aircraft kinds, since InteractionHelicopter also
    /// derives from InteractionAirplane.
    /// </summary>
    private static T FitSeat<T>(VehicleModel model) where T : InteractionAirplane, new()
    {
        var holder = model.Part(PartNames.Interaction).GameObject;
        var boarding = holder.AddComponent<T>();
        boarding.interactionStartCollider = Trigger(model, PartNames.InteractionStart);
        boarding.animatorTriggerStart = CharacterAnimation.EnterAirplane;
        boarding.animatorTriggerInterrupt = CharacterAnimation.ExitAirplane;
        boarding.FinalSitPos = model.Part(PartNames.FinalSitPos);
        boarding.FinalOutPos = model.Part(PartNames.FinalOutPos);
        boarding.interactionAudio = DoorSound(holder);
        MarkSmallTrigger(model);
        return boarding;
    }

    /// <summary>A car's boarding; <paramref name="car"/> is the car's physics once it has them.</summary>
    public static InteractionCar FitCar(VehicleModel model, CarPhysics? car)
    {
        var holder = model.Part(PartNames.Interaction).GameObject;
        var boarding = holder.AddComponent<InteractionCar>();
        boarding.interactionStartCollider = Trigger(model, PartNames.InteractionStart);
        boarding.animatorTriggerStart = CharacterAnimation.EnterCar;
        boarding.animatorTriggerInterrupt = CharacterAnimation.ExitCar;
        boarding.SteerAltitude = model.SteerAltitude;
        boarding.thisCar = car;
        boarding.checkColliderFL = Trigger(model, PartNames.CheckFL);
        boarding.checkColliderFR = Trigger(model, PartNames.CheckFR);
        boarding.checkColliderBL = Trigger(model, PartNames.CheckBL);
        boarding.checkColliderBR = Trigger(model, PartNames.CheckBR);
        // Chains the corner checks: an entry pairing CheckBR with CheckFR, say, puts a component
        // on CheckBR whose nextCheck is CheckFR's collider. Both names must be indexed parts.
        foreach (var (check, next) in model.NextCheck)
            model.Part(check).GameObject.AddComponent<InterractiveCheck>().nextCheck = Trigger(model, next);
        MarkSmallTrigger(model);

        var hinge = model.Part(PartNames.DoorLeft);
        // The Animator is read, not added, so it must already sit on the DoorLeft part or this
        // field stays null.
        boarding.frontLeftDoor = hinge.GameObject.GetComponent<Animator>();
        var door = hinge.GameObject.AddComponent<CarDoor>();
        hinge.GameObject.AddComponent<AudioSource>().SpatialBlend = 1f;
        door.doorOpenSound = PilotSounds.Door(open: true);
        door.doorCloseSound = PilotSounds.Door(open: false);
        // Without physics the boarding is still complete but thisCar is null; with them, the link
        // is made in both directions.
        if (car != null)
        {
            car.DoorLeft = hinge;
            car.interactionCar = boarding;
        }
        return boarding;
    }

    /// <summary>
    /// Yields null when the part exists but carries no collider; only an unknown name throws.
    /// </summary>
    private static Collider? Trigger(VehicleModel model, string part) => model.Part(part).GameObject.GetComponent<Collider>();

    private static void MarkSmallTrigger(VehicleModel model) => model.Part(PartNames.InteractionSmallTrigger).GameObject.AddComponent<InterractiveStart>();

    private static AudioSource DoorSound(GameObject holder)
    {
        var source = holder.AddComponent<AudioSource>();
        source.Clip = PilotSounds.Door(open: true);
        source.SpatialBlend = 1f;
        return source;
    }
}
