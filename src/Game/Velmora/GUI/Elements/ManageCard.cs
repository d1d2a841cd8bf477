using Engine;
using Velmora.Utility;

/// <summary>What the management page's three card kinds share: their texts and how they show ownership and locks.</summary>
internal static class ManageCard
{
    /// <summary>The notice of a card that needs a player level; the level is 0-based, the notice counts from 1.</summary>
    public static string LevelText(int neededLevelIndex) => string.Format("Level {0} is required", neededLevelIndex + 1);

    /// <summary>The notice of a card that needs a number of bought zones.</summary>
    public static string ZoneText(int neededExpandCount) => string.Format("Zone {0} is required", neededExpandCount);

    public static void SetName(Text? label, string? name)
    {
        if (label != null) label.Value = name ?? string.Empty;
    }

    /// <summary>Shows the icon; without one the image is not drawn.</summary>
    public static void SetIcon(Image? image, Sprite? icon)
    {
        if (image == null) return;
        image.Sprite = icon;
        image.Enabled = icon != null;
    }

    public static void SetCost(Text? label, DollarValue cost)
    {
        if (label != null) label.Value = TextUtility.FormatPrice(cost, true);
    }

    /// <summary>An owned card shows its badge instead of its buying controls.</summary>
    public static void SetOwned(GameObject? buyGroup, GameObject? ownedGroup, bool owned)
    {
        ownedGroup?.SetActive(owned);
        buyGroup?.SetActive(!owned);
    }

    /// <summary>Hides the controls a requirement holds back and shows its notice.</summary>
    public static void Lock(GameObject? controls, Text? notice, string text)
    {
        controls?.SetActive(false);
        if (notice == null) return;
        notice.Value = text;
        notice.GameObject.SetActive(true);
    }

    public static void Unlock(GameObject? controls, Text? notice)
    {
        controls?.SetActive(true);
        notice?.GameObject.SetActive(false);
    }
}
