using System.Numerics;
using Engine;
using Velmora.Sound;

/// <summary>
/// The player: an upright capsule body (tag "Player", which the rooms look for, on a layer that no interaction
/// mask holds) on a rigid body that does not tip over, with the head at the restaurant's eye height carrying
/// the camera anchor and, below it in front, the anchor of carried objects, an anchor for floating messages,
/// and the footsteps.
/// </summary>
public static class PlayerTemplate
{
    public const string PlayerTag = "Player";
    public const float EyeHeight = RestaurantLayout.EyeHeight;
    public const float BodyHeight = 1.8f;
    public const float BodyRadius = 0.3f;

    public static readonly Template Template = new("Player", () =>
    {
        var root = new GameObject("Player") { Tag = PlayerTag, Layer = GameLayers.Player };
        var body = root.AddComponent<Rigidbody>();
        body.FreezeRotation = true;
        body.Mass = 70f;
        body.Friction = 0f;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = BodyRadius;
        capsule.Height = BodyHeight;
        capsule.Center = new Vector3(0f, BodyHeight / 2f, 0f);

        var rotator = Child("Head", root.Transform, new Vector3(0f, EyeHeight, 0f));
        var cameraPos = Child("CameraPos", rotator, Vector3.Zero);
        var draggerItemOffset = Child("DraggerItemOffset", rotator, new Vector3(0f, -0.35f, 0.5f));
        var messagePos = Child("MessagePos", root.Transform, new Vector3(0f, BodyHeight + 0.2f, 0.4f));

        var player = root.AddComponent<Player>();
        player.rb = body;
        player.rotator = rotator;
        player.cameraPos = cameraPos;
        player.draggerItemOffset = draggerItemOffset;
        player.messagePos = messagePos;
        player.steps = root.AddComponent<PlayerSteps>();
        player.steps.stepSoundVariants = new[] { SoundType.Step_0, SoundType.Step_1, SoundType.Step_2, SoundType.Step_3 };
        return root;
    });

    private static Transform Child(string name, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        return go.Transform;
    }
}
