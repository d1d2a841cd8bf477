using DayChangeContent;
using DayChangeContent.Counters;
using Engine;
using ReputationContent;
using Velmora.Data;
using Velmora.GUI;
using Buyer = World.Buyer;

namespace Game.Tests.Day;

/// <summary>
/// The real game booted to the main HUD, over a save of a game already started (so no first-run gifts land in the
/// day's figures) whose restaurant is named (so its open/closed sign turns), with a short day: 13 game hours in 13
/// seconds of game time, one game minute per 1/60 s frame.
/// </summary>
internal sealed class DayScope
{
    public readonly PlayScope Play;

    public DayScope(HeadlessHost host, float dayDuration = 13f)
    {
        Play = new PlayScope(host);
        Harness.OverEarlierSave(earlier =>
        {
            earlier.gameData.commonData.gameStarted = true;
            earlier.gameData.levelData.fastFoodName = "Day Diner";
            earlier.gameData.tutorialData.CompleteTutorial(TutorialType.SetFastFoodName);
        }).ToHud();
        Clock.dayDuration = dayDuration;
        ShowTopBar();
    }

    public TestGame Harness => Play.Harness;
    public DiContainer Scene => Harness.Scene;
    public DiContainer Project => Harness.Project;
    public GuiController Gui => Harness.Gui;
    public DayChange Day => Harness.Day;
    public CurrencyController Currency => Harness.Wallet;
    public XpController Xp => Harness.Xp;
    public DataController Data => Harness.Data;
    public AdsManager Ads => Harness.Ads;
    public OrdersManager OrderHub => Harness.Orders;
    public FastFood FastFood => Harness.Restaurant;
    public OpenClosedBoard Sign => FastFood.OpenClosedBoard!;

    /// <summary>The scene's sun, ambient light and sky, which the clock colours.</summary>
    public Light Sun => GameObject.Find("Light")!.GetComponent<Light>()!;
    public Light Ambient => Clock._ambientLight!;
    public Sky Sky => Clock.skyboxMaterial!;

    public TopUiContainer TopBar => Harness.TopBar;
    public Reputation Reputation => Harness.Reputation;
    public DayOverScreen Report => Harness.Report;
    public DayNightCycle Clock => Day._dayNightCycle;
    public BuyersCounter Buyers => Day._buyersCounter;
    public OrdersCounter Orders => Day._ordersCounter;
    public IncomeCounter Income => Day._incomeCounter;
    public LevelsCounter Levels => Day._levelsCounter;
    public ReputationCounter ReputationCounter => Day._reputationCounter;
    public string ClockText => Harness.ClockText;
    public bool ReportButtonShown => TopBar.DayOverButton!.GameObject.ActiveSelf;

    /// <summary>The top bar as a screen that uses it shows it.</summary>
    public void ShowTopBar() => TopBar.Show(null, false);

    public void HideTopBar() => TopBar.Hide(null);

    public void Click(Component element) => Play.Click(element);

    public BuyersController Customers => Harness.Customers;

    /// <summary>A customer gets out of its car: it joins the customer controller's live list, which announces the new count.</summary>
    public Buyer Arrive()
    {
        var buyer = new GameObject("Customer").AddComponent<Buyer>();
        Customers.CreatedBuyers.Add(buyer);
        Buyers.IncreaseValue(Customers.CreatedBuyers.Count);
        return buyer;
    }

    /// <summary>A customer is back in its car: it leaves the live list, which announces the new count.</summary>
    public void Leave(Buyer buyer)
    {
        Customers.CreatedBuyers.Remove(buyer);
        Buyers.DecreaseValue(Customers.CreatedBuyers.Count);
    }
}
