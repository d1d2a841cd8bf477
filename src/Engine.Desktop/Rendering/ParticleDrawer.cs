using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws the live particles of a <see cref="ParticleBurst"/> as soft round spots facing the camera, each
/// with the colour and width the burst gives it for its age; unlit, blended, no allocation per frame.
/// </summary>
internal sealed class ParticleDrawer : IDisposable
{
    private const int Quads = 0x0007;
    private const int SpotSize = 32;

    private readonly Texture2D spot;

    public ParticleDrawer()
    {
        // A white disc whose alpha falls off from the centre to nothing at the rim.
        var image = Raylib.GenImageGradientRadial(SpotSize, SpotSize, 0.35f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        spot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(spot, TextureFilter.Bilinear);
    }

    public void Draw(ParticleBurst burst, Camera camera)
    {
        var particles = burst.Particles;
        if (particles.IsEmpty) return;
        var right = RaylibSpace.Direction(camera.Transform.Right);
        var up = RaylibSpace.Direction(camera.Transform.Up);
        Rlgl.CheckRenderBatchLimit(4 * particles.Length);
        Rlgl.SetTexture(spot.Id);
        Rlgl.Begin(Quads);
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            if (!p.Alive) continue;
            var c = RaylibSpace.Color(burst.ColorOf(p));
            if (c.A == 0) continue;
            float half = burst.SizeOf(p) * 0.5f;
            var centre = RaylibSpace.Point(p.Position);
            var r = right * half;
            var u = up * half;
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            // Counter-clockwise as the camera sees it.
            Corner(centre - r - u, 0f, 1f);
            Corner(centre + r - u, 1f, 1f);
            Corner(centre + r + u, 1f, 0f);
            Corner(centre - r + u, 0f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }

    public void Dispose() => Raylib.UnloadTexture(spot);
}
