/*
 * Paints the sky as a single quad over the whole view, leaving each pixel's colour to the shader.
 * SetValues passes the camera's axes, the lens and the scene's lighting to the shader, and Draw
 * then submits the quad with that same shader. Call SetValues first, since Draw uses whatever
 * values were last set.
 */
using System.Numerics;
using Raylib_cs;
using Skyhop.Engine;

namespace Skyhop.Desktop;

/// <summary>The sky: one screen-filling quad whose shader turns each pixel's view ray into the sky's colour, drawn where nothing else was.</summary>
internal static class SkyPass
{
    public static void SetValues(ShaderProgram sky, Engine.Camera camera, in CameraView view, SceneLighting lighting, Vector3 sunDirection, Engine.Color sunColor, Vector4 fog, float time)
    {
        // Half the field of view gives the view plane's half height at distance 1, and the aspect
        // widens it: 90 degrees at aspect 2 sends (2, 1).
        float tan = MathF.Tan(camera.FieldOfView * Maths.Deg2Rad * 0.5f);
        sky.Set("cameraRight", view.Right);
        sky.Set("cameraUp", view.Up);
        sky.Set("cameraForward", view.Forward);
        sky.Set("tanHalfFov", new Vector2(tan * camera.Aspect, tan));
        sky.Set("zenith", lighting.SkyZenithColor);
        sky.Set("horizon", lighting.SkyHorizonColor);
        sky.Set("ground", lighting.SkyGroundColor);
        sky.Set("sunDirection", sunDirection);
        sky.Set("sunColor", sunColor);
        sky.Set("fog", fog);
        sky.Set("starBrightness", lighting.StarBrightness);
        sky.Set("cloudCover", lighting.CloudCover);
        sky.Set("cloudColor", lighting.CloudColor);
        sky.Set("time", time);
    }

    public static void Draw(ShaderProgram sky)
    {
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(sky.Shader);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex2f(-1f, -1f);
        Rlgl.Vertex2f(1f, -1f);
        Rlgl.Vertex2f(1f, 1f);
        Rlgl.Vertex2f(-1f, 1f);
        Rlgl.End();
        Raylib.EndShaderMode();
        // Queued vertices take the culling state in force when they are submitted, so the batch
        // goes out before culling returns.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }
}
