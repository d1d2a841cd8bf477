/*
 * Holds a pair of whole-number coordinates that cannot change after construction, so moving means
 * adding two pairs to get a new one.
 */
using System.Numerics;

namespace Velmora.Utility
{
    /// <summary>A pair of whole-number coordinates.</summary>
    public readonly struct IntVector2
    {
        private readonly int x;
        private readonly int y;

        public IntVector2(int x, int y)
        {
            this.x = x;
            this.y = y;
        }

        /// <summary>Each axis truncated toward zero.</summary>
        public IntVector2(Vector2 vector) : this((int)vector.X, (int)vector.Y) { }

        /// <summary>The unit step of a direction: North (0, -1), South (0, 1), West (-1, 0), East (1, 0).</summary>
        public IntVector2(WorldDirection direction)
        {
            (x, y) = direction switch
            {
                WorldDirection.North => (0, -1),
                WorldDirection.South => (0, 1),
                WorldDirection.West => (-1, 0),
                WorldDirection.East => (1, 0),
                _ => (0, 0),
            };
        }

        public int X => x;
        public int Y => y;

        /// <summary>
        /// The cast has to be written out because it drops fractions through the truncating
        /// constructor: (1.9, -1.9) becomes (1, -1).
        /// </summary>
        public static explicit operator IntVector2(Vector2 vector) => new(vector);

        /// <summary>
        /// Adding a direction's unit step moves one cell: (3, 4) plus North (0, -1) gives (3, 3),
        /// so Y grows southward.
        /// </summary>
        public static IntVector2 operator +(IntVector2 a, IntVector2 b) => new(a.x + b.x, a.y + b.y);
    }
}
