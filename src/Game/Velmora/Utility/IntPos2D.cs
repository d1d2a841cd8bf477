using System.Globalization;
using System.Numerics;

namespace Velmora.Utility
{
    /// <summary>A whole-number grid position; its <see cref="Position"/> turns the grid's downward Y into screen up.</summary>
    public struct IntPos2D : IPositionHandler
    {
        public int x;
        public int y;

        public IntPos2D(int x, int y)
        {
            this.x = x;
            this.y = y;
        }

        /// <summary>From text such as "3 4" or "cell: 3 4" (what follows the first colon).</summary>
        public IntPos2D(string text)
        {
            int[] v = PositionText.Parse(text, 2);
            x = v[0];
            y = v[1];
        }

        public readonly Vector2 Position => new(x, -y);

        /// <summary>The larger of the absolute differences along the two axes.</summary>
        public static int Distance(IntPos2D a, IntPos2D b) => Math.Max(Math.Abs(a.x - b.x), Math.Abs(a.y - b.y));

        public static IntPos2D operator +(IntPos2D a, IntPos2D b) => new(a.x + b.x, a.y + b.y);

        public static implicit operator Vector2(IntPos2D p) => new(p.x, p.y);

        public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "{0} {1}", x, y);
    }
}
