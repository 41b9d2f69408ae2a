/*
 * Builds the table of airplane records the first time All is read, then serves it whole or by enum
 * member. Create writes each row through Plane, Airliner or Fighter. All three get their flight
 * values from BaseTuning, which uses SizeFactor to scale the chase camera, and Airliner and
 * Fighter then lay their own values over that result. Shapes and tunings are records, so a with
 * expression yields a changed copy, and several variants can start from one base shape without
 * altering it.
 */
using Skyhop.Game;
using AircraftEnum = Skyhop.Game.Config.AircraftEnum;

namespace Skyhop.Content;

/// <summary>
/// The eighteen airplane models, one per member of the aircraft enum (1 to 18). Speeds suit this world: the
/// shown speed is m/s times 4, and a hop of 1.5 to 3 km between neighbouring airports takes one to three minutes.
/// </summary>
public static class AirplaneCatalogue
{
    /// <summary>
    /// Stays null until All is first read, then holds the one list that ById searches too.
    /// </summary>
    private static IReadOnlyList<AirplaneRecord>? all;

    /// <summary>
    /// Create runs only while the field is null, so repeated reads return the same list and the
    /// same record objects. The list keeps the order of the rows in Create.
    /// </summary>
    public static IReadOnlyList<AirplaneRecord> All => all ??= Create();

    /// <summary>
    /// Scans the list from the start and returns the first match, so a second row with the same id
    /// could never be reached. An id without a row throws instead of returning null, which lets
    /// callers use the result without a check.
    /// </summary>
    public static AirplaneRecord ById(AircraftEnum id) => All.FirstOrDefault(r => r.Id == id)
        ?? throw new KeyNotFoundException($"no airplane model {id}");

