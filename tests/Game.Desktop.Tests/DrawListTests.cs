/*
 * Checks the DrawList file format from three sides: a list written and read back, damaged or
 * foreign files, and the recordings kept in the repository. The first two tests work through one
 * temporary file, which Dispose deletes; the third only reads the files under bench/reference.
 */
using System.Numerics;
using Engine.Desktop;

namespace Game.Desktop.Tests;

public sealed class DrawListTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the GUID gives each its own file and parallel
    /// runs do not collide. File.Delete accepts a missing file, which matters for the test that
    /// writes none.
    /// </summary>
    private readonly string path = Path.Combine(Path.GetTempPath(), "drawlist-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => File.Delete(path);

    [Fact]
    public void A_draw_list_reads_back_as_it_was_written()
    {
        // The pixel array holds four bytes for each of the 4 x 2 pixels, 32 in all, the length
        // checked after reading.
        var list = new DrawList { WindowFlags = 0x24, Width = 4, Height = 2, ScreenUiPixels = new byte[4 * 2 * 4] };
        list.Programs.Add(new ShaderCode("#version 330 // lit", "#version 330 // lit, fragment"));
        list.Programs.Add(new ShaderCode("#version 330 // rim", "#version 330 // rim, fragment"));
        list.Meshes.Add(new DrawList.MeshData { Id = 7, Vertices = new[] { 1f, 2f, 3f }, Normals = new[] { 0f, 1f, 0f }, Colors = new byte[] { 1, 2, 3, 4 }, Indices = new ushort[] { 0, 0, 0 } });
        list.Ops.Add(new DrawList.Op { Kind = DrawList.OpKind.Uniform, Program = 0, Name = "pointColor", Values = new[] { 1f, 0.5f, 0.25f }, Components = 3 });
        // Mesh refers to the mesh by its Id, 7, while Program is a position in Programs, so 1 is
        // the second shader pair.
        list.Ops.Add(new DrawList.Op { Kind = DrawList.OpKind.Draw, Program = 1, Mesh = 7, Matrix = Matrix4x4.CreateTranslation(1f, 2f, 3f), Color = 0xff00ff00 });
        list.Ops.Add(new DrawList.Op { Kind = DrawList.OpKind.State, State = DrawList.StateKind.DepthMask, On = true });
        list.Write(path);

        var back = DrawList.Read(path);
        Assert.Equal((0x24u, 4, 2), (back.WindowFlags, back.Width, back.Height));
        Assert.Equal(list.Programs, back.Programs);
        var mesh = Assert.Single(back.Meshes);
        Assert.Equal(7u, mesh.Id);
        Assert.Equal(new[] { 1f, 2f, 3f }, mesh.Vertices);
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, mesh.Colors);
        Assert.Equal(3, back.Ops.Count);
        Assert.Equal(("pointColor", 3), (back.Ops[0].Name, back.Ops[0].Components));
        Assert.Equal(new[] { 1f, 0.5f, 0.25f }, back.Ops[0].Values);
        Assert.Equal((DrawList.OpKind.Draw, 7u, 0xff00ff00, Matrix4x4.CreateTranslation(1f, 2f, 3f)), (back.Ops[1].Kind, back.Ops[1].Mesh, back.Ops[1].Color, back.Ops[1].Matrix));
        Assert.Equal((DrawList.StateKind.DepthMask, true), (back.Ops[2].State, back.Ops[2].On));
        Assert.Equal(32, back.ScreenUiPixels!.Length);
    }

    [Fact]
    public void A_cut_short_or_foreign_file_is_refused_with_a_clear_error()
    {
        var list = new DrawList { Width = 1, Height = 1 };
        list.Write(path);
        // The whole file is taken into memory first, because File.Create below empties the same
        // path.
        var whole = File.ReadAllBytes(path);
        // The uncompressed stream cut in half, compressed again.
        using (var raw = new MemoryStream())
        {
            // Cutting the unpacked bytes and packing them again keeps the gzip layer intact, so
            // the error must come from the draw list reader finding too little data, not from
            // decompression.
            using (var unzip = new System.IO.Compression.GZipStream(new MemoryStream(whole), System.IO.Compression.CompressionMode.Decompress)) unzip.CopyTo(raw);
            using var file = File.Create(path);
            using var zip = new System.IO.Compression.GZipStream(file, System.IO.Compression.CompressionLevel.Fastest);
            zip.Write(raw.ToArray(), 0, (int)raw.Length / 2);
        }
        Assert.Contains("ends before", Assert.Throws<InvalidDataException>(() => DrawList.Read(path)).Message);

        // BinaryWriter puts a length byte before the text, so the unpacked content is five bytes:
        // 4, then PNG!. The usings close writer, gzip stream and file in that order, completing
        // the file before it is read.
        using (var file = File.Create(path))
        using (var zip = new System.IO.Compression.GZipStream(file, System.IO.Compression.CompressionLevel.Fastest))
        using (var w = new BinaryWriter(zip)) w.Write("PNG!");
        Assert.Contains("not a draw list", Assert.Throws<InvalidDataException>(() => DrawList.Read(path)).Message);
    }

    [Fact]
    public void The_kept_reference_recordings_of_the_first_format_still_read_with_their_four_programs()
    {
        // Climbs from the test output folder until a parent contains bench/reference; dir ends as
        // null if none does.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "bench", "reference"))) dir = dir.Parent;
        Assert.True(dir != null, "no bench/reference above " + AppContext.BaseDirectory);
        var files = Directory.GetFiles(Path.Combine(dir.FullName, "bench", "reference"), "*.drawlist");
        Assert.Equal(7, files.Length);
        foreach (var file in files)
        {
            var list = DrawList.Read(file);
            Assert.Equal(4, list.Programs.Count);
            // Programs are numbered from 0, so 3 is the last of the four, the one whose fragment
            // source is checked next.
            Assert.Contains(list.Ops, op => op.Kind == DrawList.OpKind.Present && op.Program == 3);
            Assert.Contains("texelSize", list.Programs[3].Fragment); // the smoothing pass
        }
    }
}
