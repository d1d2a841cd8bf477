using Engine;
using Velmora.GUI;

/// <summary>
/// A developer aid (--autoplay): presses play as soon as the menu shows and accepts the welcome dialog,
/// so that an unattended run (a screenshot) ends up walking the restaurant. It removes itself once play runs.
/// </summary>
public sealed class AutoPlay : Component
{
    public const string Option = "--autoplay";

    public static void Install()
    {
        var go = new GameObject("AutoPlay");
        go.KeepAcrossScenes();
        go.AddComponent<AutoPlay>();
    }

    protected override void Update()
    {
        var scene = GameScene.Container;
        if (scene == null || !scene.HasBinding<GuiController>()) return;
        switch (scene.Resolve<GuiController>().CurrentScreen)
        {
            case MenuScreen:
                scene.Resolve<GameController>().StartGame();
                break;
            case DialogScreen dialog:
                dialog.Accept();
                break;
            case GameScreen:
                GameObject.Destroy(GameObject);
                break;
        }
    }
}
