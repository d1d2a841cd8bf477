using System.Globalization;
using Engine;
using Velmora.Utility;

namespace Velmora.GUI
{
    /// <summary>
    /// A card terminal's keypad: the player types an amount of up to three whole digits and two decimals and
    /// confirms it against a needed cost. A matching amount runs the success action; any other plays the
    /// animator's "Error" trigger. The typed amount is cleared whenever the screen shows.
    /// </summary>
    public class TerminalScreen : GuiScreen
    {
        public const string ErrorTrigger = "Error";

        internal PointerButton? closeBtn;
        internal IndexCallbackButton?[] numberButtons = Array.Empty<IndexCallbackButton?>();
        internal PointerButton? deleteLastButton;
        internal PointerButton? clearAllButton;
        internal PointerButton? dotButton;
        internal PointerButton? acceptBtn;
        internal Text? valueText;
        internal Animator? anim;
        private DollarValue neededCost;
        private int currentValue;
        private bool useDot;
        private int? firstNumberAfterDot;
        private int? secondNumberAfterDot;
        private Action? successAction;
        private GuiController gui = null!;

        /// <summary>The amount as shown: "$123" and, once the point is typed, "." and the decimals typed.</summary>
        public string ValueText => valueText?.Value ?? string.Empty;

        [Inject]
        public void Construct(GuiController gui) => this.gui = gui;

        public override void Init()
        {
            base.Init();
            closeBtn?.Init(gui.ShowMainScreen);
            for (int i = 0; i < numberButtons.Length; i++) numberButtons[i]?.Init(i, OnNumberClick);
            deleteLastButton?.Init(DeleteLast);
            clearAllButton?.Init(ClearAll);
            dotButton?.Init(OnDotClick);
            acceptBtn?.Init(Accept);
        }

        /// <summary>Sets the cost to match and what a match runs.</summary>
        public void Init(DollarValue neededCost, Action successAction)
        {
            this.neededCost = neededCost;
            this.successAction = successAction;
        }

        protected override void OnShow()
        {
            base.OnShow();
            ClearAll();
        }

        /// <summary>
        /// A digit: appended to the whole part while it is below 100; once it is 100 or more the digit sets the point
        /// and becomes the first decimal. After the point it fills the first free decimal and is ignored when both are set.
        /// </summary>
        public void OnNumberClick(int digit)
        {
            if (!useDot)
            {
                if (currentValue < 100)
                {
                    currentValue = currentValue * 10 + digit;
                    UpdateVisual();
                    return;
                }
                useDot = true;
            }
            if (firstNumberAfterDot == null) firstNumberAfterDot = digit;
            else if (secondNumberAfterDot == null) secondNumberAfterDot = digit;
            UpdateVisual();
        }

        public void OnDotClick()
        {
            useDot = true;
            UpdateVisual();
        }

        /// <summary>Removes the last thing typed: a decimal, then the point, then whole digits.</summary>
        public void DeleteLast()
        {
            if (!useDot) currentValue /= 10;
            else if (secondNumberAfterDot != null) secondNumberAfterDot = null;
            else if (firstNumberAfterDot != null) firstNumberAfterDot = null;
            else useDot = false;
            UpdateVisual();
        }

        public void ClearAll()
        {
            currentValue = 0;
            useDot = false;
            firstNumberAfterDot = null;
            secondNumberAfterDot = null;
            UpdateVisual();
        }

        /// <summary>Compares the typed amount (missing decimals count 0) with the needed cost.</summary>
        public void Accept()
        {
            int cents = (firstNumberAfterDot ?? 0) * 10 + (secondNumberAfterDot ?? 0);
            if (currentValue != neededCost.dollars || cents != neededCost.cents)
            {
                anim?.SetTrigger(ErrorTrigger);
                return;
            }
            successAction?.Invoke();
        }

        private void UpdateVisual()
        {
            if (valueText == null) return;
            string text = TextUtility.NumericValueToText(currentValue, NumericTextFormatType.DollarPriceFullInt);
            if (useDot)
            {
                text += ".";
                if (firstNumberAfterDot is { } first) text += first.ToString(CultureInfo.InvariantCulture);
                if (secondNumberAfterDot is { } second) text += second.ToString(CultureInfo.InvariantCulture);
            }
            valueText.Value = text;
        }
    }
}
