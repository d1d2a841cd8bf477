using Engine;

/// <summary>
/// A burger ingredient or sauce layer: it carries the slot on top of it, where the next ingredient rests,
/// so a burger on the board is a chain of ingredients from the bottom up.
/// </summary>
public class AssemblyItem : Component
{
    internal Item item = null!;
    internal Dragger dragger = null!;
    private bool inAssembly;

    public Item Item => item;

    /// <summary>The slot on top of the ingredient.</summary>
    public Dragger Dragger => dragger;

    /// <summary>True while the ingredient is part of the board's stack.</summary>
    public bool InAssembly => inAssembly;

    /// <summary>Takes the ingredient onto this one, gliding it into place.</summary>
    public void Place(AssemblyItem assemblyItem)
    {
        if (assemblyItem.item.Draggable is { } draggable) dragger.StartDrag(draggable, true);
    }

    /// <summary>The top ingredient of the chain that starts here.</summary>
    public Item GetLastItem()
    {
        GetLastEmptyDragger(1, out _, out var last);
        return last.item;
    }

    /// <summary>
    /// Walks up the chain from this ingredient, counting from <paramref name="startDeep"/>: answers the free
    /// slot on top of the chain, with the chain's top ingredient and the count. Should something other than
    /// an ingredient lie on top, the chain has no free slot.
    /// </summary>
    public Dragger? GetLastEmptyDragger(int startDeep, out int resultDeep, out AssemblyItem lastBurgerIngredient)
    {
        var current = this;
        resultDeep = startDeep;
        while (true)
        {
            var above = current.dragger.CurrentDraggable;
            if (above == null)
            {
                lastBurgerIngredient = current;
                return current.dragger;
            }
            var next = above.GetComponent<AssemblyItem>();
            if (next == null)
            {
                lastBurgerIngredient = current;
                return null;
            }
            current = next;
            resultDeep++;
        }
    }

    public void OnAddToAssembly() => inAssembly = true;

    public void OnTakeOutFromAssembly() => inAssembly = false;
}
