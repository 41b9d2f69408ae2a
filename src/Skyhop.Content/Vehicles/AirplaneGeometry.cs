using System.Numerics;

namespace Skyhop.Content;

/// <summary>
/// Where the big pieces of a parametric airplane sit, from its shape. The model's origin lies on the ground
/// (the wheels' contact plane) under the middle of the fuselage; the nose points to +z.
/// </summary>
public static class AirplaneGeometry
{
    public static float CentreY(AirplaneShape s) => s.GearHeight + s.FuselageHeight / 2f;

    public static float FuselageBottom(AirplaneShape s) => s.GearHeight;

    public static float FuselageTop(AirplaneShape s) => s.GearHeight + s.FuselageHeight;

    public static float WingY(AirplaneShape s) => s.Wing switch
    {
        WingMount.High => CentreY(s) + s.FuselageHeight * 0.44f,
        WingMount.Mid => CentreY(s),
        _ => CentreY(s) - s.FuselageHeight * 0.36f,
    };

    /// <summary>The centre of the wing root's chord along z.</summary>
    public static float WingZ(AirplaneShape s) => -s.Length / 2f + s.Length * s.WingStation;

    /// <summary>The pilot's eye station along z.</summary>
    public static float CockpitStation(AirplaneShape s) => s.Cockpit switch
    {
        CockpitStyle.Airliner => s.Length * 0.43f,
        CockpitStyle.Canopy => s.Length * 0.2f,
        // A single's cabin sits under or over its wing; twins carry theirs ahead of the engines.
        _ => s.Engines == EngineLayout.NoseProp ? WingZ(s) + s.WingRootChord * 0.15f : s.Length * 0.28f,
    };

    public static float SemiSpan(AirplaneShape s) => s.WingSpan / 2f;

    /// <summary>The wing's x where it leaves the fuselage.</summary>
    public static float WingRootX(AirplaneShape s) => s.FuselageWidth * 0.3f;

    /// <summary>A point of the wing at a fraction of the semi-span (0 root, 1 tip) and of the chord (0 trailing edge, 1 leading edge), right side.</summary>
    public static Vector3 WingPoint(AirplaneShape s, float spanFraction, float chordFraction)
    {
        float b = SemiSpan(s);
        float rootX = WingRootX(s);
        float x = rootX + (b - rootX) * spanFraction;
        float along = x - rootX;
        float y = WingY(s) + along * MathF.Tan(s.WingDihedral * MathF.PI / 180f);
        float chord = s.WingRootChord + (s.WingTipChord - s.WingRootChord) * spanFraction;
        float centreZ = WingZ(s) - along * MathF.Tan(s.WingSweep * MathF.PI / 180f);
        return new Vector3(x, y, centreZ - chord / 2f + chord * chordFraction);
    }

    public static float ChordAt(AirplaneShape s, float spanFraction) => s.WingRootChord + (s.WingTipChord - s.WingRootChord) * spanFraction;

    public static bool IsJet(AirplaneShape s) => s.Engines is EngineLayout.TwinWingJets or EngineLayout.QuadWingJets
        or EngineLayout.TwinRearJets or EngineLayout.SingleInternalJet or EngineLayout.TwinInternalJets;

    public static bool IsLarge(AirplaneShape s) => s.Length > 30f;

    public static float TailStation(AirplaneShape s) => -s.Length / 2f + s.Length * 0.07f;

    public static float FinHeight(AirplaneShape s) => s.Length * (IsLarge(s) ? 0.17f : s.Tail == TailLayout.TwinFins ? 0.16f : 0.19f);

    public static float FinRootChord(AirplaneShape s) => s.Length * (IsLarge(s) ? 0.115f : 0.15f);

    public static float FinSweep(AirplaneShape s) => IsJet(s) ? 40f : 25f;

    public static float StabSpan(AirplaneShape s) => s.Tail == TailLayout.TwinFins ? s.WingSpan * 0.5f : Math.Max(s.WingSpan * 0.34f, s.Length * 0.36f);

    public static float StabChord(AirplaneShape s) => s.Length * (IsLarge(s) ? 0.09f : 0.12f);

    /// <summary>Where the main wheels touch the ground along z; a tail-wheel airplane's visual model pivots there.</summary>
    public static float MainGearStation(AirplaneShape s) => s.Gear == GearLayout.TailWheel
        ? WingZ(s) + s.WingRootChord * 0.55f
        : WingZ(s) - s.WingRootChord * (IsLarge(s) ? 0.05f : 0.3f);

    public static float NoseGearStation(AirplaneShape s) => s.Length * (IsLarge(s) ? 0.38f : 0.34f);

    public static float MainGearTrack(AirplaneShape s) => IsLarge(s) ? s.WingSpan * 0.1f : Math.Max(s.FuselageWidth * 0.95f, s.WingSpan * 0.12f);

    public static float WheelRadius(AirplaneShape s) => Math.Clamp(s.GearHeight * 0.32f, 0.18f, 0.75f);

    public static float PropellerRadius(AirplaneShape s) => s.Engines == EngineLayout.NoseProp
        ? Math.Max(0.85f, s.FuselageHeight * 0.62f)
        : Math.Max(0.9f, s.WingSpan * 0.075f);
}
