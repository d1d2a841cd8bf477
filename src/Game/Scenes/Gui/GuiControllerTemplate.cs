using Engine;
using Velmora.GUI;

/// <summary>
/// The GUI controller's template: a screen-space canvas fitting the 1920x1080 reference into the window, holding in drawing
/// order the container of the elements under the screens (look-around area, menu background), the screens
/// container and the container of the elements over the screens (top bar).
/// </summary>
public static class GuiControllerTemplate
{
    public static readonly Template Template = new("GuiController", Build);

    /// <summary>Builds the controller's hierarchy and answers its root.</summary>
    public static GameObject Build()
    {
        var root = GuiStyle.Rect("GUI", null);
        var canvas = root.GameObject.AddComponent<Canvas>();
        CanvasFit.Install(canvas);
        var bottom = GuiStyle.Stretch("BottomElements", root);
        var screens = GuiStyle.Stretch("Screens", root);
        var top = GuiStyle.Stretch("TopElements", root);
        var gui = root.GameObject.AddComponent<GuiController>();
        gui.screensContainer = screens;
        gui.ueContainers.Add(UniversalElementPlacement.Bottom, bottom);
        gui.ueContainers.Add(UniversalElementPlacement.Top, top);
        return root.GameObject;
    }
}
