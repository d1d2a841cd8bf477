using Velmora.GUI;

/// <summary>The look-around surface: a universal element shown with every screen that lets the player turn the view.</summary>
public class LookAroundContainer : GuiUniversalElement
{
}
