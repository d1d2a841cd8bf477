using System.Numerics;
using Engine;
using UI.Buttons;
using Velmora.GUI;
using Velmora.Utility;

/// <summary>
/// The computer's bank page: the computer's monitor, its header holding the buttons to the store and management
/// pages, and one offer card with a stack of coins over the reward and the ad button that plays a video for it.
/// Like the other computer pages it shows the top bar and pauses the game.
/// </summary>
public static class ComputerPayShopScreenTemplate
{
    public static readonly GuiTemplate Template = GuiTemplate.Screen<ComputerPayShopScreen>(() =>
    {
        var root = GuiStyle.Stretch("ComputerPayShopScreen", null);
        var screen = root.GameObject.AddComponent<ComputerPayShopScreen>();
        var display = ComputerStyle.Monitor(root);
        var header = ComputerStyle.Header(display);
        GuiStyle.ShadowedLabel("Title", header, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(480f, 100f), "BANK",
            GuiStyle.HeadingSize, GuiStyle.White, GuiStyle.KetchupDark);
        screen.closeButton = SettingsScreenTemplate.CloseButton(header);
        screen.storeButton = ComputerStyle.PageButton(header, 1, "STORE", "StoreButton");
        screen.manageBtn = ComputerStyle.PageButton(header, 0, "MANAGE", "ManageButton");

        var body = ComputerStyle.Body(display);
        var offer = GuiStyle.Place("AdOffer", body, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760f, 560f));
        GuiStyle.Paint(offer, GuiStyle.CreamDark, GuiStyle.PanelRadius);
        var face = GuiStyle.Stretch("Face", offer);
        face.OffsetMax = new Vector2(0f, -GuiStyle.Lip * 1.6f);
        GuiStyle.Paint(face, GuiStyle.White, GuiStyle.PanelRadius);
        GuiStyle.Label(GuiStyle.Place("Title", face, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(680f, 80f)), "FREE CASH",
            GuiStyle.HeadingSize, GuiStyle.KetchupDark);
        Coins(face);
        string reward = TextUtility.FormatPrice(ComputerPayShopScreen.AdReward, true);
        GuiStyle.Label(GuiStyle.Place("Reward", face, new Vector2(0.5f, 0f), new Vector2(0f, 290f), new Vector2(680f, 60f)),
            "Watch a short video to get " + reward, GuiStyle.BodySize, GuiStyle.Ink, Alignment.MiddleCenter, bold: false);
        var button = RewardStyle.Button("AdsButton", face, new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(520f, 120f),
            "WATCH  +" + reward, GuiStyle.Go);
        button.AddComponent<FreeMoneyAdsButton>()._computerPayShopScreen = screen;

        screen.pause = true;
        screen.useTopUiContainer = true;
        return root.GameObject;
    });

    /// <summary>Three mustard coins fanned out in the middle of the card, the middle one in front.</summary>
    private static void Coins(RectTransform face)
    {
        foreach (int i in new[] { 0, 2, 1 })
        {
            var coin = GuiStyle.Place("Coin" + i, face, new Vector2(0.5f, 0f), new Vector2((i - 1) * 92f, 130f + (i == 1 ? 0f : 22f)),
                new Vector2(130f, 130f));
            GuiStyle.Paint(coin, GuiStyle.MustardDark, 65f);
            var top = GuiStyle.Stretch("Face", coin);
            top.OffsetMax = new Vector2(0f, -8f);
            GuiStyle.Paint(top, GuiStyle.Mustard, 65f);
            GuiStyle.Label(GuiStyle.Stretch("Sign", top), "$", GuiStyle.HeadingSize, GuiStyle.MustardDark);
        }
    }
}
