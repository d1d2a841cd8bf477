using Engine;
using Velmora.GUI;
using Velmora.Utility;

/// <summary>
/// The delivery banner of the main HUD: the time left until the next box arrives and one skip button, free
/// for the game's very first delivery and paid by a rewarded video for every later one.
/// </summary>
public class DeliveryInfoUi : Component
{
    private const string nearestDeliveryText = "DELIVERY VIA:";

    internal Text topText = null!;
    internal PointerButton skipForAdBtn = null!;
    internal PointerButton skipForFreeBtn = null!;
    private int shownSeconds = -1;

    public void Init(Action onClickSkipForAd, Action onClickSkipForFree)
    {
        skipForAdBtn.Init(onClickSkipForAd);
        skipForFreeBtn.Init(onClickSkipForFree);
    }

    /// <summary>"DELIVERY VIA: " and the time left with seconds; the text is rebuilt only when the time changes.</summary>
    public void SetInfo(GameTimeSpan time)
    {
        int seconds = time.TotalSeconds;
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        topText.Value = nearestDeliveryText + " " + TextUtility.TimeToText(time, true);
    }

    /// <summary>Shows the free skip and hides the paid one when true; the reverse when false.</summary>
    public void SetForFree(bool forFree)
    {
        skipForFreeBtn.GameObject.SetActive(forFree);
        skipForAdBtn.GameObject.SetActive(!forFree);
    }
}
