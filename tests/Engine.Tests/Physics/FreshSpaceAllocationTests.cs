using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>A collider moved by hand (a car on its route) allocates nothing where no collider has been before, nor on entering busy triggers.</summary>
[Collection(AllocationMeasuring.Name)]
public sealed class FreshSpaceAllocationTests : EngineFixture
{
    [Fact]
    public void Driving_into_open_space_and_into_a_stack_of_triggers_allocates_nothing()
    {
        Build.Floor(0f, 40f);
        // Eleven triggers on one spot, each already overlapping the ten others.
        for (int i = 0; i < 11; i++) Build.Box($"point {i}", new Vector3(30f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        var car = Build.Box("car", new Vector3(-30f, 1f, 0f), new Vector3(1.8f, 1.5f, 4f));
        Host.Frames(5);

        long allocated = Host.AllocatedOver(601, i => car.Transform.Position = new Vector3(-30f + i * 0.1f, 1f, (i % 100) * 0.3f - 15f));
        Assert.Equal(0, allocated);
    }
}
