using Engine;

/// <summary>The game controller with the templates of the world's parts it creates.</summary>
public static class GameControllerTemplate
{
    public static readonly Template Template = new("GameController", () =>
    {
        var root = new GameObject("GameController");
        var controller = root.AddComponent<GameController>();
        controller.playerTemplate = PlayerTemplate.Template;
        return root;
    });
}
