using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.Desktop;

/// <summary>
/// The world's materials (lit surface, outline rim, sky) and the uniforms they read. The lit surface has a
/// program for each number of directional and of point lights, made when first needed; each is handed the
/// view's lights the first time it draws after they were set.
/// </summary>
internal sealed unsafe class WorldMaterials : IDisposable
{
    /// <summary>One lit program, for a fixed number of lights, and the values last handed to it.</summary>
    private sealed class LitProgram
    {
        public readonly ShaderCode Code;
        public Material Material;
        public readonly int Emission, ViewPosition, AmbientSky, AmbientEquator, AmbientGround;
        public readonly int DirectionalDirection, DirectionalColor, PointPosition, PointColor, PointRange;
        public int LightsSet = -1;
        public int PointMask;
        public Vector3 Emitted;

        public LitProgram(ShaderCode code)
        {
            Code = code;
            Material = Make(code);
            var s = Material.Shader;
            Emission = Raylib.GetShaderLocation(s, "emission");
            ViewPosition = Raylib.GetShaderLocation(s, "viewPosition");
            AmbientSky = Raylib.GetShaderLocation(s, "ambientSky");
            AmbientEquator = Raylib.GetShaderLocation(s, "ambientEquator");
            AmbientGround = Raylib.GetShaderLocation(s, "ambientGround");
            DirectionalDirection = Raylib.GetShaderLocation(s, "directionalDirection");
            DirectionalColor = Raylib.GetShaderLocation(s, "directionalColor");
            PointPosition = Raylib.GetShaderLocation(s, "pointPosition");
            PointColor = Raylib.GetShaderLocation(s, "pointColor");
            PointRange = Raylib.GetShaderLocation(s, "pointRange");
        }
    }

    private readonly LitProgram?[,] litPrograms = new LitProgram?[Light.MaxDirectional + 1, Light.MaxPoint + 1];
    private Material outline;
    private Material sky;

    private readonly int viewportSizeLoc, outlinePixelsLoc;
    private readonly int skyZenithLoc, skyHorizonLoc, skyGroundLoc, skyExposureLoc;

    private SceneLights lights = new();
    private Vector3 eye;
    /// <summary>Counts the settings of the lights, so each program knows whether it has the current ones.</summary>
    private int lightsSet;
    private readonly Vector3[] pointPositions = new Vector3[Light.MaxPoint];
    private readonly Vector3[] pointColors = new Vector3[Light.MaxPoint];
    private readonly float[] pointRanges = new float[Light.MaxPoint];

    public WorldMaterials()
    {
        outline = Make(ShaderSources.Outline);
        sky = Make(ShaderSources.Sky);
        viewportSizeLoc = Raylib.GetShaderLocation(outline.Shader, "viewportSize");
        outlinePixelsLoc = Raylib.GetShaderLocation(outline.Shader, "outlinePixels");
        skyZenithLoc = Raylib.GetShaderLocation(sky.Shader, "skyZenith");
        skyHorizonLoc = Raylib.GetShaderLocation(sky.Shader, "skyHorizon");
        skyGroundLoc = Raylib.GetShaderLocation(sky.Shader, "skyGround");
        skyExposureLoc = Raylib.GetShaderLocation(sky.Shader, "skyExposure");
    }

