using System.Numerics;
using Engine;
using World;

namespace Game.Tests.Customers;

/// <summary>
/// The whole game booted headless and played from the menu as a returning player (the welcome step done),
/// with the restaurant's seats as a new game starts them.
/// </summary>
internal sealed class PlayedGame : TestGame
{
    public PlayedGame(HeadlessHost host) : base(host) => ToMenu().AsReturningPlayer();

    public BuyersController Buyers => Customers;

    /// <summary>A finished small burger lying in the kitchen, so that customers can order one.</summary>
    public Item StockSmallBurger() => Items.CreateItem(ItemType.FinalBurger_Small, new Vector3(-6f, 1.2f, 12f))!;

    /// <summary>Names the restaurant (as the tutorial's naming step does) and turns its sign to open.</summary>
    public void OpenSign()
    {
        Data.gameData.tutorialData.CompleteTutorial(TutorialType.SetFastFoodName);
        var sign = Game.World!.FastFood.OpenClosedBoard!;
        sign.ChangeStatus();
        Assert.True(sign.Open);
    }

    public void Play()
    {
        Game.StartGame();
        Host.Frame();
    }

    public Buyer WaitForBuyer(int index = 0, int frames = 60 * 60)
    {
        Assert.True(Host.RunUntil(() => Buyers.CreatedBuyers.Count > index, frames), $"customer {index} never got out of a car");
        return Buyers.CreatedBuyers[index];
    }
}
