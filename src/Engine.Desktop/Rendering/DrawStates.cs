using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Sets one of the GL states a draw list records (see <see cref="DrawList.StateKind"/>). Plain Raylib: the
/// bare replay program in bench/ links this file, so that it sets a recorded state as the game did.
/// </summary>
internal static class DrawStates
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    public static void Set(DrawList.StateKind kind, bool on)
    {
        switch (kind)
        {
            case DrawList.StateKind.BackfaceCulling: if (on) Rlgl.EnableBackfaceCulling(); else Rlgl.DisableBackfaceCulling(); break;
            case DrawList.StateKind.CullFace: Rlgl.SetCullFace(on ? CullBack : CullFront); break;
            case DrawList.StateKind.DepthMask: if (on) Rlgl.EnableDepthMask(); else Rlgl.DisableDepthMask(); break;
            case DrawList.StateKind.ColorMask: Rlgl.ColorMask(on, on, on, on); break;
            case DrawList.StateKind.Blend:
                // Quads still waiting in the batch were made for the blending they were queued under.
                Rlgl.DrawRenderBatchActive();
                if (on) Rlgl.EnableColorBlend(); else Rlgl.DisableColorBlend();
                break;
        }
    }
}
