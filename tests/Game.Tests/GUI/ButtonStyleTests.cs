/*
 * Builds the shared button styles on a test canvas and compares the colours of their two images,
 * face and lip, while the button can and cannot be pressed. Parts picks the two images out of a
 * button, Shown works out the colour the face is drawn in, and LookOf turns a theory's text into a
 * look. After each change of interactability a frame is run before the colours are read.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.GUI;

/// <summary>The shared chunky buttons, on either click component, show one grey look while they cannot be pressed.</summary>
public sealed class ButtonStyleTests : GameFixture
{
    private readonly RectTransform canvas = UiScene.Canvas();

    /// <summary>
    /// The lip is the image on the button's root and the face is its child named "Face", so both
    /// names and nesting matter here.
    /// </summary>
    private static (Image face, Image lip) Parts(GameObject button) =>
        (button.Transform.Find("Face")!.GameObject.GetComponent<Image>()!, button.GetComponent<Image>()!);

    private static Color Shown(Image image) => image.Color * image.Tint;

    public static TheoryData<string> Looks => new() { "Go", "Accent", "Danger", "Plain" };

    /// <summary>
    /// A name without its own case becomes Plain, so a new look needs a case here as well as an
    /// entry in Looks.
    /// </summary>
    private static GuiStyle.ButtonLook LookOf(string name) => name switch
    {
        "Go" => GuiStyle.Go,
        "Accent" => GuiStyle.Accent,
        "Danger" => GuiStyle.Danger,
        _ => GuiStyle.Plain,
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void An_engine_button_turns_grey_lip_and_all_while_not_interactable_and_back_when_it_is_again(string lookName)
    {
        var look = LookOf(lookName);
        var root = RewardStyle.Button("Claim", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 120f), "CLAIM", look);
        var button = root.GetComponent<Button>()!;
        var (face, lip) = Parts(root);
        Host.Frame();
        Assert.Equal(look.Face, Shown(face));
        Assert.Equal(look.LipColor, lip.Color);

        button.Interactable = false;
        Host.Frame();
        Assert.Equal(look.Disabled, Shown(face));
        Assert.Equal(look.Disabled * GuiStyle.LipShade, lip.Color);

        button.Interactable = true;
        Host.Frame();
        Assert.Equal(look.Face, Shown(face));
        Assert.Equal(look.LipColor, lip.Color);
    }

    [Fact]
    public void Both_click_components_show_the_same_disabled_look()
    {
        var plain = GuiStyle.PlainButton("Plain", canvas, new Vector2(0.2f, 0.5f), new Vector2(400f, 120f), "NEXT", GuiStyle.Go, out _);
        var pointer = GuiStyle.Button("Pointer", canvas, new Vector2(0.8f, 0.5f), Vector2.Zero, new Vector2(400f, 120f), "NEXT", GuiStyle.Go);
        plain.GetComponent<Button>()!.Interactable = false;
        pointer.SetInteractable(false);
        Host.Frame();
        var (plainFace, plainLip) = Parts(plain);
        var (pointerFace, pointerLip) = Parts(pointer.GameObject);
        Assert.Equal(Shown(plainFace), Shown(pointerFace));
        Assert.Equal(plainLip.Color, pointerLip.Color);
        // Two untouched buttons would also match each other, so this makes sure the disabled look
        // was really applied.
        Assert.NotEqual(GuiStyle.Go.LipColor, pointerLip.Color);
    }
}
