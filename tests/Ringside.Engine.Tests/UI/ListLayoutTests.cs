/*
 * Checks how LayoutGroup places children and how ScrollRect moves a laid-out list. The scenes are
 * built through UiFixture, whose first frame has run by the time the rectangles are read. Layout
 * results are compared in canvas units through the shared AssertRect, and the scroll test queues
 * raw pointer and wheel input before stepping.
 */
using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;

namespace Ringside.Engine.Tests.UI;

public class ListLayoutTests
{
    /// <summary>
    /// Row A starts at 50 + 20 = 70 and is 300 - 10 - 10 = 280 wide. C follows at 70 + 50 + 5 =
    /// 125, because the inactive B takes neither height nor spacing. The content length is 20 + 50
    /// + 5 + 70 + 20 = 165.
    /// </summary>
    [Fact]
    public void A_vertical_group_stacks_active_rows_with_spacing_and_padding_and_fits_its_content()
    {
        LayoutGroup? group = null;
        var fixture = UiFixture.Build(scene =>
        {
            var list = UiFixture.Box(UiFixture.Canvas(scene), "List", 100f, 50f, 300f, 10f);
            group = list.AddComponent<LayoutGroup>(g =>
            {
                g.Spacing = 5f;
                g.Padding = new UiPadding(10f, 20f, 10f, 20f);
                g.FitContent = true;
            });
            UiFixture.Box(list, "A", 0f, 0f, 1f, 50f);
            UiFixture.Box(list, "B", 0f, 0f, 1f, 60f).SetActive(false);
            UiFixture.Box(list, "C", 0f, 0f, 1f, 70f);
        });
        var list = fixture.Scene.Find("UI/List")!;

        RectTransformLayoutTests.AssertRect(new UiRect(110f, 70f, 280f, 50f), Rect(list, "A"));
        RectTransformLayoutTests.AssertRect(new UiRect(110f, 125f, 280f, 70f), Rect(list, "C"));
        Assert.Equal(165f, group!.ContentLength);
        Assert.Equal(165f, list.GetComponent<RectTransform>()!.SizeDelta.Y);

        // With B active, C moves down by B's height and one more gap: 125 + 60 + 5 = 190. The step
        // lets the group lay out again.
        list.Find("B")!.SetActive(true);
        fixture.Step();

        RectTransformLayoutTests.AssertRect(new UiRect(110f, 190f, 280f, 70f), Rect(list, "C"));
    }

    /// <summary>
    /// Across the row, A sits at (100 - 40) / 2 = 30 and B at (100 - 80) / 2 = 10. Along it, B
    /// starts after A's width and the gap, at 50.
    /// </summary>
    [Fact]
    public void A_horizontal_group_without_stretch_centres_children_across()
    {
        var fixture = UiFixture.Build(scene =>
        {
            var row = UiFixture.Box(UiFixture.Canvas(scene), "Row", 0f, 0f, 500f, 100f);
            row.AddComponent<LayoutGroup>(g =>
            {
                g.Axis = LayoutAxis.Horizontal;
                g.Spacing = 10f;
                g.StretchCross = false;
            });
            UiFixture.Box(row, "A", 0f, 0f, 40f, 40f);
            UiFixture.Box(row, "B", 0f, 0f, 60f, 80f);
        });
        var row = fixture.Scene.Find("UI/Row")!;

        RectTransformLayoutTests.AssertRect(new UiRect(0f, 30f, 40f, 40f), Rect(row, "A"));
        RectTransformLayoutTests.AssertRect(new UiRect(50f, 10f, 60f, 80f), Rect(row, "B"));
    }

    [Fact]
    public void A_scroll_view_scrolls_by_wheel_and_drag_and_a_drag_does_not_click_the_row_under_it()
    {
        var clicks = new List<int>();
        ScrollRect? scroll = null;
        var fixture = UiFixture.Build(scene =>
        {
            var viewport = UiFixture.Box(UiFixture.Canvas(scene), "Table", 0f, 100f, 400f, 400f);
            viewport.AddComponent<Image>();
            var content = UiFixture.Box(viewport, "Content", 0f, 0f, 400f, 0f);
            // Anchored along the viewport's top edge, so the width follows the viewport while
            // FitContent sets the height.
            content.GetComponent<RectTransform>()!.Set(Vector2.Zero, Vector2.UnitX, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            content.AddComponent<LayoutGroup>(g => g.FitContent = true);
            for (int i = 0; i < 10; i++)
            {
                // A copy per pass; a lambda that captured i itself would report 10 for whichever
                // row was clicked.
                int row = i;
                UiFixture.AddButton(content, "Row" + i, 0f, 0f, 400f, 100f).OnClick.AddListener(() => clicks.Add(row));
            }

            scroll = viewport.AddComponent<ScrollRect>(s => s.Content = content.GetComponent<RectTransform>());
        });
        var input = fixture.Host.Input;

        // Ten rows of 100 in a 400 high viewport leave 1000 - 400 = 600 to scroll.
        Assert.Equal(600f, scroll!.MaxScroll);
        Assert.False(fixture.Host.Click("UI/Table/Content/Row5", out string problem));
        Assert.Contains("outside the visible area", problem, StringComparison.Ordinal);
        // Row 4 lies at 500 to 600 on the canvas, just past the viewport's end at 500, so the tap
        // hits its clipped part and must not click.
        fixture.TapAt(new Vector2(200f, 550f));
        Assert.Empty(clicks);

        input.QueueScroll(new Vector2(200f, 300f), -2f);
        fixture.Step();
        Assert.Equal(2f * scroll.WheelStep, scroll.Position);

        scroll.Position = 0f;
        // The whole gesture is handled in one step. The position equals the full travel from the
        // press point, 450 - 150 = 300, including the first short move.
        input.QueuePointerDown(new Vector2(200f, 450f));
        input.QueuePointerMove(new Vector2(200f, 440f));
        input.QueuePointerMove(new Vector2(200f, 150f));
        input.QueuePointerUp(new Vector2(200f, 150f));
        fixture.Step();
        Assert.Equal(300f, scroll.Position);
        Assert.Empty(clicks);

        // With the list at 300, canvas y 450 is content y 450 - 100 + 300 = 650, which is Row6.
        // The large wheel turn then stops at the limit of 600.
        fixture.TapAt(new Vector2(200f, 450f));
        input.QueueScroll(new Vector2(200f, 300f), -100f);
        fixture.Step();
        Assert.Equal([6], clicks);
        Assert.Equal(600f, scroll.Position);
        Assert.Equal(1f, scroll.NormalizedPosition);
    }

    private static UiRect Rect(SceneObject parent, string child) => parent.Find(child)!.GetComponent<RectTransform>()!.GetCanvasRect();
}
