using Engine;

/// <summary>A coffee machine's filter holder; it only knows its drag handle.</summary>
public class Portafilter : Component
{
    internal Draggable? draggable;

    public Draggable? Draggable => draggable;
}
