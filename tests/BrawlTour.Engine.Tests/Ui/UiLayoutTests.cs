/*
 * Tests how a layout places the children of its container. Container builds the shared setup: a
 * fixture, a container with a UiLayout, and a hidden card template that tests copy with
 * SceneObject.Instantiate. The tests then read each node's Placement, with expected centres worked
 * out by hand from the rect, padding, spacing and card size. Nothing is shared between tests,
 * since each call of Container makes its own fixture.
 */
using System.Numerics;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;

namespace BrawlTour.Engine.Tests.Ui;

public class UiLayoutTests
{
    /// <summary>
    /// Records whether Awake ran, which lets a test tell a live copy from the template that was
    /// never active.
    /// </summary>
    private sealed class Card : Component
    {
        public bool Woke { get; private set; }

        protected internal override void Awake() => Woke = true;
    }

    // A 1000 × 600 container centred on the canvas, rect (460,240)-(1460,840), and a hidden 100 × 50 card template inside it.
    private static (UiFixture ui, UiLayout layout, SceneObject container, SceneObject template) Container(LayoutKind kind)
    {
        var ui = new UiFixture();
        var container = ui.Node("cards", new Vector2(960, 540), new Vector2(1000, 600));
        var layout = container.AddComponent<UiLayout>();
        layout.Kind = kind;
        layout.Spacing = new Vector2(20, 10);
        layout.Padding = new UiPadding(40, 30, 0, 0);
        layout.Alignment = new Vector2(0, 1);
        layout.Columns = 2;
        var template = ui.Node("card", new Vector2(5, 0), new Vector2(100, 50), container);
        // The template is hidden before Card is added; in the other order Card could wake on the
        // template and the last assertion of the copies test would fail.
        template.SetActive(false);
        template.AddComponent<Card>();
        return (ui, layout, container, template);
    }

    public static TheoryData<LayoutKind, float[]> FiveCopies => new()
    {
        // Centres x, y of the five copies, top left first; the template's local x of 5 nudges each one.
        { LayoutKind.Row, [555, 785, 675, 785, 795, 785, 915, 785, 1035, 785] },
        { LayoutKind.Column, [555, 785, 555, 725, 555, 665, 555, 605, 555, 545] },
        { LayoutKind.Grid, [555, 785, 675, 785, 555, 725, 675, 725, 555, 665] },
    };

    [Theory]
    [MemberData(nameof(FiveCopies))]
    public void Five_copies_of_a_hidden_template_are_shown_each_in_a_place_of_its_own(LayoutKind kind, float[] centres)
    {
        var (_, _, container, template) = Container(kind);

        var copies = Enumerable.Range(0, 5).Select(_ => SceneObject.Instantiate(template, container)).ToList();

        for (var i = 0; i < 5; i++)
        {
            Assert.True(copies[i].ActiveSelf);
            Assert.True(copies[i].GetComponent<Card>()!.Woke);
            AssertNear(new Vector2(centres[2 * i], centres[2 * i + 1]), copies[i].GetComponent<UiNode>()!.Placement.Center);
        }
        Assert.False(template.GetComponent<Card>()!.Woke);
    }

    [Fact]
    public void A_hidden_or_destroyed_copy_gives_its_place_to_the_next_at_once()
    {
        var (ui, _, container, template) = Container(LayoutKind.Row);
        var copies = Enumerable.Range(0, 3).Select(_ => SceneObject.Instantiate(template, container).GetComponent<UiNode>()!).ToList();
        var second = copies[1].Placement.Center;

        // No frame is stepped after hiding, so the third copy must move from x 795 to 675 as soon
        // as its placement is read.
        copies[1].SceneObject.SetActive(false);
        Assert.Equal(second, copies[2].Placement.Center);
        copies[1].SceneObject.SetActive(true);
        copies[0].SceneObject.Destroy();
        // With the second copy shown again, only the loss of the first can bring the third back to
        // x 675.
        ui.H.Driver.Step();

        Assert.Equal(second, copies[2].Placement.Center);
    }

    [Fact]
    public void A_centred_row_of_cards_of_different_widths_is_centred_in_the_container_and_draws_where_it_is_hit()
    {
        var (ui, layout, container, _) = Container(LayoutKind.Row);
        layout.Padding = default;
        layout.Alignment = new Vector2(0.5f, 0.5f);
        var wide = ui.Button("wide", Vector2.Zero, container);
        wide.SceneObject.GetComponent<UiNode>()!.Size = new Vector2(300, 100);
        var narrow = ui.Button("narrow", Vector2.Zero, container);
        narrow.SceneObject.GetComponent<UiNode>()!.Size = new Vector2(80, 100);

        // 300 + 20 + 80 = 400 wide, centred on x 960: 760 to 1160.
        AssertNear(new Vector2(910, 540), wide.SceneObject.GetComponent<UiNode>()!.Placement.Center);
        AssertNear(new Vector2(1120, 540), narrow.SceneObject.GetComponent<UiNode>()!.Placement.Center);
        // Without the layout both buttons would be centred on x 960 and end at 1110 or less, so a
        // hit at 1150 proves that hit testing uses the laid-out place.
        Assert.Same(narrow.SceneObject, ui.Ui.HandlerAt(new Vector2(1150, 540)));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
