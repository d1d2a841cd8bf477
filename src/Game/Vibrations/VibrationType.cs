/// <summary>Kinds of vibration; nothing reads them.</summary>
public enum VibrationType
{
    Default = 0,
    Small = 1,
}
