namespace Velmora.Data
{
    public partial class DataController
    {
        /// <summary>The "Currency" section: the wallet's balance per currency.</summary>
        public class CurrencyData : DataSection
        {
            public Dictionary<CurrencyType, DollarValue> currencyData = new();

            public override DataSectionType SectionType => DataSectionType.Currency;

            /// <summary>Adds the amount (negative for a debit) to the balance of the kind and answers the new balance.</summary>
            public void AddCurrency(CurrencyType type, DollarValue value, out DollarValue newValue)
            {
                newValue = currencyData.TryGetValue(type, out var current) ? current + value : value;
                currencyData[type] = newValue;
            }

            /// <summary>The balance of the kind; 0.00 when it was never credited.</summary>
            public DollarValue GetCurrencyCount(CurrencyType type) =>
                currencyData.TryGetValue(type, out var value) ? value : new DollarValue(0, 0);
        }
    }
}
