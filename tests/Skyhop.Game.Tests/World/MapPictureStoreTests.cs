using Skyhop.Content;

namespace Skyhop.Game.Tests.World;

/// <summary>The map picture kept between runs: read back as painted, and never trusted when damaged or another build's.</summary>
public sealed class MapPictureStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-map-store-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_stored_picture_reads_back_as_painted_and_a_damaged_file_is_painted_again()
    {
        string file = Path.Combine(folder, "cache", MapPictureStore.FileName);
        byte[] painted = MapPictureStore.Load(WorldLayout.Default, file);
        Assert.Equal(MapPicture.Render(WorldLayout.Default), painted);
        Assert.Equal(painted, MapPictureStore.Read(file));

        byte[] good = File.ReadAllBytes(file);
        // The header is 11 bytes of name, the format and the size, then the build's stamp of 48 bytes.
        const int stampAt = 11 + 4 + 4;
        var damaged = new (string Case, byte[] Bytes)[]
        {
            ("empty", []),
            ("cut short", good[..^1]),
            ("a byte too many", [.. good, 0]),
            ("another build's stamp", Flip(good, stampAt + 5)),
            ("another size", Flip(good, 15)),
        };
        foreach (var (name, bytes) in damaged)
        {
            File.WriteAllBytes(file, bytes);
            Assert.True(MapPictureStore.Read(file) == null, $"a file {name} was trusted");
        }

        File.WriteAllBytes(file, good[..100]);
        Assert.Equal(painted, MapPictureStore.Load(WorldLayout.Default, file));
        Assert.Equal(good, File.ReadAllBytes(file));
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        byte[] copy = [.. bytes];
        copy[at] ^= 0xFF;
        return copy;
    }
}
