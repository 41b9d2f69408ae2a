/*
 * Checks the airplane and car catalogues as data, then the world templates made from them. The
 * first tests compare records with the enums, the unlock rules and each other; the flight test
 * ties an airplane's tuning to its shape and to the distances between airports. The last test
 * calls VehicleCatalogue.Populate and compares its entries with the same records, so catalogue
 * order and ids matter there.
 */
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Models;

public class CatalogueTests : GameFixture
{
    [Fact]
    public void Every_aircraft_and_car_enum_member_has_exactly_one_record()
    {
        // Both sides are sorted and compared whole, so a missing record and a duplicated one both
        // fail.
        Assert.Equal(Enum.GetValues<Config.AircraftEnum>().Order(), AirplaneCatalogue.All.Select(r => r.Id).Order());
        Assert.Equal(Enum.GetValues<Config.CarEnum>().Order(), CarCatalogue.All.Select(r => r.Id).Order());
    }

    [Fact]
    public void Names_are_unique_and_every_unlock_rule_is_used_with_a_sensible_amount()
    {
        // Airplanes and cars go into one list, so a car may not share its name with an airplane
        // either.
        var unlocks = AirplaneCatalogue.All.Select(a => (a.Name, a.Unlock)).Concat(CarCatalogue.All.Select(c => (c.Name, c.Unlock))).ToList();
        Assert.All(unlocks, u => Assert.False(string.IsNullOrWhiteSpace(u.Name)));
        Assert.Equal(unlocks.Count, unlocks.Select(u => u.Name).Distinct().Count());
        Assert.Equal(Enum.GetValues<Config.UnlockTypeEnum>().Order(), unlocks.Select(u => u.Unlock.Type).Distinct().Order());
        // A vehicle unlocked from the start must have amount 0; any other rule needs at least 1,
        // so that it cannot be met by doing nothing.
        Assert.All(unlocks, u => Assert.True(u.Unlock.Type == Config.UnlockTypeEnum.PreUnlocked ? u.Unlock.Value == 0f : u.Unlock.Value >= 1f, u.Name));
        // A new player can fly and drive at once.
        Assert.Contains(AirplaneCatalogue.All, a => a.Unlock.Type == Config.UnlockTypeEnum.PreUnlocked && !a.IsSeaplane);
        Assert.Contains(AirplaneCatalogue.All, a => a.Unlock.Type == Config.UnlockTypeEnum.PreUnlocked && a.IsSeaplane);
        Assert.Contains(CarCatalogue.All, c => c.Unlock.Type == Config.UnlockTypeEnum.PreUnlocked);
    }

    [Fact]
    public void Shown_names_carry_no_real_makers_or_brands()
    {
        string[] makers =
        [
            "塞斯纳", "赛斯纳", "比奇", "波音", "空客", "派珀", "庞巴迪", "加拿大", "比亚乔", "湾流", "空中国王", "雄猫", "奥迪",
            "Cessna", "Cesna", "Beech", "Boeing", "Airbus", "Piper", "Canadair", "Bombardier", "Piaggio", "Gulfstream", "Audi",
            "777", "747", "A380", "F-14", "CL-", "PZL", "A6M", "L-39", "A8",
        ];
        var names = AirplaneCatalogue.All.Select(a => a.Name).Concat(CarCatalogue.All.Select(c => c.Name)).Append(HelicopterRecord.Default.Name);
        // The match ignores case and looks anywhere in the name, so a short entry also rejects a
        // longer name that merely contains it.
        Assert.All(names, name => Assert.DoesNotContain(makers, m => name.Contains(m, StringComparison.OrdinalIgnoreCase)));
    }

    [Fact]
    public void Flags_follow_the_shapes_and_a_hop_between_neighbouring_airports_takes_one_to_three_minutes()
    {
        foreach (var a in AirplaneCatalogue.All)
        {
            // Floats, or a hull without wheels, land on water only; an amphibian on wheels uses runways.
            bool waterOnly = a.Shape.Water is WaterGear.TwinFloats or WaterGear.CentralFloat || (a.Shape.Water == WaterGear.Hull && !a.Shape.RetractableGear);
            Assert.Equal(waterOnly, a.Tuning.hasWaterLanding);
            Assert.Equal(a.Shape.RetractableGear, a.Tuning.hasAnimGear);
            Assert.False(a.IsSeaplane && a.Tuning.hasAnimGear, $"{a.Key}: a water airplane cannot raise a gear");
            // Neighbouring airports are 1.5 to 3 km apart; cruising near 85 % of the top speed plus about
            // half a minute on the runways.
            float shortest = 1500f / (0.85f * a.Tuning.THRUST_MAXSPEED) + 30f;
            float longest = 3000f / (0.85f * a.Tuning.THRUST_MAXSPEED) + 30f;
            // The limits keep the top speed between about 23.5 and 58.8 m/s. At 40 m/s the cruise
            // is 34 m/s, which gives about 74 s for the short hop and 118 s for the long one.
            Assert.True(shortest >= 60f && longest <= 180f, $"{a.Key}: {shortest:0} s to {longest:0} s");
            // The curve must reach exactly 0 at the take-off ratio, not just come near it.
            Assert.True(a.Tuning.THRUST_DECROCHE_CURVE.Evaluate(0f) > 0.9f && a.Tuning.THRUST_DECROCHE_CURVE.Evaluate(a.Tuning.GROUND_TAKEOFF_RATIOSPEED) == 0f, $"{a.Key}: stall curve");
            Assert.True(a.Tuning.ALLCONTROL_SPEED_CURVE.Evaluate(0f) < 0.1f && a.Tuning.ALLCONTROL_SPEED_CURVE.Evaluate(1f) > 0.99f, $"{a.Key}: authority curve");
        }
        Assert.All(CarCatalogue.All, c => Assert.InRange(c.Kit.DefaultSpeedLimitKmh, 80f, 260f));
    }

    [Fact]
    public void The_world_catalogue_holds_an_inactive_template_per_model_whose_first_child_is_the_vehicle()
    {
        var (airplanes, cars, aircraftContainer, carContainer) = VehicleCatalogue.Populate();

        Assert.False(aircraftContainer.ActiveInHierarchy);
        Assert.False(carContainer.ActiveInHierarchy);
        // Sequences are compared in order, so the templates must follow the catalogue's order.
        Assert.Equal(AirplaneCatalogue.All.Select(a => (int)a.Id), airplanes.Select(a => a.GetID()));
        Assert.Equal(CarCatalogue.All.Select(c => (int)c.Id), cars.Select(c => c.GetID()));
        Assert.Equal(AirplaneCatalogue.All.Select(a => a.IsSeaplane), airplanes.Select(a => a.isWater));
        foreach (VehicleOne entry in airplanes.Cast<VehicleOne>().Concat(cars))
        {
            Assert.NotNull(entry.PrefabGO);
            var vehicle = entry.PrefabGO!.Transform.GetChild(0).GameObject;
            Assert.NotNull(vehicle.GetComponent<Rigidbody>());
            // Ids above 100 are read as cars and the rest as airplanes, so an airplane id must
            // stay at 100 or below. The vehicle object's name must be the enum member's name,
            // because it is parsed back to the id.
            Assert.Equal(entry.GetID(), (int)Enum.Parse(entry.GetID() > 100 ? typeof(Config.CarEnum) : typeof(Config.AircraftEnum), vehicle.Name));
        }
    }
}
