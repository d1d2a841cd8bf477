/*
 * Reads a recorded draw list, opens a window with the recorded size and flags, and replays the
 * same frame until the requested number of timed frames is reached or the window is closed.
 * Replay's constructor puts the shaders, meshes, off-screen target and UI picture on the GPU once;
 * DrawFrame then only walks the list of operations, which index into those resources. The main
 * code ends each frame itself, so that it can time it or read the picture back first. Setup,
 * drawing and unloading must all happen between InitWindow and CloseWindow, as they need the
 * graphics context.
 */
using System.Globalization;
using System.Numerics;
using Engine.Desktop;
using Raylib_cs;

// The bare reference: plain Raylib drawing one recorded frame of the game (its meshes, shaders, uniforms,
// off-screen target, smoothing pass and window flags, with the screen UI as one picture) over and over,
// so that the game's frame time can be set against it in the same run (see the README's Benchmarks and bench/measure.sh).

if (args.Length < 2 || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out int measure) || measure < 1)
{
    // NumberStyles.None takes digits only, so "+5", "-5" and " 5" end up here, as does 0. Exit
    // code 2 means bad arguments, 1 an unreadable draw list.
    Console.Error.WriteLine("usage: ReplayReference DRAWLIST FRAMES [--screenshot FILE.png]");
    return 2;
}
string? screenshot = args.Length >= 4 && args[2] == "--screenshot" ? Path.GetFullPath(args[3]) : null;

DrawList list;
try
{
    list = DrawList.Read(args[0]);
}
catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"The draw list could not be read: {e.Message}");
    return 1;
}

const int warmUp = 30;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
// Window flags must be set before InitWindow, which reads them as it creates the window.
Raylib.SetConfigFlags((ConfigFlags)list.WindowFlags);
Raylib.InitWindow(list.Width, list.Height, "Replay");
// 0 means no frame cap; a cap would add waiting time to the figures.
Raylib.SetTargetFPS(0);
var replay = new Replay(list);
var times = new List<double>();
TimeSpan cpuStart = default, cpuEnd = default;
// With 100 frames asked for, frames 0 to 30 warm up and 31 to 130 are timed.
for (int frame = 0; frame <= warmUp + measure && !Raylib.WindowShouldClose(); frame++)
{
    replay.DrawFrame();
    Raylib.EndDrawing();
    // The whole process's processor time, every thread (a software rasteriser draws on many).
    if (frame == warmUp) cpuStart = Environment.CpuUsage.TotalTime;
    if (frame <= warmUp) continue;
    // EndDrawing has just updated the frame time, so this is the time of the frame that was
    // replayed above.
    times.Add(Raylib.GetFrameTime() * 1000.0);
    // Taken anew after each timed frame, so that the processor time covers the same frames as the
    // list of times even if the window is closed early.
    cpuEnd = Environment.CpuUsage.TotalTime;
}
if (screenshot != null)
{
    // A frame of its own, after the timing, read back before EndDrawing swaps the buffers.
    replay.DrawFrame();
    var image = Raylib.LoadImageFromScreen();
    Raylib.ExportImage(image, screenshot);
    Raylib.UnloadImage(image);
    Raylib.EndDrawing();
}
replay.Unload();
Raylib.CloseWindow();

times.Sort();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"replay: {times.Count} frames after a {warmUp}-frame warm-up: frame {times.Average():0.0} ms average, {times[times.Count / 2]:0.0} ms median, {(cpuEnd - cpuStart).TotalMilliseconds / times.Count:0.0} ms processor time; submitted {replay.Draws} meshes and {replay.Triangles} triangles per frame"));
return 0;

/// <summary>
/// Owns the GPU copies of one draw list's resources; create it after the window opens and call
/// Unload before it closes.
/// </summary>
internal sealed unsafe class Replay
{
    private readonly DrawList list;
    private readonly Material[] materials;
    private readonly Dictionary<uint, Mesh> meshes = new();
    /// <summary>
    /// Uniform locations by program index and name, so that the driver is asked for each only once.
    /// </summary>
    private readonly Dictionary<(int, string), int> locations = new();
    private readonly RenderTexture2D target;
    private readonly Texture2D ui;
    private readonly bool hasUi;
    /// <summary>The squares of the UI picture that hold anything: only those are drawn, as the UI fills only where it draws.</summary>
    private readonly List<Rectangle> uiTiles = new();
    private const int UiTile = 32;

    public int Draws { get; }
    public int Triangles { get; }

