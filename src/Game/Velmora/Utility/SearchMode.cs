/// <summary>What a <see cref="CollisionVision"/> search is doing.</summary>
public enum SearchMode
{
    /// <summary>A one-shot search over a short window, for one object or for all of them.</summary>
    OneSearch = 0,

    /// <summary>Waits without limit for the first qualifying object, then stops.</summary>
    LongSearchForOne = 1,

    /// <summary>Reports every qualifying object that enters or leaves until stopped.</summary>
    LongSearchConstant = 2,
}