    /// <summary>
    /// Each row gives id, shown name, shape, livery, top speed and unlock rule; mass and water are
    /// named arguments because not every row sets them. The local shapes declared first are shared
    /// by several rows, so a changed number there alters each airplane derived from it.
    /// </summary>
    private static AirplaneRecord[] Create()
    {
        // Takes every default of AirplaneShape: 8 m long, 11 m span, high wing, nose propeller and
        // tricycle gear. The wheeled and the float version of the same airplane both use it, and
        // cub starts from it.
        var lightSingle = new AirplaneShape();
        // Equal root and tip chords give a wing of constant width. Three rows use this shape. The
        // two on wheels keep the tail wheel, which makes BaseTuning set FixHorizontalAngle; the
        // float version goes back to Tricycle along with its floats.
        var cub = lightSingle with { Length = 6.9f, WingSpan = 10.7f, FuselageWidth = 0.9f, FuselageHeight = 1.3f, WingRootChord = 1.6f, WingTipChord = 1.6f, Gear = GearLayout.TailWheel, WingStation = 0.62f, GearHeight = 0.75f };
        // Only the GearHeight of 1.7 is read from this shape, to lift the float version of the
        // light single; that row names its floats itself.
        var floats = new AirplaneShape { Water = WaterGear.TwinFloats, GearHeight = 1.7f };
        // Shared by two rows. The first uses it unchanged and passes water: true. The second adds
        // retractable gear and raises GearHeight from 0.35 to 1.2, but leaves water false. It
        // therefore keeps the hull in its shape while its record's IsSeaplane, which reads the
        // tuning, is false.
        var canadair = new AirplaneShape
        {
            Length = 19.8f, WingSpan = 28.6f, FuselageWidth = 2.6f, FuselageHeight = 3.2f, WingRootChord = 3.5f, WingTipChord = 3.1f,
            WingDihedral = 0f, Engines = EngineLayout.TwinWingProps, PropellerBlades = 4, Water = WaterGear.Hull, GearHeight = 0.35f, WingStation = 0.56f,
        };

        // Ids must stay unique because ById stops at the first match. Airliner rows leave out wing
        // mount, cockpit style and retractable gear, since the Airliner helper overwrites all
        // three whatever the row says. Fighter changes nothing in the shape, so those rows must
        // state their canopy and gear themselves.
        return
        [
            Plane(AircraftEnum.Cesna, "云雀 上单翼轻型机", lightSingle, Livery.Of(0xF4F4F0, 0xC8102E, 0xDADAD6, 0xC8102E, 0xF4F4F0), 26f, Unlock.PreUnlocked),
            Plane(AircraftEnum.B600, "海燕 双发轻型机", new AirplaneShape
            {
                Length = 10f, WingSpan = 12.4f, FuselageWidth = 1.3f, FuselageHeight = 1.45f, Wing = WingMount.Low, WingRootChord = 2f, WingTipChord = 1.2f,
                WingDihedral = 6f, Engines = EngineLayout.TwinWingProps, RetractableGear = true, GearHeight = 0.8f, WingStation = 0.56f,
            }, Livery.Of(0xFFFFFF, 0x1B4F9C, 0xB9C3CF, 0x1B4F9C, 0xFFFFFF), 30f, Unlock.Stars(6), mass: 2600f),
            Airliner(AircraftEnum.B777, "远航 双发宽体客机", new AirplaneShape
            {
                Length = 56f, WingSpan = 54f, FuselageWidth = 5.6f, FuselageHeight = 5.9f, WingRootChord = 11f, WingTipChord = 2.6f, WingSweep = 31f,
                WingDihedral = 6f, Engines = EngineLayout.TwinWingJets, GearHeight = 2.6f, WingStation = 0.52f,
            }, Livery.Of(0xF7F7F7, 0x0A3A7A, 0xC8CCD2, 0x0A3A7A, 0xD5D8DC), 42f, Unlock.Coins(30000), mass: 180000f),
            Plane(AircraftEnum.CanadairWater, "鹈鹕 水上灭火机", canadair, Livery.Of(0xF2C200, 0xD7261E, 0xD7261E, 0xD7261E, 0xF2C200), 29f, Unlock.Adverts(3),
                mass: 17000f, water: true),
            Plane(AircraftEnum.Pipper, "田野 尾轮轻型机", cub, Livery.Of(0xF7C600, 0x111111, 0xF7C600, 0xF7C600, 0xF7C600), 24f, Unlock.PreUnlocked, mass: 550f),
            Fighter(AircraftEnum.Aero, "雨燕 喷气教练机", new AirplaneShape
            {
                Length = 12.1f, WingSpan = 9.5f, FuselageWidth = 1.3f, FuselageHeight = 1.6f, Wing = WingMount.Low, WingRootChord = 2.8f, WingTipChord = 1.4f,
                WingSweep = 4f, WingDihedral = 3f, Engines = EngineLayout.SingleInternalJet, Cockpit = CockpitStyle.Canopy, RetractableGear = true,
                TipTanks = true, GearHeight = 0.9f, WingStation = 0.48f,
            }, Livery.Of(0xE8E8E2, 0xD2232A, 0x9AA39A, 0xD2232A, 0xE8E8E2), 45f, Unlock.Days(2), mass: 4500f),
            Plane(AircraftEnum.P180, "翠鸟 前翼推进式公务机", new AirplaneShape
            {
                Length = 14.4f, WingSpan = 14f, FuselageWidth = 1.9f, FuselageHeight = 1.95f, Wing = WingMount.Mid, WingRootChord = 1.7f, WingTipChord = 0.9f,
                WingStation = 0.38f, WingDihedral = 2f, Engines = EngineLayout.TwinPusherProps, PropellerBlades = 5, Tail = TailLayout.TTail, Canard = true,
                RetractableGear = true, GearHeight = 0.8f,
            }, Livery.Of(0xFDFDFD, 0x7A1F2B, 0xD9D9D9, 0x7A1F2B, 0xFDFDFD), 37f, Unlock.Coins(12000), mass: 5200f),
            Plane(AircraftEnum.PLZ104, "山雀 短距起降机", cub with { Length = 8.1f, WingSpan = 11.1f, FuselageWidth = 1.15f, FuselageHeight = 1.6f, WingRootChord = 1.75f, WingTipChord = 1.5f, GearHeight = 0.85f, PropellerBlades = 2 },
                Livery.Of(0xE04A1B, 0xFFFFFF, 0xE04A1B, 0xFFFFFF, 0xE04A1B), 24f, Unlock.Stars(3), mass: 900f),
            Plane(AircraftEnum.CL415, "鲣鸟 两栖灭火机", canadair with { RetractableGear = true, GearHeight = 1.2f, Water = WaterGear.Hull },
                Livery.Of(0xD7261E, 0xF2C200, 0xF2F2F2, 0xF2C200, 0xD7261E), 30f, Unlock.Stars(20), mass: 17000f),
            Plane(AircraftEnum.CesnaWater, "云雀 浮筒水上飞机", lightSingle with { Water = WaterGear.TwinFloats, GearHeight = floats.GearHeight },
                Livery.Of(0xFFFFFF, 0x00857C, 0xDADAD6, 0x00857C, 0xFFFFFF), 25f, Unlock.PreUnlocked, water: true),
            Fighter(AircraftEnum.A6M2Water, "旋风 浮筒战斗机", new AirplaneShape
            {
                Length = 10.1f, WingSpan = 12f, FuselageWidth = 1.25f, FuselageHeight = 1.5f, Wing = WingMount.Low, WingRootChord = 2.4f, WingTipChord = 1.2f,
                WingDihedral = 6f, Engines = EngineLayout.NoseProp, PropellerBlades = 3, Cockpit = CockpitStyle.Canopy, Water = WaterGear.CentralFloat,
                GearHeight = 1.6f, WingStation = 0.56f,
            }, Livery.Of(0xB8B8A8, 0xC1272D, 0xC4C4B4, 0xB8B8A8, 0xB8B8A8), 34f, Unlock.Days(5), mass: 2800f, water: true),
            Plane(AircraftEnum.PipperWater, "田野 浮筒水上飞机", cub with { Water = WaterGear.TwinFloats, Gear = GearLayout.Tricycle, GearHeight = 1.55f },
                Livery.Of(0xF7C600, 0x1B3A6B, 0xF7C600, 0x1B3A6B, 0xF7C600), 24f, Unlock.Adverts(2), mass: 650f, water: true),
            Airliner(AircraftEnum.A380, "巨鲸 双层巨型客机", new AirplaneShape
            {
                Length = 64f, WingSpan = 68f, FuselageWidth = 6.6f, FuselageHeight = 8.2f, WingRootChord = 15f, WingTipChord = 3.2f, WingSweep = 33f,
                WingDihedral = 5f, Engines = EngineLayout.QuadWingJets, GearHeight = 2.8f, WingStation = 0.5f,
            }, Livery.Of(0xF8F8F8, 0x1D2C5E, 0xCBD0D8, 0x1D2C5E, 0xD8DBE0), 44f, Unlock.Coins(80000), mass: 250000f),
            Airliner(AircraftEnum.B747, "长空 四发宽体客机", new AirplaneShape
            {
                Length = 62f, WingSpan = 58f, FuselageWidth = 6.1f, FuselageHeight = 6.6f, WingRootChord = 13f, WingTipChord = 3f, WingSweep = 37f,
                WingDihedral = 6f, Engines = EngineLayout.QuadWingJets, UpperDeckHump = true, GearHeight = 2.7f, WingStation = 0.52f,
            }, Livery.Of(0xF7F7F7, 0xB5121B, 0xC9CDD3, 0xB5121B, 0xD5D8DC), 44f, Unlock.Coins(55000), mass: 220000f),
            Plane(AircraftEnum.KingB200, "信鸽 双发涡桨机", new AirplaneShape
            {
                Length = 13.3f, WingSpan = 16.6f, FuselageWidth = 1.6f, FuselageHeight = 1.75f, Wing = WingMount.Low, WingRootChord = 2.3f, WingTipChord = 1f,
                WingDihedral = 6f, Engines = EngineLayout.TwinWingProps, PropellerBlades = 4, Tail = TailLayout.TTail, RetractableGear = true,
                GearHeight = 0.95f, WingStation = 0.55f,
            }, Livery.Of(0xF4F4F4, 0x8C6D1F, 0xE0D8C0, 0x8C6D1F, 0xF4F4F4), 34f, Unlock.Stars(12), mass: 5600f),
            Plane(AircraftEnum.G100, "晨星 喷气公务机", new AirplaneShape
            {
                Length = 16.9f, WingSpan = 16.6f, FuselageWidth = 1.9f, FuselageHeight = 2f, Wing = WingMount.Low, WingRootChord = 3f, WingTipChord = 1.1f,
                WingSweep = 26f, WingDihedral = 4f, Engines = EngineLayout.TwinRearJets, Tail = TailLayout.TTail, RetractableGear = true,
                GearHeight = 0.9f, WingStation = 0.47f,
            }, Livery.Of(0xFFFFFF, 0x2E2E30, 0xE3E3E3, 0x2E2E30, 0xFFFFFF), 40f, Unlock.Coins(20000), mass: 10000f),
            Fighter(AircraftEnum.Hawk, "赤隼 高级教练机", new AirplaneShape
            {
                Length = 12.4f, WingSpan = 9.4f, FuselageWidth = 1.25f, FuselageHeight = 1.7f, Wing = WingMount.Low, WingRootChord = 3f, WingTipChord = 1.1f,
                WingSweep = 22f, WingDihedral = 2f, Engines = EngineLayout.SingleInternalJet, Cockpit = CockpitStyle.Canopy, RetractableGear = true,
                GearHeight = 0.95f, WingStation = 0.45f,
            }, Livery.Of(0xD8221B, 0xFFFFFF, 0xFFFFFF, 0xD8221B, 0xD8221B), 48f, Unlock.Adverts(4), mass: 5400f),
            Fighter(AircraftEnum.F14, "猎风 变后掠翼战斗机", new AirplaneShape
            {
                Length = 19.1f, WingSpan = 16f, FuselageWidth = 2.6f, FuselageHeight = 2f, Wing = WingMount.Mid, WingRootChord = 5.5f, WingTipChord = 1.4f,
                WingSweep = 38f, WingDihedral = 0f, Engines = EngineLayout.TwinInternalJets, Tail = TailLayout.TwinFins, Cockpit = CockpitStyle.Canopy,
                RetractableGear = true, GearHeight = 1.2f, WingStation = 0.46f,
            }, Livery.Of(0x9AA3AB, 0x5D666E, 0xC3C9CE, 0x5D666E, 0x9AA3AB), 58f, Unlock.Coins(65000), mass: 18000f),
        ];
    }

