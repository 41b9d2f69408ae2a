/*
 * Turns particles, trails, glows and sprites into world-space quads and ribbons, sent to raylib's
 * immediate-mode batch. Draw handles one depth slice, with particle systems first, then trails,
 * then glows, while DrawSprite draws a single sprite. Geometry goes between a Begin and an End:
 * Begin flushes what is pending and sets uniforms, blend mode and texture, and End flushes again
 * so that the vertices are drawn under that state. Nearest draws nothing and only measures
 * distances. The constructor uploads a texture, so the window must be open before an instance is
 * made.
 */
using System.Numerics;
using Raylib_cs;
using Skyhop.Engine;

namespace Skyhop.Desktop;

/// <summary>
/// Everything drawn as quads through raylib's vertex batch with the billboard shader, after the blended
/// meshes: sprites, particles (camera-facing), trails (ribbons turned towards the camera) and glows.
/// </summary>
internal sealed class EffectsPass : IDisposable
{
    /// <summary>
    /// Handed in by the creator and not freed by Dispose.
    /// </summary>
    private readonly ShaderProgram shader;
    /// <summary>
    /// A soft round spot, used for the glows and for particles and trails whose texture is null.
    /// </summary>
    private readonly Raylib_cs.Texture2D glow;
    private readonly ParticleOrder particleOrder = new();
    // The look of a sprite that has no material of its own.
    private readonly Engine.Material plainSprite = new(ShaderKind.Transparent);

