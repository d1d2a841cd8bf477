namespace Engine;

/// <summary>Empties the live lists of the rendering components when the runtime starts afresh.</summary>
internal static class RenderingSystem
{
    public static void ClearLists()
    {
        MeshRenderer.Live.Clear();
        TextMesh.Live.Clear();
        Light.Live.Clear();
        Camera.Live.Clear();
        Sky.Live.Clear();
        ParticleBurst.Live.Clear();
    }
}