    /// <summary>
    /// Compares the airplane with one 8.3 m long and 11 m in span, and takes the larger ratio, but
    /// never less than 1. A length of 56 and a span of 54 give 6.75 and 4.91, so the factor is
    /// 6.75. The cub's ratios are 0.83 and 0.97, so it gets 1 and the camera comes no closer than
    /// the base distance.
    /// </summary>
    private static float SizeFactor(AirplaneShape s) => Math.Max(1f, MathF.Max(s.Length / 8.3f, s.WingSpan / 11f));

    /// <summary>
    /// Gives the values that depend on size, gear and water; whatever isn't set here keeps the
    /// default from AirplaneTuning. Water landing follows the water argument alone, not the shape's
    /// water gear, so a row for a pure seaplane must set both. The retractable-gear flag is read
    /// from the shape, which is why Airliner passes a copy with that flag on here as well as to the
    /// record.
    /// </summary>
    private static AirplaneTuning BaseTuning(AirplaneShape s, float maxSpeed, float mass, bool water)
    {
        // The powers below 1 let the camera draw back more slowly than the airplane grows. With a
        // factor of 6.75 the distance is 11 times about 5.58, or roughly 61 m, where plain scaling
        // would give 74 m.
        float k = SizeFactor(s);
        // Fighter later replaces the distance computed here with a fixed 14, whatever the size,
        // but keeps the scaled CAMERA_VectorUP. The at-rest tilt needs a tail wheel and no water
        // gear, so a tail-wheel shape put on floats loses it even if its Gear value is left as it
        // was.
        return new AirplaneTuning
        {
            THRUST_MAXSPEED = maxSpeed,
            CAMERA_DistanceDefault = 11f * MathF.Pow(k, 0.9f),
            CAMERA_VectorUP = -0.8f * MathF.Pow(k, 0.8f),
            SpawnYOffset = water ? 0f : 0.15f,
            hasAnimGear = s.RetractableGear,
            hasWaterLanding = water,
            FixHorizontalAngle = s.Gear == GearLayout.TailWheel && !s.IsSeaplane,
            Mass = mass,
        };
    }

