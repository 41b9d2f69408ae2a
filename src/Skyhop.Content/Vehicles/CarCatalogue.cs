/*
 * Builds the table of drivable cars and looks entries up by enum member. The first read of the
 * list runs the builder once and keeps its array, so later reads and lookups hand out the same
 * record instances. Each record joins a shape, livery, kit and unlock rule. Shapes and kits start
 * from shared templates or type defaults and state only what differs, so editing a template or
 * default also changes the cars that leave that value unset.
 */
using Skyhop.Game;
using CarEnum = Skyhop.Game.Config.CarEnum;

namespace Skyhop.Content;

/// <summary>The nine car models, one per member of the car enum (101 to 109).</summary>
public static class CarCatalogue
{
    /// <summary>
    /// Null until the list is first read.
    /// </summary>
    private static IReadOnlyList<CarRecord>? all;

    public static IReadOnlyList<CarRecord> All => all ??= Create();

    /// <summary>
    /// Scans in list order, so the first entry would win if two shared an id. An id with no entry
    /// throws instead of returning null.
    /// </summary>
    public static CarRecord ById(CarEnum id) => All.FirstOrDefault(r => r.Id == id)
        ?? throw new KeyNotFoundException($"no car model {id}");

    private static CarRecord[] Create()
    {
        // Holds only the CarShape defaults, 4.6 m long and 1.8 m wide; the Sky entry keeps these
        // proportions and adds just the emergency flag.
        var sedan = new CarShape();
        // Cabin limits are fractions of length from the tail, so they move when a variant changes
        // Length: here 0.42 to 0.68 of 5.3 m is about 2.23 to 3.60 m, while L12 at 5 m gets 2.1 to
        // 3.4 m.
        var pickup = new CarShape
        {
            Style = CarStyle.Pickup, Length = 5.3f, Width = 1.95f, Height = 1.85f, WheelRadius = 0.4f, WheelBase = 3.2f, GroundClearance = 0.25f,
            ShoulderHeight = 1.1f, CabinBack = 0.42f, CabinFront = 0.68f,
        };
        // Shared by both pickups; L12 overrides speed limit and torque but keeps the 2100 mass,
        // gearing and four-wheel drive.
        var pickupKit = new CarKit { DefaultSpeedLimitKmh = 120f, Torque = 420f, Mass = 2100f, GearRatios = [3.8f, 2.3f, 1.5f, 1.1f, 0.85f], FinalDrive = 3.7f, FourWheelDrive = true };
        // Array order is the order callers see when enumerating. Kit values left out fall back to
        // CarKit, so Sky has mass 1400 and five gears. Comet raises ShiftUpRpm and MaxRpm
        // together, keeping the change-up point (7600) below the maximum (8200).
        return
        [
            new(CarEnum.Zubra, "祖布拉 轿车", sedan with { Length = 4.2f, Width = 1.72f, Height = 1.42f, WheelBase = 2.5f, WheelRadius = 0.3f },
                Livery.Of(0x2E6FBF, 0xF2F2F2, 0x2A2A2A, 0x2E6FBF, 0x2E6FBF), new CarKit { DefaultSpeedLimitKmh = 120f, Torque = 180f, Mass = 1150f }, Unlock.PreUnlocked),
            new(CarEnum.Sky, "天空 轿车", sedan with { Emergency = true },
                Livery.Of(0xE9E9E6, 0x8A8F96, 0x2A2A2A, 0xE9E9E6, 0xE9E9E6), new CarKit { DefaultSpeedLimitKmh = 140f, Torque = 240f }, Unlock.PreUnlocked),
            new(CarEnum.A8, "银翼 豪华轿车", sedan with { Length = 5.2f, Width = 1.95f, Height = 1.47f, WheelBase = 3.1f, WheelRadius = 0.35f, CabinBack = 0.24f, CabinFront = 0.64f },
                Livery.Of(0x1A1C20, 0x9BA1A8, 0x1A1C20, 0x1A1C20, 0x1A1C20), new CarKit { DefaultSpeedLimitKmh = 170f, Torque = 500f, Mass = 1950f, FourWheelDrive = true }, Unlock.Stars(10)),
            new(CarEnum.Muscle, "肌肉车", sedan with { Style = CarStyle.Muscle, Length = 4.9f, Width = 1.95f, Height = 1.33f, WheelBase = 2.85f, WheelRadius = 0.36f, ShoulderHeight = 0.82f, CabinBack = 0.2f, CabinFront = 0.55f },
                Livery.Of(0xC0111F, 0xF5F5F5, 0x1A1A1A, 0xC0111F, 0xC0111F), new CarKit { DefaultSpeedLimitKmh = 180f, Torque = 600f, Mass = 1700f, GearRatios = [2.9f, 1.9f, 1.35f, 1f] }, Unlock.Coins(8000)),
            new(CarEnum.RockPickup, "岩石 皮卡", pickup,
                Livery.Of(0x3F6B3A, 0xD9D2B8, 0x2A2A2A, 0x3F6B3A, 0x3F6B3A), pickupKit, Unlock.Stars(4)),
            new(CarEnum.Van, "厢式货车", new CarShape
            {
                Style = CarStyle.Van, Length = 5.1f, Width = 2f, Height = 2.3f, WheelRadius = 0.36f, WheelBase = 3.3f, GroundClearance = 0.2f,
                ShoulderHeight = 1.1f, CabinBack = 0.05f, CabinFront = 0.82f, Emergency = true,
            }, Livery.Of(0xF2F2F2, 0xF08A00, 0x777777, 0xF2F2F2, 0xF2F2F2), new CarKit { DefaultSpeedLimitKmh = 110f, Torque = 330f, Mass = 2400f }, Unlock.Days(1)),
            new(CarEnum.Rock, "岩石 越野车", new CarShape
            {
                Style = CarStyle.OffRoad, Length = 4.4f, Width = 1.9f, Height = 1.95f, WheelRadius = 0.44f, WheelBase = 2.6f, GroundClearance = 0.32f,
                ShoulderHeight = 1.2f, CabinBack = 0.12f, CabinFront = 0.62f,
            }, Livery.Of(0xC9A227, 0x2B2B2B, 0x2B2B2B, 0xC9A227, 0xC9A227), new CarKit { DefaultSpeedLimitKmh = 130f, Torque = 450f, Mass = 2200f, FourWheelDrive = true }, Unlock.Adverts(2)),
            new(CarEnum.Comet, "彗星 跑车", sedan with { Style = CarStyle.Sports, Length = 4.5f, Width = 1.95f, Height = 1.15f, WheelBase = 2.65f, WheelRadius = 0.34f, GroundClearance = 0.11f, ShoulderHeight = 0.7f, CabinBack = 0.25f, CabinFront = 0.6f },
                Livery.Of(0xF2C500, 0x111111, 0x111111, 0xF2C500, 0xF2C500), new CarKit { DefaultSpeedLimitKmh = 220f, Torque = 560f, Mass = 1450f, GearRatios = [3.2f, 2.2f, 1.6f, 1.25f, 1f, 0.82f], ShiftUpRpm = 7600f, MaxRpm = 8200f }, Unlock.Coins(25000)),
            new(CarEnum.L12, "L12 皮卡", pickup with { Length = 5f, Height = 1.78f, WheelRadius = 0.38f },
                Livery.Of(0x8E1B1B, 0xD8D8D8, 0x2A2A2A, 0x8E1B1B, 0x8E1B1B), pickupKit with { DefaultSpeedLimitKmh = 125f, Torque = 380f }, Unlock.Coins(5000)),
        ];
    }
}
