namespace Engine;

/// <summary>A request the game makes of the local ads kit.</summary>
public enum AdsKitRequest
{
    Initialize = 0,
    LoadRewarded = 1,
    ShowRewarded = 2,
}
