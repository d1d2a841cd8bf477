using Engine;

/// <summary>A sauce layer on the assembly board: a tap lifts it off its slot and throws it away.</summary>
public class SousItem : Component
{
    internal Draggable draggable = null!;
    internal TouchInteractive? touch;

    protected override void Start()
    {
        if (touch != null) touch.OnClickEvent += OnClick;
    }

    private void OnClick()
    {
        draggable.CurrentDragger?.EndDrag();
        GameObject.Destroy(GameObject);
    }
}
