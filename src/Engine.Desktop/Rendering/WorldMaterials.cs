/*
 * Compiles the lit, outline and sky programs once, looks up their uniform locations, and draws
 * meshes with them. Uniforms keep their values in the program between draws, so ApplyLights has to
 * run before the DrawSurface calls of each view, and ApplyViewport before DrawHull whenever the
 * target size or rim width changes. DrawSurface, DrawHull and DrawSky set the per-object values
 * themselves. Everything here needs a live GL context, from the constructor to Dispose.
 */
using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.Desktop;

/// <summary>The world's three materials (lit surface, outline rim, sky) and the uniforms they read.</summary>
internal sealed unsafe class WorldMaterials : IDisposable
{
    private Material lit;
    private Material outline;
    private Material sky;

    /// <summary>
    /// Raylib gives -1 for a name the linked program does not use and ignores writes to it, so a
    /// misspelt name shows up as a missing effect, not an error.
    /// </summary>
    private readonly int emissionLoc, viewPositionLoc, ambientSkyLoc, ambientEquatorLoc, ambientGroundLoc;
    private readonly int directionalCountLoc, directionalDirectionLoc, directionalColorLoc;
    private readonly int pointCountLoc, pointPositionLoc, pointColorLoc, pointRangeLoc;
    private readonly int viewportSizeLoc, outlinePixelsLoc;
    private readonly int skyZenithLoc, skyHorizonLoc, skyGroundLoc, skyExposureLoc;
    /// <summary>
    /// The emission last sent to the lit program. RaylibSpace.Linear clamps to 0..1, so -1 matches
    /// no real value and the first DrawSurface does upload.
    /// </summary>
    private Vector3 lastEmission = new(-1f);

    public WorldMaterials()
    {
        lit = Make(ShaderSources.LitVertex, ShaderSources.LitFragment);
        outline = Make(ShaderSources.OutlineVertex, ShaderSources.OutlineFragment);
        sky = Make(ShaderSources.SkyVertex, ShaderSources.SkyFragment);

        var s = lit.Shader;
        emissionLoc = Raylib.GetShaderLocation(s, "emission");
        viewPositionLoc = Raylib.GetShaderLocation(s, "viewPosition");
        ambientSkyLoc = Raylib.GetShaderLocation(s, "ambientSky");
        ambientEquatorLoc = Raylib.GetShaderLocation(s, "ambientEquator");
        ambientGroundLoc = Raylib.GetShaderLocation(s, "ambientGround");
        directionalCountLoc = Raylib.GetShaderLocation(s, "directionalCount");
        // For an array the bare name gives the location of its first element; SetShaderValueV
        // fills onward from there.
        directionalDirectionLoc = Raylib.GetShaderLocation(s, "directionalDirection");
        directionalColorLoc = Raylib.GetShaderLocation(s, "directionalColor");
        pointCountLoc = Raylib.GetShaderLocation(s, "pointCount");
        pointPositionLoc = Raylib.GetShaderLocation(s, "pointPosition");
        pointColorLoc = Raylib.GetShaderLocation(s, "pointColor");
        pointRangeLoc = Raylib.GetShaderLocation(s, "pointRange");
        viewportSizeLoc = Raylib.GetShaderLocation(outline.Shader, "viewportSize");
        outlinePixelsLoc = Raylib.GetShaderLocation(outline.Shader, "outlinePixels");
        skyZenithLoc = Raylib.GetShaderLocation(sky.Shader, "skyZenith");
        skyHorizonLoc = Raylib.GetShaderLocation(sky.Shader, "skyHorizon");
        skyGroundLoc = Raylib.GetShaderLocation(sky.Shader, "skyGround");
        skyExposureLoc = Raylib.GetShaderLocation(sky.Shader, "skyExposure");
    }

    private static Material Make(string vertex, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("A world shader failed to compile (see the log above)");
        // The default material brings an allocated map array, which the draw methods write their
        // colour into; only its shader is replaced.
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        return material;
    }

