namespace Engine;

/// <summary>How a displayed rewarded video ends: watched to the end (the reward is granted) or closed early.</summary>
public enum AdVideoOutcome
{
    Rewarded = 0,
    ClosedEarly = 1,
}
