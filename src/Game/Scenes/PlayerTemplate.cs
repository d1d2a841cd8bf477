using System.Numerics;
using Engine;
using Velmora.Sound;

/// <summary>
/// The player: an upright capsule body (tag "Player", which the rooms look for, on a layer that no interaction
/// mask holds) on a rigid body that does not tip over, with the head at the restaurant's eye height carrying
/// the camera anchor and, below it in front, the hands (the box-and-tray slot and a row of item slots, whose
/// objects lose their colliders while carried, so they neither block the focus ray nor take taps), an
/// anchor for floating messages, and the footsteps.
/// </summary>
public static class PlayerTemplate
{
    public const string PlayerTag = "Player";
    public const float EyeHeight = RestaurantLayout.EyeHeight;
    public const float BodyHeight = 1.8f;
    public const float BodyRadius = 0.3f;

    /// <summary>How many items of one kind the item hand holds (the tutorial has the player carry four raw patties).</summary>
    public const int ItemHandSlots = 4;

    /// <summary>The gap between two item slots of the hand, along its row.</summary>
    public const float ItemSlotSpacing = 0.11f;

    /// <summary>Where the hands are, from the head: below and in front of the eyes.</summary>
    public static readonly Vector3 HandsPosition = new(0f, -0.35f, 0.5f);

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
        var hands = Child("Hands", rotator, HandsPosition);
        var draggerItemOffset = Child("DraggerItemOffset", hands, Vector3.Zero);
        var messagePos = Child("MessagePos", root.Transform, new Vector3(0f, BodyHeight + 0.2f, 0.4f));

        var player = root.AddComponent<Player>();
        player.rb = body;
        player.rotator = rotator;
        player.cameraPos = cameraPos;
        player.draggerItemOffset = draggerItemOffset;
        player.defaultDragger = SlotBuilder.Slot(draggerItemOffset, "DefaultDragger", Vector3.Zero, true);
        player.itemsSplitter = ItemHand(draggerItemOffset);
        player.messagePos = messagePos;
        player.steps = root.AddComponent<PlayerSteps>();
        player.steps.stepSoundVariants = new[] { SoundType.Step_0, SoundType.Step_1, SoundType.Step_2, SoundType.Step_3 };
        return root;
    });

    /// <summary>The item hand: a splitter over one row of slots across the hands, left to right.</summary>
    private static DraggerSplitter ItemHand(Transform offset)
    {
        var slots = new Dragger[ItemHandSlots];
        for (int i = 0; i < ItemHandSlots; i++)
        {
            float x = (i - (ItemHandSlots - 1) * 0.5f) * ItemSlotSpacing;
            slots[i] = SlotBuilder.Slot(offset, $"ItemSlot_{i}", new Vector3(x, 0f, 0f), true);
        }
        var owner = Child("ItemsSplitter", offset, Vector3.Zero).GameObject;
        return SlotBuilder.Splitter(owner, SlotBuilder.Group(owner, slots));
    }

    private static Transform Child(string name, Transform parent, Vector3 localPosition) =>
        WorldBuilder.Node(name, parent, localPosition).Transform;
}
