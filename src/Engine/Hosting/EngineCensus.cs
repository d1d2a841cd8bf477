namespace Engine;

/// <summary>
/// What the engine holds at one moment: live objects and components, the entries of its per-frame lists,
/// running routines and tweens, sources holding a voice, navigation agents and obstacles, physics colliders
/// and bodies, enabled canvases and renderers. A long run compares two censuses to find what keeps growing.
/// </summary>
public readonly record struct EngineCensus(
    int Objects, int Components, int Callbacks, int PendingStarts, int ApplicationListeners, int Routines, int Tweens,
    int Voices, int NavAgents, int NavObstacles, int Colliders, int Bodies, int Canvases, int Renderers)
{
    /// <summary>Counts what the engine holds now.</summary>
    public static EngineCensus Take()
    {
        int objects = 0, components = 0;
        var roots = Runtime.Roots;
        for (int i = 0; i < roots.Count; i++) Count(roots[i], ref objects, ref components);
        return new EngineCensus(objects, components, Runtime.CallbackCount, Runtime.PendingStartCount,
            Runtime.ApplicationListenerCount, Runtime.RoutineCount, Engine.Tweens.Runner.All.Count, Audio.Runner.VoicedCount,
            NavigationSystem.Current.Agents.Count, NavigationSystem.Current.Obstacles.Count, Physics.World.Colliders.Count,
            Physics.World.BodyCount, Canvas.ActiveCount, MeshRenderer.Live.Count + TextMesh.Live.Count);
    }

    private static void Count(GameObject go, ref int objects, ref int components)
    {
        if (go.IsDestroyed) return;
        objects++;
        components += go.Components.Count;
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Count(children[i].GameObject, ref objects, ref components);
    }
}
