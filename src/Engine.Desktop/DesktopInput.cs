using System.Text;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Reads the mouse and keyboard from Raylib into the engine's input state once per frame: the mouse is
/// the touch pointer (the left button holds it), keys map to <see cref="Key"/>, typed characters come
/// from the character queue and the wheel is the scroll. Every press and release since the last frame
/// comes too, from <see cref="GlfwInputHook"/>, so that a click or key tap that begins and ends between
/// two frames still counts.
/// </summary>
internal sealed class DesktopInput
{
    /// <summary>Every engine key with the Raylib key that holds it.</summary>
    internal static readonly (Key Key, KeyboardKey Raylib)[] KeyMap = BuildKeyMap();

    private readonly InputState state = new();

    /// <summary>Starts listing the open window's presses and releases.</summary>
    public DesktopInput()
    {
        if (!GlfwInputHook.TryInstall(state, KeyMap, out var reason))
            DevLog.Warning($"Clicks and key taps shorter than a frame may be missed: {reason}");
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        for (int i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        map.AddRange(new (Key, KeyboardKey)[]
        {
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete), (Key.Tab, KeyboardKey.Tab),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
        });
        return map.ToArray();
    }

    /// <summary>Polls this frame's input and hands it to the engine.</summary>
    public void Feed()
    {
        state.PointerPosition = Raylib.GetMousePosition();
        state.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        state.Scroll = Raylib.GetMouseWheelMove();

        foreach (var (key, raylibKey) in KeyMap)
        {
            if (Raylib.IsKeyDown(raylibKey)) state.KeysHeld.Add(key);
            else state.KeysHeld.Remove(key);
        }

        state.Typed.Clear();
        Span<char> utf16 = stackalloc char[2];
        for (int cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
        {
            if (!Rune.TryCreate(cp, out var rune) || Rune.IsControl(rune)) continue;
            int n = rune.EncodeToUtf16(utf16);
            state.Typed.Append(utf16[..n]);
        }

        Input.Feed(state);
        state.PointerEdges.Clear();
        state.KeyEdges.Clear();
    }
}
