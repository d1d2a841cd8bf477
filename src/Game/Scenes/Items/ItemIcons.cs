using Engine;

/// <summary>
/// The icon of every item kind, drawn from the kind's item template and registered as a sprite under
/// "Icons/" and the kind's name, which the catalogue's entries name. They are asked for together with the
/// templates, before the catalogue is first read, so its sprite references always resolve. The window
/// paints them all at start-up; headless, each is painted flat from its model when first looked at.
/// </summary>
public static class ItemIcons
{
    public const string Prefix = "Icons/";

    /// <summary>The side of an icon in pixels: sharp on the largest card that shows one.</summary>
    public const int Size = 128;

    /// <summary>Flat kinds are seen from higher up, so that their top, which shows what they are, fills the icon.</summary>
    private static readonly IconView FromAbove = IconView.Default with { Pitch = 55f };

    public static string NameOf(ItemType kind) => Prefix + kind;

    /// <summary>Asks for the icon of the kind drawn from its template.</summary>
    internal static void Request(ItemType kind, Template template) => ModelIcons.Request(NameOf(kind), template, Size, ViewOf(kind));

    private static IconView ViewOf(ItemType kind) => ItemSheet.Of(kind).Look.IsFlat ? FromAbove : IconView.Default;
}
