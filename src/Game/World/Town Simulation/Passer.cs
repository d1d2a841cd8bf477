/// <summary>A pedestrian wandering the street graph the way the cars drive it; it stays where a way ends.</summary>
public class Passer : TownCar
{
}
