using System.Numerics;
using Engine;
using static RestaurantLayout;

/// <summary>
/// Lays out the front of house: the counter in the partition's opening with the order trays at its west
/// end, the register in the middle (where the queue, along its rail, ends) and the finished-burger shelf
/// at its east end; outside, the name sign over the entrance, the pylon by the road and the open/closed
/// sign on its stand beside the door.
/// </summary>
public static class FrontModel
{
    public static FrontParts Build(WorldBuilder w, Transform parent)
    {
        var root = WorldBuilder.Node("FrontOfHouse", parent, Vector3.Zero);
        var t = root.Transform;
        CounterModel.Build(t, new Vector3((CounterMinX + CounterMaxX) * 0.5f, 0f, PartitionZ), CounterMaxX - CounterMinX);
        var register = RegisterModel.Build(w, t, Register);
        var trays = new OrderTrayParts[TrayHomeX.Length];
        for (int i = 0; i < trays.Length; i++)
            trays[i] = OrderTrayModel.Build(w, t, i + 1, new Vector3(TrayHomeX[i], CounterHeight, TrayHomeZ), 0f);
        QueueRailModel.Build(t, new Vector3(QueueHead.X + 0.7f, 0f, QueueHead.Z + 0.35f),
            new Vector3(QueueHead.X + 0.7f, 0f, QueueHead.Z - (QueuePointCount - 0.5f) * QueueSpacing), QueuePointCount);
        var shelf = WarmingShelfFixture.Build(w, "FinalBurgerShelf", t, new Vector3(3.15f, CounterHeight + 0.02f, PartitionZ + 0.16f), 0f, 1.5f, 2, 3);

        float facade = FrontZ - ShellWalls.T * 0.5f - 0.2f;
        var name = NameSignModel.Build(w, t, new Vector3((EntranceMinX + EntranceMaxX) * 0.5f, 3.8f, facade - 0.08f), 180f,
            new Vector3(-14.6f, 0f, SidewalkMinZ + 0.6f), 180f);
        var sign = OpenClosedSignModel.Build(w, t, new Vector3(EntranceMinX - 1.3f, 1.5f, FrontZ - 1.4f), 180f);
        return new FrontParts(register, trays, shelf, name, sign);
    }
}
