/*
 * Exercises the board on which burger layers are stacked until they equal a recipe. Put creates a
 * layer and hands it to Board.Place; the board records its kind, raises its change event and, once
 * the record matches a recipe, replaces the layers with the finished burger. The tests watch the
 * record (CurrentAssembly, Deep), the object held by the board's dragger, and the hand, which
 * keeps a layer that the board refuses.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Kitchen;

public sealed class AssemblyBoardTests : KitchenFixture
{
    private const ItemType B = ItemType.BunBottom, P = ItemType.CutletWell, C = ItemType.CheesePiece, T = ItemType.BunTop;

    private AssemblingBoard Board => One<AssemblingBoard>();

    private Item Layer(ItemType kind) => Items.CreateItem(kind, new Vector3(0f, 3f, 0f))!;

    private Item Put(ItemType kind)
    {
        var layer = Layer(kind);
        Board.Place(layer.GetComponent<AssemblyItem>()!);
        return layer;
    }

    /// <summary>
    /// Reads only what the board's own dragger holds: the bottom layer during assembly, the burger
    /// once finished, or null when bare. Layers higher up do not show here.
    /// </summary>
    private ItemType? OnBoard => Board.Dragger.CurrentDraggable?.GetComponent<Item>()?.ItemType;

    /// <summary>Changes a burger's recipe in the catalogue the registry reads.</summary>
    private void SetRecipe(ItemType burger, params ItemType[] layers)
    {
        // Edits the catalogue's own list in place, so the board sees the new recipe; the cast
        // throws if the recipe is not kept as a List.
        var recipe = (List<ItemType>)Items.GetItemData(burger).Recipe.RecipeItems;
        recipe.Clear();
        recipe.AddRange(layers);
    }

    [Fact]
    public void The_layers_of_a_recipe_in_order_become_its_burger_at_the_last_layer_with_the_change_events_in_order()
    {
        var log = new List<string>();
        // The kinds are joined into text during the event, so later changes to the list cannot
        // alter the log.
        Board.OnChangeAssemblyEvent += list => log.Add(string.Join("+", list));
        Board.OnFinalize += () => log.Add("final");

        var bottom = Put(B);
        Put(P);
        Assert.Null(Board.TryGetFinalItem());
        Put(T);

        // Three events for growth, then the record drops to two kinds and straight to none. The
        // final event comes last, when the record is already empty.
        Assert.Equal(new[] { "BunBottom", "BunBottom+CutletWell", "BunBottom+CutletWell+BunTop", "BunBottom+CutletWell", "", "final" }, log);
        Assert.Equal(ItemType.FinalBurger_Small, OnBoard);
        Assert.Same(Board.Dragger.CurrentDraggable!.GetComponent<Item>(), Board.TryGetFinalItem());
        Assert.Equal(0, Board.Deep);
        Host.Frame();
        Assert.True(bottom.IsDestroyed);
        Assert.Null(Items.FindItem(ItemType.BunTop));
        Assert.NotNull(Items.FindItem(ItemType.FinalBurger_Small));
    }

    [Fact]
    public void A_wrong_order_builds_nothing_until_the_top_is_taken_off_and_the_order_mended()
    {
        Put(B);
        var top = Put(T);
        Put(P);
        // Bottom, top, patty holds the same kinds as the small burger but in another order, so no
        // recipe matches and the bottom bun stays on the board's dragger.
        Assert.Equal(new[] { B, T, P }, Board.CurrentAssembly);
        Assert.Equal(B, OnBoard);

        // Only the top layer can be tapped; taking it off drops its kind and frees the one below.
        Assert.False(top.Draggable!.Col!.Enabled);
        var patty = Board.GetLastItem()!;
        Hand.StartDrag(patty.Draggable!, false);
        Assert.True(top.Draggable.Col.Enabled);
        Assert.False(patty.GetComponent<AssemblyItem>()!.InAssembly);
        // The hand lets go of the patty before it takes the bun top; the patty is already off the
        // record.
        Hand.EndDrag();
        Hand.StartDrag(top.Draggable, false);
        Assert.Equal(new[] { B }, Board.CurrentAssembly);

        Put(P);
        Put(T);
        Assert.Equal(ItemType.FinalBurger_Small, OnBoard);
    }

    [Fact]
    public void The_board_makes_the_burger_whose_recipe_equals_the_layers_exactly()
    {
        // With the cheese, the first three layers match no recipe, so the board waits for the top;
        // without it, the same top would give the small burger.
        Put(B);
        Put(P);
        Put(C);
        Put(T);
        Assert.Equal(ItemType.FinalBurger_Cheeseburger, OnBoard);
    }

    [Fact]
    public void A_recipe_that_is_a_prefix_of_another_wins_and_among_equal_recipes_the_first_listed_wins()
    {
        // Both recipes are now the first two layers of the small burger, so the board finishes at
        // the second layer and the bun top is never needed.
        SetRecipe(ItemType.FinalBurger_Star, B, P);
        SetRecipe(ItemType.FinalBurger_Big, B, P);
        Put(B);
        Put(P);
        Assert.Equal(ItemType.FinalBurger_Star, OnBoard);
    }

    [Fact]
    public void The_tenth_layer_is_taken_and_the_eleventh_left_where_it_is()
    {
        // Cheese alone matches no recipe, so the stack grows to the limit of 10 without turning
        // into a burger.
        for (int i = 0; i < AssemblingBoard.MaxAssemblingDeepLimit; i++)
        {
            Assert.True(Board.HavePlace);
            Put(C);
        }
        Assert.Equal(10, Board.Deep);
        Assert.False(Board.HavePlace);

        // Starts in the hand, so a refusal can be seen: the hand is still its dragger afterwards.
        var eleventh = InHand(C);
        Board.Place(eleventh.GetComponent<AssemblyItem>()!);
        Assert.Equal(10, Board.Deep);
        Assert.Same(Hand, eleventh.Draggable!.CurrentDragger);
    }

    [Fact]
    public void The_longest_recipe_fills_the_board_exactly()
    {
        // Fails if the recipe outgrows the limit of 10, since the extra layer would be refused, or
        // if a shorter recipe matched on the way.
        foreach (var kind in Items.GetItemData(ItemType.FinalBurger_Mega).Recipe.RecipeItems) Put(kind);
        Assert.Equal(ItemType.FinalBurger_Mega, OnBoard);
    }

    [Fact]
    public void A_finished_burger_fills_the_board_and_is_what_it_offers()
    {
        Put(B);
        Put(P);
        Put(T);
        var burger = Board.TryGetFinalItem()!;

        // There is no place although Deep is 0 after finishing: the burger itself blocks the board
        // until it is taken away.
        Assert.False(Board.HavePlace);
        var layer = InHand(C);
        Board.Place(layer.GetComponent<AssemblyItem>()!);
        Assert.Same(Hand, layer.Draggable!.CurrentDragger);
        Assert.Same(burger, Board.GetLastItem());

        // Taking the finished burger away changes no record.
        Hand.EndDrag();
        Hand.StartDrag(burger.Draggable!, false);
        Assert.Equal(0, Board.Deep);
        Assert.True(Board.HavePlace);
        Assert.Null(Board.GetLastItem());
    }

    [Fact]
    public void A_sauce_layer_tapped_on_the_board_removes_itself_and_its_kind()
    {
        Put(B);
        var ketchup = Put(ItemType.KetchupUsed);
        Host.Frame();

        // Calls the click handler directly, without a pointer press. The layer removes itself, and
        // the bun below gets its collider back.
        ketchup.TouchInteractive!.OnClickForce();
        Host.Frame();

        Assert.True(ketchup.IsDestroyed);
        Assert.Equal(new[] { B }, Board.CurrentAssembly);
        Assert.True(Board.GetLastItem()!.Draggable!.Col!.Enabled);
    }
}
