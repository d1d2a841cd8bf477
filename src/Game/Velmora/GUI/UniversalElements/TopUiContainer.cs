namespace Velmora.GUI
{
    /// <summary>
    /// The bar across the top of the play view: a universal element shown with every screen that asks for
    /// the top bar. The GUI controller binds it as the scene's single top bar once every screen is set up.
    /// </summary>
    public class TopUiContainer : GuiUniversalElement
    {
    }
}
