using Engine;

/// <summary>
/// The counter queue: a fixed row of standing points, index 0 at the register, and who stands at each.
/// Members fill the first empty slot; when one leaves, those behind it move up one slot each.
/// </summary>
public class MembersQueue : Component
{
    internal PathPoint[] points = Array.Empty<PathPoint>();
    private IQueueMember?[] membersQueue = Array.Empty<IQueueMember?>();

    /// <summary>The standing points, head first.</summary>
    public PathPoint[] Points => points;

    /// <summary>Who stands at each point; empty slots are absent.</summary>
    public IReadOnlyList<IQueueMember?> Members => membersQueue;

    /// <summary>Makes one empty slot per point.</summary>
    public void Init() => membersQueue = new IQueueMember?[points.Length];

    /// <summary>Puts the member into the first empty slot and tells it its index; −1 (and nothing told) when the queue is full.</summary>
    public void AddMember(IQueueMember member, out int index)
    {
        for (int i = 0; i < membersQueue.Length; i++)
        {
            if (membersQueue[i] != null) continue;
            membersQueue[i] = member;
            index = i;
            member.ChangeQueueIndex(i);
            return;
        }
        index = -1;
    }

    /// <summary>
    /// Takes the member out: the members behind it move up one slot each, in order, up to the first gap,
    /// each told its new index; the member itself is told −1 (also when it was not in the queue).
    /// </summary>
    public void RemoveMember(IQueueMember member)
    {
        int slot = Array.IndexOf(membersQueue, member);
        if (slot >= 0)
        {
            membersQueue[slot] = null;
            for (int i = slot + 1; i < membersQueue.Length; i++)
            {
                var moved = membersQueue[i];
                if (moved == null) break;
                membersQueue[i - 1] = moved;
                membersQueue[i] = null;
                moved.ChangeQueueIndex(i - 1);
            }
        }
        member.ChangeQueueIndex(-1);
    }

    /// <summary>Takes out and answers the member at the head of the queue, or none.</summary>
    public IQueueMember? TakeOutFirst()
    {
        var first = membersQueue.Length > 0 ? membersQueue[0] : null;
        if (first != null) RemoveMember(first);
        return first;
    }
}
