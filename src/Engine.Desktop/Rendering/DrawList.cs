using System.IO.Compression;
using System.Numerics;
using System.Text;

namespace Engine.Desktop;

/// <summary>
/// One frame of the world's drawing as plain data: the window's flags and size, the shader programs, the
/// meshes as uploaded, and the calls in order (clears, camera, uniforms, mesh draws with their matrices and
/// colours, state changes, the smoothing pass), with the screen UI as one picture. The benchmark mode writes
/// it and the bare replay program in bench/ reads it (it links this file), so that the game's frame can be
/// timed against plain Raylib drawing the same picture. Stored gzip-compressed, little-endian.
/// </summary>
internal sealed class DrawList
{
    private const string Magic = "DRWL";

    /// <summary>
    /// 2 lists its programs; 1 (the reference recordings) had four fixed ones: lit, outline, sky and
    /// smoothing, its smoothing pass naming none.
    /// </summary>
    private const int FormatVersion = 2;

    public enum OpKind : byte
    {
        BeginTarget, Clear, Begin3D, End3D, Uniform, Draw, State, Present, ScreenUi,
        /// <summary>The nearest depth written over a rectangle (Values: left, top, right, bottom in device coordinates).</summary>
        CloseHidden,
    }

    public enum StateKind : byte
    {
        BackfaceCulling, CullFace, DepthMask, ColorMask,
    }

    public sealed class MeshData
    {
        public uint Id;
        public float[] Vertices = Array.Empty<float>();
        public float[] Normals = Array.Empty<float>();
        public byte[]? Colors;
        public ushort[] Indices = Array.Empty<ushort>();
    }

    /// <summary>One call; which fields mean something depends on the kind.</summary>
    public sealed class Op
    {
        public OpKind Kind;
        public int Program;
        public uint Mesh;
        public Matrix4x4 Matrix;
        /// <summary>A colour (clear, material) as RGBA bytes.</summary>
        public uint Color;
        public string Name = string.Empty;
        public bool IsInt;
        /// <summary>The components of one uniform value: 1 (a scalar), 2 or 3 (a vector).</summary>
        public int Components = 1;
        /// <summary>
        /// Uniform values; for Begin3D position, target, up, fovy, projection, near, far; for Present the texel
        /// size; for CloseHidden the rectangle.
        /// </summary>
        public float[] Values = Array.Empty<float>();
        public StateKind State;
        public bool On;
    }

    public uint WindowFlags;
    public int Width, Height;
    /// <summary>The shader programs the calls name by their place in this list.</summary>
    public readonly List<ShaderCode> Programs = new();
    public readonly List<MeshData> Meshes = new();
    public readonly List<Op> Ops = new();

    /// <summary>The screen UI alone over transparency, RGBA, top row first, Width by Height; null for none.</summary>
    public byte[]? ScreenUiPixels;

    public void Write(string path)
    {
        using var file = File.Create(path);
        using var zip = new GZipStream(file, CompressionLevel.Optimal);
        using var w = new BinaryWriter(zip, Encoding.UTF8);
        w.Write(Magic);
        w.Write(FormatVersion);
        w.Write(WindowFlags);
        w.Write(Width);
        w.Write(Height);
        w.Write(Programs.Count);
        foreach (var program in Programs)
        {
            w.Write(program.Vertex);
            w.Write(program.Fragment);
        }
        w.Write(Meshes.Count);
        foreach (var m in Meshes)
        {
            w.Write(m.Id);
            WriteFloats(w, m.Vertices);
            WriteFloats(w, m.Normals);
            w.Write(m.Colors != null);
            if (m.Colors != null)
            {
                w.Write(m.Colors.Length);
                w.Write(m.Colors);
            }
            w.Write(m.Indices.Length);
            foreach (var i in m.Indices) w.Write(i);
        }
        w.Write(Ops.Count);
        foreach (var op in Ops)
        {
            w.Write((byte)op.Kind);
            w.Write(op.Program);
            w.Write(op.Mesh);
            WriteMatrix(w, op.Matrix);
            w.Write(op.Color);
            w.Write(op.Name);
            w.Write(op.IsInt);
            w.Write(op.Components);
            WriteFloats(w, op.Values);
            w.Write((byte)op.State);
            w.Write(op.On);
        }
        w.Write(ScreenUiPixels != null);
        if (ScreenUiPixels != null)
        {
            w.Write(ScreenUiPixels.Length);
            w.Write(ScreenUiPixels);
        }
    }

