/*
 * Prepares one customer template per colour set, and BuyersControllerTemplate hands the finished
 * array to the controller as its variants. Each template carries a factory that runs Build, where
 * FigureModel supplies the body and its walking parts. Build then hangs the patience face, the
 * drink hand and the tutorial focus on that figure. The Buyer component comes last, because its
 * fields take references to the pieces made before it.
 */
using System.Numerics;
using Engine;
using World;

/// <summary>
/// The customer looks: people built from primitives in a few sets of colours, each with its walking agent,
/// its standing obstacle, its body collider (which enters the path points' triggers), the patience face
/// over its head and the hand that holds a drink.
/// </summary>
public static class BuyerTemplates
{
    public const float WalkSpeed = 1.7f;

    /// <summary>
    /// Must stay above All: static initialisers run in textual order, and Make reads this array's
    /// length and rows. A sixth row would give a sixth template with no other change here.
    /// </summary>
    private static readonly FigureLook[] Looks =
    {
        new(new Color(0.96f, 0.8f, 0.66f), new Color(0.2f, 0.45f, 0.8f), new Color(0.2f, 0.22f, 0.3f), new Color(0.3f, 0.2f, 0.1f), new Color(0.15f, 0.15f, 0.15f)),
        new(new Color(0.75f, 0.55f, 0.4f), new Color(0.85f, 0.3f, 0.25f), new Color(0.35f, 0.3f, 0.25f), new Color(0.1f, 0.08f, 0.06f), new Color(0.9f, 0.9f, 0.9f)),
        new(new Color(0.45f, 0.3f, 0.2f), new Color(0.3f, 0.65f, 0.35f), new Color(0.15f, 0.2f, 0.45f), new Color(0.05f, 0.05f, 0.05f), new Color(0.4f, 0.25f, 0.15f)),
        new(new Color(0.98f, 0.85f, 0.75f), new Color(0.95f, 0.75f, 0.2f), new Color(0.4f, 0.4f, 0.42f), new Color(0.85f, 0.7f, 0.35f), new Color(0.2f, 0.2f, 0.25f)),
        new(new Color(0.85f, 0.65f, 0.5f), new Color(0.6f, 0.35f, 0.7f), new Color(0.1f, 0.1f, 0.12f), new Color(0.5f, 0.25f, 0.1f), new Color(0.7f, 0.1f, 0.1f)),
    };

    public static readonly Template[] All = Make();

    private static Template[] Make()
    {
        var templates = new Template[Looks.Length];
        for (int i = 0; i < templates.Length; i++)
        {
            // Declared inside the loop, so each factory captures its own colour set.
            var look = Looks[i];
            templates[i] = new Template($"Buyer_{i}", () => Build($"Buyer_{i}", look));
        }
        return templates;
    }

    private static GameObject Build(string name, FigureLook look)
    {
        var parts = FigureModel.Build(name, look, GameLayers.Buyer);
        var root = parts.Root;

        var pose = FigureModel.Walker(parts, WalkSpeed, Buyer.WalkingAnimKey);
        pose.sitKey = Buyer.SitAnimKey;
        pose.eatKey = Buyer.Eat_FoodAnimKey;
        pose.drinkKey = Buyer.Eat_DrinkAnimKey;
        // Relies on the root already carrying a NavAgent at this point; without one, the next line
        // would throw.
        var agent = root.GetComponent<NavAgent>()!;
        agent.StoppingDistance = 0.05f;
        // Agent and obstacle both start disabled, so neither takes effect until other code enables
        // it.
        agent.Enabled = false;
        var obstacle = root.AddComponent<NavObstacle>();
        obstacle.Radius = 0.25f;
        obstacle.Enabled = false;
        var body = root.GetComponent<Collider>()!;

        var bubble = WorldCanvasModel.Build("Bubble", parts.OverHead, Vector3.Zero, new Vector2(100f, 100f));
        var face = GuiStyle.Stretch("Face", bubble);
        var faceImage = face.GameObject.AddComponent<Image>();
        faceImage.RaycastTarget = false;
        // Only the face object is switched off; its parent canvas stays active, and the Buyer
        // keeps the image reference for later.
        face.GameObject.SetActive(false);

        var hand = WorldBuilder.Node("Hand", parts.Hand, new Vector3(0f, -0.06f, 0.04f), 0f, GameLayers.Buyer);
        var focus = WorldBuilder.Node("TutorFocus", parts.OverHead, Vector3.Zero, 0f, GameLayers.Buyer).AddComponent<TutorInWorldFocus>();
        focus.col = body;

        var buyer = root.AddComponent<Buyer>();
        buyer.agent = agent;
        buyer.obstacle = obstacle;
        buyer.body = body;
        buyer.bubblePos = parts.OverHead;
        buyer.anim = pose.animator;
        // One array shared by all customers, ordered content, neutral, angry; replacing an element
        // would change every figure.
        buyer._smiles = FigureIcons.Faces;
        buyer._smileEmotion = faceImage;
        buyer.dragger = SlotBuilder.Slot(hand, true);
        buyer.tutorFocus = focus;
        return root;
    }
}
