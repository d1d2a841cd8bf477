using System.Numerics;
using Engine;

namespace Game.Tests.Rules;

/// <summary>The kitchen bin in the booted game: its tutorial step ends on the first tap or the first marked object to hit it.</summary>
public sealed class BinTutorialTests : GameFixture
{
    private static Trash Bin(RulesScope scope) => scope.Restaurant.Trash!;

    [Fact]
    public void A_tap_on_the_bin_with_empty_hands_completes_its_step_and_throws_nothing()
    {
        var scope = new RulesScope(Host);
        Assert.False(scope.Completed(TutorialType.ClearTrash));

        Bin(scope).touchInteractive!.OnClickForce();

        Assert.True(scope.Completed(TutorialType.ClearTrash));
        Assert.Null(scope.Player.CurrentDraggable);
    }

    [Fact]
    public void A_full_box_that_hits_the_bin_survives_yet_completes_the_step()
    {
        var scope = new RulesScope(Host);
        var box = scope.Box(ItemType.Bun, 2);
        box.Transform.Position = Bin(scope).Transform.Position + new Vector3(0f, BinFixture.Size.Y + 0.6f, 0f);
        Assert.False(scope.Completed(TutorialType.ClearTrash));

        Host.RunSeconds(1.5f);

        Assert.True(scope.Completed(TutorialType.ClearTrash));
        Assert.False(box.IsDestroyed);
        Assert.Equal(2, box.ItemsCount);
    }
}
