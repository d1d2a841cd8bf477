/*
 * Checks that EnumUtility lists enum members by ascending number, names them, tests membership and
 * draws them at random.
 */
using Velmora.Utility;

namespace Game.Tests.Utility;

public class EnumUtilityTests : GameFixture
{
    /// <summary>
    /// Declared out of order and with a negative number, so that sorting by value differs from
    /// declaration order.
    /// </summary>
    private enum Scrambled
    {
        Ten = 10,
        MinusOne = -1,
        Two = 2,
        Zero = 0,
    }

    [Fact]
    public void GetValues_gives_world_directions_in_declaration_order()
    {
        Assert.Equal(new[] { WorldDirection.North, WorldDirection.South, WorldDirection.West, WorldDirection.East },
            EnumUtility.GetValues<WorldDirection>());
    }

    [Fact]
    public void Members_come_in_ascending_order_of_their_numbers()
    {
        // Enum.GetValues orders by unsigned value and would put -1 last; here it must come first.
        Assert.Equal(new[] { Scrambled.MinusOne, Scrambled.Zero, Scrambled.Two, Scrambled.Ten }, EnumUtility.GetValues<Scrambled>());
        Assert.Equal(new[] { -1, 0, 2, 10 }, EnumUtility.GetIndexes<Scrambled>());
        Assert.Equal(50, EnumUtility.GetValues<ItemType>().Length);
        // Pins ItemType to the numbers 0 to 49 without gaps, so adding a member means updating
        // both counts.
        Assert.Equal(Enumerable.Range(0, 50), EnumUtility.GetIndexes<ItemType>());
    }

    [Fact]
    public void Names_and_membership_by_number()
    {
        var names = EnumUtility.EnumNamedValues<Scrambled>();
        Assert.Equal("MinusOne", names[-1]);
        Assert.Equal("Ten", names[10]);
        Assert.Equal(4, names.Count);
        Assert.True(EnumUtility.IsDefined<Scrambled>(2));
        Assert.False(EnumUtility.IsDefined<Scrambled>(3));
    }

    [Fact]
    public void GetRandom_draws_every_member()
    {
        var seen = new HashSet<WorldDirection>();
        // With four equally likely members, 200 draws practically cannot miss one.
        for (int i = 0; i < 200; i++) seen.Add(EnumUtility.GetRandom<WorldDirection>());
        Assert.Equal(4, seen.Count);
    }
}
