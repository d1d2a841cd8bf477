using System.Numerics;
using Engine;
using Velmora.Sound;

namespace Game.Tests.Kitchen;

/// <summary>
/// The restaurant's kitchen, as the world template lays it out with its equipped fixtures, built in the scene's
/// scope of controllers (see <see cref="TestGame.ControllersScene"/>: the kitchen's bin takes the game controller,
/// held asleep there), so the stations are the ones the game plays with; a plain slot stands in for the player's
/// hand. The kitchen's sounds are silent clips long enough to be seen playing.
/// </summary>
public abstract class KitchenFixture : GameFixture
{
    private protected readonly ItemsScope Scope;
    protected readonly GameObject World;
    protected readonly Dragger Hand;

    protected KitchenFixture()
    {
        RegisterSounds();
        Scope = new ItemsScope(TestGame.ControllersScene(Host));
        World = Scope.Container.Instantiate(Kitchen);
        Hand = SlotBuilder.Slot(new GameObject("Hand").Transform, "HandSlot", Vector3.Zero, false);
        Host.Frame();
    }

    protected ItemsController Items => Scope.Items;
    protected SoundController Sounds => Scope.Economy.Sound;

    protected T[] All<T>() where T : class => World.GetComponentsInChildren<T>(true);
    protected T One<T>() where T : class => Assert.Single(All<T>());

    /// <summary>A new item of the kind in the hand.</summary>
    protected Item InHand(ItemType kind)
    {
        var item = Items.CreateItem(kind, Hand.Transform.Position)!;
        Hand.StartDrag(item.Draggable!, false);
        return item;
    }

    /// <summary>The live kinds held by the group's slots, first slot first ("-" for an empty slot).</summary>
    protected static string Kinds(DraggerGroup group)
    {
        var kinds = new List<string>();
        foreach (var slot in group.Draggers) kinds.Add(slot.CurrentDraggable?.GetComponent<Item>()?.ItemType.ToString() ?? "-");
        return string.Join(",", kinds);
    }

    /// <summary>How many live effects of the kind are playing.</summary>
    protected int Playing(SoundType type)
    {
        int n = 0;
        foreach (var sound in Sounds.CreatedSounds)
            if (sound.Type == type && sound.IsPlaying) n++;
        return n;
    }

    private static readonly Template Kitchen = new("Kitchen", () =>
    {
        var root = new GameObject("Kitchen");
        KitchenModel.Build(new WorldBuilder(), root.Transform);
        return root;
    });

    private static void RegisterSounds() => SilentSounds.Register(new[]
    {
        SilentSounds.Effect(SoundType.Jarim_myaso, 60f, overlap: false, loop: true),
        SilentSounds.Effect(SoundType.friturnitsa, 60f, overlap: false, loop: true),
        SilentSounds.Effect(SoundType.timer_bell_m1tycbno, 60f, overlap: true),
    });
}
