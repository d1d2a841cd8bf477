/*
 * Builds the day report's object tree and hands its text labels to the DayOverScreen component on
 * the root. Two columns of evenly spaced rows hold the figures, with the profit band and the two
 * buttons anchored to the bottom of the card. The labels for figures start empty, so whatever
 * fills the report must go through the screen's fields. Each button carries its own component,
 * which reaches the report through its _dayOverScreen reference.
 */
using System.Numerics;
using Engine;
using UI.Buttons;
using Velmora.GUI;

/// <summary>
/// The day report: a dimmed, pausing screen under a card with the day's title, the customer and progress figures on
/// the left, the money figures on the right, the day's profit and the balance below, and the two ways on: the
/// prize after an ad, and the next day.
/// </summary>
public static class DayOverScreenTemplate
{
    /// <summary>
    /// Sets both the row spacing and, times six, the column height, so a change here moves the
    /// columns' lower edge towards the profit band.
    /// </summary>
    private const float RowHeight = 64f;

    public static readonly GuiTemplate Template = GuiTemplate.Screen<DayOverScreen>(() =>
    {
        var root = GuiStyle.Stretch("DayOverScreen", null);
        GuiStyle.Shade(root);
        var content = GuiStyle.TitledCard("Card", root, new Vector2(1240f, 960f), "DAY REPORT", out _);
        var screen = root.GameObject.AddComponent<DayOverScreen>();
        screen.pause = true;

        screen._dayValueText = GuiStyle.Label(GuiStyle.Place("Day", content, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1000f, 70f)),
            "", GuiStyle.HeadingSize * 0.8f, GuiStyle.Ink);
        var left = Column(content, "Progress", new Vector2(0f, 0f));
        screen._totalClientsText = Row(left, 0);
        screen._totalOrdersText = Row(left, 1);
        screen._totalCompletedOrdersText = Row(left, 2);
        screen._levelText = Row(left, 3);
        screen._experienceText = Row(left, 4);
        screen._reputationText = Row(left, 5);
        var right = Column(content, "Money", new Vector2(1f, 0f));
        screen._incomeText = Row(right, 0);
        screen._tipsText = Row(right, 1);
        screen._expensesText = Row(right, 2);
        screen._expensesPriceWorkersText = Row(right, 3);
        // Index 4 is skipped on purpose of layout: the blank row sets the balance apart from the
        // day's money figures and puts it level with the reputation on the left.
        screen._balanceText = Row(right, 5);

        // The band's lower edge is 132 units above the content's bottom. The buttons below are 110
        // high, which leaves 22 units between them.
        var profitBand = GuiStyle.Place("Profit", content, new Vector2(0.5f, 1f), new Vector2(0f, -132f), new Vector2(1120f, 96f));
        GuiStyle.Paint(profitBand, GuiStyle.CreamDark, 30f);
        GuiStyle.Label(GuiStyle.Place("ProfitCaption", profitBand, new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(400f, 80f)),
            "PROFIT OF THE DAY", GuiStyle.BodySize, GuiStyle.Ink, Alignment.MiddleLeft);
        screen._profitText = GuiStyle.Label(GuiStyle.Place("ProfitValue", profitBand, new Vector2(1f, 0.5f), new Vector2(-36f, 0f),
            new Vector2(560f, 80f)), "", GuiStyle.HeadingSize * 0.85f, GuiStyle.Ink, Alignment.MiddleRight);

        var size = new Vector2(520f, 110f);
        // The caption label comes back through the out parameter and is kept by the screen, so
        // this button's text can change later; the next-day caption is discarded.
        var prize = GuiStyle.PlainButton("X2Button", content, new Vector2(0f, 1f), size, " x2 XP ", GuiStyle.Accent, out screen._x2ButtonText);
        AdBadge(prize.Transform);
        prize.AddComponent<X2DayEndButton>()._dayOverScreen = screen;
        var next = GuiStyle.PlainButton("NextDayButton", content, new Vector2(1f, 1f), size, "NEXT DAY", GuiStyle.Go, out _);
        next.AddComponent<NextDayButton>()._dayOverScreen = screen;
        return root.GameObject;
    });

    /// <summary>A small "AD" tag on the prize button's corner: the prize comes after a video.</summary>
    private static void AdBadge(Transform button)
    {
        var badge = GuiStyle.Place("AdBadge", button, new Vector2(1f, 0f), new Vector2(14f, -14f), new Vector2(78f, 46f));
        // The radius is half the badge's height of 46, which rounds its ends fully.
        GuiStyle.Paint(badge, GuiStyle.Ketchup, 23f);
        GuiStyle.Label(GuiStyle.Stretch("Caption", badge), "AD", GuiStyle.CaptionSize * 0.85f, GuiStyle.White);
    }

    /// <summary>
    /// The column starts at 96, clear of the 70-unit day title, and is 6 × 64 = 384 units high, so
    /// it ends at 480.
    /// </summary>
    private static RectTransform Column(RectTransform content, string name, Vector2 anchor) =>
        GuiStyle.Place(name, content, anchor, new Vector2(0f, 96f), new Vector2(548f, RowHeight * 6f));

    /// <summary>
    /// Index counts from zero at the column's top: row 5 starts at 320 and ends at 384, the
    /// column's lower edge. A higher index would fall outside it.
    /// </summary>
    private static Text Row(RectTransform column, int index) =>
        GuiStyle.Label(GuiStyle.Place("Row" + index, column, Vector2.Zero, new Vector2(0f, index * RowHeight), new Vector2(548f, RowHeight)),
            "", GuiStyle.BodySize * 0.9f, GuiStyle.Ink, Alignment.MiddleLeft, bold: false);
}