    private static Material Make(ShaderCode code)
    {
        var shader = Raylib.LoadShaderFromMemory(code.Vertex, code.Fragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("A world shader failed to compile (see the log above)");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        return material;
    }

    /// <summary>Meshes and triangles handed to the GPU since the count was last reset.</summary>
    public int SubmittedMeshes { get; private set; }
    public int SubmittedTriangles { get; private set; }

    public void ResetCounts() => SubmittedMeshes = SubmittedTriangles = 0;

    /// <summary>Sets the lights and the eye for the lit surfaces of one camera's view (kept until set again).</summary>
    public void ApplyLights(SceneLights l, Vector3 eyeRaylib)
    {
        lights = l;
        eye = eyeRaylib;
        lightsSet++;
    }

    /// <summary>Sets the rim width in pixels for a target of the given size.</summary>
    public void ApplyViewport(Vector2 size, float outlinePixels)
    {
        Raylib.SetShaderValue(outline.Shader, viewportSizeLoc, size, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(outline.Shader, outlinePixelsLoc, outlinePixels, ShaderUniformDataType.Float);
        DrawListRecorder.Active?.Uniform(ShaderSources.Outline, "viewportSize", size);
        DrawListRecorder.Active?.Uniform(ShaderSources.Outline, "outlinePixels", stackalloc[] { outlinePixels });
    }

    /// <summary>
    /// A lit surface, lit by the point lights of the mask (bits in the gathered lights' order, see
    /// <see cref="SceneLights.Reaching"/>; -1 for all): a lamp out of a surface's reach adds exactly nothing to it.
    /// </summary>
    public void DrawSurface(in RlMesh mesh, in Matrix4x4 model, Engine.Color color, Engine.Color emission, int pointLights = -1)
    {
        var l = lights;
        int points = System.Numerics.BitOperations.PopCount((uint)(pointLights & ((1 << l.PointCount) - 1)));
        var p = litPrograms[l.DirectionalCount, points] ??= new LitProgram(ShaderSources.LitFor(l.DirectionalCount, points));
        var s = p.Material.Shader;
        var code = p.Code;
        // Each program is handed the view's lights at its first surface after they were set (so once a
        // frame, and a recorded frame holds every uniform it uses).
        if (p.LightsSet != lightsSet)
        {
            Vec3(code, s, p.ViewPosition, "viewPosition", eye);
            Vec3(code, s, p.AmbientSky, "ambientSky", l.AmbientSky);
            Vec3(code, s, p.AmbientEquator, "ambientEquator", l.AmbientEquator);
            Vec3(code, s, p.AmbientGround, "ambientGround", l.AmbientGround);
            if (l.DirectionalCount > 0)
            {
                Vec3s(code, s, p.DirectionalDirection, "directionalDirection", l.DirectionalDirection, l.DirectionalCount);
                Vec3s(code, s, p.DirectionalColor, "directionalColor", l.DirectionalColor, l.DirectionalCount);
            }
            p.LightsSet = lightsSet;
            p.PointMask = int.MinValue;
            p.Emitted = new Vector3(-1f);
        }
        if (points > 0 && pointLights != p.PointMask) UsePointLights(p, pointLights);
        var e = RaylibSpace.Linear(emission);
        if (e != p.Emitted)
        {
            Vec3(code, s, p.Emission, "emission", e);
            p.Emitted = e;
        }
        Draw(code, mesh, p.Material, model, RaylibSpace.Color(color));
    }

    /// <summary>Hands a program the point lights of the mask, in the gathered lights' order.</summary>
    private void UsePointLights(LitProgram p, int mask)
    {
        p.PointMask = mask;
        var l = lights;
        int n = 0;
        for (int i = 0; i < l.PointCount; i++)
        {
            if ((mask & (1 << i)) == 0) continue;
            pointPositions[n] = l.PointPosition[i];
            pointColors[n] = l.PointColor[i];
            pointRanges[n] = l.PointRange[i];
            n++;
        }
        var s = p.Material.Shader;
        Vec3s(p.Code, s, p.PointPosition, "pointPosition", pointPositions, n);
        Vec3s(p.Code, s, p.PointColor, "pointColor", pointColors, n);
        Raylib.SetShaderValueV(s, p.PointRange, pointRanges, ShaderUniformDataType.Float, n);
        DrawListRecorder.Active?.Uniform(p.Code, "pointRange", pointRanges.AsSpan(0, n));
    }

    public void DrawHull(in RlMesh hull, in Matrix4x4 model, Engine.Color color) =>
        Draw(ShaderSources.Outline, hull, outline, model, RaylibSpace.Color(color));

    public void DrawSky(in RlMesh cube, in Matrix4x4 model, Sky s)
    {
        var code = ShaderSources.Sky;
        Vec3(code, sky.Shader, skyZenithLoc, "skyZenith", Rgb(s.Tint));
        Vec3(code, sky.Shader, skyHorizonLoc, "skyHorizon", Rgb(s.HorizonColor));
        Vec3(code, sky.Shader, skyGroundLoc, "skyGround", Rgb(s.GroundColor));
        Raylib.SetShaderValue(sky.Shader, skyExposureLoc, s.Exposure, ShaderUniformDataType.Float);
        DrawListRecorder.Active?.Uniform(code, "skyExposure", stackalloc[] { s.Exposure });
        Draw(code, cube, sky, model, Raylib_cs.Color.White);
    }

    private void Draw(ShaderCode code, in RlMesh mesh, Material material, in Matrix4x4 model, Raylib_cs.Color color)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Raylib.DrawMesh(mesh, material, model);
        SubmittedMeshes++;
        SubmittedTriangles += mesh.TriangleCount;
        DrawListRecorder.Active?.Draw(code, mesh, model, color);
    }

    private static void Vec3(ShaderCode code, Shader s, int loc, string name, Vector3 v)
    {
        Raylib.SetShaderValue(s, loc, v, ShaderUniformDataType.Vec3);
        DrawListRecorder.Active?.Uniform(code, name, v);
    }

    private static void Vec3s(ShaderCode code, Shader s, int loc, string name, Vector3[] v, int count)
    {
        Raylib.SetShaderValueV(s, loc, v, ShaderUniformDataType.Vec3, count);
        DrawListRecorder.Active?.Uniform(code, name, v.AsSpan(0, count));
    }

    /// <summary>
    /// Drops alpha and does not clamp, so values above 1 survive until the shader has applied the
    /// exposure.
    /// </summary>
    private static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        foreach (var p in litPrograms)
            if (p != null) Raylib.UnloadMaterial(p.Material);
        Raylib.UnloadMaterial(outline);
        Raylib.UnloadMaterial(sky);
    }
}