    /// <summary>
    /// Uses shape and tuning exactly as given, with no class-wide overrides. Rows that name no mass
    /// get 1100 kg, which suits the two light singles; Airliner and Fighter have no such default,
    /// so leaving out the mass there does not compile.
    /// </summary>
    private static AirplaneRecord Plane(AircraftEnum id, string name, AirplaneShape shape, Livery livery, float maxSpeed, Unlock unlock, float mass = 1100f, bool water = false)
        => new(id, name, shape, livery, BaseTuning(shape, maxSpeed, mass, water), unlock);

    /// <summary>Heavy airliners: slower attitude changes, gentler banks, wider nose-wheel steering.</summary>
    private static AirplaneRecord Airliner(AircraftEnum id, string name, AirplaneShape shape, Livery livery, float maxSpeed, Unlock unlock, float mass)
        => new(id, name, shape with { Cockpit = CockpitStyle.Airliner, RetractableGear = true, Wing = WingMount.Low }, livery, BaseTuning(shape with { RetractableGear = true }, maxSpeed, mass, false) with
        {
            PITCH_EZ_MAX = 18f,
            PITCH_EZ_ATT = 0.55f,
            ROLL_EZ_MAX = 25f,
            ROLL_EZ_ATT = 0.45f,
            ROLL_HD_SPEED = 0.7f,
            PITCH_HD_SPEED = 0.35f,
            TURN_EZ_FORCE = 0.6f,
            GROUND_TURN_MAX = 35f,
            GROUND_ANTIBAR = 40000f,
            THRUST_GOAL_ACC = 0.004f,
            MODELE_MAXANGLE = 22f,
            CAMERA_AngleDefault = 11f,
            THRUST_DECROCHE_CURVE = TuningCurves.Stall(0.55f),
        }, unlock);

    /// <summary>Fighters and jet trainers: quick, steep and agile.</summary>
    private static AirplaneRecord Fighter(AircraftEnum id, string name, AirplaneShape shape, Livery livery, float maxSpeed, Unlock unlock, float mass, bool water = false)
        => new(id, name, shape, livery, BaseTuning(shape, maxSpeed, mass, water) with
        {
            PITCH_EZ_MAX = 35f,
            PITCH_EZ_ATT = 1.5f,
            ROLL_EZ_MAX = 50f,
            ROLL_EZ_ATT = 1.5f,
            ROLL_HD_SPEED = 2.6f,
            PITCH_HD_SPEED = 1.1f,
            TURN_EZ_FORCE = 1.4f,
            THRUST_GOAL_ACC = 0.01f,
            CAMERA_DistanceDefault = 14f,
            CAMERA_maxAngleCamFollowPitch = new System.Numerics.Vector2(30f, -40f),
        }, unlock);
}
