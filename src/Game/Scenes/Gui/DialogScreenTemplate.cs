/*
 * Builds the message card and hands its label, button and button caption to the DialogScreen
 * component on the root. The welcome wording is only the starting text, and can be replaced
 * through those fields.
 */
using System.Numerics;
using Engine;
using Velmora.GUI;

/// <summary>The one-button message: a card over a dimmed view, with the message and the button. It pauses the game while up.</summary>
public static class DialogScreenTemplate
{
    public const string WelcomeText =
        "Welcome to your own fast food restaurant!\n\nStock up the kitchen, grill the patties, build the burgers and serve your first guests.";

    public const string WelcomeButton = "LET'S GO!";

    public static readonly GuiTemplate Template = GuiTemplate.Screen<DialogScreen>(() =>
    {
        var root = GuiStyle.Stretch("DialogScreen", null);
        GuiStyle.Shade(root);
        var content = GuiStyle.TitledCard("Card", root, new Vector2(1100f, 720f), "WELCOME!", out _);
        var message = GuiStyle.Stretch("Message", content);
        // Stops the message 170 units above the content's bottom, which leaves room for the
        // 130-unit button and a gap of 40.
        message.OffsetMax = new Vector2(0f, -170f);
        var mainText = GuiStyle.Label(message, WelcomeText, GuiStyle.BodySize, GuiStyle.Ink, Alignment.MiddleCenter, bold: false);
        mainText.BestFit = false;

        var screen = root.GameObject.AddComponent<DialogScreen>();
        screen.acceptButton = GuiStyle.Button("AcceptButton", content, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(520f, 130f),
            WelcomeButton, GuiStyle.Go, GuiStyle.HeadingSize - 8f);
        screen.mainText = mainText;
        // The path relies on the child names GuiStyle.Button gives its parts. The ! marks add no
        // run-time check, so renaming either child breaks this lookup.
        screen.buttonText = screen.acceptButton.Transform.Find("Face/Caption")!.GameObject.GetComponent<Text>()!;
        screen.pause = true;
        return root.GameObject;
    });
}
