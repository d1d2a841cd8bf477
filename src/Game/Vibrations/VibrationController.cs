using Engine;
using Velmora.Data;

/// <summary>Vibrates the device for a given time when the player's settings allow it.</summary>
public class VibrationController
{
    private DataController data = null!;

    [Inject]
    public void Construct(DataController data) => this.data = data;

    public void Vibrate(int durationMilliseconds)
    {
        if (data.gameData.settingsData.isVibrationOn) Vibrator.Vibrate(durationMilliseconds);
    }
}
