/*
 * Builds the daily reward pop-up's object tree in code and wires it to the DailyRewardScreen
 * component on its root. The builder makes the card, hands the screen its reward component and
 * four tile sprites, then lays out one tile per day, storing each tile's button and check mark
 * under the same day index. Days covered by DailyReward.DayPrizes get one prize view; an index
 * past that list gets the two super-prize views instead. The sprites have to be set before the
 * tile loop, which reads the default one.
 */
using System.Globalization;
using System.Numerics;
using DailyRewardContent;
using Engine;
using Velmora.GUI;

/// <summary>
/// The daily reward pop-up: a dimmed screen under a card with the seven day tiles in a row (each with its day,
/// prize and check mark; day 7 shows the decoration or the money of the super prize) and the claim button.
/// The tiles' looks are the screen's four sprites: claimed, not reached, today's and the last day not reached.
/// </summary>
public static class DailyRewardScreenTemplate
{
    /// <summary>
    /// SuperPrizeIndex counts from zero, so the number of days is one more: an index of 6 gives 7
    /// tiles.
    /// </summary>
    private const int Days = DailyReward.SuperPrizeIndex + 1;
    private static readonly Vector2 TileSize = new(190f, 250f);
    private const float TileGap = 14f;

    public static readonly GuiTemplate Template = GuiTemplate.Screen<DailyRewardScreen>(() =>
    {
        var root = GuiStyle.Stretch("DailyRewardScreen", null);
        GuiStyle.Shade(root);
        var content = GuiStyle.TitledCard("Card", root, new Vector2(1640f, 820f), "DAILY REWARD", out var header);
        var screen = root.GameObject.AddComponent<DailyRewardScreen>();
        screen.useTopUiContainer = true;
        screen.closeButton = SettingsScreenTemplate.CloseButton(header);
        screen._dailyReward = root.GameObject.AddComponent<DailyReward>();
        screen._rewardClaimedSprite = RewardIcons.Tile("DayClaimed", GuiStyle.Lettuce);
        screen._defaultSprite = RewardIcons.Tile("DayDefault", GuiStyle.White);
        screen._currentDaySprite = RewardIcons.Tile("DayCurrent", GuiStyle.Mustard);
        screen._lastDayDefaultSprite = RewardIcons.Tile("LastDayDefault", GuiStyle.Bun);

        GuiStyle.Label(GuiStyle.Place("Hint", content, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1400f, 60f)),
            "Come back every day for a bigger prize!", GuiStyle.BodySize, GuiStyle.InkSoft);
        // Gaps lie only between tiles, so there is one fewer than there are tiles: 7 × 190 + 6 ×
        // 14 = 1414 units. The row is centred by this width, so it must match the spacing used in
        // the loop or the tiles sit off centre.
        float rowWidth = Days * TileSize.X + (Days - 1) * TileGap;
        var row = GuiStyle.Place("Days", content, new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(rowWidth, TileSize.Y));
        screen.dayButtons = new Button[Days];
        screen._checkMarks = new GameObject?[Days];
        for (int i = 0; i < Days; i++)
        {
            // The left edge moves 204 units per tile: day 1 starts at 0 and day 7 at 1224, ending
            // at 1414, the row's right edge.
            var tile = GuiStyle.Place("Day" + (i + 1), row, Vector2.Zero, new Vector2(i * (TileSize.X + TileGap), 0f), TileSize);
            var look = GuiStyle.Paint(tile, GuiStyle.White, 0f, catchesPointer: true);
            // Each tile starts with the default sprite whatever its day; the other three are only
            // handed to the screen.
            look.Sprite = screen._defaultSprite;
            screen.dayButtons[i] = tile.GameObject.AddComponent<Button>();
            GuiStyle.Label(GuiStyle.Place("Title", tile, new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(170f, 50f)),
                string.Format(CultureInfo.InvariantCulture, "DAY {0}", i + 1), GuiStyle.BodySize, GuiStyle.Ink);
            if (i < DailyReward.DayPrizes.Count) PrizeView(tile, "Prize", DailyReward.DayPrizes[i]);
            else
            {
                // Both views take the same place in the tile and are left active here, so the
                // screen gets a reference to each to switch them separately.
                screen._superPrizeDecoration = PrizeView(tile, "Decoration", RewardIcons.Flower, "FLOWER");
                screen._superPrizeMoney = PrizeView(tile, "Money", RewardIcons.Coin, Dollars(DailyReward.SuperPrizeMoney.dollars));
            }
            // Hung over the tile's top-right corner, clear of the day's title.
            var mark = GuiStyle.Place("Check", tile, new Vector2(1f, 0f), new Vector2(20f, -20f), new Vector2(56f));
            GuiStyle.Paint(mark, GuiStyle.White).Sprite = RewardIcons.Check;
            mark.GameObject.SetActive(false);
            screen._checkMarks[i] = mark.GameObject;
        }

        var claim = RewardStyle.Button("ClaimButton", content, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(520f, 120f), "CLAIM", GuiStyle.Go);
        screen.claimButton = claim.GetComponent<Button>();
        screen.claimButton!.OnClick.AddListener(screen.ClaimReward);
        return root.GameObject;
    });

    /// <summary>A day's prize: the coin or star icon over the amount ("$250", "300 XP").</summary>
    private static GameObject PrizeView(RectTransform tile, string name, Prize prize) =>
        PrizeView(tile, name, RewardIcons.For(prize.Type), prize.Type == PrizesFortune.XP
            ? string.Format(CultureInfo.InvariantCulture, "{0} XP", prize.Value)
            : Dollars(prize.Value));

    /// <summary>
    /// The plain format adds no digit grouping, so 1500 reads "$1500".
    /// </summary>
    private static string Dollars(int dollars) => string.Format(CultureInfo.InvariantCulture, "${0}", dollars);

    /// <summary>
    /// The view starts 66 units down, just under the title's end at 64, and ends at 236 of the
    /// tile's 250. The 100-unit icon and the 60-unit caption leave a gap of 10 between them.
    /// </summary>
    private static GameObject PrizeView(RectTransform tile, string name, Sprite icon, string caption)
    {
        var view = GuiStyle.Place(name, tile, new Vector2(0.5f, 0f), new Vector2(0f, 66f), new Vector2(170f, 170f));
        GuiStyle.Paint(GuiStyle.Place("Icon", view, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(100f)), GuiStyle.White).Sprite = icon;
        GuiStyle.Label(GuiStyle.Place("Amount", view, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(170f, 60f)), caption, GuiStyle.BodySize,
            GuiStyle.Ink);
        return view.GameObject;
    }
}
