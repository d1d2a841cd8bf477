using System.Numerics;
using Engine;
using Velmora.Utility;

/// <summary>A floating income label shown at a point of the world.</summary>
public class IncomeMessage : Component
{
    internal Text? valueText;
    internal Animator? anim;

    /// <summary>Shows "+N" at the position; a value of 0 or less shows nothing.</summary>
    public void ShowMessage(Vector3 pos, int value)
    {
        if (value <= 0) return;
        Transform.Position = pos;
        if (valueText != null) valueText.Value = "+" + TextUtility.NumericValueToText(value, NumericTextFormatType.RoundToInt);
        GameObject.SetActive(true);
        anim?.SetTrigger("Show");
    }
}
