using System.Numerics;
using Engine;

namespace Velmora.Utility
{
    /// <summary>Reuse of pooled scene objects.</summary>
    public static class PoolUtility
    {
        public delegate T CreatePoolObjectDelegate<T>(Vector3 position);

        /// <summary>
        /// The first live pool element that matches, moved to the position and activated; when none matches,
        /// the result of create (which is not added to the pool).
        /// </summary>
        public static T GetPoolObject<T>(IEnumerable<T> pool, Predicate<T> match, Vector3 position, CreatePoolObjectDelegate<T> create)
            where T : Component
        {
            foreach (var element in pool)
            {
                if (element == null || element.IsDestroyed || !match(element)) continue;
                element.Transform.Position = position;
                element.GameObject.SetActive(true);
                return element;
            }
            return create(position);
        }
    }
}
