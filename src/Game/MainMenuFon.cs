using Velmora.GUI;

/// <summary>The menu background: a universal element shown while the current screen asks for it.</summary>
public class MainMenuFon : GuiUniversalElement
{
}
