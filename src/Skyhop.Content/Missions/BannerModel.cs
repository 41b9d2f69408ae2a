using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// The advertising banner a towing aircraft trails: a tow line from the tail to a long cloth hanging upright
/// behind and a little below the aircraft, printed on both sides with a bold red offer on yellow.
/// </summary>
public static class BannerModel
{
    public const float LineStart = 3.5f;
    public const float LineLength = 16f;
    public const float Length = 16f;
    public const float Height = 3.2f;
    public const float Drop = 2.5f;
    private const int Pixel = 2;

    /// <summary>Letters of five by seven dots, a row a string, for the words the banner prints.</summary>
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['S'] = ["01111", "10000", "10000", "01110", "00001", "00001", "11110"],
        ['A'] = ["01110", "10001", "10001", "11111", "10001", "10001", "10001"],
        ['L'] = ["10000", "10000", "10000", "10000", "10000", "10000", "11111"],
        ['E'] = ["11111", "10000", "10000", "11110", "10000", "10000", "11111"],
        ['5'] = ["11111", "10000", "11110", "00001", "00001", "10001", "01110"],
        ['0'] = ["01110", "10001", "10011", "10101", "11001", "10001", "01110"],
        ['%'] = ["11001", "11010", "00010", "00100", "01000", "01011", "10011"],
        [' '] = ["00000", "00000", "00000", "00000", "00000", "00000", "00000"],
    };

    public const string Text = "SALE 50%";

    public static GameObject Build(string name)
    {
        var root = new GameObject(name);
        var line = new GameObject("Tow line");
        line.Transform.SetParent(root.Transform, false);
        var from = new Vector3(0f, 0f, -LineStart);
        var to = new Vector3(0f, -Drop, -LineStart - LineLength);
        line.Transform.LocalPosition = (from + to) * 0.5f;
        line.Transform.LocalRotation = Maths.LookRotation(Vector3.Normalize(to - from));
        var lineView = line.AddComponent<MeshRenderer>();
        lineView.Mesh = Primitives.Box(new Vector3(0.06f, 0.06f, Vector3.Distance(from, to)));
        lineView.Material = new Material(ShaderKind.Lit, new Color(0.2f, 0.2f, 0.2f)) { Name = "Tow line" };

        var cloth = new GameObject("Banner cloth");
        cloth.Transform.SetParent(root.Transform, false);
        cloth.Transform.LocalPosition = new Vector3(0f, -Drop - Height * 0.5f + 0.3f, -LineStart - LineLength - Length * 0.5f);
        var view = cloth.AddComponent<MeshRenderer>();
        view.Mesh = Cloth();
        // The cloth glows a little so that its print reads on the shaded side too.
        view.Material = new Material(ShaderKind.Lit, Color.White) { Name = "Banner", MainTexture = Picture(), Emission = new Color(0.45f, 0.4f, 0.2f) };
        return root;
    }

    /// <summary>A flat cloth in the aircraft's vertical plane, read the right way from either side.</summary>
    private static Mesh Cloth()
    {
        var mesh = new MeshBuilder("Banner cloth");
        float h = Height * 0.5f, l = Length * 0.5f;
        // Left side: the text runs from the front of the banner to its back.
        int a = mesh.Vertex(new Vector3(0f, -h, l), -Vector3.UnitX, new Vector2(0f, 0f));
        int b = mesh.Vertex(new Vector3(0f, h, l), -Vector3.UnitX, new Vector2(0f, 1f));
        int c = mesh.Vertex(new Vector3(0f, h, -l), -Vector3.UnitX, new Vector2(1f, 1f));
        int d = mesh.Vertex(new Vector3(0f, -h, -l), -Vector3.UnitX, new Vector2(1f, 0f));
        mesh.Triangle(a, b, c);
        mesh.Triangle(a, c, d);
        // Right side: seen from the right the front is on the right, so the picture runs the other way.
        int e = mesh.Vertex(new Vector3(0.01f, -h, -l), Vector3.UnitX, new Vector2(0f, 0f));
        int f = mesh.Vertex(new Vector3(0.01f, h, -l), Vector3.UnitX, new Vector2(0f, 1f));
        int g = mesh.Vertex(new Vector3(0.01f, h, l), Vector3.UnitX, new Vector2(1f, 1f));
        int k = mesh.Vertex(new Vector3(0.01f, -h, l), Vector3.UnitX, new Vector2(1f, 0f));
        mesh.Triangle(e, f, g);
        mesh.Triangle(e, g, k);
        return mesh.ToMesh();
    }

    private static Texture2D Picture()
    {
        int width = (Text.Length * 6 + 3) * Pixel, height = 11 * Pixel;
        var picture = new Texture2D(width, height) { Name = "Banner print" };
        picture.Fill(new Color(1f, 0.86f, 0.1f));
        var red = new Color(0.85f, 0.08f, 0.08f);
        for (int x = 0; x < width; x++)
            for (int y = 0; y < Pixel; y++)
            {
                picture.SetPixel(x, y, red);
                picture.SetPixel(x, height - 1 - y, red);
            }
        for (int i = 0; i < Text.Length; i++)
        {
            var glyph = Glyphs[Text[i]];
            for (int row = 0; row < 7; row++)
                for (int col = 0; col < 5; col++)
                {
                    if (glyph[row][col] != '1') continue;
                    int x0 = (2 + i * 6 + col) * Pixel, y0 = (8 - row) * Pixel;
                    for (int dx = 0; dx < Pixel; dx++)
                        for (int dy = 0; dy < Pixel; dy++) picture.SetPixel(x0 + dx, y0 + dy, red);
                }
        }
        picture.Apply();
        return picture;
    }
}