    /// <summary>Reads a file written by <see cref="Write"/>; throws <see cref="InvalidDataException"/> when it is not one.</summary>
    public static DrawList Read(string path)
    {
        using var file = File.OpenRead(path);
        using var zip = new GZipStream(file, CompressionMode.Decompress);
        using var r = new BinaryReader(zip, Encoding.UTF8);
        try
        {
            if (r.ReadString() != Magic) throw new InvalidDataException($"{path} is not a draw list");
            int version = r.ReadInt32();
            if (version is < 1 or > FormatVersion) throw new InvalidDataException($"{path} is a draw list of format {version}; this reads 1 to {FormatVersion}");
            var list = new DrawList { WindowFlags = r.ReadUInt32(), Width = r.ReadInt32(), Height = r.ReadInt32() };
            int programs = version == 1 ? 4 : r.ReadInt32();
            for (int i = 0; i < programs; i++) list.Programs.Add(new ShaderCode(r.ReadString(), r.ReadString()));
            int meshes = r.ReadInt32();
            for (int i = 0; i < meshes; i++)
            {
                var m = new MeshData { Id = r.ReadUInt32(), Vertices = ReadFloats(r), Normals = ReadFloats(r) };
                if (r.ReadBoolean()) m.Colors = r.ReadBytes(r.ReadInt32());
                m.Indices = new ushort[r.ReadInt32()];
                for (int k = 0; k < m.Indices.Length; k++) m.Indices[k] = r.ReadUInt16();
                list.Meshes.Add(m);
            }
            int ops = r.ReadInt32();
            for (int i = 0; i < ops; i++)
            {
                var op = new Op
                {
                    Kind = (OpKind)r.ReadByte(), Program = r.ReadInt32(), Mesh = r.ReadUInt32(), Matrix = ReadMatrix(r), Color = r.ReadUInt32(),
                    Name = r.ReadString(), IsInt = r.ReadBoolean(), Components = r.ReadInt32(), Values = ReadFloats(r), State = (StateKind)r.ReadByte(), On = r.ReadBoolean(),
                };
                if (version == 1 && op.Kind == OpKind.Present) op.Program = 3;
                list.Ops.Add(op);
            }
            if (r.ReadBoolean()) list.ScreenUiPixels = r.ReadBytes(r.ReadInt32());
            foreach (var op in list.Ops)
                if (op.Kind is OpKind.Uniform or OpKind.Draw or OpKind.Present && (uint)op.Program >= (uint)list.Programs.Count)
                    throw new InvalidDataException($"{path} names program {op.Program} of {list.Programs.Count}");
            return list;
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException($"{path} ends before its draw list does");
        }
    }

    private static void WriteFloats(BinaryWriter w, float[] values)
    {
        w.Write(values.Length);
        foreach (var v in values) w.Write(v);
    }

    private static float[] ReadFloats(BinaryReader r)
    {
        var values = new float[r.ReadInt32()];
        for (int i = 0; i < values.Length; i++) values[i] = r.ReadSingle();
        return values;
    }

    private static void WriteMatrix(BinaryWriter w, in Matrix4x4 m)
    {
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 4; col++) w.Write(m[row, col]);
    }

    private static Matrix4x4 ReadMatrix(BinaryReader r)
    {
        var m = new Matrix4x4();
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 4; col++) m[row, col] = r.ReadSingle();
        return m;
    }
}
