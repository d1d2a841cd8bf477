/*
 * Exercises the assembly containers of the built kitchen: which supplies they take, how they cut
 * them into pieces, what they hand back and how papers wrap a finished burger. A test makes an
 * item in the hand or straight from the registry, offers it to TryPlace, then reads the group's
 * slots, the registry's counts and the container's CurrentCutType, which have to agree with one
 * another. The kitchen comes from the fixture's constructor, so no test sees items left by
 * another. TwoKindCutter builds a container of its own for a rule that yields two kinds of piece.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Kitchen;

public sealed class AssemblyContainerTests : KitchenFixture
{
    /// <summary>
    /// The tests pick containers by their position in this search: 0 patties, 1 buns, 2 to 5
    /// cheese, tomato, onion and cabbage, and the last one papers. Reordering the stations in the
    /// kitchen model therefore sends tests to the wrong container.
    /// </summary>
    private AssemblyItemsContainer[] Containers => All<AssemblyItemsContainer>();
    private AssemblyItemsContainer Patties => Containers[0];
    private AssemblyItemsContainer Buns => Containers[1];
    private AssemblyItemsContainer Papers => Containers[^1];

    private DraggerGroup GroupOf(AssemblyItemsContainer container, ItemType kind) => container.Groups.GetGroupByItemType(kind);

    private static int Count(DraggerGroup group) => group.AllDraggables.Count;

    /// <summary>
    /// Turns the out flag of TryPlace into a result, so that a placement fits inside an assertion.
    /// Where the result is ignored, the assertions that follow must show that the placement worked.
    /// </summary>
    private bool Put(AssemblyItemsContainer container, Item item)
    {
        container.TryPlace(item, out bool success);
        return success;
    }

    [Fact]
    public void A_bun_is_cut_into_a_bottom_and_a_top_half()
    {
        var bun = InHand(ItemType.Bun);

        Assert.True(Put(Buns, bun));

        Assert.True(Hand.IsEmpty);
        Assert.Equal(CutType.CutBun, Buns.CurrentCutType);
        // One bun gives one piece to each of two groups of eight slots, in the first slot of each.
        Assert.Equal("BunBottom,-,-,-,-,-,-,-", Kinds(GroupOf(Buns, ItemType.BunBottom)));
        Assert.Equal("BunTop,-,-,-,-,-,-,-", Kinds(GroupOf(Buns, ItemType.BunTop)));
        // The hand is free at once, but the whole bun is checked for destruction only after a
        // frame has run.
        Host.Frame();
        Assert.True(bun.IsDestroyed);
        Assert.Null(Items.FindItem(ItemType.Bun));
    }

    [Theory]
    [InlineData(2, ItemType.CheeseSolid, ItemType.CheesePiece, 4)]
    [InlineData(3, ItemType.TomatoSolid, ItemType.TomatoPiece, 3)]
    [InlineData(4, ItemType.OnionSolid, ItemType.OnionPiece, 3)]
    [InlineData(5, ItemType.CabbageSolid, ItemType.CabbagePiece, 4)]
    public void A_topping_is_cut_into_its_portions(int container, ItemType whole, ItemType piece, int portions)
    {
        Assert.Equal(portions, Items.GetItemData(whole).OtherData.PortionsValue);

        Assert.True(Put(Containers[container], InHand(whole)));
        // A second whole goes in on top of the first one's pieces: cheese then counts 4 + 4 = 8,
        // tomato 3 + 3 = 6.
        Assert.True(Put(Containers[container], InHand(whole)));

        Assert.Equal(2 * portions, Count(GroupOf(Containers[container], piece)));
        // The registry must count as many live pieces as the group holds, so a piece made without
        // a place would show up here.
        Assert.Equal(2 * portions, Items.GetAllActiveItemsAsDictionary()[piece]);
    }

    [Fact]
    public void A_supply_that_finds_too_few_places_for_its_portions_stays_in_the_hand()
    {
        var cheese = Containers[2];
        Put(cheese, InHand(ItemType.CheeseSolid));
        // A single slice is stored as it is, beside the four cut from the whole, which makes five.
        // The group has room for the 8 slices of two wholes but not for 9, so 3 places are left
        // and a whole needs 4.
        Put(cheese, Items.CreateItem(ItemType.CheesePiece, Vector3.Zero)!);
        Assert.Equal(5, Count(GroupOf(cheese, ItemType.CheesePiece)));

        var whole = InHand(ItemType.CheeseSolid);
        // A refusal leaves both out values null, so a caller must look at the result before using
        // the cut or the rule.
        Assert.False(cheese.CanUse(ItemType.CheeseSolid, out var cut, out var rule));
        Assert.Null(cut);
        Assert.Null(rule);
        Assert.False(Put(cheese, whole));
        Assert.Same(Hand, whole.Draggable!.CurrentDragger);
    }

    [Fact]
    public void A_container_refuses_what_none_of_its_rules_takes()
    {
        var cheese = InHand(ItemType.CheeseSolid);
        Assert.False(Put(Buns, cheese));
        Assert.False(Put(Patties, InHand(ItemType.CutletRaw)));
        Assert.True(Buns.IsEmpty);
    }

    [Fact]
    public void A_kept_whole_item_is_stored_itself_in_the_first_free_place()
    {
        var patty = InHand(ItemType.CutletWell);
        Assert.True(Put(Patties, patty));
        // Unlike the bun, the patty is not replaced by new pieces: the very item that was in the
        // hand now sits in the group's first slot.
        Assert.Same(GroupOf(Patties, ItemType.CutletWell).Draggers[0], patty.Draggable!.CurrentDragger);
        Assert.Equal(CutType.CutCutlet, Patties.CurrentCutType);
    }

    [Fact]
    public void The_bun_container_hands_a_bottom_half_to_an_empty_board_and_a_top_half_to_a_started_one()
    {
        Put(Buns, InHand(ItemType.Bun));
        // The argument tells whether the board is already started: false asks for a bottom half,
        // true for a top. AutoGetItem leaves the piece in its slot; the StartDrag below is what
        // takes it out.
        var bottom = Buns.AutoGetItem(false)!;
        var top = Buns.AutoGetItem(true)!;
        Assert.Equal(ItemType.BunBottom, bottom.ItemType);
        Assert.Equal(ItemType.BunTop, top.ItemType);

        Hand.StartDrag(bottom.Draggable!, false);
        // With the bottom half gone, an empty board gets null rather than the top half that is
        // still there.
        Assert.Null(Buns.AutoGetItem(false));
        Assert.Same(top, Buns.AutoGetItem(true));
    }

    [Fact]
    public void A_container_emptied_forgets_its_cut_and_a_restored_one_finds_it_again()
    {
        Put(Patties, InHand(ItemType.CutletWell));
        // Taking the one patty out through the hand's StartDrag is enough for the container to
        // become empty; nothing is called on the container itself.
        Hand.StartDrag(Patties.AutoGetItem(false)!.Draggable!, false);
        Assert.True(Patties.IsEmpty);
        Assert.Null(Patties.AutoGetItem(false));

        // Restoring puts pieces straight into the groups; the container then finds its cut from them.
        var half = Items.CreateItem(ItemType.BunTop, Vector3.Zero)!;
        GroupOf(Buns, ItemType.BunTop).Draggers[0].StartDrag(half.Draggable!, true);
        // IsEmpty still reads true with a half in a slot, because the piece did not come through
        // TryPlace. LoadCurrentCutType has to run after the pieces are in, or the container goes
        // on without a cut.
        Assert.True(Buns.IsEmpty);
        Buns.LoadCurrentCutType();
        Assert.Equal(CutType.CutBun, Buns.CurrentCutType);
        // With no pieces in its groups the load finds no cut and leaves null.
        Papers.LoadCurrentCutType();
        Assert.Null(Papers.CurrentCutType);
    }

    [Fact]
    public void The_paper_container_hands_out_the_top_paper_of_a_stack()
    {
        var papers = new List<Item>();
        for (int i = 0; i < 3; i++) papers.Add(Items.CreateItem(ItemType.BurgerPackingPaper, Vector3.Zero)!);
        Assert.True(Put(Papers, papers[0]));
        // Each paper carries a dragger of its own that holds the next one. Only papers[0] lies in
        // the container, papers[1] hangs on it and papers[2] on that, so the container must follow
        // the chain to its end to reach the top paper.
        papers[0].GetComponent<EmbeddableItem>()!.Dragger.StartDrag(papers[1].Draggable!, true);
        papers[1].GetComponent<EmbeddableItem>()!.Dragger.StartDrag(papers[2].Draggable!, true);

        Assert.Equal(CutType.PackingPaper, Papers.CurrentCutType);
        Assert.Same(papers[2], Papers.AutoGetItem(true));
    }

    [Fact]
    public void Wrapping_makes_the_packed_burger_of_each_finished_kind_holding_that_burger()
    {
        foreach (var burger in ItemSheet.FinalBurgers)
        {
            var finished = Items.CreateItem(burger, Vector3.Zero)!;
            var packed = Papers.InterBurger(finished)!;
            Host.Frame();

            var paper = packed.GetComponent<PackingPaperItem>()!;
            // The packed item has a kind of its own, so the sheet is used to get back from it to
            // the burger it was made of.
            Assert.Equal(burger, ItemSheet.Of(paper.Item.ItemType).Final);
            var inside = paper.Dragger.CurrentDraggable!;
            Assert.Equal(burger, inside.GetComponent<Item>()!.ItemType);
            Assert.Same(paper.Dragger, inside.CurrentDragger);
            // The burger inside has its collider off and its body kinematic, so it can't be hit
            // apart from its paper and forces don't move it out of the dragger.
            Assert.False(inside.Col!.Enabled);
            Assert.True(((DraggableByPlayer)inside).RigidBody!.IsKinematic);
        }
        // An item that is no finished burger, here a patty, can't be wrapped and gives null.
        Assert.Null(Papers.InterBurger(Items.CreateItem(ItemType.CutletWell, Vector3.Zero)!));
    }

    [Fact]
    public void A_packed_burger_restored_through_the_registry_holds_its_burger_too()
    {
        // No InterBurger call here: creating the packed kind alone must be enough for it to hold
        // its burger once a frame has run, as a loaded save needs.
        var packed = Items.CreateItem(ItemType.BigBurger, Vector3.Zero)!;
        Host.Frame();
        var inside = packed.GetComponent<PackingPaperItem>()!.Dragger.CurrentDraggable!;
        Assert.Equal(ItemType.FinalBurger_Big, inside.GetComponent<Item>()!.ItemType);
    }

    /// <summary>
    /// A container cutting a cheese (4 portions) into cheese and tomato slices: into a group each of the
    /// given sizes, or, with one size, both into one shared group of that size.
    /// </summary>
    private AssemblyItemsContainer TwoKindCutter(params int[] sizes)
    {
        var template = new Template("Cutter", () =>
        {
            var root = new GameObject("Cutter");
            var container = root.AddComponent<AssemblyItemsContainer>();
            container.touchInteractive = root.AddComponent<TouchInteractive>();
            DraggerGroup Group(string name, int size)
            {
                var slots = new Dragger[size];
                for (int i = 0; i < size; i++) slots[i] = SlotBuilder.Slot(root.Transform, $"{name}{i}", new Vector3(i, 0f, 0f), true);
                var owner = new GameObject(name);
                owner.Transform.SetParent(root.Transform, false);
                return SlotBuilder.Group(owner, slots);
            }
            var handler = root.AddComponent<GroupsByTypeHandler>();
            var special = new SerialDictionary<ItemType, DraggerGroup>();
            // With one size both kinds fall to the default group and compete for its slots. With
            // two sizes the default group gets no slots, so a piece can land only in the group of
            // its own kind.
            if (sizes.Length == 1) handler.defaultGroup = Group("Shared", sizes[0]);
            else
            {
                handler.defaultGroup = SlotBuilder.Group(root, Array.Empty<Dragger>());
                special.Add(ItemType.CheesePiece, Group("Cheese", sizes[0]));
                special.Add(ItemType.TomatoPiece, Group("Tomato", sizes[1]));
            }
            handler.specialGroups = special;
            container.groups = handler;
            // A single rule with one whole and two results: a cheese yields 4 portions of each
            // kind, 8 pieces in all.
            container._cutDatas.Add(CutType.CutCheese, new[] { new CutVariantData(ItemType.CheeseSolid, ItemType.CheesePiece, ItemType.TomatoPiece) });
            return root;
        });
        var cutter = Scope.Container.Instantiate<AssemblyItemsContainer>(template);
        cutter.Groups.Default.Init();
        return cutter;
    }

    [Theory]
    [InlineData(new[] { 4, 4 }, true)]
    [InlineData(new[] { 4, 3 }, false)]
    [InlineData(new[] { 8 }, true)]
    [InlineData(new[] { 7 }, false)]
    public void A_cut_into_two_kinds_needs_a_place_for_every_portion_of_each(int[] sizes, bool fits)
    {
        // Sizes 4 and 4, or a shared 8, just hold the 4 + 4 pieces. Sizes 4 and 3 lack one tomato
        // place, and a shared 7 has room for either kind alone but not for both, so free places
        // must be counted for the kinds together.
        var cutter = TwoKindCutter(sizes);
        var cheese = InHand(ItemType.CheeseSolid);

        Assert.Equal(fits, Put(cutter, cheese));

        Assert.Equal(fits ? null : Hand, cheese.Draggable!.CurrentDragger);
        var counts = Items.GetAllActiveItemsAsDictionary();
        // A refused cut must leave nothing behind, not even the kind that had room. A kind with no
        // live items may be missing from the dictionary, which reads as 0.
        Assert.Equal(fits ? 4 : 0, counts.GetValueOrDefault(ItemType.CheesePiece));
        Assert.Equal(fits ? 4 : 0, counts.GetValueOrDefault(ItemType.TomatoPiece));
    }
}
