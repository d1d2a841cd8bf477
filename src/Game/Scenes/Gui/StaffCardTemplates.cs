/*
 * Builds the three staff cards in code and puts them into a list the caller supplies. AddAll calls
 * Card once per worker; Card lays out the visuals with ManageCardTemplates and GuiStyle, then
 * fills the fields of the WorkerUI component it has put on the card. No card is remembered here,
 * so a second AddAll on the same list adds a second set.
 */
using System.Numerics;
using Engine;
using UI.Buttons;
using Velmora.GUI;
using Velmora.Utility;
using WorkersContent;

/// <summary>
/// The staff cards of the management page's staff tab: the cleaner, who can be hired, and the cook and the
/// helper, offered as coming soon. Each card has a hire button captioned with the price and a dismiss button.
/// </summary>
public static class StaffCardTemplates
{
    /// <summary>What hiring the cleaner costs, once.</summary>
    public static readonly DollarValue CleanerPrice = new(150, 0);

    private static readonly Color StaffWell = new(0.8f, 0.93f, 0.93f);
    private static readonly Vector2 ButtonAnchor = new(0.5f, 1f);
    private static readonly Vector2 ButtonSize = new(260f, 96f);

    public static void AddAll(ComputerManageScreen page, RectTransform list)
    {
        Card<CleanerUI>(page, list, "CLEANER", Workers.CleanerName, CleanerPrice, false);
        Card<WorkerUI>(page, list, "COOK", Workers.CookName, CleanerPrice, true);
        Card<WorkerUI>(page, list, "HELPER", Workers.WorkerName, CleanerPrice, true);
    }

    /// <summary>
    /// The WorkerUI constraint lets one method fill the same fields for both card classes,
    /// CleanerUI and plain WorkerUI.
    /// </summary>
    private static void Card<T>(ComputerManageScreen page, RectTransform list, string title, string key, DollarValue price, bool soon)
        where T : WorkerUI, new()
    {
        var face = ManageCardTemplates.CardBody(key + "Card");
        // CardBody returns the inner face; its parent is the card's root, which goes into the list
        // and carries the component.
        face.Parent!.SetParent(list, false);
        var card = face.Parent.GameObject.AddComponent<T>();
        var well = GuiStyle.Place("IconWell", face, new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(268f, 150f));
        GuiStyle.Paint(well, StaffWell, 22f);
        ManageCardTemplates.Block(well, "Head", new Vector2(0f, -34f), new Vector2(44f, 44f), GuiStyle.Bun);
        ManageCardTemplates.Block(well, "Body", new Vector2(0f, 30f), new Vector2(84f, 70f), new Color(0.1f, 0.6f, 0.6f));
        ManageCardTemplates.CardTitle(face).Value = title;
        var foot = ManageCardTemplates.CardFoot(face, "Foot");

        card._computerManageScreen = page;
        card._saveNameWorker = key;
        card._price = price;
        card._buyButton = GuiStyle.PlainButton("BuyButton", foot, ButtonAnchor, ButtonSize, TextUtility.FormatPrice(price, true), GuiStyle.Go, out _);
        card._buyButton.AddComponent<BuyWorkerButton>().workerUI = card;
        card._dismissButton = GuiStyle.PlainButton("DismissButton", foot, ButtonAnchor, ButtonSize, "DISMISS", GuiStyle.Danger, out _);
        card._dismissButton.AddComponent<DismissWorkerButton>().workerUI = card;
        // Both buttons have the same anchor and size on the same foot, so they coincide; with this
        // one hidden, a new card shows the hire button.
        card._dismissButton.SetActive(false);
        card._isSoon = soon;
        // The cover is made for the cleaner too; only _isSoon tells the cards apart.
        card._soonButton = ManageCardTemplates.SoonCover(face);
    }
}
