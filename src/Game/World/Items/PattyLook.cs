using Engine;

/// <summary>
/// The colour of a patty as it cooks: raw pink at doneness 0, browned at 1, charred at 2, blended in
/// between. Whatever cooks the patty moves <see cref="Doneness"/>; each patty kind starts at its own.
/// </summary>
public class PattyLook : Component
{
    private static readonly Color Raw = new(0.86f, 0.42f, 0.42f);
    private static readonly Color Well = new(0.45f, 0.25f, 0.13f);
    private static readonly Color Burnt = new(0.12f, 0.09f, 0.07f);

    private MeshRenderer? meat;
    private float doneness;

    public float Doneness
    {
        get => doneness;
        set
        {
            doneness = Math.Clamp(value, 0f, 2f);
            if (meat != null) meat.Color = ColorAt(doneness);
        }
    }

    internal void Init(MeshRenderer renderer, float startDoneness)
    {
        meat = renderer;
        Doneness = startDoneness;
    }

    public static Color ColorAt(float doneness) =>
        doneness <= 1f ? Color.Lerp(Raw, Well, doneness) : Color.Lerp(Well, Burnt, doneness - 1f);
}
