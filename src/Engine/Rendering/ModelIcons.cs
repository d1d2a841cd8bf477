using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Icons drawn from 3D models. <see cref="Request"/> answers at once a sprite registered under the name
/// (so JSON assets can name it). With a painter installed (the window's GPU) the model is painted into it
/// at once; else the icon waits until the backend installs one with <see cref="UsePainter"/> and paints
/// the waiting icons into the same sprites with <see cref="PaintWaiting"/> (a few at a time, if it likes),
/// and until then the sprite is painted by <see cref="FlatIconPainter"/> when its pixels are first read,
/// so headless runs build no model nobody looks at. For each picture the template is built in an inactive
/// holder, so that none of its components wakes, and destroyed as soon as its meshes are noted. A model
/// that cannot be built or shows no mesh gets a plain placeholder disc, with a log line.
/// </summary>
public static class ModelIcons
{
    internal sealed record Job(Sprite Sprite, Template Template, IconView View);

    private static Queue Q => EngineContext.Current.State.Icons;

    /// <summary>The icons waiting for a painter.</summary>
    public static int PendingCount => Q.Pending.Count;

    /// <summary>The sprite of a template's icon, of the size in pixels, registered under the name.</summary>
    public static Sprite Request(string name, Template template, int size, IconView? view = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (size <= 0) throw new ArgumentOutOfRangeException(nameof(size), $"Icon '{name}' needs a size of at least one pixel");
        // A name asked for again keeps its sprite, so that whatever holds it sees the new picture.
        var sprite = Assets.Get<Sprite>(name) is { } known && known.Width == size && known.Height == size ? known : new Sprite(name, size, size);
        var queue = Q;
        var pending = queue.Pending;
        pending.RemoveAll(waiting => waiting.Sprite == sprite);
        Assets.Register(name, sprite);
        var job = new Job(sprite, template, view ?? IconView.Default);
        if (EngineContext.Current.IconPainter is { } painter)
        {
            Paint(queue, painter, new[] { job });
            return sprite;
        }
        pending.Add(job);
        sprite.FillOnFirstUse(_ => Paint(queue, queue.Flat, new[] { job }));
        return sprite;
    }

    /// <summary>Installs the backend's painter (null removes it): icons asked for from then on are painted at once.</summary>
    public static void UsePainter(IIconPainter? iconPainter) => EngineContext.Current.IconPainter = iconPainter;

    /// <summary>Paints up to <paramref name="max"/> of the waiting icons, oldest first, with the installed painter; answers how many it painted.</summary>
    public static int PaintWaiting(int max = int.MaxValue)
    {
        var painter = EngineContext.Current.IconPainter;
        var queue = Q;
        var pending = queue.Pending;
        if (painter == null || pending.Count == 0 || max <= 0) return 0;
        var watch = Stopwatch.StartNew();
        var jobs = pending.GetRange(0, Math.Min(max, pending.Count));
        pending.RemoveRange(0, jobs.Count);
        int painted = Paint(queue, painter, jobs);
        DevLog.Info($"{painted} of {jobs.Count} model icons painted in {watch.Elapsed.TotalMilliseconds:0} ms");
        return painted;
    }

    /// <summary>
    /// The model as an icon scene: every shown mesh renderer under it (enabled, with every object from it up
    /// to the model active), placed in the model's own space, and the camera framed round their vertices.
    /// </summary>
    public static IconScene Describe(GameObject model, IconView view)
    {
        var parts = new List<IconPart>();
        var points = new List<Vector3>();
        var toModel = model.Transform.WorldToLocalMatrix;
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (r.Mesh is not { TriangleCount: > 0 } mesh || !Shown(r, model)) continue;
            var world = r.Transform.LocalToWorldMatrix * toModel;
            parts.Add(new IconPart(mesh, world, r.Color, r.Emission));
            foreach (var v in mesh.Vertices) points.Add(Vector3.Transform(v, world));
        }
        return new IconScene(view, IconFraming.Fit(CollectionsMarshal.AsSpan(points), view), parts);
    }

    private static bool Shown(MeshRenderer r, GameObject model)
    {
        if (!r.Enabled) return false;
        for (var t = r.Transform; t != null; t = t.Parent)
        {
            if (t == model.Transform) return true;
            if (!t.GameObject.ActiveSelf) return false;
        }
        return true;
    }

    /// <summary>
    /// Builds the jobs' models and paints them with the painter, all at once; those it fails are painted
    /// flat. A waiting flat paint is dropped: the picture is made here. Answers how many the painter did.
    /// </summary>
    private static int Paint(Queue queue, IIconPainter with, IReadOnlyList<Job> jobs)
    {
        var icons = new List<(IconScene Scene, Sprite Target)>(jobs.Count);
        foreach (var job in jobs)
        {
            job.Sprite.FillOnFirstUse(null);
            if (Build(job.Sprite.Name, job.Template, job.View) is { } scene) icons.Add((scene, job.Sprite));
            else FlatIconPainter.PaintPlaceholder(job.Sprite);
        }
        if (icons.Count == 0) return 0;
        var done = with.Paint(icons);
        int painted = 0;
        for (int i = 0; i < icons.Count; i++)
        {
            if (i < done.Length && done[i])
            {
                painted++;
                continue;
            }
            DevLog.Warning($"Icon '{icons[i].Target.Name}' could not be painted; it is painted flat");
            queue.Flat.Paint(icons[i].Scene, icons[i].Target);
        }
        return painted;
    }

    /// <summary>The scene of the template's model, or null (logged) when it cannot be built or shows no mesh.</summary>
    private static IconScene? Build(string name, Template template, IconView view)
    {
        var holder = new GameObject($"[icon {name}]");
        holder.SetActive(false);
        try
        {
            var scene = Describe(template.Instantiate(parent: holder.Transform), view);
            if (scene.Parts.Count > 0) return scene;
            DevLog.Warning($"Icon '{name}': the model shows no mesh; it gets a placeholder");
        }
        catch (Exception e)
        {
            DevLog.Error($"Icon '{name}': its model could not be built ({e.GetType().Name}: {e.Message}); it gets a placeholder");
        }
        finally
        {
            Runtime.DestroyImmediate(holder);
        }
        return null;
    }

    /// <summary>The icons of one engine run that wait for a painter, and the flat painter that stands in until one comes.</summary>
    internal sealed class Queue
    {
        internal readonly List<Job> Pending = new();
        internal readonly FlatIconPainter Flat = new();
    }
}
