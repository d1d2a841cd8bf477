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
        Play.OverEarlierSave(earlier =>
        {
            earlier.gameData.commonData.gameStarted = true;
            earlier.gameData.levelData.fastFoodName = "Day Diner";
            earlier.gameData.tutorialData.CompleteTutorial(TutorialType.SetFastFoodName);
        }).ToHud();
        Clock.dayDuration = dayDuration;
        ShowTopBar();
    }

    public DiContainer Scene => Play.Scene;
    public DiContainer Project => Play.Project;
    public GuiController Gui => Play.Gui;
    public DayChange Day => Play.Day;
    public CurrencyController Currency => Play.Wallet;
    public XpController Xp => Play.Xp;
    public DataController Data => Play.Data;
    public AdsManager Ads => Play.Ads;
    public OrdersManager OrderHub => Play.Orders;
    public FastFood FastFood => Play.Restaurant;
    public OpenClosedBoard Sign => FastFood.OpenClosedBoard!;

    /// <summary>The scene's sun, ambient light and sky, which the clock colours.</summary>
    public Light Sun => GameObject.Find("Light")!.GetComponent<Light>()!;
    public Light Ambient => Clock._ambientLight!;
    public Sky Sky => Clock.skyboxMaterial!;

    public TopUiContainer TopBar => Play.TopBar;
    public Reputation Reputation => Play.Reputation;
    public DayOverScreen Report => Play.Report;
    public DayNightCycle Clock => Day._dayNightCycle;
    public BuyersCounter Buyers => Day._buyersCounter;
    public OrdersCounter Orders => Day._ordersCounter;
    public IncomeCounter Income => Day._incomeCounter;
    public LevelsCounter Levels => Day._levelsCounter;
    public ReputationCounter ReputationCounter => Day._reputationCounter;
    public string ClockText => Play.ClockText;
    public bool ReportButtonShown => TopBar.DayOverButton!.GameObject.ActiveSelf;

    /// <summary>The top bar as a screen that uses it shows it.</summary>
    public void ShowTopBar() => TopBar.Show(null, false);

    public void HideTopBar() => TopBar.Hide(null);

    public void Click(Component element) => Play.Click(element);

    public BuyersController Customers => Play.Customers;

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
