/// <summary>The state of the one rewarded ad the ads kit holds.</summary>
public enum AdLoadStatus
{
    None = 0,
    Loading = 1,
    Loaded = 2,
}
