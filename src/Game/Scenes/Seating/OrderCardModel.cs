using System.Numerics;
using Engine;

/// <summary>
/// The small order card: a cream panel facing the camera with the seat number on top and one row per
/// order line (the item's icon and its count). Built hidden; it shows while its order is open.
/// </summary>
public static class OrderCardModel
{
    public const int Rows = 2;
    private static readonly Vector2 CardSize = new(170f, 180f);

    public static MiniOrderList Build(Transform anchor)
    {
        var card = WorldCanvasModel.Build("OrderCard", anchor, Vector3.Zero, CardSize);
        GuiStyle.Paint(card, GuiStyle.Cream, 18f);
        var number = GuiStyle.Label(GuiStyle.Place("Number", card, new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(150f, 52f)),
            "0", GuiStyle.BodySize, GuiStyle.Ketchup);
        var elements = new OrderItemElement[Rows];
        for (int i = 0; i < Rows; i++)
        {
            var row = GuiStyle.Place($"Line_{i}", card, new Vector2(0.5f, 0f), new Vector2(0f, 64f + i * 56f), new Vector2(150f, 52f));
            var icon = GuiStyle.Paint(GuiStyle.Place("Icon", row, new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(48f, 48f)), GuiStyle.White);
            icon.PreserveAspect = true;
            var value = GuiStyle.Label(GuiStyle.Place("Value", row, new Vector2(1f, 0.5f), new Vector2(-4f, 0f), new Vector2(90f, 48f)),
                "x1", GuiStyle.BodySize, GuiStyle.Ink, Alignment.MiddleRight);
            var element = row.GameObject.AddComponent<OrderItemElement>();
            element.iconImg = icon;
            element.valueText = value;
            elements[i] = element;
        }
        var list = card.GameObject.AddComponent<MiniOrderList>();
        list.orderNumberText = number;
        list.elements = elements;
        card.GameObject.SetActive(false);
        return list;
    }
}
