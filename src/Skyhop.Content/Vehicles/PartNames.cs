namespace Skyhop.Content;

/// <summary>
/// The names of the parts and anchors of vehicle models, in one place: the vehicle components find their
/// parts under these names. Where a component field names the part, the part carries that field's name.
/// </summary>
public static class PartNames
{
    // Shared by every vehicle.
    public const string MainModel = "MainModel";
    public const string Body = "Body";
    /// <summary>The see-through windscreen and windows, blended over what lies behind them.</summary>
    public const string Glass = "Glass";
    /// <summary>
    /// AddRigidbody takes the centre of mass from this part if the model has one, so it must exist
    /// before that call to have an effect.
    /// </summary>
    public const string COM = "COM";
    public const string ShadowOrigin = "ShadowOrigin";
    /// <summary>
    /// Holder for the solid boxes; AddBox creates it on first use and reuses it afterwards.
    /// </summary>
    public const string Colliders = "Colliders";
    public const string Seat = "Seat";
    /// <summary>
    /// Parent of the big and little explosion effects in the helicopter, so they move with it.
    /// </summary>
    public const string ExplodeAll = "ExplodeAll";
    public const string BigExplosionEffect = "BigExplosionEffect";
    public const string LittleExplosionEffect = "LittleExplosionEffect";

    /// <summary>Camera anchors, entry 0 the chase view's aim point, the others fixed views.</summary>
    public static string CameraPosition(int index) => "CameraPosition" + index;

    // The boarding interaction (goCharacterInterractiveCar) and its triggers.
    public const string Interaction = "Interaction";
    /// <summary>
    /// AddTrigger sets this tag on each anchor it turns into a trigger. The spelling is part of the
    /// value, so a search has to use the same text.
    /// </summary>
    public const string InteractionTag = "Interractiv";
    /// <summary>The entry point: reaching its trigger starts the entry animation.</summary>
    public const string InteractionStart = "InteractionStart";
    /// <summary>The small trigger next to the entry point that enters without walking.</summary>
    public const string InteractionSmallTrigger = "InteractionSmallTrigger";
    /// <summary>
    /// In the helicopter this shares its position with Seat; change both together.
    /// </summary>
    public const string FinalSitPos = "FinalSitPos";
    public const string FinalOutPos = "FinalOutPos";
    public const string CheckFL = "CheckFL";
    public const string CheckFR = "CheckFR";
    public const string CheckBL = "CheckBL";
    public const string CheckBR = "CheckBR";

    // Airplanes.
    public const string ModeleRollL = "ModeleRollL";
    public const string ModeleRollR = "ModeleRollR";
    public const string ModeleRollL2 = "ModeleRollL2";
    public const string ModeleRollR2 = "ModeleRollR2";
    public const string ModelePitchL = "ModelePitchL";
    public const string ModelePitchR = "ModelePitchR";
    public const string ModeleRudder = "ModeleRudder";
    public const string ModeleRudder2 = "ModeleRudder2";
    public const string ModeleWheelF = "ModeleWheelF";
    /// <summary>
    /// The first propeller has no number and the second is 2: index 0 gives ModeleHelice, index 1
    /// gives ModeleHelice2, and no name ends in 1.
    /// </summary>
    public static string ModeleHelice(int index) => index == 0 ? "ModeleHelice" : "ModeleHelice" + (index + 1);
    /// <summary>
    /// Numbered like ModeleHelice, so one index finds the slow and the fast part of the same
    /// propeller.
    /// </summary>
    public static string ModeleHeliceFast(int index) => index == 0 ? "ModeleHeliceFast" : "ModeleHeliceFast" + (index + 1);
    /// <summary>The object carrying the gear animator (AnimGear).</summary>
    public const string Gear = "Gear";
    public const string GearFront = "GearFront";
    public const string GearLeft = "GearLeft";
    public const string GearRight = "GearRight";
    /// <summary>
    /// Airplane wheels are named by position in full; car wheel colliders come from WheelCollider
    /// and end in a corner code such as FL.
    /// </summary>
    public const string WheelColliderFront = "WheelColliderFront";
    public const string WheelColliderLeft = "WheelColliderLeft";
    public const string WheelColliderRight = "WheelColliderRight";
    public const string TrailerEffect = "TrailerEffect";
    public const string TrailerAutonome = "TrailerAutonome";
    public const string WaterEffect = "WaterEffect";
    public const string WaterSprayL = "WaterSprayL";
    public const string WaterSprayR = "WaterSprayR";
    public const string WatterSplash = "WatterSplash";
    public const string Lights = "Lights";
    public const string FlareLeft = "FlareLeft";
    public const string FlareRight = "FlareRight";
    public const string FlareCollision = "FlareCollision";
    public const string FlareCollision2 = "FlareCollision2";
    public const string FlareLanding = "FlareLanding";
    public const string LightLanding = "LightLanding";
    /// <summary>
    /// The value is spelled differently from the constant, so a literal typed from the constant's
    /// name would not find the part.
    /// </summary>
    public const string SmokeContainer = "SmokeContainter";
    /// <summary>
    /// Appends the index unchanged, so index 0 gives ParticleSmoke0, unlike the propeller names,
    /// which leave the first one bare.
    /// </summary>
    public static string ParticleSmoke(int index) => "ParticleSmoke" + index;
    public const string TextureFireEngine = "TextureFireEngine";
    public const string TextureFireEngine2 = "TextureFireEngine2";

