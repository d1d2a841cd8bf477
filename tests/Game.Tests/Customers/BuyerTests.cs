/*
 * Tests one customer's patience meter, arrival at a goal, meal and verdict on the table, with a
 * single one-seat unit bought. Run moves game time, Impatient shortens the patience window, and
 * Seated and Serve set up a customer with food before StartEat. Timed results are checked within a
 * margin, because time moves in coarse steps.
 */
using Engine;
using World;

namespace Game.Tests.Customers;

public sealed class BuyerTests : GameFixture
{
    private readonly CustomersScope scope;

    public BuyerTests()
    {
        scope = new CustomersScope();
        scope.Buy((BuyerPlaceType.SingleChair, 1));
    }

    /// <summary>Runs game time in steps of a tenth of a second.</summary>
    private static void Run(float seconds)
    {
        var coarse = new HeadlessHost(0.1f);
        coarse.RunSeconds(seconds);
    }

    /// <summary>A customer whose patience window is a tenth of the default 230 s, so that the tests run ten times faster.</summary>
    private Buyer Impatient()
    {
        var buyer = scope.NewBuyer();
        // Pins the default, since the waits below are chosen for 23 s being a tenth of it.
        Assert.Equal(230f, buyer._duration);
        buyer._duration = 23f;
        return buyer;
    }

    /// <summary>
    /// The waits fall at about 0.35, 0.52 and 0.87 of the 23 s window, scoring 1, 0 and -1. The
    /// last row outlasts the window and keeps the lowest score.
    /// </summary>
    [Theory]
    [InlineData(8f, 1, 0)]
    [InlineData(12f, 0, 1)]
    [InlineData(20f, -1, 2)]
    [InlineData(26f, -1, 2)]
    public void The_waiting_score_is_where_the_patience_meter_stands_when_the_order_is_accepted(float waited, int score, int face)
    {
        var buyer = Impatient();
        Assert.False(buyer._smileEmotion.GameObject.ActiveSelf);
        buyer.StartWait();
        Assert.True(buyer._smileEmotion.GameObject.ActiveSelf);
        Run(waited);
        buyer.StopWaitingAnimation();
        Assert.Equal(score, buyer.RateWaitingOrder);
        Assert.Same(FigureIcons.Faces[face], buyer._smileEmotion.Sprite);
        // Elapsed time stops at the window's end: a wait of 26 s reads about 23. The 0.15 s margin
        // covers a step of 0.1 s.
        Assert.InRange(buyer.ElapsedTime, Math.Min(waited, 23f) - 0.15f, Math.Min(waited, 23f) + 0.15f);

        // The face keeps its look after the acceptance.
        var tint = buyer._smileEmotion.Color;
        Run(3f);
        Assert.Equal(tint, buyer._smileEmotion.Color);
        Assert.Same(FigureIcons.Faces[face], buyer._smileEmotion.Sprite);
    }

