using System.Numerics;
using Engine;

namespace Game.Tests.GUI;

/// <summary>A screen canvas on the 1920x1080 test screen (one canvas unit per pixel) for widget tests.</summary>
internal static class UiScene
{
    public static RectTransform Canvas()
    {
        var root = GuiStyle.Rect("Canvas", null);
        root.GameObject.AddComponent<Canvas>();
        return root;
    }

    /// <summary>A press at one point, moves through the others (one frame each) and the release at the last.</summary>
    public static void Press(HeadlessHost host, params Vector2[] path)
    {
        host.PointerDown(path[0]);
        host.Frame();
        for (int i = 1; i < path.Length; i++)
        {
            host.PointerMove(path[i]);
            host.Frame();
        }
        host.PointerUp();
        host.Frame();
    }

    /// <summary>The centre of an element in screen pixels.</summary>
    public static Vector2 Centre(Component c) => ((RectTransform)c.Transform).ScreenRect.Center;
}
