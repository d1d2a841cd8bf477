using Engine;
using Velmora.GUI;

/// <summary>
/// A developer aid (--autoplay): presses play as soon as the menu shows and accepts the welcome dialog,
/// so that an unattended run (a screenshot) ends up walking the restaurant. It removes itself once play
/// runs; with --shop it first opens the supplies store page, as the top bar's shop button does.
/// </summary>
public sealed class AutoPlay : Component
{
    public const string Option = "--autoplay";
    public const string ShopOption = "--shop";

    private bool openShop;

    public static void Install(bool openShop)
    {
        var go = new GameObject("AutoPlay");
        go.KeepAcrossScenes();
        go.AddComponent<AutoPlay>().openShop = openShop;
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
                if (openShop) scene.Resolve<GuiController>().Show<ComputerStoreScreen>();
                GameObject.Destroy(GameObject);
                break;
        }
    }
}
