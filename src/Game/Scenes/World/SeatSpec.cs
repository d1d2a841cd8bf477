using System.Numerics;

/// <summary>
/// Where one seat's parts sit in its furniture unit's space: the seated pose, the point a customer walks
/// to, the seat's part of the table top (centre at table height, size across X and Z) and the cleaner's spot.
/// </summary>
public readonly record struct SeatSpec(Vector3 Sitting, float SitYaw, Vector3 Point, Vector3 AreaCenter, Vector2 AreaSize, Vector3 Clean, float CleanYaw);
