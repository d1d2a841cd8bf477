using System.Numerics;
using Engine;

/// <summary>A slot that shows a small plate under the object it holds, when that object is an item.</summary>
public class OrderPlateDragger : Dragger
{
    internal GameObject? miniPlateForCakes;

    public override void StartDrag(Draggable draggable, bool useAnim)
    {
        base.StartDrag(draggable, useAnim);
        if (CurrentDraggable == draggable && draggable.GetComponent<Item>() != null) miniPlateForCakes?.SetActive(true);
    }

    public override void DoEndDrag(Vector3 impulseDirection)
    {
        base.DoEndDrag(impulseDirection);
        miniPlateForCakes?.SetActive(false);
    }
}
