/*
 * Copies a Vector3 into three plain float fields for the save's JSON, and ToVector3 builds the
 * vector back from them.
 */
using System.Numerics;

namespace Velmora.Data
{
    /// <summary>A saved position.</summary>
    public struct SerializedVector3
    {
        public float x;
        public float y;
        public float z;

        public SerializedVector3(Vector3 vector)
        {
            x = vector.X;
            y = vector.Y;
            z = vector.Z;
        }

        public Vector3 ToVector3() => new(x, y, z);
    }
}
