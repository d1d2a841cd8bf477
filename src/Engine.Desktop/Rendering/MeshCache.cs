using System.Numerics;
using RlMesh = Raylib_cs.Mesh;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The GPU copies of the engine's meshes: uploaded on first use and again when a mesh's version moves,
/// with the index order reversed for Raylib's winding (see <see cref="RaylibSpace"/>). The outline hull,
/// the same positions with normals smoothed across hard edges, is made only for meshes that get outlined.
/// Meshes that no live renderer has held for a while are released; a mesh merely out of view stays, so
/// turning round does not upload it again.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private const int EvictAfterFrames = 600;
    private const int MaxVertices = ushort.MaxValue;

    public sealed class Entry
    {
        public RlMesh Surface;
        public RlMesh Hull;
        public bool HasHull;
        /// <summary>No vertex colour lets what is behind show through (all of them have full alpha, or there are none).</summary>
        public bool Opaque;
        public int Version;
        public int LastUsedFrame;
    }

    private readonly Dictionary<Mesh, Entry> entries = new();
    private readonly HashSet<Mesh> rejected = new();
    private int frame;

    /// <summary>Counts frames and releases meshes unused for a while (checked once in a while).</summary>
    public void BeginFrame()
    {
        frame++;
        if (frame % EvictAfterFrames != 0) return;
        var live = MeshRenderer.Live;
        for (int i = 0; i < live.Count; i++)
            if (live[i].Mesh is { } held && entries.TryGetValue(held, out var kept)) kept.LastUsedFrame = frame;
        foreach (var (mesh, entry) in entries)
        {
            if (frame - entry.LastUsedFrame < EvictAfterFrames) continue;
            Release(entry);
            entries.Remove(mesh);
        }
    }

    /// <summary>The uploaded mesh, or null when it cannot be drawn (too many vertices, or empty).</summary>
    public Entry? Get(Mesh mesh, bool withHull)
    {
        if (!entries.TryGetValue(mesh, out var entry))
        {
            if (mesh.TriangleCount == 0 || rejected.Contains(mesh)) return null;
            if (mesh.Vertices.Length > MaxVertices)
            {
                rejected.Add(mesh);
                DevLog.Error($"Mesh '{mesh.Name}' has {mesh.Vertices.Length} vertices; at most {MaxVertices} can be drawn");
                return null;
            }
            entry = new Entry { Surface = Upload(mesh, mesh.Normals), Opaque = IsOpaque(mesh.Colors), Version = mesh.Version };
            entries[mesh] = entry;
        }
        else if (entry.Version != mesh.Version)
        {
            Release(entry);
            entries.Remove(mesh);
            rejected.Remove(mesh);
            return Get(mesh, withHull);
        }
        if (withHull && !entry.HasHull)
        {
            entry.Hull = Upload(mesh, SmoothedNormals(mesh));
            entry.HasHull = true;
        }
        entry.LastUsedFrame = frame;
        return entry;
    }

    private static RlMesh Upload(Mesh source, Vector3[] normals)
    {
        var m = new RlMesh(source.Vertices.Length, source.TriangleCount);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocIndices();
        var positions = m.VerticesAs<Vector3>();
        var normalSpan = m.NormalsAs<Vector3>();
        for (int i = 0; i < source.Vertices.Length; i++)
        {
            positions[i] = source.Vertices[i];
            normalSpan[i] = normals[i];
        }
        var indices = m.IndicesAs<ushort>();
        var src = source.Indices;
        for (int t = 0; t + 2 < src.Length; t += 3)
        {
            indices[t] = (ushort)src[t];
            indices[t + 1] = (ushort)src[t + 2];
            indices[t + 2] = (ushort)src[t + 1];
        }
        if (source.Colors is { } colors)
        {
            m.AllocColors();
            var c = m.ColorsAs<Raylib_cs.Color>();
            for (int i = 0; i < colors.Length; i++) c[i] = RaylibSpace.Color(colors[i]);
        }
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    private static bool IsOpaque(Color[]? colors)
    {
        if (colors == null) return true;
        foreach (var c in colors)
            if (c.A < 1f) return false;
        return true;
    }

    /// <summary>Per vertex, the mean of the normals of every vertex at the same position.</summary>
    private static Vector3[] SmoothedNormals(Mesh mesh)
    {
        var sums = new Dictionary<Vector3, Vector3>();
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            sums.TryGetValue(mesh.Vertices[i], out var sum);
            sums[mesh.Vertices[i]] = sum + mesh.Normals[i];
        }
        var result = new Vector3[mesh.Vertices.Length];
        for (int i = 0; i < result.Length; i++)
        {
            var s = sums[mesh.Vertices[i]];
            result[i] = s.LengthSquared() > 1e-12f ? Vector3.Normalize(s) : mesh.Normals[i];
        }
        return result;
    }

    private static void Release(Entry entry)
    {
        Raylib.UnloadMesh(entry.Surface);
        if (entry.HasHull) Raylib.UnloadMesh(entry.Hull);
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Release(entry);
        entries.Clear();
    }
}
