/// <summary>The game's GUI configuration: the GUI controller, the screens and the universal elements.</summary>
public static class GameGuiConfig
{
    public static GuiConfig Create() => new();
}
