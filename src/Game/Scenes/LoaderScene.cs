using Engine;

/// <summary>The first scene (build index 0). It holds nothing: the loader made with the process-wide scope opens "Game".</summary>
public static class LoaderScene
{
    public const string Name = "Loader";

    public static void Build(Scene scene) { }
}