    public EffectsPass(ShaderProgram billboardShader)
    {
        shader = billboardShader;
        // The rim is transparent white, not transparent black, so filtering between texels changes
        // only the alpha and leaves no dark edge.
        var image = Raylib.GenImageGradientRadial(64, 64, 0f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        glow = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(glow, TextureFilter.Bilinear);
    }

    /// <summary>Draws the effects of one depth slice; geometry crossing its planes is clipped to its part.</summary>
    public void Draw(RenderWorld world, Engine.Camera camera, in CameraView view, DepthRange slice, Vector4 fog)
    {
        var right = view.Right;
        var up = view.Up;
        var forward = view.Forward;
        var eye = view.Position;
        // Ribbons and mirrored quads can wind either way, so culling stays off until the end of
        // the method; an early return in between would leave it off.
        Rlgl.DisableBackfaceCulling();

        var particles = Runtime.Current.FindSystem<ParticleSimulation>();
        for (int i = 0; particles != null && i < particles.SystemCount; i++)
        {
            var system = particles.GetParticleSystem(i);
            // Skipped before Begin, so a system with nothing to show costs no flush or state
            // change.
            if (system.ParticleCount == 0 || !system.IsActiveAndEnabled || !camera.DrawsLayer(system.GameObject.Layer)) continue;
            Begin(system.Material, system.Texture, eye, fog);
            DrawParticles(world, system, eye, right, up);
            End();
        }

        for (int i = 0; i < world.TrailCount; i++)
        {
            var trail = world.GetTrail(i);
            // One point makes no segment, so a ribbon needs at least two.
            if (trail.Points.Count < 2 || !camera.DrawsLayer(trail.GameObject.Layer)) continue;
            Begin(trail.Material, trail.Material.MainTexture, eye, fog);
            DrawTrail(world, trail, eye);
            End();
        }

        // Height of the view at distance 1, from a field of view in degrees: 60 gives 2 * tan(30°)
        // = 1.155.
        float viewHeightAtOne = 2f * MathF.Tan(camera.FieldOfView * Maths.Deg2Rad * 0.5f);
        // Glows share one Begin and End, started at the first visible glow; with none visible no
        // state is touched.
        bool begun = false;
        for (int i = 0; i < world.FlareCount; i++)
        {
            var flare = world.GetFlare(i);
            if (flare.Brightness <= 0f || !camera.DrawsLayer(flare.GameObject.Layer)) continue;
            var position = world.DrawMatrix(flare.Transform).Translation;
            float distance = Vector3.Distance(eye, position);
            if (distance > flare.FadeDistance || distance > camera.FarClipPlane) continue;
            // Depth along the view direction, unlike the straight-line distance above; zero or
            // less means beside or behind the eye.
            float along = Vector3.Dot(position - eye, forward);
            if (along <= 0f) continue;
            // Growing with distance keeps the glow the same share of the view height. ScreenSize
            // 0.1 at brightness 1, distance 20 and a 60 degree view gives 0.1 * 1.155 * 20 = 2.31
            // units.
            float size = flare.ScreenSize * flare.Brightness * viewHeightAtOne * distance;
            // The depth is widened by size on both sides, so a glow near a border is drawn in both
            // slices: depth 50 and size 4 still passes for a slice starting at 52.
            if (along + size < slice.Near || along - size > slice.Far) continue;
            if (!begun)
            {
                BeginAdditiveGlow(eye, fog);
                begun = true;
            }
            // Pulled a little towards the eye so that the lamp the glow sits on does not hide it.
            var center = position + Vector3.Normalize(eye - position) * MathF.Min(distance * 0.5f, 0.5f + size * 0.25f);
            // Quad takes half extents, hence the 0.5. For distance 20 and size 2.31 the centre
            // sits min(10, 1.08) = 1.08 units nearer to the eye; the cap of half the distance
            // keeps it from passing the eye.
            Quad(center, right * size * 0.5f, up * size * 0.5f, flare.Color, new Engine.Rect(0f, 0f, 1f, 1f));
            world.Stats.Triangles += 2;
        }
        if (begun)
        {
            End();
            world.Stats.DrawCalls++;
        }
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>How near to the eye the particles, trails and glows that <see cref="Draw"/> would draw come (infinity when there are none).</summary>
    public static float Nearest(RenderWorld world, Engine.Camera camera, Vector3 eye)
    {
        // Infinity is the neutral start for Min. The result can turn negative when the eye is
        // within the reach of an effect.
        float nearest = float.PositiveInfinity;
        var particles = Runtime.Current.FindSystem<ParticleSimulation>();
        for (int i = 0; particles != null && i < particles.SystemCount; i++)
        {
            var system = particles.GetParticleSystem(i);
            if (system.ParticleCount == 0 || !system.IsActiveAndEnabled || !camera.DrawsLayer(system.GameObject.Layer)) continue;
            var main = system.Main;
            bool local = main.SimulationSpace == SimulationSpace.Local;
            var toWorld = local ? world.DrawMatrix(system.Transform) : Matrix4x4.Identity;
            float scale = local ? MathF.Max(MathF.Abs(system.Transform.LossyScale.X), 1e-4f) : 1f;
            float stretch = main.StretchWithVelocity;
            var live = system.Particles;
            for (int p = 0; p < system.ParticleCount; p++)
            {
                ref readonly var particle = ref live[p];
                // A generous bound for the particle's whole life: full size instead of half, times
                // the larger of the start and end factors, plus the full streak length. Size 0.5,
                // scale 2 and end factor 3 reach 3, while the drawn corner lies at most about 2.12
                // from the centre.
                float reach = particle.Size * scale * MathF.Max(1f, main.EndSizeFactor) + particle.Velocity.Length() * scale * stretch;
                nearest = MathF.Min(nearest, Vector3.Distance(eye, Vector3.Transform(particle.Position, toWorld)) - reach);
            }
        }
        for (int i = 0; i < world.TrailCount; i++)
        {
            var trail = world.GetTrail(i);
            if (!camera.DrawsLayer(trail.GameObject.Layer)) continue;
            float width = MathF.Max(trail.StartWidth, trail.EndWidth);
            var points = trail.Points;
            // The full width of the wider end is subtracted, though the ribbon extends only half
            // its width to each side.
            for (int p = 0; p < points.Count; p++) nearest = MathF.Min(nearest, Vector3.Distance(eye, points[p].Position) - width);
        }
        float viewHeightAtOne = 2f * MathF.Tan(camera.FieldOfView * Maths.Deg2Rad * 0.5f);
        for (int i = 0; i < world.FlareCount; i++)
        {
            var flare = world.GetFlare(i);
            if (flare.Brightness <= 0f || !camera.DrawsLayer(flare.GameObject.Layer)) continue;
            float distance = Vector3.Distance(eye, world.DrawMatrix(flare.Transform).Translation);
            if (distance > flare.FadeDistance) continue;
            // A glow is as wide as a share of the view at its distance and is pulled towards the eye by up to half its distance.
            nearest = MathF.Min(nearest, distance * (0.5f - flare.ScreenSize * flare.Brightness * viewHeightAtOne));
        }
        return nearest;
    }

    /// <summary>
    /// The color argument is used as given: the material's own colour is not multiplied in, unlike
    /// for particles and trails.
    /// </summary>
    public void DrawSprite(RenderWorld world, in CameraView view, SpriteRenderer renderer, Matrix4x4 matrix, Engine.Color color, Vector4 fog)
    {
        var material = renderer.Material ?? plainSprite;
        Rlgl.DisableBackfaceCulling();
        // Without any texture a sprite becomes a plain coloured rectangle; leaving the flag out
        // would give it the round glow.
        Begin(material, renderer.Texture ?? material.MainTexture, view.Position, fog, whiteWhenUntextured: true);
        var size = renderer.Size;
        // Offset from the pivot to the quad's centre. Pivot (0.5, 0) with size (2, 4) gives (0,
        // 2), so the sprite stands on its origin.
        var pivotOffset = (new Vector2(0.5f, 0.5f) - renderer.Pivot) * size;
        Vector3 right, up, center;
        if (renderer.Billboard)
        {
            // A billboard takes only the position from the matrix, so its rotation is ignored and
            // the scale has to be applied by hand.
            var scale = renderer.Transform.LossyScale;
            var r = view.Right;
            var u = view.Up;
            right = r * size.X * 0.5f * scale.X;
            up = u * size.Y * 0.5f * scale.Y;
            center = matrix.Translation + r * pivotOffset.X * scale.X + u * pivotOffset.Y * scale.Y;
        }
        else
        {
            // Here the matrix already carries rotation and scale; TransformNormal leaves out the
            // translation, which belongs to the centre alone.
            right = Vector3.TransformNormal(Vector3.UnitX * size.X * 0.5f, matrix);
            up = Vector3.TransformNormal(Vector3.UnitY * size.Y * 0.5f, matrix);
            center = Vector3.Transform(new Vector3(pivotOffset, 0f), matrix);
        }
        // Negating a half axis mirrors the image about the quad's centre, not about the pivot. A
        // single flip also reverses the winding, which works because culling is off.
        if (renderer.FlipX) right = -right;
        if (renderer.FlipY) up = -up;
        Quad(center, right, up, color, renderer.UvRect);
        End();
        world.Stats.DrawCalls++;
        world.Stats.Triangles += 2;
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Expects Begin to have run for this system's material; the caller also calls End.
    /// </summary>
    private void DrawParticles(RenderWorld world, ParticleSystem system, Vector3 eye, Vector3 right, Vector3 up)
    {
        var main = system.Main;
        bool local = main.SimulationSpace == SimulationSpace.Local;
        var toWorld = local ? world.DrawMatrix(system.Transform) : Matrix4x4.Identity;
        // The X scale alone sizes local particles, floored at 1e-4 so that they never shrink to
        // nothing. World-space particles ignore the transform.
        float scale = local ? MathF.Max(MathF.Abs(system.Transform.LossyScale.X), 1e-4f) : 1f;
        var tint = system.Material.Color;
        var live = system.Particles;
        // Alpha blending depends on the order, so far particles go first; additive light sums the
        // same in any order.
        var order = particleOrder.Arrange(live, toWorld, eye, backToFront: system.Material.Kind != ShaderKind.Additive, main.MaxParticles);
        foreach (int index in order)
        {
            ref readonly var p = ref live[index];
            float age = p.Age01;
            // The end factor fades in from white, which changes nothing at age 0: an end alpha of
            // 0 leaves half the alpha at age 0.5.
            var color = p.Color * tint * Engine.Color.Lerp(Engine.Color.White, main.EndColorFactor, age);
            // With size 1, scale 1 and end factor 3, age 0.5 doubles the size: half is 1 and the
            // quad 2 wide.
            float half = p.Size * scale * 0.5f * Maths.LerpUnclamped(1f, main.EndSizeFactor, age);
            var center = Vector3.Transform(p.Position, toWorld);
            // The stretch acts as a travel time: speed 10 with 0.05 gives a streak travel of 0.5
            // units.
            if (main.StretchWithVelocity > 0f) Streak(center, Vector3.TransformNormal(p.Velocity, toWorld) * main.StretchWithVelocity, half, eye, color);
            else Quad(center, right * half, up * half, color, new Engine.Rect(0f, 0f, 1f, 1f));
        }
        world.Stats.DrawCalls++;
        world.Stats.Triangles += system.ParticleCount * 2;
    }

    private static void DrawTrail(RenderWorld world, TrailRenderer trail, Vector3 eye)
    {
        var points = trail.Points;
        float now = Engine.Time.GameTime;
        Rlgl.Begin((int)DrawMode.Triangles);
        for (int i = 0; i < points.Count - 1; i++)
        {
            var a = points[i].Position;
            var b = points[i + 1].Position;
            var along = b - a;
            // Points closer than 1e-5 units give no usable direction, so the segment is left out.
            if (along.LengthSquared() < 1e-10f) continue;
            // Each end is turned by its own line of sight, so a long segment passing the eye
            // twists to face it.
            var sideA = Side(along, a - eye);
            var sideB = Side(along, b - eye);
            float ta = trail.AgeFraction(i, now), tb = trail.AgeFraction(i + 1, now);
            // Age 0 is the head: start width and colour; the tail fades to the end values.
            float wa = Maths.LerpUnclamped(trail.StartWidth, trail.EndWidth, ta) * 0.5f;
            float wb = Maths.LerpUnclamped(trail.StartWidth, trail.EndWidth, tb) * 0.5f;
            var ca = ColorConvert.ToRaylib(Engine.Color.Lerp(trail.StartColor, trail.EndColor, ta) * trail.Material.Color);
            var cb = ColorConvert.ToRaylib(Engine.Color.Lerp(trail.StartColor, trail.EndColor, tb) * trail.Material.Color);
            // Two triangles sharing the diagonal from a's minus side to b's plus side. The
            // texture's u runs from 0 to 1 on each segment, so the image repeats per segment
            // instead of stretching over the trail.
            Vertex(a - sideA * wa, ca, 0f, 0f); Vertex(a + sideA * wa, ca, 0f, 1f); Vertex(b + sideB * wb, cb, 1f, 1f);
            Vertex(a - sideA * wa, ca, 0f, 0f); Vertex(b + sideB * wb, cb, 1f, 1f); Vertex(b - sideB * wb, cb, 1f, 0f);
            world.Stats.Triangles += 2;
        }
        Rlgl.End();
        world.Stats.DrawCalls++;
    }

    /// <summary>
    /// Unit vector across both the ribbon and the line of sight. Seen end-on the cross product
    /// vanishes, and the fixed up vector avoids dividing by zero.
    /// </summary>
    private static Vector3 Side(Vector3 along, Vector3 view)
    {
        var side = Vector3.Cross(along, view);
        float length = side.Length();
        return length < 1e-8f ? Vector3.UnitY : side / length;
    }

    private void Begin(Engine.Material material, Engine.Texture? texture, Vector3 eye, Vector4 fog, bool whiteWhenUntextured = false)
    {
        bool additive = material.Kind == ShaderKind.Additive;
        // Vertices still waiting must be drawn before the uniforms change, or they would take on
        // this material's fog and blending.
        Rlgl.DrawRenderBatchActive();
        shader.Set("eyePosition", eye);
        shader.Set("fog", fog);
        shader.Set("additive", additive ? 1f : 0f);
        Raylib.BeginShaderMode(shader.Shader);
        Rlgl.SetBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
        // A given texture wins; a null one becomes white when asked for, otherwise the round glow.
        Rlgl.SetTexture(texture != null || whiteWhenUntextured ? GpuTextures.Get(texture).Id : glow.Id);
    }

    /// <summary>
    /// The same sequence as Begin, for glows, which have no material; changes to the shared
    /// uniforms belong in both.
    /// </summary>
    private void BeginAdditiveGlow(Vector3 eye, Vector4 fog)
    {
        Rlgl.DrawRenderBatchActive();
        shader.Set("eyePosition", eye);
        shader.Set("fog", fog);
        shader.Set("additive", 1f);
        Raylib.BeginShaderMode(shader.Shader);
        Rlgl.SetBlendMode(BlendMode.Additive);
        Rlgl.SetTexture(glow.Id);
    }

    private static void End()
    {
        // Must come before the shader and texture are reset, as the batched vertices are only now
        // drawn with them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
    }

    /// <summary>A particle drawn as a streak along its travel, as wide as the particle and turned to face the eye.</summary>
    private static void Streak(Vector3 center, Vector3 travel, float half, Vector3 eye, Engine.Color color)
    {
        // The half length is half the travel plus half a width: travel 2 and half 0.25 give 1.25,
        // so 2.5 in all. The tiny Y added before Normalize keeps a motionless particle from
        // producing NaN.
        var side = Side(travel, center - eye);
        Quad(center, side * half, travel * 0.5f + Vector3.Normalize(travel + new Vector3(0f, 1e-6f, 0f)) * half, color, new Engine.Rect(0f, 0f, 1f, 1f));
    }

    /// <summary>
    /// Expects half extents in right and up. The corners go round the outline from lower left, with
    /// uv.Y at the bottom to match textures whose row 0 is the bottom one.
    /// </summary>
    private static void Quad(Vector3 center, Vector3 right, Vector3 up, Engine.Color color, Engine.Rect uv)
    {
        var c = ColorConvert.ToRaylib(color);
        Rlgl.Begin((int)DrawMode.Quads);
        Vertex(center - right - up, c, uv.X, uv.Y);
        Vertex(center + right - up, c, uv.XMax, uv.Y);
        Vertex(center + right + up, c, uv.XMax, uv.YMax);
        Vertex(center - right + up, c, uv.X, uv.YMax);
        Rlgl.End();
    }

    private static void Vertex(Vector3 p, Raylib_cs.Color c, float u, float v)
    {
        // Colour and texture coordinate come first, because Vertex3f emits the vertex with
        // whatever values are current.
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => Raylib.UnloadTexture(glow);
}
