using Engine;
using Velmora.GUI;

/// <summary>The look-around surface: an invisible layer over the whole screen, under the screens, that takes drags and taps.</summary>
public static class LookAroundContainerTemplate
{
    public static readonly GuiTemplate Template = GuiTemplate.Element<LookAroundContainer>(UniversalElementPlacement.Bottom, () =>
    {
        var root = GuiStyle.Stretch("LookAroundContainer", null);
        GuiStyle.Paint(root, Color.Clear, 0f, catchesPointer: true);
        var element = root.GameObject.AddComponent<LookAroundContainer>();
        element.pointer = root.GameObject.AddComponent<Pointer>();
        return root.GameObject;
    });
}
