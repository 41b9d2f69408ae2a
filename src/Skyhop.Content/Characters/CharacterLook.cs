using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>One pilot figure: name, colours, and whether the figure is a woman (longer hair, the female cries).</summary>
public sealed record CharacterLook(string Name, Color Skin, Color Hair, Color Shirt, Color Trousers, Color Shoes, Color Accent, bool IsMale = true, bool Cap = false);

/// <summary>The six pilot figures; passengers and ground crew use the same ones.</summary>
public static class CharacterCatalogue
{
    public const int Count = 6;

    public static readonly IReadOnlyList<CharacterLook> All =
    [
        new("机长 李", Livery.Rgb(0xE8BE98), Livery.Rgb(0x1E1A17), Livery.Rgb(0xF4F4F2), Livery.Rgb(0x1F2A44), Livery.Rgb(0x161616), Livery.Rgb(0xC9A227)),
        new("飞行员 王", Livery.Rgb(0xD9A77E), Livery.Rgb(0x2B2018), Livery.Rgb(0x6B8E23), Livery.Rgb(0x4A4A3A), Livery.Rgb(0x3B2A1A), Livery.Rgb(0xE04A1B), Cap: true),
        new("飞行员 陈", Livery.Rgb(0xF1CBA8), Livery.Rgb(0x3A2418), Livery.Rgb(0x2E6FBF), Livery.Rgb(0x2A2A2A), Livery.Rgb(0xEEEEEE), Livery.Rgb(0xF2C500), IsMale: false),
        new("飞行员 张", Livery.Rgb(0xB98462), Livery.Rgb(0x111111), Livery.Rgb(0xD8221B), Livery.Rgb(0x23262B), Livery.Rgb(0x111111), Livery.Rgb(0xFFFFFF), Cap: true),
        new("飞行员 刘", Livery.Rgb(0xE5B48F), Livery.Rgb(0x6B4226), Livery.Rgb(0xF08A00), Livery.Rgb(0x2F3A45), Livery.Rgb(0x2F2F2F), Livery.Rgb(0x1B3A6B), IsMale: false, Cap: true),
        new("地勤 赵", Livery.Rgb(0x8D5B3E), Livery.Rgb(0x0E0E0E), Livery.Rgb(0xE6E600), Livery.Rgb(0x30343A), Livery.Rgb(0x1A1A1A), Livery.Rgb(0xF08A00)),
    ];
}
