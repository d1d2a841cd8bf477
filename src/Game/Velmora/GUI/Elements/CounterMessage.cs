using Engine;
using Velmora.Utility;

/// <summary>The "+N" note of a counter, played by its animation.</summary>
public class CounterMessage : Component
{
    internal Text? messageText;
    internal Animator? anim;

    public void Message(int value)
    {
        if (messageText != null) messageText.Value = "+" + TextUtility.NumericValueToText(value, NumericTextFormatType.CompactFromK);
        anim?.SetTrigger("Message");
    }
}
