/*
 * Assembles a static room out of coloured primitives and lights it. Build makes one root object
 * and passes its transform to a method per area, each of which hangs named groups under it and
 * fills them with shapes. Positions inside a group are local to it, so moving a group moves its
 * contents. Child, Box and Shape do the creating and parenting, while the lights from Lighting,
 * the sky and the camera stay outside the room's root. The room is centred on the origin with the
 * floor's surface at y 0, and the camera looks towards positive z.
 */
using System.Numerics;
using Engine;

/// <summary>
/// A small lit diner room built from primitives: a checkered floor, walls with a window onto the sky,
/// a counter with a register and a burger, stools, a table, a plant, a ceiling lamp, the sun ("Light")
/// and a camera standing in the room.
/// </summary>
public static class TestRoom
{
    /// <summary>
    /// Inner dimensions, giving x -4 to 4, z -5 to 5 and y 0 to 3. The counter, furniture and lamps
    /// are placed with literal x and z values, so changing the width or depth moves the shell but
    /// not them.
    /// </summary>
    private const float Width = 8f;
    private const float Depth = 10f;
    private const float Height = 3f;
    /// <summary>
    /// Wall thickness, added outwards: wall centres sit half of it beyond the inner dimensions, so
    /// a thicker wall takes no space from the room.
    /// </summary>
    private const float Wall = 0.2f;

    private static readonly Color TileLight = new(0.93f, 0.9f, 0.82f);
    private static readonly Color TileDark = new(0.62f, 0.16f, 0.14f);
    private static readonly Color WallColor = new(0.96f, 0.86f, 0.62f);
    private static readonly Color Trim = new(0.7f, 0.18f, 0.15f);
    private static readonly Color Steel = new(0.72f, 0.74f, 0.77f);
    private static readonly Color Wood = new(0.58f, 0.38f, 0.22f);

    public static void Build(Scene scene)
    {
        var room = new GameObject("TestRoom");
        Floor(room.Transform);
        Walls(room.Transform);
        Counter(room.Transform);
        Furniture(room.Transform);
        // Lamps hang from the point they are given, hence y at ceiling height. This one is centred
        // on the counter's x, the next is straight above the table.
        Lamp(room.Transform, new Vector3(-0.5f, Height, 1.4f));
        Lamp(room.Transform, new Vector3(2.5f, Height, 0.2f));
        Lighting();

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FieldOfView = 62f;
        camera.Transform.Position = new Vector3(1.3f, 1.65f, -3.6f);
        // Aiming comes after positioning because the direction is worked out from where the camera
        // stands; moving it later would leave it pointing past the counter.
        camera.Transform.LookAt(new Vector3(-0.4f, 1.05f, 2.6f));
    }

    private static void Floor(Transform parent)
    {
        var floor = Child("Floor", parent, Vector3.Zero);
        // One tile per whole unit, so both dimensions should stay whole numbers: a width of 8.5
        // would still give 8 tiles and leave half a unit bare on the right.
        for (int x = 0; x < (int)Width; x++)
            for (int z = 0; z < (int)Depth; z++)
            {
                // The half unit turns a tile index into a tile centre: x 0 gives -3.5 and x 7
                // gives 3.5, filling -4 to 4. With a thickness of 0.1, the y of -0.05 puts the top
                // face at 0.
                var center = new Vector3(x - Width / 2f + 0.5f, -0.05f, z - Depth / 2f + 0.5f);
                Box("Tile", floor, center, new Vector3(1f, 0.1f, 1f), (x + z) % 2 == 0 ? TileLight : TileDark);
            }
        // The street outside the window.
        Box("Street", parent, new Vector3(0f, -0.12f, Depth / 2f + 20f), new Vector3(80f, 0.1f, 40f), new Color(0.42f, 0.44f, 0.4f));
        Box("Ceiling", parent, new Vector3(0f, Height + 0.05f, 0f), new Vector3(Width, 0.1f, Depth), new Color(0.9f, 0.9f, 0.88f));
    }

