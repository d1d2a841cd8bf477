using Engine;

/// <summary>Sends the player to the loader scene (build index 0) when it first runs.</summary>
public class QuickGoToLoader : Component
{
    protected override void Start() => SceneManager.LoadScene(0);
}
