/*
 * Turns one airport plan into world-space strips, paved areas, parking spots and buildings, all
 * placed in a local frame centred on the plan, with x across the heading and y along it. Build
 * works outwards from the main strip: each distance across starts from the one before, so widening
 * the taxiway or apron shifts the stands, hangars and ground with it. The dock is placed
 * separately, from the water areas and the bare terrain. Gate later recovers the apron's offset
 * from a finished airport to place its road end.
 */
using System.Numerics;

namespace Skyhop.Content;

/// <summary>Lays out one airport from its plan: strips, taxiway, apron, stands, buildings and dock.</summary>
public static class AirportBuilder
{
    /// <summary>
    /// Measured from the strip's edge to the taxiway's centre line, not edge to edge.
    /// </summary>
    public const float TaxiwayOffset = 70f;
    public const float TaxiwayWidth = 18f;
    public const float ApronDepth = 110f;
    /// <summary>
    /// Depth runs away from the runway, while HangarWidth runs along the apron.
    /// </summary>
    public const float HangarDepth = 36f;
    public const float HangarWidth = 44f;

    public static Airport Build(AirportPlan plan, WorldTerrain bare, IReadOnlyList<WaterArea> water)
    {
        // Without a planned elevation, the height at the centre is rounded to the nearest half
        // metre and kept at 4 or more: 7.3 gives 7.5, and 2.1 gives 4.
        float elevation = plan.Elevation ?? MathF.Max(4f, MathF.Round(bare.ShapedHeight(plan.Centre.X, plan.Centre.Y) * 2f) / 2f);
        var frame = new Footprint(plan.Centre, Vector2.Zero, plan.Heading);
        int side = plan.ApronSide;

        var runways = new List<Runway>();
        // A positive offset puts the parallel strip on the right, which makes the main one 'L';
        // with no parallel there is no side letter.
        char mainSide = plan.ParallelOffset > 0f ? 'L' : plan.ParallelOffset < 0f ? 'R' : ' ';
        var (first, second) = Runway.EndNames(plan.Heading, mainSide);
        // The main strip must be added first, because Airport.MainRunway reads Runways[0].
        runways.Add(new Runway(first, second, plan.Centre, plan.Heading, plan.Length, plan.Width, elevation, plan.Surface));
        if (plan.ParallelOffset != 0f)
        {
            var (pFirst, pSecond) = Runway.EndNames(plan.Heading, plan.ParallelOffset > 0f ? 'R' : 'L');
            runways.Add(new Runway(pFirst, pSecond, frame.ToWorld(plan.ParallelOffset, 0f), plan.Heading,
                plan.ParallelLength, plan.Width, elevation, plan.Surface));
        }

        // Taxiway beside the main strip, with links at both ends and in the middle.
        float taxiAcross = side * (plan.Width * 0.5f + TaxiwayOffset);
        var taxiways = new List<Footprint>
        {
            Footprint.FromSize(frame.ToWorld(taxiAcross, 0f), TaxiwayWidth, plan.Length - 20f, plan.Heading),
        };
        // Centred halfway and TaxiwayOffset long, each link spans from the strip's edge to the
        // taxiway's centre line.
        float linkAcross = side * (plan.Width * 0.5f + TaxiwayOffset * 0.5f);
        foreach (float along in new[] { -plan.Length * 0.5f + 25f, 0f, plan.Length * 0.5f - 25f })
            taxiways.Add(Footprint.FromSize(frame.ToWorld(linkAcross, along), TaxiwayOffset, TaxiwayWidth, plan.Heading));

        // One spacing more than the stands need leaves a full gap between each end stand and the
        // apron's end.
        float apronLength = MathF.Max(plan.Stands * plan.StandSpacing + plan.StandSpacing, 160f);
        float apronAcross = side * (plan.Width * 0.5f + TaxiwayOffset + TaxiwayWidth * 0.5f + ApronDepth * 0.5f);
        var apron = Footprint.FromSize(frame.ToWorld(apronAcross, 0f), ApronDepth, apronLength, plan.Heading);

        // Stands in a row along the apron, noses toward the runway; the pilot stands half a gap along.
        var stands = new List<ParkingSpot>();
        // With the apron on the right (side 1), subtracting 90 degrees turns the noses left, back
        // to the strip.
        float standHeading = Compass.Normalise(plan.Heading - side * 90f);
        for (int i = 0; i < plan.Stands; i++)
        {
            // Centres the row on the apron: three stands 40 m apart fall at -40, 0 and 40.
            float along = (i - (plan.Stands - 1) * 0.5f) * plan.StandSpacing;
            Vector2 p = frame.ToWorld(apronAcross + side * 5f, along);
            Vector2 pilot = frame.ToWorld(apronAcross + side * 20f, along + plan.StandSpacing * 0.5f);
            stands.Add(new ParkingSpot(plan.Name, i, Compass.OnGround(p, elevation), standHeading,
                Compass.OnGround(pilot, elevation), standHeading, p, false));
        }

        // Hangars (and the terminal) behind the apron; the tower at its end.
        var buildings = new List<Structure>();
        float behind = apronAcross + side * (ApronDepth * 0.5f + 14f + HangarDepth * 0.5f);
        float hangarSpan = plan.Hangars * (HangarWidth + 14f);
        // With a terminal, the hangars start flush with the apron's low end, leaving the other end
        // to the terminal.
        float start = plan.Terminal ? -apronLength * 0.5f + HangarWidth * 0.5f : -hangarSpan * 0.5f + HangarWidth * 0.5f;
        for (int i = 0; i < plan.Hangars; i++)
        {
            Vector2 c = frame.ToWorld(behind, start + i * (HangarWidth + 14f));
            buildings.Add(new Structure(StructureKind.Hangar, Footprint.FromSize(c, HangarDepth, HangarWidth, plan.Heading),
                elevation, plan.Terminal ? 18f : 12f, i % 2 == 0 ? WorldPalette.HangarBlue : WorldPalette.HangarGreen));
        }
        if (plan.Terminal)
        {
            // This stays positive only while the apron is more than 30 m longer than hangarSpan.
            float terminalLength = apronLength - hangarSpan - 30f;
            // The 6 m shift makes up for the terminal's greater depth (48 against 36), so its
            // front lines up with the hangars'.
            Vector2 c = frame.ToWorld(behind + side * 6f, apronLength * 0.5f - terminalLength * 0.5f);
            buildings.Add(new Structure(StructureKind.Terminal, Footprint.FromSize(c, 48f, terminalLength, plan.Heading),
                elevation, 16f, WorldPalette.Terminal));
        }
        Vector2 towerAt = frame.ToWorld(apronAcross + side * (ApronDepth * 0.5f - 8f), apronLength * 0.5f + 22f);
        buildings.Add(new Structure(StructureKind.Tower, Footprint.FromSize(towerAt, 9f, 9f, plan.Heading), elevation,
            plan.TowerHeight, WorldPalette.Tower));

        // The flattened ground covers every strip, the apron and the buildings.
        float near = -side * (plan.Width * 0.5f + 45f);
        // A parallel strip on the side away from the apron pushes the near edge out past it:
        // offset -200, width 40 and side 1 give -265 instead of -65.
        if (plan.ParallelOffset != 0f && MathF.Sign(plan.ParallelOffset) != side)
            near = plan.ParallelOffset - side * (plan.Width * 0.5f + 45f);
        float far = behind + side * (HangarDepth * 0.5f + 30f);
        float length = MathF.Max(plan.Length, apronLength + 60f) + 140f;
        var ground = Footprint.FromSize(frame.ToWorld((near + far) * 0.5f, 0f), MathF.Abs(far - near), length, plan.Heading);

        var docks = new List<ParkingSpot>();
        if (plan.Dock is Vector2 dock)
        {
            // Where waters overlap the highest level wins; the dock must lie in at least one area.
            WaterArea area = water.Where(w => w.Covers(dock)).MaxBy(w => w.Level)!;
            Vector2 toShore = Vector2.Normalize(plan.Centre - dock);
            float heading = Compass.HeadingOf(-toShore);
            Vector2 pierSide = Compass.Right(heading) * 18f;
            // The pier runs from the spot's side back to the shore.
            float reach = 30f;
            while (reach < 600f && bare.HeightAt(dock + pierSide + toShore * reach) < area.Level + 0.5f) reach += 10f;
            Vector2 pierStart = dock + pierSide - toShore * 12f;
            Vector2 pierEnd = dock + pierSide + toShore * (reach + 12f);
            // A base 3 m under water and a height of 4.2 put the deck 1.2 m above the level, where
            // both pilots stand.
            buildings.Add(new Structure(StructureKind.Pier,
                Footprint.FromSize((pierStart + pierEnd) * 0.5f, 6f, Vector2.Distance(pierStart, pierEnd), heading),
                area.Level - 3f, 4.2f, WorldPalette.Timber));
            Vector2 pilot = dock + pierSide;
            docks.Add(new ParkingSpot(plan.Name, 0, Compass.OnGround(dock, area.Level), heading,
                Compass.OnGround(pilot, area.Level + 1.2f), Compass.Normalise(heading - 90f), dock, true));
            // A second mooring on the far side of the pier, reached from the same boards.
            Vector2 farSide = dock + pierSide * 2f;
            docks.Add(new ParkingSpot(plan.Name, 1, Compass.OnGround(farSide, area.Level), heading,
                Compass.OnGround(pilot, area.Level + 1.2f), Compass.Normalise(heading + 90f), farSide, true));
        }

        return new Airport(plan.Id, plan.Character, plan.Centre, elevation, runways, taxiways, apron, stands, buildings, docks, ground, plan.Serves);
    }

    /// <summary>Where the airport's road arrives: behind its hangars, on the land side.</summary>
    public static Vector2 Gate(Airport airport, AirportPlan plan)
    {
        var frame = new Footprint(plan.Centre, Vector2.Zero, plan.Heading);
        // Comes out 12 m behind the hangars' backs and still inside the flattened ground; the plan
        // must be the one the airport was built from.
        float across = frame.ToLocal(airport.Apron.Centre).X + plan.ApronSide * (ApronDepth * 0.5f + HangarDepth + 26f);
        return frame.ToWorld(across, -40f);
    }
}
