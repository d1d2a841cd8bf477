using Engine;

/// <summary>An optional filter of a <see cref="CollisionVision"/> search: true when the object counts.</summary>
public delegate bool SearchObjectCondition(GameObject obj);
