using Engine;

/// <summary>The serving spot on a customer's table: the slots where the served items lie, and the number of the seat that owns it.</summary>
public class BuyerTablePlace : Component
{
    internal TouchInteractive touchInteractive = null!;
    internal DraggerGroup group = null!;
    internal TutorInWorldFocus? tutorInWorldFocus;
    private int index;

    /// <summary>The objects lying on the spot, from the last slot to the first.</summary>
    public List<Draggable> OrderItems => group.AllDraggables;

    public DraggerGroup Group => group;

    /// <summary>The number of the seat that owns the spot.</summary>
    public int Index => index;

    public TutorInWorldFocus? TutorInWorldFocus => tutorInWorldFocus;

    public TouchInteractive TouchInteractive => touchInteractive;

    /// <summary>Takes the seat number and binds the slots.</summary>
    public void Init(int seatIndex)
    {
        index = seatIndex;
        group.Init();
    }

    /// <summary>Does nothing.</summary>
    public void DecreasePer() { }
}
