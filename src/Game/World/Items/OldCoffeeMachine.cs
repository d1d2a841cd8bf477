using Engine;

/// <summary>Marks the old coffee machine, which the main HUD looks for on the focused object; it has no behaviour.</summary>
public class OldCoffeeMachine : Component
{
}
