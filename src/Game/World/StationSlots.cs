using System.Numerics;
using Engine;

/// <summary>The slot moves the cooking stations share: putting an item on a free place, and replacing a cooked item in its place by its next stage.</summary>
internal static class StationSlots
{
    /// <summary>Moves the item onto the group's first place for its kind, gliding it there; false (nothing moves) without one.</summary>
    public static bool TryPlace(DraggerGroup group, Item item)
    {
        var draggable = item.Draggable;
        if (draggable == null || !group.HavePlace(item.ItemType, out var place) || place == null) return false;
        draggable.CurrentDragger?.EndDrag();
        place.StartDrag(draggable, true);
        return true;
    }

    /// <summary>
    /// The item leaves its place and is destroyed; an item of the next kind is made at the place (turned as
    /// the place is, or not turned at all) and glides into it. False, with a log line, for an item that lies
    /// in no place.
    /// </summary>
    public static bool ReplaceInPlace(Item item, ItemType next, bool turnedAsPlace, ItemsController items)
    {
        var slot = item.Draggable?.CurrentDragger;
        if (slot == null)
        {
            DevLog.Warning($"'{item.Name}' finished cooking out of its station");
            return false;
        }
        slot.EndDrag();
        GameObject.Destroy(item.GameObject);
        var created = items.CreateItem(next, slot.Transform.Position, turnedAsPlace ? slot.Transform.Rotation : Quaternion.Identity);
        if (created?.Draggable != null) slot.StartDrag(created.Draggable, true);
        return true;
    }
}
