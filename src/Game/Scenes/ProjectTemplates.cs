/*
 * Builds two bare objects, one carrying the sound controller component and the other the game
 * loader component, and passes both templates to the project installer, sound controller first, in
 * a single call.
 */
using Engine;
using Velmora.Sound;

/// <summary>The templates of the process-wide objects.</summary>
public static class ProjectTemplates
{
    public static readonly Template SoundController = new("SoundController", () =>
    {
        var go = new GameObject("SoundController");
        go.AddComponent<SoundController>();
        return go;
    });

    public static readonly Template GameLoader = new("GameLoader", () =>
    {
        var go = new GameObject("GameLoader");
        go.AddComponent<GameLoader>();
        return go;
    });

    public static ProjectInstaller Installer() => new(SoundController, GameLoader);
}
