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

    private readonly int emissionLoc, viewPositionLoc, ambientSkyLoc, ambientEquatorLoc, ambientGroundLoc;
    private readonly int directionalCountLoc, directionalDirectionLoc, directionalColorLoc;
    private readonly int pointCountLoc, pointPositionLoc, pointColorLoc, pointRangeLoc;
    private readonly int viewportSizeLoc, outlinePixelsLoc;
    private readonly int skyZenithLoc, skyHorizonLoc, skyGroundLoc, skyExposureLoc;
    private Vector3 lastEmission = new(-1f);
    private SceneLights points = new();
    private int pointMask = int.MinValue;
    private readonly Vector3[] pointPositions = new Vector3[Light.MaxPoint];
    private readonly Vector3[] pointColors = new Vector3[Light.MaxPoint];
    private readonly float[] pointRanges = new float[Light.MaxPoint];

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
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        return material;
    }

    /// <summary>Meshes and triangles handed to the GPU since the count was last reset.</summary>
    public int SubmittedMeshes { get; private set; }
    public int SubmittedTriangles { get; private set; }

    public void ResetCounts() => SubmittedMeshes = SubmittedTriangles = 0;

    /// <summary>Sets the lights and the eye for the lit surfaces of one camera's view.</summary>
    public void ApplyLights(SceneLights l, Vector3 eyeRaylib)
    {
        if (DrawListRecorder.Active != null) lastEmission = new Vector3(-1f); // a recording starts with every uniform it uses
        var s = lit.Shader;
        Vec3(DrawList.Lit, s, viewPositionLoc, "viewPosition", eyeRaylib);
        Vec3(DrawList.Lit, s, ambientSkyLoc, "ambientSky", l.AmbientSky);
        Vec3(DrawList.Lit, s, ambientEquatorLoc, "ambientEquator", l.AmbientEquator);
        Vec3(DrawList.Lit, s, ambientGroundLoc, "ambientGround", l.AmbientGround);
        Int(DrawList.Lit, s, directionalCountLoc, "directionalCount", l.DirectionalCount);
        if (l.DirectionalCount > 0)
        {
            Vec3s(DrawList.Lit, s, directionalDirectionLoc, "directionalDirection", l.DirectionalDirection, l.DirectionalCount);
            Vec3s(DrawList.Lit, s, directionalColorLoc, "directionalColor", l.DirectionalColor, l.DirectionalCount);
        }
        points = l;
        pointMask = int.MinValue; // no set yet: the first surface sets its lamps
    }

    /// <summary>
    /// Hands the lit shader only the point lights of the mask (bits in the gathered lights' order, kept in
    /// that order), and nothing when the same set is already set: a lamp out of a surface's reach adds
    /// exactly nothing to it, and every lamp costs its loop in every pixel.
    /// </summary>
    private void UsePointLights(int mask)
    {
        if (mask == pointMask) return;
        pointMask = mask;
        var l = points;
        int n = 0;
        for (int i = 0; i < l.PointCount; i++)
        {
            if ((mask & (1 << i)) == 0) continue;
            pointPositions[n] = l.PointPosition[i];
            pointColors[n] = l.PointColor[i];
            pointRanges[n] = l.PointRange[i];
            n++;
        }
        var s = lit.Shader;
        Int(DrawList.Lit, s, pointCountLoc, "pointCount", n);
        if (n == 0) return;
        Vec3s(DrawList.Lit, s, pointPositionLoc, "pointPosition", pointPositions, n);
        Vec3s(DrawList.Lit, s, pointColorLoc, "pointColor", pointColors, n);
        Raylib.SetShaderValueV(s, pointRangeLoc, pointRanges, ShaderUniformDataType.Float, n);
        DrawListRecorder.Active?.Uniform(DrawList.Lit, "pointRange", pointRanges.AsSpan(0, n));
    }

    /// <summary>Sets the rim width in pixels for a target of the given size.</summary>
    public void ApplyViewport(Vector2 size, float outlinePixels)
    {
        Raylib.SetShaderValue(outline.Shader, viewportSizeLoc, size, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(outline.Shader, outlinePixelsLoc, outlinePixels, ShaderUniformDataType.Float);
        DrawListRecorder.Active?.Uniform(DrawList.Outline, "viewportSize", size);
        DrawListRecorder.Active?.Uniform(DrawList.Outline, "outlinePixels", stackalloc[] { outlinePixels });
    }

    /// <summary>A lit surface, lit by the point lights of the mask (see <see cref="SceneLights.Reaching"/>; -1 for all).</summary>
    public void DrawSurface(in RlMesh mesh, in Matrix4x4 model, Engine.Color color, Engine.Color emission, int pointLights = -1)
    {
        UsePointLights(pointLights);
        var e = RaylibSpace.Linear(emission);
        if (e != lastEmission)
        {
            Vec3(DrawList.Lit, lit.Shader, emissionLoc, "emission", e);
            lastEmission = e;
        }
        Draw(DrawList.Lit, mesh, lit, model, RaylibSpace.Color(color));
    }

    public void DrawHull(in RlMesh hull, in Matrix4x4 model, Engine.Color color) =>
        Draw(DrawList.Outline, hull, outline, model, RaylibSpace.Color(color));

    public void DrawSky(in RlMesh cube, in Matrix4x4 model, Sky s)
    {
        Vec3(DrawList.Sky, sky.Shader, skyZenithLoc, "skyZenith", Rgb(s.Tint));
        Vec3(DrawList.Sky, sky.Shader, skyHorizonLoc, "skyHorizon", Rgb(s.HorizonColor));
        Vec3(DrawList.Sky, sky.Shader, skyGroundLoc, "skyGround", Rgb(s.GroundColor));
        Raylib.SetShaderValue(sky.Shader, skyExposureLoc, s.Exposure, ShaderUniformDataType.Float);
        DrawListRecorder.Active?.Uniform(DrawList.Sky, "skyExposure", stackalloc[] { s.Exposure });
        Draw(DrawList.Sky, cube, sky, model, Raylib_cs.Color.White);
    }

    private void Draw(int program, in RlMesh mesh, Material material, in Matrix4x4 model, Raylib_cs.Color color)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Raylib.DrawMesh(mesh, material, model);
        SubmittedMeshes++;
        SubmittedTriangles += mesh.TriangleCount;
        DrawListRecorder.Active?.Draw(program, mesh, model, color);
    }

    private static void Vec3(int program, Shader s, int loc, string name, Vector3 v)
    {
        Raylib.SetShaderValue(s, loc, v, ShaderUniformDataType.Vec3);
        DrawListRecorder.Active?.Uniform(program, name, v);
    }

    private static void Vec3s(int program, Shader s, int loc, string name, Vector3[] v, int count)
    {
        Raylib.SetShaderValueV(s, loc, v, ShaderUniformDataType.Vec3, count);
        DrawListRecorder.Active?.Uniform(program, name, v.AsSpan(0, count));
    }

    private static void Int(int program, Shader s, int loc, string name, int value)
    {
        Raylib.SetShaderValue(s, loc, value, ShaderUniformDataType.Int);
        DrawListRecorder.Active?.Uniform(program, name, stackalloc[] { (float)value }, isInt: true);
    }

    private static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        Raylib.UnloadMaterial(lit);
        Raylib.UnloadMaterial(outline);
        Raylib.UnloadMaterial(sky);
    }
}
