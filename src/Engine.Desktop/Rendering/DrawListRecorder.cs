using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.Desktop;

/// <summary>
/// Collects one frame of the world's drawing into a <see cref="DrawList"/> while it is <see cref="Active"/>:
/// the renderer, its materials and the off-screen target report each call they make. Only a benchmark's
/// last frame is recorded; when no recording runs, every report is a single null check.
/// </summary>
internal sealed unsafe class DrawListRecorder
{
    private readonly HashSet<uint> meshes = new();
    private readonly Dictionary<ShaderCode, int> programs = new();

    /// <summary>The recording in progress, or null.</summary>
    public static DrawListRecorder? Active { get; set; }

    public DrawList List { get; } = new();

    public DrawListRecorder(uint windowFlags, int width, int height)
    {
        List.WindowFlags = windowFlags;
        List.Width = width;
        List.Height = height;
    }

    /// <summary>The program's place in the list, added on first use.</summary>
    private int Program(ShaderCode code)
    {
        if (!programs.TryGetValue(code, out int index))
        {
            index = List.Programs.Count;
            List.Programs.Add(code);
            programs[code] = index;
        }
        return index;
    }

    public void BeginTarget() => Add(new DrawList.Op { Kind = DrawList.OpKind.BeginTarget });

    public void Clear(Raylib_cs.Color color) => Add(new DrawList.Op { Kind = DrawList.OpKind.Clear, Color = Pack(color) });

    public void Begin3D(Camera3D c, float near, float far) => Add(new DrawList.Op
    {
        Kind = DrawList.OpKind.Begin3D,
        Values = new[]
        {
            c.Position.X, c.Position.Y, c.Position.Z, c.Target.X, c.Target.Y, c.Target.Z, c.Up.X, c.Up.Y, c.Up.Z, c.FovY, (float)c.Projection,
            near, far,
        },
    });

    public void End3D() => Add(new DrawList.Op { Kind = DrawList.OpKind.End3D });

    /// <summary>A uniform of one or more values of the given number of components (floats, or one int).</summary>
    public void Uniform(ShaderCode program, string name, ReadOnlySpan<float> values, int components = 1, bool isInt = false) => Add(new DrawList.Op
    {
        Kind = DrawList.OpKind.Uniform, Program = Program(program), Name = name, Values = values.ToArray(), Components = components, IsInt = isInt,
    });

    public void Uniform(ShaderCode program, string name, Vector2 v) => Uniform(program, name, stackalloc[] { v.X, v.Y }, 2);

    public void Uniform(ShaderCode program, string name, Vector3 v) => Uniform(program, name, stackalloc[] { v.X, v.Y, v.Z }, 3);

    public void Uniform(ShaderCode program, string name, ReadOnlySpan<Vector3> v) =>
        Uniform(program, name, System.Runtime.InteropServices.MemoryMarshal.Cast<Vector3, float>(v), 3);

    public void Draw(ShaderCode program, in RlMesh mesh, in Matrix4x4 model, Raylib_cs.Color color)
    {
        if (meshes.Add(mesh.VaoId)) List.Meshes.Add(Copy(mesh));
        Add(new DrawList.Op { Kind = DrawList.OpKind.Draw, Program = Program(program), Mesh = mesh.VaoId, Matrix = model, Color = Pack(color) });
    }

    public void CloseHidden(float left, float top, float right, float bottom) =>
        Add(new DrawList.Op { Kind = DrawList.OpKind.CloseHidden, Values = new[] { left, top, right, bottom } });

    public void State(DrawList.StateKind kind, bool on) => Add(new DrawList.Op { Kind = DrawList.OpKind.State, State = kind, On = on });

    /// <summary>Sets one of the recorded GL states, and records it when a recording runs.</summary>
    public static void SetState(DrawList.StateKind kind, bool on)
    {
        DrawStates.Set(kind, on);
        Active?.State(kind, on);
    }

    public void Present(ShaderCode smoothing, Vector2 texelSize) =>
        Add(new DrawList.Op { Kind = DrawList.OpKind.Present, Program = Program(smoothing), Values = new[] { texelSize.X, texelSize.Y } });

    public void ScreenUi(byte[] pixels)
    {
        List.ScreenUiPixels = pixels;
        Add(new DrawList.Op { Kind = DrawList.OpKind.ScreenUi });
    }

    private void Add(DrawList.Op op) => List.Ops.Add(op);

    private static uint Pack(Raylib_cs.Color c) => (uint)(c.R | (c.G << 8) | (c.B << 16) | (c.A << 24));

    private static DrawList.MeshData Copy(in RlMesh m)
    {
        var data = new DrawList.MeshData
        {
            Id = m.VaoId,
            Vertices = new ReadOnlySpan<float>(m.Vertices, m.VertexCount * 3).ToArray(),
            Normals = m.Normals != null ? new ReadOnlySpan<float>(m.Normals, m.VertexCount * 3).ToArray() : new float[m.VertexCount * 3],
            Colors = m.Colors != null ? new ReadOnlySpan<byte>(m.Colors, m.VertexCount * 4).ToArray() : null,
        };
        data.Indices = m.Indices != null
            ? new ReadOnlySpan<ushort>(m.Indices, m.TriangleCount * 3).ToArray()
            : Enumerable.Range(0, m.VertexCount).Select(i => (ushort)i).ToArray();
        return data;
    }
}
