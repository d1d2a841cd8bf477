using Engine;

/// <summary>Answers whether the collider lies in the camera's view.</summary>
public delegate bool CheckInFovDelegate(Collider collider);