    private static void Walls(Transform parent)
    {
        var walls = Child("Walls", parent, Vector3.Zero);
        // Half extents, which are also the coordinates of the walls' inner faces.
        float hx = Width / 2f, hz = Depth / 2f;
        Box("Left", walls, new Vector3(-hx - Wall / 2f, Height / 2f, 0f), new Vector3(Wall, Height, Depth), WallColor);
        Box("Right", walls, new Vector3(hx + Wall / 2f, Height / 2f, 0f), new Vector3(Wall, Height, Depth), WallColor);
        Box("Front", walls, new Vector3(0f, Height / 2f, -hz - Wall / 2f), new Vector3(Width, Height, Wall), WallColor);

        // The back wall frames a window from x -1.2 to 1.2 and y 1.1 to 2.3.
        float z = hz + Wall / 2f;
        // Each side piece spans from the room's corner to the window's edge: centre (-4 - 1.2) / 2
        // = -2.6 and width 2.8 cover x -4 to -1.2. The window's limits are repeated as literals in
        // the pieces below and in the glass, so resizing it means changing all of them together.
        Box("BackLeft", walls, new Vector3((-hx - 1.2f) / 2f, Height / 2f, z), new Vector3(hx - 1.2f, Height, Wall), WallColor);
        Box("BackRight", walls, new Vector3((hx + 1.2f) / 2f, Height / 2f, z), new Vector3(hx - 1.2f, Height, Wall), WallColor);
        Box("BackBelow", walls, new Vector3(0f, 0.55f, z), new Vector3(2.4f, 1.1f, Wall), WallColor);
        Box("BackAbove", walls, new Vector3(0f, (Height + 2.3f) / 2f, z), new Vector3(2.4f, Height - 2.3f, Wall), WallColor);
        Box("Glass", walls, new Vector3(0f, 1.7f, z), new Vector3(2.4f, 1.2f, 0.02f), new Color(0.75f, 0.9f, 1f, 0.18f));

        // A red band along the walls at table height.
        Box("BandLeft", walls, new Vector3(-hx + 0.01f, 0.9f, 0f), new Vector3(0.02f, 0.12f, Depth), Trim);
        Box("BandRight", walls, new Vector3(hx - 0.01f, 0.9f, 0f), new Vector3(0.02f, 0.12f, Depth), Trim);

        var sign = new GameObject("Sign");
        sign.Transform.SetParent(walls, false);
        // Kept 0.02 in front of the back wall's inner face so the letters do not share its plane,
        // and above the window's top edge at 2.3.
        sign.Transform.LocalPosition = new Vector3(0f, 2.62f, hz - 0.02f);
        var text = sign.AddComponent<TextMesh>();
        text.Text = "BURGERS";
        text.Size = 0.34f;
        text.Color = Trim;
    }

