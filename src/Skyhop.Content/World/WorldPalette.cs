/*
 * Defines fixed colours as red, green and blue bytes, grouped into land and water, paving, and
 * buildings. They are created once, and other code reads them directly: WorldLandmarks passes them
 * to its structures, WorldScene to its road ribbons and sea floor. A change here therefore shows
 * wherever a colour is shared, as WallWhite is by the reactor halls and the lighthouse.
 */
namespace Skyhop.Content;

/// <summary>
/// The world's colours, kept in one place so that land, buildings and the map picture agree.
/// A warm, slightly desaturated low-poly palette: fog blends it into the sky colour.
/// </summary>
public static class WorldPalette
{
    /// <summary>
    /// The water surfaces in the scene do not take their tint from the sea and lake colours here:
    /// WorldScene.BuildWater sets its own, so a change of hue has to be made in both places to keep
    /// them matched.
    /// </summary>
    public static readonly Color32 DeepSea = new(22, 78, 122);
    public static readonly Color32 ShallowSea = new(48, 146, 170);
    public static readonly Color32 LakeWater = new(52, 120, 140);
    public static readonly Color32 SeaFloor = new(150, 140, 110);
    /// <summary>
    /// Darker than DeepSea in each channel. WorldScene draws the plane under the open sea with it,
    /// unlit, so the sun does not brighten it.
    /// </summary>
    public static readonly Color32 DeepFloor = new(13, 51, 82);
    public static readonly Color32 AlpineMeadow = new(128, 146, 84);
    public static readonly Color32 Sand = new(226, 208, 156);
    public static readonly Color32 WetSand = new(196, 180, 132);
    public static readonly Color32 Grass = new(104, 150, 66);
    public static readonly Color32 LushGrass = new(78, 134, 58);
    public static readonly Color32 DryGrass = new(166, 160, 88);
    public static readonly Color32 FieldGold = new(190, 178, 96);
    public static readonly Color32 FieldGreen = new(124, 162, 70);
    public static readonly Color32 FieldBrown = new(146, 130, 84);
    public static readonly Color32 FieldRape = new(196, 186, 84);
    public static readonly Color32 FieldDarkGreen = new(92, 132, 60);
    public static readonly Color32 FieldPlough = new(120, 96, 70);
    public static readonly Color32 Meadow = new(136, 164, 80);
    public static readonly Color32 DesertSoil = new(204, 160, 106);
    public static readonly Color32 DesertRock = new(170, 118, 82);
    public static readonly Color32 Forest = new(58, 104, 52);
    public static readonly Color32 Rock = new(128, 120, 112);
    public static readonly Color32 DarkRock = new(96, 90, 86);
    public static readonly Color32 Snow = new(240, 244, 248);

    /// <summary>
    /// Also the race track's surface; being darker than Road, it sets the circuit apart from the
    /// public roads.
    /// </summary>
    public static readonly Color32 Asphalt = new(64, 66, 70);
    public static readonly Color32 Concrete = new(150, 150, 146);
    public static readonly Color32 Apron = new(122, 124, 124);
    /// <summary>
    /// Lies between LushGrass and Grass in each channel, so a grass strip differs only slightly
    /// from the land.
    /// </summary>
    public static readonly Color32 RunwayGrass = new(92, 140, 60);
    public static readonly Color32 Dirt = new(170, 136, 96);
    public static readonly Color32 Marking = new(240, 240, 236);
    public static readonly Color32 TaxiLine = new(236, 196, 40);
    public static readonly Color32 Road = new(78, 78, 82);
    public static readonly Color32 RoadLine = new(230, 230, 220);

    public static readonly Color32 HangarBlue = new(120, 138, 158);
    public static readonly Color32 HangarGreen = new(112, 136, 110);
    public static readonly Color32 Terminal = new(206, 212, 218);
    public static readonly Color32 Tower = new(232, 232, 226);
    public static readonly Color32 Glass = new(70, 110, 140);
    public static readonly Color32 Timber = new(128, 94, 62);
    public static readonly Color32 RoofRed = new(170, 74, 56);
    public static readonly Color32 RoofGrey = new(92, 96, 104);
    public static readonly Color32 WallCream = new(232, 220, 190);
    public static readonly Color32 WallWhite = new(236, 236, 232);
    public static readonly Color32 WallOchre = new(212, 170, 110);
    public static readonly Color32 WallBlue = new(150, 176, 196);
    public static readonly Color32 SteelGrey = new(150, 156, 162);
    public static readonly Color32 CraneYellow = new(226, 180, 36);
    public static readonly Color32 BarnRed = new(150, 50, 40);
    public static readonly Color32 PagodaRed = new(180, 48, 36);
    /// <summary>
    /// Used by WorldScene, which makes the carrier's structure itself.
    /// </summary>
    public static readonly Color32 CarrierGrey = new(110, 116, 122);
}
