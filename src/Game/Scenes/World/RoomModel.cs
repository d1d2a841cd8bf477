using System.Numerics;
using Engine;

/// <summary>A room's trigger volume (a world box) carrying the <see cref="Room"/> that fades the given walls.</summary>
public static class RoomModel
{
    public static Room Build(WorldBuilder w, Transform parent, string name, Vector3 min, Vector3 max, params HidableWall?[] walls)
    {
        var volume = w.Volume(name, parent, (min + max) * 0.5f, max - min);
        var room = volume.AddComponent<Room>();
        room.hidableWalls = walls;
        return room;
    }
}
