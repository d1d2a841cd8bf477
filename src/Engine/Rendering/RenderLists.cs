namespace Engine;

/// <summary>
/// The enabled rendering components of one engine run, each kind in its own live list, which the backend
/// reads each frame; and the random sequence the run's particle effects draw from.
/// </summary>
internal sealed class RenderLists
{
    internal readonly LiveList<MeshRenderer> Meshes = new();
    internal readonly LiveList<TextMesh> Texts = new();
    internal readonly LiveList<Light> Lights = new(keepOrder: true);
    internal readonly LiveList<Camera> Cameras = new(keepOrder: true);
    internal readonly LiveList<Sky> Skies = new(keepOrder: true);
    internal readonly LiveList<ParticleBurst> Particles = new();
    internal readonly Random EffectRandom = new(9127);

    /// <summary>The lists of the current engine.</summary>
    internal static RenderLists Current => EngineContext.Current.State.Rendering;
}
