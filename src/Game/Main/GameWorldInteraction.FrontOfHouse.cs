using Engine;
using Velmora.Data;
using Velmora.GUI;
using Velmora.Sound;

/// <summary>
/// The front-of-house rules that manage the restaurant: the menu board's price tags, the name sign, the
/// computer and the cash left on a table.
/// </summary>
public partial class GameWorldInteraction
{
    /// <summary>A tap on a price tag: the price entry for the tag's kind opens at its current price; accepting sets it.</summary>
    public void OnCostPanelClick(CostPanel panel)
    {
        sounds.Play(SoundType.ButtonClickWet, 1f);
        var screen = gui.FindScreen<EnterPriceScreen>();
        if (screen == null) return;
        screen.Init(panel.ItemType, allPrices.GetPrice(panel.ItemType), OnPriceAccepted);
        gui.Show<EnterPriceScreen>();
    }

    /// <summary>Stores the accepted price; the small burger's first price completes its tutorial step.</summary>
    private void OnPriceAccepted(ItemType type, DollarValue price)
    {
        allPrices.SetPrice(type, price);
        if (type == ItemType.FinalBurger_Small) CompleteTutorialStep(TutorialType.SetPrice);
    }

    /// <summary>A tap on the name sign: the name entry opens; the accepted name is saved at once and shown on the sign.</summary>
    public void OnDinerNameContainerClick(FastFoodNameContainer container)
    {
        var screen = gui.FindScreen<EnterNameScreen>();
        if (screen == null) return;
        screen.Init(name =>
        {
            data.gameData.levelData.fastFoodName = name;
            data.Save(DataSectionType.Level, false);
            container.DisplayName(name);
            CompleteTutorialStep(TutorialType.SetFastFoodName);
        });
        gui.Show<EnterNameScreen>();
    }

    /// <summary>A tap on the computer opens the supply store.</summary>
    public void OnClickComputer(Computer computer)
    {
        sounds.Play(SoundType.ButtonClickWet, 1f);
        gui.Show<ComputerStoreScreen>();
    }

    /// <summary>A tap on cash left on a table (the game never shows any): its amount and XP are credited and it is hidden at its seat.</summary>
    public void OnCashClick(BuyerCash cash)
    {
        currency.AddCurrency(cash.DollarValue);
        xp.AddXp(cash.XpValue);
        cash.Place?.DeactivateCash();
    }
}
