/*
 * Each update advances an angle and writes the matching point of a circle as the material's
 * texture offset, doing nothing when Start found no material.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The lake's surface: its shared texture drifts round in a small circle, moving every object that shares it.</summary>
public class TextureAnimatorLac : Behaviour
{
    /// <summary>
    /// X is in radians a second: at 0.1 a full circle takes about 63 seconds when no frame is
    /// skipped.
    /// </summary>
    public Vector2 Speed = new(0.1f, 0f);
    public Vector2 Amplitude = new(0.05f, 0f);
    public Vector2 curPos;
    public Vector2 curCount;
    public int frameSkip;
    public int frameCounter;
    private Material? _material;

    protected override void Start()
    {
        _material = GetComponent<Renderer>()?.Material;
        if (_material != null) _material.MainTextureOffset = Vector2.Zero;
    }

    protected override void Update()
    {
        if (_material == null) return;
        // A frameSkip of 3 lets every third frame through; 0 lets all through.
        if (frameSkip > 0 && ++frameCounter % frameSkip != 0) return;
        curCount.X += Time.DeltaTime * Speed.X;
        if (curCount.X > Config.TwoPi) curCount.X = 0f;
        curPos = new Vector2(CosSinFast.Cose(curCount.X), CosSinFast.Sine(curCount.X)) * Amplitude.X;
        _material.MainTextureOffset = curPos;
    }
}
