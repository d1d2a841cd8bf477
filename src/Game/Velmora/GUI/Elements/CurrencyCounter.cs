using Engine;
using Velmora.GUI;
using Velmora.Utility;

/// <summary>
/// A number counter: the first value shows at once, later ones count smoothly from the old value over a second;
/// a growth can make the counter jump and announce itself through its "+N" message.
/// </summary>
public class CurrencyCounter : Component
{
    private const float CountSeconds = 1f;

    internal PointerButton? counterBtn;
    internal Text? valueText;
    internal Image? iconImg;
    internal Animator? anim;
    internal CounterMessage? message;
    private Tween? smoothChangeTweener;
    private int? currentValue;

    /// <summary>The icon's rectangle (where flying rewards aim).</summary>
    public RectTransform? IconTran => iconImg?.RectTransform;

    public void Init(Action? clickAction) => counterBtn?.Init(clickAction);

    public void SetValue(int value, bool useJumpAnim, bool useIncomeMessage)
    {
        if (currentValue is not { } old)
        {
            currentValue = value;
            WriteValue(value);
            return;
        }
        if (value > old)
        {
            if (useJumpAnim) anim?.SetTrigger("Jump");
            if (useIncomeMessage) message?.Message(value - old);
        }
        smoothChangeTweener?.Kill();
        smoothChangeTweener = Tweens.IntValue(old, value, CountSeconds, WriteValue, this);
        currentValue = value;
    }

    /// <summary>Shows a number through the counter's message.</summary>
    public void IncomeMessage(int value) => message?.Message(value);

    private void WriteValue(int value)
    {
        if (valueText != null) valueText.Value = TextUtility.NumericValueToText(value, NumericTextFormatType.CompactFromK);
    }
}
