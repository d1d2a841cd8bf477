/*
 * Checks MembersQueue on its own, with simple members instead of customers. Each Member writes
 * every index it is told into the shared list as "name:index", so the tests can compare the order
 * of the notices as well as the final slots. Tests that look at a removal clear the list after
 * filling the queue.
 */
using Engine;

namespace Game.Tests.Customers;

public sealed class QueueTests : GameFixture
{
    private sealed class Member : IQueueMember
    {
        private readonly List<string> told;
        public Member(string name, List<string> told) => (Name, this.told) = (name, told);
        public string Name { get; }
        /// <summary>
        /// -1 means no slot, both before joining and after removal.
        /// </summary>
        public int QueueIndex { get; private set; } = -1;

        public void ChangeQueueIndex(int index)
        {
            QueueIndex = index;
            told.Add($"{Name}:{index}");
        }
    }

    private readonly List<string> told = new();

    private MembersQueue Queue(int points)
    {
        var queue = new GameObject("queue").AddComponent<MembersQueue>();
        // Only the number of points matters here, and it is set before Init.
        queue.points = new PathPoint[points];
        queue.Init();
        return queue;
    }

    [Fact]
    public void Members_fill_the_first_empty_slot_and_a_full_queue_takes_nobody_and_tells_nothing()
    {
        var queue = Queue(3);
        var members = new[] { new Member("a", told), new Member("b", told), new Member("c", told), new Member("d", told) };
        var indexes = new List<int>();
        foreach (var m in members)
        {
            queue.AddMember(m, out int index);
            indexes.Add(index);
        }
        // The fourth member gets -1 back and hears nothing, so its own index keeps its starting
        // value.
        Assert.Equal(new[] { 0, 1, 2, -1 }, indexes);
        Assert.Equal(new[] { "a:0", "b:1", "c:2" }, told);
        Assert.Equal(-1, members[3].QueueIndex);
    }

    [Fact]
    public void Removing_the_head_moves_each_member_behind_up_one_slot_in_order_then_tells_the_removed_one()
    {
        var queue = Queue(4);
        var a = new Member("a", told);
        var b = new Member("b", told);
        var c = new Member("c", told);
        foreach (var m in new[] { a, b, c }) queue.AddMember(m, out _);
        told.Clear();

        queue.RemoveMember(a);
        // Those behind are told from front to back, and the removed member last.
        Assert.Equal(new[] { "b:0", "c:1", "a:-1" }, told);
        Assert.Equal(new IQueueMember?[] { b, c, null, null }, queue.Members);

        // A newcomer takes the first gap, behind the others.
        var d = new Member("d", told);
        // The slots are b, c, empty, empty, so the newcomer gets index 2.
        queue.AddMember(d, out int at);
        Assert.Equal(2, at);

        told.Clear();
        // Someone who never joined is still told -1, and nobody else moves.
        queue.RemoveMember(new Member("stranger", told));
        Assert.Equal(new[] { "stranger:-1" }, told);
        // Taking out the first returns b and closes the gap, as removing the head does.
        Assert.Same(b, queue.TakeOutFirst());
        Assert.Equal(new IQueueMember?[] { c, d, null, null }, queue.Members);
    }
}
