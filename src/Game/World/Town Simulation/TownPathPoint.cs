/// <summary>A point of the street graph: the points one can drive on to from here; none makes it a dead end.</summary>
public class TownPathPoint : PathPoint
{
    public TownPathPoint[] to = Array.Empty<TownPathPoint>();

    public TownPathPoint[] To => to;
}
