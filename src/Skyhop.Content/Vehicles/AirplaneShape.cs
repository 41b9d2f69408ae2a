namespace Skyhop.Content;

public enum WingMount { Low, Mid, High }

public enum EngineLayout
{
    /// <summary>One propeller in the nose.</summary>
    NoseProp,
    /// <summary>Two propellers on wing nacelles.</summary>
    TwinWingProps,
    /// <summary>Two pusher propellers behind the wing.</summary>
    TwinPusherProps,
    TwinWingJets,
    QuadWingJets,
    /// <summary>Two jets on the rear fuselage (business jets).</summary>
    TwinRearJets,
    SingleInternalJet,
    TwinInternalJets,
}

public enum TailLayout { Conventional, TTail, TwinFins }

public enum GearLayout { Tricycle, TailWheel }

public enum WaterGear
{
    None,
    /// <summary>Two floats on struts instead of wheels.</summary>
    TwinFloats,
    /// <summary>A boat hull with wing-tip floats.</summary>
    Hull,
    /// <summary>One central float with wing-tip floats.</summary>
    CentralFloat,
}

public enum CockpitStyle
{
    /// <summary>A light aircraft's cabin: windscreen and side windows.</summary>
    Cabin,
    /// <summary>A row of passenger windows and an airliner's windscreen.</summary>
    Airliner,
    /// <summary>A fighter's or trainer's bubble canopy.</summary>
    Canopy,
}

/// <summary>
/// The proportions a parametric airplane is built from, in metres. The fuselage runs along z (nose at +z),
/// with its origin at the middle of its length on the ground line's vertical axis.
/// </summary>
public sealed record AirplaneShape
{
    public float Length { get; init; } = 8f;
    public float FuselageWidth { get; init; } = 1.2f;
    public float FuselageHeight { get; init; } = 1.5f;
    public WingMount Wing { get; init; } = WingMount.High;
    public float WingSpan { get; init; } = 11f;
    public float WingRootChord { get; init; } = 1.6f;
    public float WingTipChord { get; init; } = 1.2f;
    /// <summary>Sweep of the wing's mid-chord line, degrees.</summary>
    public float WingSweep { get; init; }
    public float WingDihedral { get; init; } = 2f;
    /// <summary>Where the wing root's centre sits along the fuselage, as a fraction from the tail (0) to the nose (1).</summary>
    public float WingStation { get; init; } = 0.58f;
    public EngineLayout Engines { get; init; } = EngineLayout.NoseProp;
    public int PropellerBlades { get; init; } = 2;
    public TailLayout Tail { get; init; } = TailLayout.Conventional;
    public GearLayout Gear { get; init; } = GearLayout.Tricycle;
    public bool RetractableGear { get; init; }
    public WaterGear Water { get; init; } = WaterGear.None;
    public CockpitStyle Cockpit { get; init; } = CockpitStyle.Cabin;
    /// <summary>A small fore-plane near the nose.</summary>
    public bool Canard { get; init; }
    /// <summary>A raised upper deck over the front of the fuselage (the jumbo's hump).</summary>
    public bool UpperDeckHump { get; init; }
    /// <summary>Fuel tanks on the wing tips.</summary>
    public bool TipTanks { get; init; }
    /// <summary>Height of the wheels' contact points below the fuselage's lowest point.</summary>
    public float GearHeight { get; init; } = 0.9f;

    public bool IsSeaplane => Water != WaterGear.None;
}
