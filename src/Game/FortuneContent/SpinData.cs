/// <summary>The stored spins of the fortune wheel as kept in "spinData.json", for example {"currentValueSpin":3}.</summary>
public class SpinData
{
    public int currentValueSpin;
}
