using Engine;

/// <summary>
/// Keeps a chunky button's lip matching its face: while the face shows the look's disabled grey, the lip under
/// it turns a darker grey too, so that a button that cannot be pressed reads as one grey piece.
/// </summary>
public class ButtonLip : Component
{
    internal Image face = null!;
    internal Image lip = null!;
    internal GuiStyle.ButtonLook look;

    protected override void LateUpdate()
    {
        bool disabled = face.Color * face.Tint == look.Disabled;
        lip.Color = disabled ? look.Disabled * GuiStyle.LipShade : look.LipColor;
    }
}
