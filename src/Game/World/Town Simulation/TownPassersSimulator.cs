using System.Numerics;
using Engine;
using Velmora.Utility;

/// <summary>Pedestrians for the town: a few of each look, set off from random spawn points. The game does not start it.</summary>
public class TownPassersSimulator : Component
{
    internal TownPathPoint[] pointsForSpawn = Array.Empty<TownPathPoint>();
    internal Template[] passerTemplates = Array.Empty<Template>();
    internal Transform? passersParent;
    internal int countPerTemplate = 2;

    public void StartSimulate()
    {
        foreach (var template in passerTemplates)
            for (int i = 0; i < countPerTemplate; i++)
            {
                if (!ArrayUtility.TryGetRandomValue(pointsForSpawn, out var spawn) || spawn == null) return;
                template.Instantiate<Passer>(spawn.Transform.Position, Quaternion.Identity, passersParent).Init(spawn, null);
            }
    }
}
