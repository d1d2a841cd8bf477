namespace Engine;

/// <summary>Empties the live lists of the rendering components and the waiting model icons when the runtime starts afresh.</summary>
internal sealed class RenderingSystem : EngineSystem
{
    public override void Reset()
    {
        MeshRenderer.Live.Clear();
        TextMesh.Live.Clear();
        Light.Live.Clear();
        Camera.Live.Clear();
        Sky.Live.Clear();
        ParticleBurst.Live.Clear();
        ModelIcons.Reset();
    }
}