    public Replay(DrawList list)
    {
        this.list = list;
        materials = new Material[list.Programs.Count];
        for (int p = 0; p < materials.Length; p++)
        {
            materials[p] = Raylib.LoadMaterialDefault();
            // Replaces the default shader but keeps the material's own maps, whose albedo colour
            // is set at each draw.
            materials[p].Shader = Raylib.LoadShaderFromMemory(list.Programs[p].Vertex, list.Programs[p].Fragment);
        }
        foreach (var m in list.Meshes) meshes[m.Id] = Upload(m);
        target = Raylib.LoadRenderTexture(list.Width, list.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        if (list.ScreenUiPixels is { } pixels)
        {
            // The pixels are pinned only for the upload. The image borrows managed memory, so it
            // must not go to UnloadImage.
            fixed (byte* data = pixels)
            {
                var image = new Image { Data = data, Width = list.Width, Height = list.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                ui = Raylib.LoadTextureFromImage(image);
            }
            hasUi = true;
            // Tiles at the right and bottom edges are cut to the picture: at a height of 720 the
            // last row starts at 704 and is 16 high.
            for (int ty = 0; ty < list.Height; ty += UiTile)
                for (int tx = 0; tx < list.Width; tx += UiTile)
                    if (AnyPixel(pixels, list.Width, tx, ty, Math.Min(UiTile, list.Width - tx), Math.Min(UiTile, list.Height - ty)))
                        uiTiles.Add(new Rectangle(tx, ty, Math.Min(UiTile, list.Width - tx), Math.Min(UiTile, list.Height - ty)));
        }
        foreach (var op in list.Ops)
        {
            if (op.Kind != DrawList.OpKind.Draw) continue;
            Draws++;
            // Counted per draw, so a mesh drawn twice in a frame adds its triangles twice.
            Triangles += meshes[op.Mesh].TriangleCount;
        }
    }

    private static bool AnyPixel(byte[] rgba, int width, int x0, int y0, int w, int h)
    {
        // Only the alpha byte, the fourth of each pixel, decides whether a tile counts as empty.
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
                if (rgba[(y * width + x) * 4 + 3] != 0) return true;
        return false;
    }

    private static Mesh Upload(DrawList.MeshData data)
    {
        int vertices = data.Vertices.Length / 3;
        var m = new Mesh(vertices, data.Indices.Length / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocIndices();
        data.Vertices.CopyTo(m.VerticesAs<float>());
        data.Normals.CopyTo(m.NormalsAs<float>());
        data.Indices.CopyTo(m.IndicesAs<ushort>());
        if (data.Colors != null)
        {
            m.AllocColors();
            data.Colors.CopyTo(m.ColorsAs<byte>());
        }
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    /// <summary>Replays the calls in order; leaves the frame open (for a screenshot).</summary>
    public void DrawFrame()
    {
        Raylib.BeginDrawing();
        foreach (var op in list.Ops)
        {
            switch (op.Kind)
            {
                case DrawList.OpKind.BeginTarget:
                    Raylib.BeginTextureMode(target);
                    break;
                case DrawList.OpKind.Clear:
                    Raylib.ClearBackground(Unpack(op.Color));
                    break;
                case DrawList.OpKind.Begin3D:
                    var v = op.Values;
                    // BeginMode3D builds its projection from the clip planes, so they have to be
                    // set first.
                    Rlgl.SetClipPlanes(v[11], v[12]);
                    Raylib.BeginMode3D(new Camera3D(new Vector3(v[0], v[1], v[2]), new Vector3(v[3], v[4], v[5]), new Vector3(v[6], v[7], v[8]), v[9],
                        (CameraProjection)(int)v[10]));
                    break;
                case DrawList.OpKind.End3D:
                    Raylib.EndMode3D();
                    break;
                case DrawList.OpKind.Uniform:
                    SetUniform(op);
                    break;
                case DrawList.OpKind.Draw:
                    var material = materials[op.Program];
                    // The struct copy still points to the same maps, so this colour stays with the
                    // program until its next draw sets another.
                    material.Maps[(int)MaterialMapIndex.Albedo].Color = Unpack(op.Color);
                    Raylib.DrawMesh(meshes[op.Mesh], material, op.Matrix);
                    break;
                case DrawList.OpKind.State:
                    DrawStates.Set(op.State, op.On);
                    break;
                case DrawList.OpKind.Present:
                    // Ends the redirection begun by BeginTarget, so that the smoothed picture goes
                    // to the window.
                    Raylib.EndTextureMode();
                    var smoothing = materials[op.Program].Shader;
                    Raylib.BeginShaderMode(smoothing);
                    Raylib.SetShaderValue(smoothing, Location(op.Program, smoothing, "texelSize"), new Vector2(op.Values[0], op.Values[1]),
                        ShaderUniformDataType.Vec2);
                    // The negative height flips the picture, as render textures are stored bottom
                    // row first.
                    Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, list.Width, -list.Height), Vector2.Zero, Color.White);
                    Raylib.EndShaderMode();
                    break;
                case DrawList.OpKind.CloseHidden:
                    NearDepth.Fill(op.Values[0], op.Values[1], op.Values[2], op.Values[3]);
                    break;
                case DrawList.OpKind.ScreenUi when hasUi:
                    foreach (var tile in uiTiles) Raylib.DrawTextureRec(ui, tile, new Vector2(tile.X, tile.Y), Color.White);
                    // Submits the queued tiles now, before a later operation can change the state
                    // they are drawn with.
                    Rlgl.DrawRenderBatchActive();
                    break;
            }
        }
    }

    private void SetUniform(DrawList.Op op)
    {
        var shader = materials[op.Program].Shader;
        int loc = Location(op.Program, shader, op.Name);
        var v = op.Values;
        if (op.IsInt)
        {
            Raylib.SetShaderValue(shader, loc, (int)v[0], ShaderUniformDataType.Int);
            return;
        }
        var type = op.Components switch { 2 => ShaderUniformDataType.Vec2, 3 => ShaderUniformDataType.Vec3, _ => ShaderUniformDataType.Float };
        // The last argument counts array elements: 12 values of 3 components are 4 vectors. Max
        // keeps a component count of 0 from dividing by zero.
        fixed (float* p = v) Raylib.SetShaderValueV(shader, loc, p, type, v.Length / Math.Max(1, op.Components));
    }

    private int Location(int program, Shader shader, string name)
    {
        if (!locations.TryGetValue((program, name), out int loc))
        {
            loc = Raylib.GetShaderLocation(shader, name);
            locations[(program, name)] = loc;
        }
        return loc;
    }

    /// <summary>
    /// Red is the lowest byte and alpha the highest: 0xFF0000FF is opaque red.
    /// </summary>
    private static Color Unpack(uint c) => new((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));

    public void Unload()
    {
        foreach (var m in meshes.Values) Raylib.UnloadMesh(m);
        foreach (var m in materials) Raylib.UnloadMaterial(m);
        Raylib.UnloadRenderTexture(target);
        if (hasUi) Raylib.UnloadTexture(ui);
    }
}