    private static void Counter(Transform parent)
    {
        // The group's origin is on the floor, so the y values below are heights above it. The
        // worktop's upper face is at 1.03 + 0.03 = 1.06, and the register, tray and cup rest on
        // that height; raising the top means raising them too.
        var counter = Child("Counter", parent, new Vector3(-0.5f, 0f, 2.2f));
        Box("Base", counter, new Vector3(0f, 0.5f, 0f), new Vector3(4f, 1f, 0.8f), Trim);
        Box("Kick", counter, new Vector3(0f, 0.05f, -0.41f), new Vector3(4f, 0.1f, 0.02f), new Color(0.25f, 0.12f, 0.1f));
        Box("Top", counter, new Vector3(0f, 1.03f, -0.05f), new Vector3(4.2f, 0.06f, 1f), Steel);

        var register = Box("Register", counter, new Vector3(1.3f, 1.18f, 0.1f), new Vector3(0.45f, 0.24f, 0.4f), new Color(0.24f, 0.25f, 0.28f));
        // The lookup cannot come back null, since Shape puts a renderer on every object it makes.
        register.GetComponent<MeshRenderer>()!.Outline = true;
        var screen = Box("Screen", counter, new Vector3(1.3f, 1.42f, 0.16f), new Vector3(0.36f, 0.22f, 0.03f), new Color(0.1f, 0.3f, 0.3f));
        screen.Transform.LocalRotation = Maths.Euler(-15f, 0f);
        screen.GetComponent<MeshRenderer>()!.Emission = new Color(0.05f, 0.35f, 0.3f);

        // A burger on a tray.
        Box("Tray", counter, new Vector3(-0.4f, 1.07f, -0.15f), new Vector3(0.5f, 0.02f, 0.36f), new Color(0.2f, 0.45f, 0.75f));
        // Starts at the tray's upper face, 1.07 + 0.01 = 1.08, so the layers can be stacked from a
        // local height of 0.
        var burger = Child("Burger", counter, new Vector3(-0.4f, 1.08f, -0.15f));
        Shape("BunBottom", burger, PrimitiveShape.Cylinder, new Vector3(0f, 0.025f, 0f), new Vector3(0.2f, 0.05f, 0.2f), new Color(0.85f, 0.58f, 0.27f));
        Shape("Patty", burger, PrimitiveShape.Cylinder, new Vector3(0f, 0.07f, 0f), new Vector3(0.21f, 0.04f, 0.21f), new Color(0.36f, 0.2f, 0.12f));
        var cheese = Box("Cheese", burger, new Vector3(0f, 0.095f, 0f), new Vector3(0.2f, 0.012f, 0.2f), new Color(1f, 0.78f, 0.1f));
        // Turned by 45 degrees, the square slice reaches about 0.14 from the centre, so its
        // corners stick out past the patty's radius of 0.105.
        cheese.Transform.LocalRotation = Maths.Euler(0f, 45f);
        Shape("Lettuce", burger, PrimitiveShape.Cylinder, new Vector3(0f, 0.106f, 0f), new Vector3(0.22f, 0.012f, 0.22f), new Color(0.35f, 0.72f, 0.22f));
        Shape("BunTop", burger, PrimitiveShape.Sphere, new Vector3(0f, 0.12f, 0f), new Vector3(0.21f, 0.14f, 0.21f), new Color(0.88f, 0.6f, 0.28f));

        Shape("Cup", counter, PrimitiveShape.Cylinder, new Vector3(0.2f, 1.15f, -0.1f), new Vector3(0.1f, 0.18f, 0.1f), new Color(0.85f, 0.95f, 1f, 0.35f));
        // Narrower and shorter than the see-through cup, with both bottoms at 1.06, so the drink
        // stays inside the cup and visible through it.
        Shape("Soda", counter, PrimitiveShape.Cylinder, new Vector3(0.2f, 1.12f, -0.1f), new Vector3(0.085f, 0.12f, 0.085f), new Color(0.35f, 0.12f, 0.05f));

        var tag = new GameObject("PriceTag");
        tag.Transform.SetParent(counter, false);
        tag.Transform.LocalPosition = new Vector3(-0.4f, 1.45f, -0.15f);
        var price = tag.AddComponent<TextMesh>();
        price.Text = "$4.99";
        price.Size = 0.12f;
        price.Color = new Color(0.15f, 0.45f, 0.2f);
        price.Facing = TextFacing.CameraUpright;
    }

    private static void Furniture(Transform parent)
    {
        for (int i = 0; i < 3; i++)
        {
            // Gives x -1.8, -0.7 and 0.4. The worktop's front edge is at z 2.2 - 0.55 = 1.65 and a
            // seat reaches 1.35 + 0.19 = 1.54, which leaves a gap of 0.11.
            var stool = Child("Stool", parent, new Vector3(-1.8f + i * 1.1f, 0f, 1.35f));
            Shape("Pole", stool, PrimitiveShape.Cylinder, new Vector3(0f, 0.35f, 0f), new Vector3(0.06f, 0.7f, 0.06f), Steel);
            Shape("Foot", stool, PrimitiveShape.Cylinder, new Vector3(0f, 0.015f, 0f), new Vector3(0.36f, 0.03f, 0.36f), Steel);
            Shape("Seat", stool, PrimitiveShape.Cylinder, new Vector3(0f, 0.72f, 0f), new Vector3(0.38f, 0.08f, 0.38f), Trim);
        }

        var table = Child("Table", parent, new Vector3(2.5f, 0f, 0.2f));
        Shape("Top", table, PrimitiveShape.Cylinder, new Vector3(0f, 0.74f, 0f), new Vector3(1.1f, 0.04f, 1.1f), Wood);
        Shape("Leg", table, PrimitiveShape.Cylinder, new Vector3(0f, 0.36f, 0f), new Vector3(0.08f, 0.72f, 0.08f), Steel);
        Shape("Napkins", table, PrimitiveShape.Cube, new Vector3(0.1f, 0.8f, 0.1f), new Vector3(0.12f, 0.08f, 0.1f), Color.White);

        var plant = Child("Plant", parent, new Vector3(3.4f, 0f, 4.3f));
        Shape("Pot", plant, PrimitiveShape.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(0.4f, 0.4f, 0.4f), new Color(0.75f, 0.4f, 0.25f));
        Shape("Leaves", plant, PrimitiveShape.Cone, new Vector3(0f, 0.85f, 0f), new Vector3(0.6f, 0.9f, 0.6f), new Color(0.2f, 0.55f, 0.25f));

        var guest = Child("Guest", parent, new Vector3(-2.6f, 0f, 0.3f));
        Shape("Body", guest, PrimitiveShape.Capsule, new Vector3(0f, 0.8f, 0f), new Vector3(0.45f, 0.8f, 0.35f), new Color(0.25f, 0.45f, 0.8f));
        Shape("Head", guest, PrimitiveShape.Sphere, new Vector3(0f, 1.78f, 0f), new Vector3(0.28f, 0.3f, 0.28f), new Color(0.95f, 0.76f, 0.6f));
    }