    /// <summary>Sets the lights and the eye for the lit surfaces of one camera's view.</summary>
    public void ApplyLights(SceneLights l, Vector3 eyeRaylib)
    {
        var s = lit.Shader;
        // The eye must already be in Raylib space, because the shader compares it with positions
        // that went through the mirrored model matrix.
        Raylib.SetShaderValue(s, viewPositionLoc, eyeRaylib, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, ambientSkyLoc, l.AmbientSky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, ambientEquatorLoc, l.AmbientEquator, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, ambientGroundLoc, l.AmbientGround, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, directionalCountLoc, l.DirectionalCount, ShaderUniformDataType.Int);
        // With a count of zero the old array contents stay in the program, but the shader's loop
        // does not reach them.
        if (l.DirectionalCount > 0)
        {
            Raylib.SetShaderValueV(s, directionalDirectionLoc, l.DirectionalDirection, ShaderUniformDataType.Vec3, l.DirectionalCount);
            Raylib.SetShaderValueV(s, directionalColorLoc, l.DirectionalColor, ShaderUniformDataType.Vec3, l.DirectionalCount);
        }
        Raylib.SetShaderValue(s, pointCountLoc, l.PointCount, ShaderUniformDataType.Int);
        if (l.PointCount > 0)
        {
            Raylib.SetShaderValueV(s, pointPositionLoc, l.PointPosition, ShaderUniformDataType.Vec3, l.PointCount);
            Raylib.SetShaderValueV(s, pointColorLoc, l.PointColor, ShaderUniformDataType.Vec3, l.PointCount);
            Raylib.SetShaderValueV(s, pointRangeLoc, l.PointRange, ShaderUniformDataType.Float, l.PointCount);
        }
    }

    /// <summary>Sets the rim width in pixels for a target of the given size.</summary>
    public void ApplyViewport(Vector2 size, float outlinePixels)
    {
        // The shader turns pixels into clip units with this size: 3 pixels on a width of 1200 are
        // 3 * 2 / 1200 = 0.005, as the visible range is 2 wide.
        Raylib.SetShaderValue(outline.Shader, viewportSizeLoc, size, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(outline.Shader, outlinePixelsLoc, outlinePixels, ShaderUniformDataType.Float);
    }

    public void DrawSurface(in RlMesh mesh, in Matrix4x4 model, Engine.Color color, Engine.Color emission)
    {
        var e = RaylibSpace.Linear(emission);
        // Skips the upload while neighbouring draws share an emission. This holds only as long as
        // no other code sets the uniform without updating lastEmission.
        if (e != lastEmission)
        {
            Raylib.SetShaderValue(lit.Shader, emissionLoc, e, ShaderUniformDataType.Vec3);
            lastEmission = e;
        }
        // Maps points to memory shared by all lit draws. Overwriting it per call works because
        // DrawMesh reads the colour and draws at once instead of queueing.
        lit.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibSpace.Color(color);
        Raylib.DrawMesh(mesh, lit, model);
    }

    public void DrawHull(in RlMesh hull, in Matrix4x4 model, Engine.Color color)
    {
        outline.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibSpace.Color(color);
        Raylib.DrawMesh(hull, outline, model);
    }

    public void DrawSky(in RlMesh cube, in Matrix4x4 model, Sky s)
    {
        // Sky colours go up unconverted because SkyFragment has no step back from linear light;
        // through Linear, 0.5 would show as about 0.22.
        Raylib.SetShaderValue(sky.Shader, skyZenithLoc, Rgb(s.Tint), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(sky.Shader, skyHorizonLoc, Rgb(s.HorizonColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(sky.Shader, skyGroundLoc, Rgb(s.GroundColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(sky.Shader, skyExposureLoc, s.Exposure, ShaderUniformDataType.Float);
        Raylib.DrawMesh(cube, sky, model);
    }

    /// <summary>
    /// Drops alpha and does not clamp, so values above 1 survive until the shader has applied the
    /// exposure.
    /// </summary>
    private static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        // UnloadMaterial frees the material's own shader along with its maps, so the shaders need
        // no separate unload.
        Raylib.UnloadMaterial(lit);
        Raylib.UnloadMaterial(outline);
        Raylib.UnloadMaterial(sky);
    }
}