    // Cars.
    public const string SteerModel = "SteerModel";
    public const string DoorLeft = "DoorLeft";
    public const string Door = "Door";
    public static string DestructLeft(int index) => "DestructLeft" + index;
    public static string DestructRight(int index) => "DestructRight" + index;
    public const string SpeedTrail = "SpeedTrail";
    public const string ExhaustSmoke = "ExhaustSmoke";
    public const string ExhaustFlame = "ExhaustFlame";
    public const string HeadlightL = "HeadlightL";
    public const string HeadlightR = "HeadlightR";
    public const string BrakeLightL = "BrakeLightL";
    public const string BrakeLightR = "BrakeLightR";
    /// <summary>The emergency cars' roof light bar and its six glows (red, white, blue on each side).</summary>
    public const string LightBar = "LightBar";
    public static string Beacon(string colour, int side) => "Beacon" + colour + side;
    /// <summary>Templates of the effects a car creates: on a part that breaks off, and the splash of a water crash.</summary>
    public const string DestructEffect = "DestructEffect";
    public const string CarSplash = "CarSplash";
    /// <summary>Car wheels: FL, FR, BL, BR.</summary>
    public static readonly string[] WheelCorners = ["FL", "FR", "BL", "BR"];
    public static string Wheel(string corner) => "Wheel" + corner;
    public static string WheelCollider(string corner) => "WheelCollider" + corner;

    // Helicopter.
    public const string MainRotor = "MainRotor";
    /// <summary>
    /// Its blades and disc are PropSlow2 and PropFast2, while the main rotor has the unnumbered
    /// pair. Separate names keep lookups by name from mixing up the two rotors.
    /// </summary>
    public const string TailRotor = "TailRotor";
    public const string PropSlow = "PropSlow";
    public const string PropFast = "PropFast";
    public const string PropSlow2 = "PropSlow2";
    public const string PropFast2 = "PropFast2";
    /// <summary>
    /// Placed at the same point as COM; the helicopter's final centre of mass is read from here.
    /// </summary>
    public const string CenterMass = "CenterMass";
    /// <summary>
    /// Sits at the main rotor's hub, together with SparksEffects.
    /// </summary>
    public const string Pale1ColForSparks = "Pale1ColForSparks";
    public const string SparksEffects = "SparksEffects";
    public const string FireEffect = "FireEffect";
    public const string SplashEffect = "SplashEffect";
    public const string SkidLeft = "SkidLeft";
    public const string SkidRight = "SkidRight";
    /// <summary>
    /// Marks the skid boxes, so that touching down on them can be told from a strike on the body or
    /// rotor.
    /// </summary>
    public const string LandingTag = "Landing";
    /// <summary>
    /// Same text as the Body part name but a separate use: this one is compared as a tag, so
    /// changing either does not require changing the other.
    /// </summary>
    public const string BodyTag = "Body";
    /// <summary>
    /// Set on the flat box around the main rotor; the tail rotor has no collider of its own.
    /// </summary>
    public const string RotorTag = "Pale";
}
