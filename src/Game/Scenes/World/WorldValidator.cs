using System.Numerics;
using Engine;

/// <summary>
/// The invariants the world's templates must meet, checked when they are built: every problem is listed,
/// and a template with any fails at once with one clear message (see <see cref="Require"/>).
/// </summary>
public static class WorldValidator
{
    /// <summary>A table must be able to show every dirt level; three is the highest.</summary>
    public const int MinGarbagePerTable = 3;
    public const int MinQueuePoints = 3;
    public const float MinQueueSpacing = 0.6f;

    /// <summary>Logs every problem and fails with all of them in one message; does nothing when there is none.</summary>
    public static void Require(string template, List<string> problems)
    {
        if (problems.Count == 0) return;
        string message = $"The {template} template is broken: " + string.Join("; ", problems);
        DevLog.Error(message);
        throw new InvalidOperationException(message);
    }

    /// <summary>Seats: garbage props, unique numbers, units and seats per kind as the configuration lists them; and the counter queue.</summary>
    public static void CheckSeating(SeatingParts seating, GameConfig? config, List<string> problems)
    {
        var numbers = new HashSet<int>();
        foreach (var seat in seating.AllSeats)
        {
            int props = 0;
            foreach (var g in seat.Garbages) if (g != null) props++;
            if (props < MinGarbagePerTable) problems.Add($"seat {seat.Index} has {props} garbage props, at least {MinGarbagePerTable} are needed");
            if (!numbers.Add(seat.Index)) problems.Add($"seat number {seat.Index} is used twice");
        }
        CheckQueue(seating.Queue, problems);
        if (config == null)
        {
            problems.Add("there is no game configuration to compare the seats with");
            return;
        }
        foreach (var kind in Enum.GetValues<BuyerPlaceType>())
        {
            var units = seating.Groups.TryGetValue(kind, out var u) ? u : Array.Empty<UnitParts>();
            var offers = config.buyerPlaceCostData.ContainsKey(kind) ? config.buyerPlaceCostData.Get(kind) ?? Array.Empty<PlaceData>() : Array.Empty<PlaceData>();
            if (units.Length != offers.Length)
            {
                problems.Add($"{kind}: {units.Length} furniture units, but the configuration sells {offers.Length}");
                continue;
            }
            for (int i = 0; i < units.Length; i++)
                if (units[i].Seats.Length != offers[i].placesCount)
                    problems.Add($"{kind} unit {i} has {units[i].Seats.Length} seats, but the configuration sells it with {offers[i].placesCount}");
        }
    }

    /// <summary>At least three points, each further from the register than the one before it, not crowded.</summary>
    public static void CheckQueue(QueueParts queue, List<string> problems)
    {
        var points = queue.Points;
        if (points.Length < MinQueuePoints) problems.Add($"the counter queue has {points.Length} points, at least {MinQueuePoints} are needed");
        float last = -1f;
        Vector3? previous = null;
        for (int i = 0; i < points.Length; i++)
        {
            if (points[i] == null)
            {
                problems.Add($"queue point {i} is missing");
                return;
            }
            var p = points[i].Transform.Position;
            float d = Flat(p - RestaurantLayout.QueueHead);
            if (d <= last) problems.Add($"queue point {i} is not further from the register than point {i - 1}");
            if (previous is { } q && Flat(p - q) < MinQueueSpacing) problems.Add($"queue points {i - 1} and {i} are closer than {MinQueueSpacing} m");
            last = d;
            previous = p;
        }
    }

    /// <summary>Every route from slot i's spawn point ends at slot i's parking spot only; every way out ends at a dead end that is no parking spot.</summary>
    public static void CheckParking(ParkingParts parking, List<string> problems)
    {
        int slots = parking.Spawns.Length;
        if (slots == 0) problems.Add("there are no parking slots");
        if (parking.Parking.Length != slots || parking.Leave.Length != slots)
        {
            problems.Add($"{slots} spawn points, {parking.Parking.Length} parking spots and {parking.Leave.Length} leave points do not match");
            return;
        }
        var stalls = new HashSet<TownPathPoint>(parking.Parking);
        for (int i = 0; i < slots; i++)
        {
            if (parking.Parking[i].to.Length != 0) problems.Add($"parking spot {i} is not a dead end");
            var ends = new List<TownPathPoint>();
            if (!Ends(parking.Spawns[i], ends)) problems.Add($"the route from spawn point {i} runs in a loop");
            foreach (var end in ends)
                if (end != parking.Parking[i]) problems.Add($"the route from spawn point {i} can end at '{end.Name}' instead of its parking spot");
            if (ends.Count == 0) problems.Add($"the route from spawn point {i} has no end");

            var exits = new List<TownPathPoint>();
            if (!Ends(parking.Leave[i], exits)) problems.Add($"the way out of slot {i} runs in a loop");
            if (exits.Count == 0) problems.Add($"the way out of slot {i} has no end");
            foreach (var end in exits)
                if (stalls.Contains(end)) problems.Add($"the way out of slot {i} ends in a parking spot");
        }
    }

