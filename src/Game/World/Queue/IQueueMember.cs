/// <summary>Anything that stands in the counter queue: it is told its slot whenever it changes (−1: it has left the queue).</summary>
public interface IQueueMember
{
    int QueueIndex { get; }

    void ChangeQueueIndex(int index);
}
