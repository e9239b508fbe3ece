/*
 * Checks the flat list that UiTraversal makes of a scene's UI: its order, the alpha and clipping
 * worked out for an element, and that collecting it again costs no memory. Tests build a scene
 * with UiFixture, call Collect on its host and then read the elements by index. The allocation
 * tests first run the same work until caches and buffers are filled, and only then compare the
 * thread's allocation count before and after a loop.
 */
using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;

namespace Ringside.Engine.Tests.UI;

public class UiTraversalTests
{
    [Fact]
    public void Elements_come_in_draw_order_canvases_by_sorting_order_then_depth_first()
    {
        var fixture = UiFixture.Build(scene =>
        {
            // Made first but expected last: sorting order 10 beats the order of creation. Canvases
            // come out as -1, 0, 10.
            var top = UiFixture.Canvas(scene, "Top", sortingOrder: 10);
            UiFixture.AddImage(top, "Popup", 0f, 0f, 10f, 10f);
            var bottom = UiFixture.Canvas(scene, "Bottom", sortingOrder: -1);
            var panel = UiFixture.Box(bottom, "Panel", 0f, 0f, 100f, 100f);
            UiFixture.Box(panel, "A", 0f, 0f, 10f, 10f);
            UiFixture.Box(panel.Find("A")!, "A1", 0f, 0f, 5f, 5f);
            UiFixture.Box(panel, "B", 0f, 0f, 10f, 10f);
            // Inactive, so it must be missing from the expected paths.
            UiFixture.Box(panel, "Hidden", 0f, 0f, 10f, 10f).SetActive(false);
            UiFixture.Canvas(scene, "Middle", sortingOrder: 0);
        });

        Assert.Equal(
            ["Bottom", "Bottom/Panel", "Bottom/Panel/A", "Bottom/Panel/A/A1", "Bottom/Panel/B", "Middle", "Top", "Top/Popup"],
            Paths(fixture));
    }

    [Fact]
    public void Group_alphas_multiply_down_the_tree_and_masks_clip_children()
    {
        SceneObject? icon = null;
        var fixture = UiFixture.Build(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            canvas.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
            var panel = UiFixture.Box(canvas, "Panel", 100f, 100f, 200f, 200f);
            panel.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
            panel.AddComponent<RectMask>();
            icon = UiFixture.Box(panel, "Icon", 150f, 150f, 100f, 100f);
        });

        var traversal = new UiTraversal();
        traversal.Collect(fixture.Host);
        var element = traversal[traversal.IndexOf(icon!)];

        // The canvas and the panel each give 0.5, and 0.5 × 0.5 = 0.25. The next line asks for the
        // same product without the traversal.
        Assert.Equal(0.25f, element.Alpha, 4);
        Assert.Equal(0.25f, CanvasGroup.EffectiveAlpha(icon!), 4);
        RectTransformLayoutTests.AssertRect(new UiRect(250f, 250f, 100f, 100f), element.CanvasRect);
        // The icon covers 250 to 350 on both axes, but the masked panel ends at 100 + 200 = 300,
        // which leaves 50 × 50 visible. So (320, 320) misses although it is inside the icon's own
        // rectangle, and (280, 280) hits.
        RectTransformLayoutTests.AssertRect(new UiRect(250f, 250f, 50f, 50f), element.VisibleRect);
        Assert.False(element.Contains(new Vector2(320f, 320f)));
        Assert.True(element.Contains(new Vector2(280f, 280f)));
    }

    [Fact]
    public void Collecting_again_allocates_nothing_once_warm()
    {
        var fixture = UiFixture.Build(scene =>
        {
            for (int c = 0; c < 3; c++)
            {
                // Orders run 3, 2, 1, against the order of creation, so each collection has
                // canvases to sort and the loop below measures that too.
                var canvas = UiFixture.Canvas(scene, "C" + c, sortingOrder: 3 - c);
                canvas.AddComponent<CanvasGroup>();
                for (int i = 0; i < 20; i++)
                {
                    var button = UiFixture.AddButton(canvas, "B" + i, i * 10f, i * 20f);
                    UiFixture.Box(button.SceneObject, "Label", 0f, 0f, 50f, 20f).AddComponent<Text>();
                }
            }
        });
        var traversal = new UiTraversal();
        for (int i = 0; i < 2; i++)
        {
            // Warm all three: a first dispatch's one-time set-up would otherwise count whenever no test
            // running beside this one happened to do it first.
            traversal.Collect(fixture.Host);
            _ = traversal.HitTest(new Vector2(100f, 200f));
            fixture.Host.Input.Dispatch();
        }

        // The count belongs to this thread, so tests running on other threads do not disturb it.
        // Anything allocated between the two readings, even by the test itself, would fail the
        // check.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            traversal.Collect(fixture.Host);
            _ = traversal.HitTest(new Vector2(100f, 200f));
            fixture.Host.Input.Dispatch();
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the loop had real work: 3 canvases, each with 20 buttons and 20 labels, make
        // 123 elements.
        Assert.Equal(3 + (3 * 40), traversal.Count);
    }

    [Fact]
    public void A_warm_frame_with_widgets_a_focused_field_and_a_scrolling_list_allocates_nothing()
    {
        TextField? field = null;
        var fixture = UiFixture.Build(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            var box = UiFixture.Box(canvas, "Name", 0f, 0f, 300f, 60f);
            box.AddComponent<Image>();
            field = box.AddComponent<TextField>();
            var viewport = UiFixture.Box(canvas, "List", 0f, 100f, 300f, 300f);
            // Starts with no height and relies on FitContent to grow with its rows, whose own
            // heights come to 8 × 100 + 8 × 60 = 1280 against the list's 300.
            var content = UiFixture.Box(viewport, "Content", 0f, 0f, 300f, 0f);
            content.AddComponent<LayoutGroup>(g => g.FitContent = true);
            for (int i = 0; i < 8; i++)
            {
                UiFixture.AddButton(content, "Row" + i, 0f, 0f);
                var toggle = UiFixture.Box(content, "Switch" + i, 0f, 0f, 120f, 60f);
                toggle.AddComponent<Image>();
                toggle.AddComponent<Toggle>();
            }

            viewport.AddComponent<ScrollRect>(s => s.Content = content.GetComponent<RectTransform>());
        });
        // Focus comes before typing, so that the text has a field to go to.
        field!.Focus();
        fixture.Type("Ali");
        var traversal = new UiTraversal();
        // Two seconds of frames and one collection let one-time set-up happen before the first
        // reading.
        fixture.Step(120);
        traversal.Collect(fixture.Host);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            fixture.Step();
            traversal.Collect(fixture.Host);
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Lists paths in the traversal's own index order, unsorted, because that order is what the
    /// caller checks.
    /// </summary>
    private static List<string> Paths(UiFixture fixture)
    {
        var traversal = new UiTraversal();
        traversal.Collect(fixture.Host);
        var paths = new List<string>();
        for (int i = 0; i < traversal.Count; i++)
        {
            paths.Add(traversal[i].SceneObject.Transform.GetPath());
        }

        return paths;
    }
}
