using Engine;

/// <summary>
/// One customer seat and its table place: the path point to walk to, the seated pose, the serving spot
/// (tap object on the table-place layer with its item slots), the order card anchor, the garbage props,
/// the cleaner's spot and the tutorial marker. <see cref="Index"/> is the seat number, unique in the world.
/// </summary>
public sealed record SeatParts(
    GameObject Root,
    int Index,
    PathPoint Point,
    Transform SittingPlace,
    GameObject TableSpot,
    Transform[] TableSlots,
    Transform OrderCard,
    GameObject[] Garbages,
    Transform CleanPosition,
    Transform TutorFocus);
