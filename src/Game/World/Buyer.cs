using Engine;

namespace World
{
    /// <summary>One customer in the restaurant; accepted orders and the order events refer to it.</summary>
    public class Buyer : Component
    {
    }
}
