/*
 * Follows a livery file from its writing, by the Garage's save, by LiveryFile.Write or as raw
 * bytes, to the livery that AirplaneBuilder.Build puts on the airplane. A file that cannot be used
 * gives way to the factory livery. SavedLiveries keeps what it has read in static state, so it has
 * to be told to forget before a file counts as newly found; the base fixture does this around each
 * test.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Tests;

namespace Skyhop.Game.Tests.Painting;

/// <summary>Liveries saved from the Garage into a data folder of its own, and what a later run makes of them.</summary>
public sealed class SavedLiveryTests : DataFolderFixture
{
    private static AirplaneRecord Cesna => AirplaneCatalogue.ById(Config.AircraftEnum.Cesna);

    private static string CesnaFile => SavedLiveries.PathFor(Cesna.Key);

    [Fact]
    public void A_livery_painted_and_saved_in_the_Garage_is_on_the_vehicle_after_a_restart()
    {
        GarageScene.Vehicle = (int)Config.AircraftEnum.Cesna;
        Scenes.LoadScene(SceneNames.Garage);
        Host.Run(2);
        var shop = GameObject.FindObjectOfType<PaintShopPanel>()!;
        var colour = Color.FromBytes(200, 30, 160);
        shop.ChooseColour(colour);
        // This mode fills the whole texture from one tap, so a pixel can be checked below without
        // knowing where on the airplane the tap landed.
        shop.ChooseMode(Painter_BrushMode.REPAINT);
        var camera = Skyhop.Engine.Camera.Main!;
        var focus = camera.WorldToScreenPoint(GameObject.FindObjectOfType<GarageOrbit>()!.Focus);
        // Pressed for two frames and released in the third, over the point the camera orbits,
        // where the airplane stands.
        Host.Run(3, (frame, input) =>
        {
            input.PointerPosition = new Vector2(focus.X, input.ScreenSize.Y - focus.Y);
            input.SetPointer(frame < 2);
        });
        Assert.True(shop.Save());
        Assert.True(File.Exists(CesnaFile));
        Assert.False(File.Exists(CesnaFile + ".tmp"));

        // A later run: a new runtime with nothing cached builds the airplane from its catalogue record.
        SavedLiveries.Forget();
        // The host is built only for its effect on the new runtime, so its reference is dropped.
        var restarted = new Runtime { RethrowExceptions = true };
        _ = new HeadlessHost(restarted);
        var livery = AirplaneBuilder.Build(Cesna).Livery;
        var factory = AirplaneBuilder.FactoryLivery(Cesna);
        var body = livery.GetPixel(128, 200);
        // JPEG is lossy, so colours are compared to one decimal. It also stores no alpha, which is
        // why the alpha bytes are compared exactly with the factory livery's.
        Assert.Equal(colour.R, body.R, 1);
        Assert.Equal(colour.G, body.G, 1);
        Assert.Equal(colour.B, body.B, 1);
        // The see-through swatch of the propeller disc stays see-through, as it left the factory.
        Assert.Equal(factory.RawPixels.Where((_, i) => i % 4 == 3), livery.RawPixels.Where((_, i) => i % 4 == 3));
    }

    /// <summary>
    /// Each entry turns the bytes of a valid 256 by 256 JPEG into a bad file; the text only names
    /// the case in a failure message. The 64 by 32 picture decodes well and is refused for its size
    /// alone.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> UnusableFiles => new()
    {
        { "truncated", jpeg => jpeg[..(jpeg.Length / 2)] },
        { "not a JPEG", _ => "\x89PNG\r\n\x1a\n not really"u8.ToArray() },
        { "another size", _ => LiveryFile.Encode(Texture2D.Filled(64, 32, Color.Red)) },
        { "empty", _ => [] },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void An_unusable_file_in_the_liverys_place_is_ignored_with_one_warning(string what, Func<byte[], byte[]> spoil)
    {
        // The data folder starts out empty, and a plain file write does not create the folders
        // above it.
        Directory.CreateDirectory(Path.GetDirectoryName(CesnaFile)!);
        File.WriteAllBytes(CesnaFile, spoil(LiveryFile.Encode(Texture2D.Filled(256, 256, Color.Red))));
        using var warnings = new WarningRecorder();

        // Built twice because the refusal must be remembered: the second build has to fall back to
        // the factory livery without warning again.
        var first = AirplaneBuilder.Build(Cesna).Livery;
        var second = AirplaneBuilder.Build(Cesna).Livery;

        var factory = AirplaneBuilder.FactoryLivery(Cesna);
        Assert.Equal(factory.RawPixels, first.RawPixels);
        Assert.Equal(factory.RawPixels, second.RawPixels);
        Assert.True(warnings.Lines.Count == 1, $"{what}: {string.Join(" | ", warnings.Lines)}");
        Assert.Contains(CesnaFile, warnings.Lines[0]);
    }

    [Fact]
    public void A_save_that_dies_part_way_leaves_the_previous_livery_in_place()
    {
        LiveryFile.Write(CesnaFile, Texture2D.Filled(256, 256, Color.Blue));
        var previous = File.ReadAllBytes(CesnaFile);

        // The callback stands in for the step that writes the bytes: a third of them go out, then
        // it throws. The exception must reach the caller, with the old file untouched and the
        // partial temporary one removed.
        Assert.Throws<IOException>(() => LiveryFile.Write(CesnaFile, Texture2D.Filled(256, 256, Color.Red), (stream, bytes) =>
        {
            stream.Write(bytes, 0, bytes.Length / 3);
            throw new IOException("the disk is full");
        }));

        Assert.Equal(previous, File.ReadAllBytes(CesnaFile));
        Assert.False(File.Exists(CesnaFile + ".tmp"));
        // Blue has no red in it, so a red channel near 0 shows that the earlier livery is the one
        // still read.
        Assert.Equal(0f, AirplaneBuilder.Build(Cesna).Livery.GetPixel(128, 200).R, 1);
    }

    /// <summary>
    /// The key becomes part of a file name, so one with a path separator must be refused rather
    /// than lead to another folder.
    /// </summary>
    [Theory]
    [InlineData("../Cesna")]
    [InlineData("")]
    [InlineData("Ces/na")]
    public void A_livery_file_is_named_only_after_a_vehicle_identifier(string key)
        => Assert.Throws<ArgumentException>(() => SavedLiveries.PathFor(key));
}
