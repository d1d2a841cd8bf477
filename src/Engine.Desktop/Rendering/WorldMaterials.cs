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
        Int(DrawList.Lit, s, pointCountLoc, "pointCount", l.PointCount);
        if (l.PointCount > 0)
        {
            Vec3s(DrawList.Lit, s, pointPositionLoc, "pointPosition", l.PointPosition, l.PointCount);
            Vec3s(DrawList.Lit, s, pointColorLoc, "pointColor", l.PointColor, l.PointCount);
            Raylib.SetShaderValueV(s, pointRangeLoc, l.PointRange, ShaderUniformDataType.Float, l.PointCount);
            DrawListRecorder.Active?.Uniform(DrawList.Lit, "pointRange", l.PointRange.AsSpan(0, l.PointCount));
        }
    }

    /// <summary>Sets the rim width in pixels for a target of the given size.</summary>
    public void ApplyViewport(Vector2 size, float outlinePixels)
    {
        Raylib.SetShaderValue(outline.Shader, viewportSizeLoc, size, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(outline.Shader, outlinePixelsLoc, outlinePixels, ShaderUniformDataType.Float);
        DrawListRecorder.Active?.Uniform(DrawList.Outline, "viewportSize", size);
        DrawListRecorder.Active?.Uniform(DrawList.Outline, "outlinePixels", stackalloc[] { outlinePixels });
    }

    public void DrawSurface(in RlMesh mesh, in Matrix4x4 model, Engine.Color color, Engine.Color emission)
    {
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
