using System.Globalization;

namespace Velmora.Utility
{
    /// <summary>A whole-number position in three dimensions.</summary>
    public struct IntPos3D
    {
        public int x;
        public int y;
        public int z;

        public IntPos3D(int x, int y, int z)
        {
            this.x = x;
            this.y = y;
            this.z = z;
        }

        /// <summary>From text such as "1 2 3" or "cell: 1 2 3" (what follows the first colon).</summary>
        public IntPos3D(string text)
        {
            int[] v = PositionText.Parse(text, 3);
            x = v[0];
            y = v[1];
            z = v[2];
        }

        public static IntPos3D operator +(IntPos3D a, IntPos3D b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

        public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "{0} {1} {2}", x, y, z);
    }
}