    private static void Lamp(Transform parent, Vector3 at)
    {
        // Parts hang below the ceiling point, so their local heights are negative; the bulb's
        // centre ends up at 3 - 0.86 = 2.14.
        var lamp = Child("CeilingLamp", parent, at);
        Shape("Cord", lamp, PrimitiveShape.Cylinder, new Vector3(0f, -0.3f, 0f), new Vector3(0.02f, 0.6f, 0.02f), new Color(0.15f, 0.15f, 0.15f));
        Shape("Shade", lamp, PrimitiveShape.Cone, new Vector3(0f, -0.72f, 0f), new Vector3(0.5f, 0.25f, 0.5f), new Color(0.12f, 0.35f, 0.25f));
        var bulb = Shape("Bulb", lamp, PrimitiveShape.Sphere, new Vector3(0f, -0.86f, 0f), new Vector3(0.14f, 0.14f, 0.14f), new Color(1f, 0.95f, 0.8f));
        // Emission makes the bulb itself look lit, while the point light on the same object lights
        // its surroundings; the two colours are set separately.
        bulb.GetComponent<MeshRenderer>()!.Emission = new Color(1f, 0.85f, 0.55f);
        var light = bulb.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Color(1f, 0.82f, 0.55f);
        light.Intensity = 1.5f;
        light.Range = 5f;
    }

    private static void Lighting()
    {
        var sun = new GameObject("Light");
        sun.Transform.Rotation = Maths.Euler(50f, -35f);
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = new Color(1f, 0.95f, 0.85f);
        light.Intensity = 0.55f;

        // Fills in what the sun and lamps do not reach, with separate colours for the equator and
        // the ground.
        var ambient = new GameObject("Ambient").AddComponent<Light>();
        ambient.Kind = LightKind.Ambient;
        ambient.Color = new Color(0.62f, 0.66f, 0.75f);
        ambient.EquatorColor = new Color(0.55f, 0.5f, 0.46f);
        ambient.GroundColor = new Color(0.36f, 0.3f, 0.26f);

        new GameObject("Sky").AddComponent<Sky>();
    }

    private static Transform Child(string name, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(name);
        // Parented without keeping the world pose, then placed, so the position is read in the
        // parent's space.
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        return go.Transform;
    }

    private static GameObject Box(string name, Transform parent, Vector3 localPosition, Vector3 size, Color color) =>
        Shape(name, parent, PrimitiveShape.Cube, localPosition, size, color);

    /// <summary>
    /// The scale lands on the shape's own transform and children would inherit it, so groups are
    /// made with Child, which leaves the scale alone. Only a renderer is added, no collider.
    /// </summary>
    private static GameObject Shape(string name, Transform parent, PrimitiveShape shape, Vector3 localPosition, Vector3 scale, Color color)
    {
        var t = Child(name, parent, localPosition);
        t.LocalScale = scale;
        var r = t.GameObject.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        return t.GameObject;
    }
}
