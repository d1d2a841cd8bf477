/// <summary>A fortune-wheel prize: its kind and amount (dollars, XP or stored spins).</summary>
public readonly record struct Prize(PrizesFortune Type, int Value);
