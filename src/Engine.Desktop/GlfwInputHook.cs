using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Lists every press and release of the left mouse button and of the mapped keys, in the order the window
/// system reports them, with the pointer's position at each press and release. Raylib reads buttons and
/// keys as levels once a frame, so a click whose press and release both come between two frames never
/// shows there. GLFW (inside Raylib's library) reports each edge to a callback: this hook puts its own
/// mouse-button and key callbacks in front of Raylib's and passes every call on to them, so Raylib's own
/// state is kept as before.
/// GLFW's functions are linked into the library without being exported; they are found in the library's
/// full symbol table, whose offsets are first checked against two of Raylib's exported functions.
/// </summary>
internal static unsafe class GlfwInputHook
{
    private const int Release = 0, Press = 1; // GLFW's actions; 2 is a key's auto-repeat
    private const int LeftButton = 0;

    internal static readonly string[] Functions =
        ["InitWindow", "CloseWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetKeyCallback"];

    // The callbacks as GLFW holds them, taken once so that GLFW's answer can be told from them.
    private static readonly nint MouseButtonHook = (nint)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnMouseButton;
    private static readonly nint KeyHook = (nint)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)&OnKey;

    private static InputState? target;
    private static Key[] keysByCode = [];
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> raylibMouseButton;
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void> raylibKey;

    /// <summary>
    /// Hooks the open window's callbacks so that their edges are added to the state's lists; false with
    /// the reason when the library does not allow it (the levels are then all there is).
    /// </summary>
    public static bool TryInstall(InputState edges, IReadOnlyList<(Key Key, KeyboardKey Raylib)> keyMap, out string reason)
    {
        try
        {
            var window = FindWindow(out var setMouseButton, out var setKey, out reason);
            if (window == IntPtr.Zero) return false;
            keysByCode = new Key[keyMap.Max(k => (int)k.Raylib) + 1];
            foreach (var (key, raylibKeyCode) in keyMap) keysByCode[(int)raylibKeyCode] = key;
            target = edges;
            nint mouseBefore = ((delegate* unmanaged[Cdecl]<IntPtr, nint, nint>)setMouseButton)(window, MouseButtonHook);
            nint keyBefore = ((delegate* unmanaged[Cdecl]<IntPtr, nint, nint>)setKey)(window, KeyHook);
            // Hooked before (a second input on the same window): keep passing on to Raylib, not to these.
            if (mouseBefore != MouseButtonHook) raylibMouseButton = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)mouseBefore;
            if (keyBefore != KeyHook) raylibKey = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)keyBefore;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            reason = e.Message;
            return false;
        }
    }

    /// <summary>The window's GLFW handle and the two functions that set its callbacks, or zero with the reason.</summary>
    private static IntPtr FindWindow(out IntPtr setMouseButton, out IntPtr setKey, out string reason)
    {
        setMouseButton = setKey = IntPtr.Zero;
        var library = NativeLibrary.Load(Raylib.NativeLibName, typeof(Raylib).Assembly, null);
        IntPtr init = NativeLibrary.GetExport(library, "InitWindow"), close = NativeLibrary.GetExport(library, "CloseWindow");
        string? path = MappedFile(init);
        if (path == null)
        {
            reason = "the library's file is not among the process's mappings";
            return IntPtr.Zero;
        }
        var offsets = ElfSymbols.ReadFunctions(path, Functions);
        var missing = Functions.Where(f => !offsets.ContainsKey(f)).ToArray();
        if (missing.Length > 0)
        {
            reason = $"{path} does not list {string.Join(", ", missing)}";
            return IntPtr.Zero;
        }
        nint loadAddress = init - (nint)offsets["InitWindow"];
        if (loadAddress + (nint)offsets["CloseWindow"] != close)
        {
            reason = $"the symbol table of {path} does not match the loaded library";
            return IntPtr.Zero;
        }
        var window = ((delegate* unmanaged[Cdecl]<IntPtr>)(loadAddress + (nint)offsets["glfwGetCurrentContext"]))();
        if (window == IntPtr.Zero)
        {
            reason = "no window is open on this thread";
            return IntPtr.Zero;
        }
        setMouseButton = loadAddress + (nint)offsets["glfwSetMouseButtonCallback"];
        setKey = loadAddress + (nint)offsets["glfwSetKeyCallback"];
        reason = string.Empty;
        return window;
    }

    /// <summary>The file mapped at the address in this process (Linux's /proc/self/maps), or null.</summary>
    private static string? MappedFile(IntPtr address)
    {
        const string maps = "/proc/self/maps";
        if (!File.Exists(maps)) return null;
        ulong at = (ulong)address;
        foreach (var line in File.ReadLines(maps))
        {
            // start-end perms offset device inode path
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6) continue;
            int dash = fields[0].IndexOf('-');
            if (dash < 0
                || !ulong.TryParse(fields[0].AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong start)
                || !ulong.TryParse(fields[0].AsSpan(dash + 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong end))
                continue;
            if (at >= start && at < end) return fields[5].Trim();
        }
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(IntPtr window, int button, int action, int mods)
    {
        if (raylibMouseButton != null) raylibMouseButton(window, button, action, mods);
        var edges = target?.PointerEdges;
        if (edges == null || button != LeftButton || (action != Press && action != Release) || edges.Count >= Input.MaxPendingEdges) return;
        // The position Raylib holds now is the last one GLFW reported before this edge.
        edges.Add(new PointerEdge(action == Press, Raylib.GetMousePosition()));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(IntPtr window, int key, int scancode, int action, int mods)
    {
        if (raylibKey != null) raylibKey(window, key, scancode, action, mods);
        var edges = target?.KeyEdges;
        if (edges == null || (uint)key >= (uint)keysByCode.Length || (action != Press && action != Release) || edges.Count >= Input.MaxPendingEdges) return;
        var mapped = keysByCode[key];
        if (mapped != Key.None) edges.Add(new KeyEdge(mapped, action == Press));
    }
}
