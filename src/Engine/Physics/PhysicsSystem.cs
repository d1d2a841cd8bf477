namespace Engine;

/// <summary>The 3D and 2D physics worlds of one engine run, stepped in each fixed step.</summary>
internal sealed class PhysicsSystem : EngineSystem
{
    internal readonly PhysicsWorld World = new();
    internal readonly PlaneWorld Plane = new();

    public override void FixedStep(float dt)
    {
        World.Step(dt);
        Plane.Step();
    }
}
