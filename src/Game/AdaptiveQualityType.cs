/// <summary>The quality levels the adaptive-quality service picks from.</summary>
public enum AdaptiveQualityType
{
    Height = 0,
    Low = 1,
}
