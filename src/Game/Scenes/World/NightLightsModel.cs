/*
 * Places the lamps at fixed points and returns their night-light objects, not their housings. Each
 * comes back from LampModel switched off, so whoever holds the array turns the lamps on and off
 * while the housings stay visible.
 */
using System.Numerics;
using Engine;
using static RestaurantLayout;

/// <summary>The lamps that come on at night: pendants in every room, lamp posts on the terrace and along the sidewalk.</summary>
public static class NightLightsModel
{
    public static GameObject[] Build(Transform parent)
    {
        var root = WorldBuilder.Node("NightLights", parent, Vector3.Zero);
        var t = root.Transform;
        // A yaw of 180 turns a post's arm towards -Z: a street lamp's bulb, 0.7 along the arm,
        // hangs 0.4 beyond SidewalkMinZ.
        return new[]
        {
            LampModel.Ceiling(t, "HallLamp_0", new Vector3(-3.8f, 0f, 4.2f)),
            LampModel.Ceiling(t, "HallLamp_1", new Vector3(4.6f, 0f, 4.2f)),
            LampModel.Ceiling(t, "KitchenLamp_0", new Vector3(-4.5f, 0f, 12.3f)),
            LampModel.Ceiling(t, "KitchenLamp_1", new Vector3(3.5f, 0f, 12.3f)),
            LampModel.Ceiling(t, "SideHallLamp", new Vector3(13f, 0f, 6f)),
            LampModel.Ceiling(t, "BackRoomLamp", new Vector3(13f, 0f, 15f)),
            LampModel.Post(t, "TerraceLamp", new Vector3(-12.6f, 0f, 9.6f), 180f, 3f),
            LampModel.Post(t, "StreetLamp_0", new Vector3(-6f, 0f, SidewalkMinZ + 0.3f), 180f),
            LampModel.Post(t, "StreetLamp_1", new Vector3(7f, 0f, SidewalkMinZ + 0.3f), 180f),
        };
    }
}
