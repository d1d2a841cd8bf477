using System.Globalization;
using Engine;

namespace UI
{
    /// <summary>
    /// A label that flies up to announce a gain or a loss. Every show restarts it by switching its object
    /// off and on: red with its minus sign for a loss, green with a "+" for a gain.
    /// </summary>
    public class FlyValue : Component
    {
        private static readonly Color Loss = new(1f, 0f, 0f, 1f);
        private static readonly Color Gain = new(0f, 1f, 0f, 1f);

        internal Text? _text;
        private Color _color;

        /// <summary>Shows a whole number; 0 shows nothing.</summary>
        public void Show(int value)
        {
            if (value == 0) return;
        // Plain ASCII digits and minus whatever the player's culture: some cultures write another minus glyph
        // or a direction mark, which the label's font may not have.
            var text = value > 0 ? "+" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);
            Restart(value < 0 ? Loss : Gain, text);
        }

        /// <summary>Shows a gain of money followed by a word ("+$1,50 tips").</summary>
        public void Show(DollarValue value, string text) => Restart(Gain, "+" + value + " " + text);

        private void Restart(Color color, string text)
        {
            if (_text == null) return;
            _text.GameObject.SetActive(false);
            _text.GameObject.SetActive(true);
            _color = color;
            _text.Color = color;
            _text.Value = text;
        }
    }
}