    /// <summary>The passing traffic has spawn points, and every route from them reaches a dead end.</summary>
    public static void CheckTown(TownParts town, List<string> problems)
    {
        if (town.Spawns.Length == 0) problems.Add("the town traffic has no spawn points");
        for (int i = 0; i < town.Spawns.Length; i++)
        {
            var ends = new List<TownPathPoint>();
            if (!Ends(town.Spawns[i], ends)) problems.Add($"a route from town spawn point {i} runs in a loop");
            if (ends.Count == 0) problems.Add($"town spawn point {i} leads nowhere");
        }
    }

    /// <summary>Exactly one spawn point, inside the building on its floor; one expansion wall per configured zone.</summary>
    public static void CheckWorld(GameObject root, WorldParts world, GameConfig? config, List<string> problems)
    {
        var spawns = new List<GameObject>();
        Collect(root, GameWorldModel.SpawnPointName, spawns);
        if (spawns.Count != 1) problems.Add($"there are {spawns.Count} player spawn points, exactly one is needed");
        else
        {
            var p = spawns[0].Transform.Position;
            if (p.X <= RestaurantLayout.MainMinX || p.X >= RestaurantLayout.MainMaxX || p.Z <= RestaurantLayout.FrontZ || p.Z >= RestaurantLayout.BackZ || MathF.Abs(p.Y) > 0.05f)
                problems.Add($"the player spawn point {p} is not on the restaurant's floor");
        }
        if (config == null) problems.Add("there is no game configuration to compare the zones with");
        else if (world.ExpandWalls.Length != config.expandData.Length)
            problems.Add($"{world.ExpandWalls.Length} expansion walls, but the configuration sells {config.expandData.Length} zones");
    }

    /// <summary>Every tappable fixture on a layer some interaction mask holds; every trigger volume on one that none holds.</summary>
    public static void CheckLayers(WorldBuilder w, List<string> problems)
    {
        foreach (var go in w.Tappables)
            if (!GameLayers.IsInteractive(go.Layer)) problems.Add($"'{Path(go)}' is tapped but sits on layer {go.Layer}, which no interaction mask holds");
        foreach (var go in w.Volumes)
            if (GameLayers.IsInteractive(go.Layer)) problems.Add($"the trigger volume '{Path(go)}' sits on layer {go.Layer} and would block the focus ray");
    }

    /// <summary>Follows every route from the point, gathering the dead ends reached; false when some route comes back on itself.</summary>
    private static bool Ends(TownPathPoint start, List<TownPathPoint> ends)
    {
        var onPath = new HashSet<TownPathPoint>();
        var done = new HashSet<TownPathPoint>();
        return Walk(start, onPath, done, ends);
    }

    private static bool Walk(TownPathPoint point, HashSet<TownPathPoint> onPath, HashSet<TownPathPoint> done, List<TownPathPoint> ends)
    {
        if (done.Contains(point)) return true;
        if (!onPath.Add(point)) return false;
        bool acyclic = true;
        if (point.to.Length == 0) ends.Add(point);
        foreach (var next in point.to)
            if (next != null && !Walk(next, onPath, done, ends)) acyclic = false;
        onPath.Remove(point);
        done.Add(point);
        return acyclic;
    }

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    private static void Collect(GameObject go, string name, List<GameObject> into)
    {
        if (go.Name == name) into.Add(go);
        foreach (var child in go.Transform.Children) Collect(child.GameObject, name, into);
    }

    private static string Path(GameObject go)
    {
        var parent = go.Transform.Parent;
        return parent == null ? go.Name : Path(parent.GameObject) + "/" + go.Name;
    }
}
