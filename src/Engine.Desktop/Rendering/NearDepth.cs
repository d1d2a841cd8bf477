using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Writes the nearest depth over a rectangle of the current target without touching its colour, so that
/// every later depth-tested draw there fails before it is shaded: the world under an opaque screen costs
/// next to nothing. Plain Raylib (the bare replay program in bench/ links this file).
/// </summary>
internal static class NearDepth
{
    /// <summary>The rectangle in normalised device coordinates (-1 to 1, Y up).</summary>
    public static void Fill(float left, float top, float right, float bottom)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.EnableDepthTest();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Triangles);
        // On the near plane (z = -1).
        Rlgl.Vertex3f(left, top, -1f);
        Rlgl.Vertex3f(left, bottom, -1f);
        Rlgl.Vertex3f(right, bottom, -1f);
        Rlgl.Vertex3f(left, top, -1f);
        Rlgl.Vertex3f(right, bottom, -1f);
        Rlgl.Vertex3f(right, top, -1f);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableDepthTest();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PopMatrix();
    }
}
