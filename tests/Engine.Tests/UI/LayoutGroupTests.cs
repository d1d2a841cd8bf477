/*
 * Checks where layout groups place their children and how large a fitted container becomes. The
 * tests build a panel, run the layout through Canvas.ForceUpdateCanvases or by running frames, and
 * compare screen rectangles with sums done by hand. Rectangles are valid only after that layout
 * step, so it must come between the setup and the assertions.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class LayoutGroupTests : UiFixture
{
    [Fact]
    public void A_vertical_group_stacks_children_with_padding_and_spacing()
    {
        var canvas = MakeCanvas();
        var panel = MakeRect("panel", canvas, 100, 100, 300, 600);
        var group = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(10, 20, 5, 5);
        group.Spacing = 8;
        group.ChildAlignment = Alignment.TopCenter;
        var a = MakeRect("a", panel, 0, 0, 100, 50);
        var b = MakeRect("b", panel, 0, 0, 200, 30);
        var skipped = MakeRect("skipped", panel, 0, 0, 10, 10);
        // Neither this child nor the inactive one below takes up room or adds a gap; c follows b
        // directly, and the 999 units of height would be hard to miss.
        skipped.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var hidden = MakeRect("hidden", panel, 0, 0, 10, 999);
        hidden.GameObject.SetActive(false);
        var c = MakeRect("c", panel, 0, 0, 60, 40);
        Canvas.ForceUpdateCanvases();

        // Inner width 270 starting at x 110; children centred on it.
        RectLayoutTests.AssertRect(new Rect(110 + 85, 105, 100, 50), a.ScreenRect);
        // Each Y is the previous one plus height and spacing: 105 + 50 + 8 = 163, then 163 + 30 +
        // 8 = 201.
        RectLayoutTests.AssertRect(new Rect(110 + 35, 163, 200, 30), b.ScreenRect);
        RectLayoutTests.AssertRect(new Rect(110 + 105, 201, 60, 40), c.ScreenRect);
        // The width is the widest child, 200, plus 30 of padding; the height adds up children,
        // gaps and padding to 146.
        Assert.Equal(new Vector2(230, 5 + 50 + 8 + 30 + 8 + 40 + 5), LayoutRebuilder.PreferredSize(panel));
    }

    [Fact]
    public void A_horizontal_group_can_size_its_children_and_share_the_free_space()
    {
        var canvas = MakeCanvas();
        var bar = MakeRect("bar", canvas, 0, 0, 500, 80);
        var group = bar.GameObject.AddComponent<HorizontalLayoutGroup>();
        // The group now sets the children's sizes, which is why they can be created with none and
        // described by layout elements.
        group.ControlChildWidth = group.ControlChildHeight = true;
        group.ChildForceExpandHeight = true;
        group.Spacing = 10;
        var fixedOne = MakeRect("fixed", bar, 0, 0, 0, 0);
        fixedOne.GameObject.AddComponent<LayoutElement>().PreferredWidth = 100;
        var flex1 = MakeRect("flex1", bar, 0, 0, 0, 0);
        var le1 = flex1.GameObject.AddComponent<LayoutElement>();
        le1.PreferredWidth = 50;
        le1.FlexibleWidth = 1;
        var flex3 = MakeRect("flex3", bar, 0, 0, 0, 0);
        var le3 = flex3.GameObject.AddComponent<LayoutElement>();
        le3.PreferredWidth = 50;
        le3.FlexibleWidth = 3;
        Host.Frame();

        // 500 - 200 preferred - 20 spacing = 280 free, shared 1:3.
        RectLayoutTests.AssertRect(new Rect(0, 0, 100, 80), fixedOne.ScreenRect);
        // flex1 gets 50 + 280 / 4 = 120 and flex3 gets 50 + 210 = 260. The fixed child has no
        // flexible width, so it stays at 100.
        RectLayoutTests.AssertRect(new Rect(110, 0, 120, 80), flex1.ScreenRect);
        RectLayoutTests.AssertRect(new Rect(240, 0, 260, 80), flex3.ScreenRect);
    }

    /// <summary>
    /// The last value is the expected number of columns for seven cells. Flexible fits three, since
    /// 3 * 100 + 2 * 10 = 320 stays within 340 and a fourth would need 430. Two fixed rows need
    /// four columns, as 7 / 2 rounds up.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 0, 3)]
    [InlineData(GridConstraint.FixedColumnCount, 2, 2)]
    [InlineData(GridConstraint.FixedRowCount, 2, 4)]
    public void A_grid_fills_rows_of_cells(GridConstraint constraint, int count, int columns)
    {
        var canvas = MakeCanvas();
        var grid = MakeRect("grid", canvas, 0, 0, 340, 1000);
        var g = grid.GameObject.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(100, 50);
        g.Spacing = new Vector2(10, 5);
        g.Constraint = constraint;
        g.ConstraintCount = count;
        var cells = Enumerable.Range(0, 7).Select(i => MakeRect($"cell{i}", grid, 0, 0, 1, 1)).ToArray();
        Canvas.ForceUpdateCanvases();
        // Cells repeat every 110 units across and 55 down, spacing included. With three columns,
        // cell 4 is in column 1 of row 1, at (110, 55).
        for (int i = 0; i < cells.Length; i++)
            RectLayoutTests.AssertRect(new Rect(i % columns * 110, i / columns * 55, 100, 50), cells[i].ScreenRect);
    }

    [Fact]
    public void A_fitter_grows_content_with_its_items_and_wrapped_text()
    {
        var canvas = MakeCanvas();
        var content = MakeRect("content", canvas, 0, 0, 200, 0);
        var group = content.GameObject.AddComponent<VerticalLayoutGroup>();
        group.ControlChildWidth = group.ControlChildHeight = true;
        group.ChildForceExpandWidth = true;
        content.GameObject.AddComponent<ContentSizeFitter>();
        var label = MakeRect("label", content, 0, 0, 200, 10).GameObject.AddComponent<Text>();
        label.FontSize = 20;
        label.Value = "a line that is far too long for two hundred units";
        var row = MakeRect("row", content, 0, 0, 200, 0);
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 70;
        Host.Frames(2);

        float textHeight = label.PreferredHeightFor(200);
        // More than one and a half lines proves that the text did wrap; otherwise the sums below
        // would hold for a single line too.
        Assert.True(textHeight > FontMetrics.Current.LineHeight(20) * 1.5f);
        // No spacing or padding is set, so the content is exactly the text plus the row's 70.
        Assert.Equal(textHeight + 70, content.Size.Y, 2);
        Assert.Equal(textHeight, label.RectTransform.ScreenRect.Y + label.RectTransform.ScreenRect.Height - 0, 2);
        // The row begins where the wrapped text ends, so the group used the wrapped height and not
        // the 10 units the label was created with.
        Assert.Equal(textHeight, row.ScreenRect.Y, 2);
    }
}
