using System.Numerics;
using Engine;

/// <summary>
/// A furniture unit of one seat kind, built around its table (the unit's origin), its main seats facing
/// local +Z: a single chair at a small table, two chairs facing each other, a sofa for two at a long
/// table, or a sofa for two with a chair across the table.
/// </summary>
public static class FurnitureUnitModel
{
    private static readonly Vector3 SofaPosition = new(0f, 0f, -0.85f);

    public static UnitParts Build(WorldBuilder w, Transform group, BuyerPlaceType kind, int unitIndex, ref int nextSeat, Vector3 position, float yaw)
    {
        var root = WorldBuilder.Node($"{kind}_{unitIndex}", group, position, yaw);
        var batch = new MeshBatch();
        var specs = Furnish(batch, root, kind);
        batch.AttachTo(root);
        var seats = new SeatParts[specs.Length];
        for (int i = 0; i < specs.Length; i++) seats[i] = SeatModel.Build(w, root.Transform, nextSeat++, specs[i]);
        return new UnitParts(root, kind, unitIndex, seats);
    }

    /// <summary>The seats a unit of the kind has (as many as <see cref="Furnish"/> places).</summary>
    public static int SeatCount(BuyerPlaceType kind) => kind switch
    {
        BuyerPlaceType.SingleChair => 1,
        BuyerPlaceType.DobbleChair or BuyerPlaceType.Sofa => 2,
        BuyerPlaceType.SofaChair => 3,
        _ => 0,
    };

    /// <summary>Draws the furniture of the kind and answers where its seats are.</summary>
    private static SeatSpec[] Furnish(MeshBatch batch, GameObject root, BuyerPlaceType kind)
    {
        float top = TableModel.Height;
        switch (kind)
        {
            case BuyerPlaceType.SingleChair:
                TableModel.Add(batch, root, Vector3.Zero, new Vector2(0.7f, 0.7f));
                ChairModel.Add(batch, root, new Vector3(0f, 0f, -0.62f), 0f);
                return new[]
                {
                    new SeatSpec(new Vector3(0f, 0f, -0.55f), 0f, new Vector3(0.62f, 0f, -0.8f),
                        new Vector3(0f, top, 0f), new Vector2(0.62f, 0.62f), new Vector3(-0.72f, 0f, 0.1f), 90f),
                };
            case BuyerPlaceType.DobbleChair:
                TableModel.Add(batch, root, Vector3.Zero, new Vector2(0.75f, 0.95f));
                ChairModel.Add(batch, root, new Vector3(0f, 0f, -0.72f), 0f);
                ChairModel.Add(batch, root, new Vector3(0f, 0f, 0.72f), 180f);
                return new[]
                {
                    new SeatSpec(new Vector3(0f, 0f, -0.66f), 0f, new Vector3(0.66f, 0f, -0.9f),
                        new Vector3(0f, top, -0.23f), new Vector2(0.68f, 0.42f), new Vector3(-0.72f, 0f, -0.2f), 90f),
                    new SeatSpec(new Vector3(0f, 0f, 0.66f), 180f, new Vector3(-0.66f, 0f, 0.9f),
                        new Vector3(0f, top, 0.23f), new Vector2(0.68f, 0.42f), new Vector3(0.72f, 0f, 0.2f), -90f),
                };
            case BuyerPlaceType.Sofa:
                TableModel.Add(batch, root, Vector3.Zero, new Vector2(1.4f, 0.7f));
                SofaModel.Add(batch, root, SofaPosition, 0f);
                return new[] { SofaSeat(0, top, 0.62f, 0f, 0.75f, 180f), SofaSeat(1, top, 0.62f, 0f, 0.75f, 180f) };
            case BuyerPlaceType.SofaChair:
                TableModel.Add(batch, root, Vector3.Zero, new Vector2(1.4f, 0.75f));
                SofaModel.Add(batch, root, SofaPosition, 0f);
                ChairModel.Add(batch, root, new Vector3(0f, 0f, 0.72f), 180f);
                return new[]
                {
                    SofaSeat(0, top, 0.34f, -0.19f, 0.1f, 90f),
                    SofaSeat(1, top, 0.34f, -0.19f, 0.1f, -90f),
                    new SeatSpec(new Vector3(0f, 0f, 0.66f), 180f, new Vector3(0.7f, 0f, 0.95f),
                        new Vector3(0f, top, 0.19f), new Vector2(1.3f, 0.34f), new Vector3(-0.7f, 0f, 0.95f), 180f),
                };
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "No furniture for this seat kind");
        }
    }

    /// <summary>Sofa seat 0 (left) or 1 (right): customers walk to the sofa's end and sit facing the table.</summary>
    private static SeatSpec SofaSeat(int side, float top, float areaDepth, float areaZ, float cleanZ, float cleanYaw)
    {
        float sign = side == 0 ? -1f : 1f;
        float x = SofaModel.SeatX[side];
        float cleanX = cleanYaw == 180f ? sign * 0.35f : sign * 1.05f;
        return new SeatSpec(SofaPosition + new Vector3(x, 0f, 0.05f), 0f, new Vector3(sign * 1.25f, 0f, -0.45f),
            new Vector3(sign * 0.35f, top, areaZ), new Vector2(0.66f, areaDepth), new Vector3(cleanX, 0f, cleanZ), cleanYaw);
    }
}
