/*
 * Looks up a currency's sprite, which may be null, in currencyIcons.
 */
using Engine;

/// <summary>An icon per currency.</summary>
public class IconsConfig
{
    public SerialDictionary<CurrencyType, Sprite?> currencyIcons = new();

    public Sprite? GetCurrencyIcon(CurrencyType type) => currencyIcons.Get(type);
}
