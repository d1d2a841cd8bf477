using Newtonsoft.Json;
using Velmora.Utility;

/// <summary>
/// An amount of money as whole dollars and cents. The cents stay in 0..99 after every operation, so a
/// negative amount borrows from the dollars: minus twelve dollars fifty is dollars -13, cents 50.
/// Saved and configured as an object with exactly the fields "dollars" and "cents".
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public struct DollarValue : IEquatable<DollarValue>, IComparable<DollarValue>
{
    [JsonProperty] public int dollars;
    [JsonProperty] public int cents;

    /// <summary>An amount from whole cents (used with zero or more).</summary>
    public DollarValue(int totalCents)
    {
        dollars = totalCents / 100;
        cents = totalCents % 100;
        Normalise();
    }

    /// <summary>An amount from dollars and cents, normalised (also what saved and configured amounts are read through).</summary>
    [JsonConstructor]
    public DollarValue(int dollars, int cents)
    {
        this.dollars = dollars;
        this.cents = cents;
        Normalise();
    }

    public int Dollars => dollars;
    public int Cents => cents;

    /// <summary>Carries whole dollars out of the cents, then borrows until the cents are not negative.</summary>
    private void Normalise()
    {
        if (cents >= 100)
        {
            dollars += cents / 100;
            cents %= 100;
        }
        if (cents < 0)
        {
            int borrow = (-cents + 99) / 100;
            dollars -= borrow;
            cents += borrow * 100;
        }
    }

    /// <summary>The amount in whole cents.</summary>
    public int ToSimpleValue() => dollars * 100 + cents;

    public static DollarValue operator +(DollarValue a, DollarValue b) => new(a.dollars + b.dollars, a.cents + b.cents);
    public static DollarValue operator -(DollarValue a, DollarValue b) => new(a.dollars - b.dollars, a.cents - b.cents);
    public static DollarValue operator *(DollarValue a, int k) => new(a.dollars * k, a.cents * k);

    public static bool operator >(DollarValue a, DollarValue b) => a.dollars != b.dollars ? a.dollars > b.dollars : a.cents > b.cents;
    public static bool operator <(DollarValue a, DollarValue b) => a.dollars != b.dollars ? a.dollars < b.dollars : a.cents < b.cents;
    public static bool operator >=(DollarValue a, DollarValue b) => !(a < b);
    public static bool operator <=(DollarValue a, DollarValue b) => !(a > b);
    public static bool operator ==(DollarValue a, DollarValue b) => a.dollars == b.dollars && a.cents == b.cents;
    public static bool operator !=(DollarValue a, DollarValue b) => !(a == b);

    public bool Equals(DollarValue other) => this == other;
    public override bool Equals(object? obj) => obj is DollarValue other && this == other;
    public override int GetHashCode() => HashCode.Combine(dollars, cents);
    public int CompareTo(DollarValue other) => this < other ? -1 : this > other ? 1 : 0;

    /// <summary>The price text with the dollar sign: "$12,05", "$-12,50".</summary>
    public override string ToString() => TextUtility.FormatPrice(this, true);
}
