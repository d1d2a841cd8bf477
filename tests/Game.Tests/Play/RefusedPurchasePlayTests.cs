using Engine;
using Velmora.Data;
using Velmora.GUI;

namespace Game.Tests.Play;

/// <summary>
/// Seats bought on the management page with too little money, from a save older than the configuration (it knows
/// fewer seat units, or no units at all, of the kind): the purchase is refused and the save stays as it was.
/// </summary>
public sealed class RefusedPurchasePlayTests : GameFixture
{
    /// <summary>The seat flags of the kind in the level section as stored, or null when the kind is absent.</summary>
    private static bool[]? StoredFlags(BuyerPlaceType kind)
    {
        var places = SavedValues.Level.Stored()?.activeBuyerPlaces;
        return places != null && places.TryGetValue(kind, out var flags) ? flags : null;
    }

    [Theory]
    [InlineData(BuyerPlaceType.SingleChair, 2, 2)]
    [InlineData(BuyerPlaceType.DobbleChair, 0, -1)]
    public void A_seat_the_wallet_refuses_leaves_the_saved_seats_as_they_were_also_after_the_next_write(BuyerPlaceType kind, int unit, int knownUnits)
    {
        using var game = new Playthrough(Host).Boot().ToHud();
        while (game.Xp.CurrentLevel < 2) game.Xp.AddXp(50);
        var level = game.Data.gameData.levelData;
        if (knownUnits < 0) level.activeBuyerPlaces!.Remove(kind);
        else level.activeBuyerPlaces![kind] = Enumerable.Repeat(true, knownUnits).ToArray();
        game.Data.Save(DataSectionType.Level, false);
        game.Wallet.ClearCurrency(CurrencyType.Soft);
        var before = StoredFlags(kind);

        var manage = game.OpenManagement();
        var card = manage.SeatSlots(kind)[unit];
        Host.Frames(2); // the page lays its cards out in its first frames
        game.ScrollIntoView(manage.buyerPlaceScrollRect!, card.buyButton!);
        game.Click(card.buyButton!);

        Assert.Equal(new DollarValue(0, 0), game.Wallet.Coins);
        Assert.False(card.ownedGroup!.ActiveSelf);
        Assert.Equal(before, level.activeBuyerPlaces!.TryGetValue(kind, out var now) ? now : null);
        // The next write of the level section (the XP of a sale) stores nothing of the refused purchase.
        game.Xp.AddXp(1);
        Assert.Equal(before, StoredFlags(kind));

        // Paid for, the same seat is bought and stored with the units the configuration lists.
        game.Wallet.AddCurrencyFastMoney(CurrencyType.Soft, new DollarValue(500, 0), true);
        game.ScrollIntoView(manage.buyerPlaceScrollRect!, card.buyButton!);
        game.Click(card.buyButton!);
        var bought = StoredFlags(kind)!;
        Assert.True(bought[unit]);
        Assert.Equal(manage.SeatSlots(kind).Count, bought.Length);
        game.AssertNoErrors();
    }
}
