namespace Engine;

/// <summary>Runs the 3D and 2D physics worlds in each fixed step and forgets them on reset.</summary>
internal sealed class PhysicsSystem : EngineSystem
{
    public override void FixedStep(float dt)
    {
        Physics.World.Step(dt);
        Physics.Plane.Step();
    }

    public override void Reset()
    {
        Physics.World.Reset();
        Physics.Plane.Reset();
        Layers.Reset();
    }
}