    [Fact]
    public void The_meter_starts_once_at_the_first_queue_point_and_stands_still_while_the_game_is_paused()
    {
        var buyer = Impatient();
        buyer.StartWait();
        Run(5f);
        // A repeated call neither restarts the meter nor speeds it up: 5 s + 5 s must read about
        // 10 s.
        buyer.StartWait(); // the next queue point
        Run(5f);
        buyer.StartWait(); // the head of the queue
        Assert.InRange(buyer.ElapsedTime, 9.8f, 10.2f);

        Time.TimeScale = 0f;
        Run(100f);
        Assert.InRange(buyer.ElapsedTime, 9.8f, 10.2f);
        Time.TimeScale = 1f;
        // Half-way through the window, the tint is half-way from green to red.
        Run(1.5f);
        // 10 s + 1.5 s = 11.5 s, half of 23 s; the 100 paused seconds count for nothing.
        var tint = buyer._smileEmotion.Color;
        Assert.InRange(tint.R, 0.45f, 0.55f);
        Assert.InRange(tint.G, 0.45f, 0.55f);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_goal_the_customer_already_stands_in_counts_as_reached(int goalPoint, bool reached)
    {
        // The customer stands inside queue point 1's trigger from the start, so no enter will ever come for it.
        var points = scope.Seats.WaitingQueue.Points;
        var buyer = scope.NewBuyer(points[1].Transform.Position);
        // Lets the trigger contact at the starting point happen while no goal is set, so that
        // SetDestination itself has to notice it.
        new HeadlessHost().Frames(5);
        int arrivals = 0;

        buyer.SetDestination(points[goalPoint], _ => arrivals++);
        new HeadlessHost().Frames(5);

        Assert.Equal(reached ? 1 : 0, arrivals);
        // Reaching the goal clears it; a goal not reached stays set.
        Assert.Equal(reached ? null : points[goalPoint], buyer.Goal);
    }

    /// <summary>
    /// Links seat and customer in both directions before sitting down. The end of the meal clears
    /// the seat's side again.
    /// </summary>
    private (Buyer Buyer, BuyerPlace Seat) Seated()
    {
        var seat = scope.Seat(BuyerPlaceType.SingleChair);
        var buyer = scope.NewBuyer();
        seat.SetBuyer(buyer);
        buyer.Place = seat;
        buyer.Sit(seat);
        return (buyer, seat);
    }

    /// <summary>
    /// Puts the item on the table through the plate's dragger for that slot. Serve before StartEat,
    /// which picks the pose from what lies there.
    /// </summary>
    private Item Serve(BuyerPlace seat, ItemType kind, int slot)
    {
        var item = scope.Make(kind);
        seat.OrderPlate.Group!.Draggers[slot].StartDrag(item.Draggable!, false);
        return item;
    }

    [Fact]
    public void With_a_drink_on_the_table_the_customer_drinks_from_its_hand_and_everything_is_gone_after_the_meal()
    {
        var (buyer, seat) = Seated();
        var burger = Serve(seat, ItemType.SmallCompletedBurge, 0);
        var cola = Serve(seat, ItemType.FinalCola, 1);
        buyer.StartEat(10f);
        // With both food and drink served the drink wins: it moves into the customer's hand and
        // only the drinking pose is set.
        Assert.Same(cola.Draggable, buyer.dragger.CurrentDraggable);
        Assert.True(buyer.anim.GetBool(Buyer.Eat_DrinkAnimKey));
        Assert.False(buyer.anim.GetBool(Buyer.Eat_FoodAnimKey));
        Assert.True(buyer.InEating);

        Time.TimeScale = 0f;
        // Twice the length of the meal, so a meal that ignored the pause would be over by now.
        Run(20f);
        Assert.True(buyer.InEating, "the meal stands still while the game is paused");
        Time.TimeScale = 1f;
        // The extra 0.2 s leaves room for the coarse steps.
        Run(10.2f);
        Assert.False(buyer.InEating);
        Assert.True(cola.IsDestroyed && burger.IsDestroyed);
        Assert.False(buyer.anim.GetBool(Buyer.Eat_DrinkAnimKey));
        Assert.Null(seat.Buyer);
        Assert.True(buyer.Finish);
        Assert.False(buyer.anim.GetBool(Buyer.SitAnimKey));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Burgers_alone_are_eaten_and_an_empty_table_gives_no_pose(bool withBurgers)
    {
        var (buyer, seat) = Seated();
        if (withBurgers)
        {
            // Slots 0 and 2 are filled and 1 is left empty, so the food need not lie side by side.
            Serve(seat, ItemType.SmallCompletedBurge, 0);
            Serve(seat, ItemType.Cheeseburger, 2);
        }
        buyer.StartEat(5f);
        Assert.Equal(withBurgers, buyer.anim.GetBool(Buyer.Eat_FoodAnimKey));
        Assert.False(buyer.anim.GetBool(Buyer.Eat_DrinkAnimKey));
        // Food without a drink stays on the table and the hand remains empty.
        Assert.True(buyer.dragger.IsEmpty);
        Run(5.2f);
        Assert.True(buyer.Finish, "the meal ends on time all the same");
    }

    /// <summary>
    /// A clean table scores 1, a dirty one minus its level. The meal then adds one level, but a
    /// table at 3 stays at 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(2, -2, 3)]
    [InlineData(3, -3, 3)]
    public void The_table_score_is_taken_before_the_table_gets_dirtier(int dirt, int score, int after)
    {
        var (buyer, seat) = Seated();
        for (int i = 0; i < dirt; i++) seat.PolluteTable();
        buyer.StartEat(1f);
        Run(1.2f);
        Assert.Equal(score, buyer.PolluteRate);
        Assert.Equal(after, seat.PollutionLevel);
    }
}
