/*
 * Drives a scroll list of numbered records with wheel, touch and clicks on a headless host, and
 * checks which pooled rows exist, what they draw and how far the content has moved. Start shows
 * the list and then initialises it, so a test that changes axis, pivot or marks does so before
 * calling it. NumberList and NumberRow log clicks, destroyed rows and drawn ids, which the
 * assertions read back. Scrolled is the local Y of the scroll view and grows towards later
 * records.
 */
using static Pebbo.Tests.WidgetBench;
using DataBase = Korvo.ScrollViewItemBase.DataBase;

namespace Pebbo.Tests;

public sealed class ScrollListTests : IDisposable
{
    const int RowHeight = 100;
    const int ViewHeight = 480;

    readonly WidgetBench bench = new();
    readonly NumberList list = Theme.ScrollList(new NumberList(), 600, ViewHeight, RowHeight);

    HeadlessHost Host => bench.Host;

    float Scrolled => list.scrollView.Transform.LocalPosition.Y;

    public void Dispose() => bench.Dispose();

    [Fact]
    public void A_thousand_records_scroll_to_both_ends_over_eight_rows()
    {
        Start(1000);
        // Checking on the host's Stepped event covers rows while they are being reused in
        // mid-scroll, not just at the two ends.
        Host.Stepped += AssertRowsShowTheirRecords;

        foreach (var (notches, end) in new[] { (-20f, 1000 * RowHeight - ViewHeight), (20f, 0) })
        {
            for (var turn = 0; turn < 40; turn++)
            {
                Host.TurnWheel(Point(0, 0), notches);
                Host.Step(3);
            }
            Host.Run(3);
            Assert.Equal(end, Scrolled, 0.5f);
            // The bar runs from 0 to 1, so the far end, 99520, is cut to 1 and the near end stays
            // 0.
            Assert.Equal(Math.Min(end, 1), list.scrollbar!.Value);
        }
        // Eight rows served all thousand records, and back at the top they stand in their first
        // order again.
        Assert.Equal(
            ["00", "01", "02", "03", "04", "05", "06", "07"],
            list.GetVisibleItems().Select(row => row.SceneObject.Name));
    }

    [Fact]
    public void A_drag_over_a_row_coasts_on_and_clicks_nothing_and_one_past_the_end_springs_back()
    {
        Start(100);

        // At the start of the list this pulls past the end. The content gives way by less than the
        // finger's 200 and returns to 0 within two seconds.
        Host.Drag(Point(0, 0), Point(0, -200));
        Assert.InRange(Scrolled, -150, -20);
        Host.Run(2);
        Assert.Equal(0, Scrolled, 0.01f);

        Host.Drag(Point(0, -100), Point(0, 100));
        var atRelease = Scrolled;
        Host.Run(2);
        Assert.InRange(atRelease, 180, 230);
        // The content must travel over 100 further after the release, which shows that it coasts.
        Assert.True(Scrolled > atRelease + 100);
        Assert.Empty(list.Clicked);
    }

    [Fact]
    public void A_drag_goes_on_when_the_row_under_the_finger_is_hidden()
    {
        Start(100);
        // The window reaches from 240 down to -240, so 190 is the middle of the first row.
        Host.TouchDown(Point(0, 190));
        Host.TouchMove(Point(0, 220));
        Host.Step();

        list.GetVisibleItems()[0].Require<TouchArea>().Enabled = false;
        Host.TouchMove(Point(0, 420));
        Host.Step();

        // The finger went from 190 to 420, but scrolling counts from 220, where the drag took
        // hold: 420 - 220 = 200.
        Assert.Equal(200, Scrolled, 0.5f);
    }

    [Fact]
    public void Rows_leave_a_shrinking_pool_from_its_end_and_an_emptied_list_can_still_be_moved()
    {
        Start(20);

        list.SetDataList(Records(6));
        list.ClearItems();
        list.SetDataList(Records(20));
        // Going from eight rows to six drops 7 and then 6, while clearing goes from 0 upwards.
        // Refilling the list destroys nothing.
        Assert.Equal([7, 6, 0, 1, 2, 3, 4, 5], list.Destroyed);

        list.ClearItems();
        // Passes if moving a list without rows does not throw.
        list.Move(1000);
    }

    [Fact]
    public void A_row_takes_clicks_only_inside_the_window()
    {
        Start(100);

        // This is 470 below the window's top, inside row 4, whose id is 4 * 3 = 12. The next click
        // falls 20 below the window and must not count, although the pool has a row there.
        Host.Click(Point(0, -230));
        Host.Click(Point(0, -260));

        Assert.Equal([12], list.Clicked);
    }

    [Fact]
    public void The_bar_and_the_page_buttons_move_the_content()
    {
        (list.btnScrollUp, list.btnScrollDn) = (bench.Show(bench.Recorded("up", -800)), bench.Show(bench.Recorded("down", 800)));
        Start(20);
        // Init runs again on a started list, and one click must still move the content by 300.
        list.Init(Records(20), list.Settings(0));

        Host.Click(list.btnScrollDn);
        Assert.Equal(300, Scrolled, 0.01f);
        Host.Click(list.btnScrollUp);
        Assert.Equal(0, Scrolled, 0.01f);

        Host.Click(list.scrollbar!.background!);
        Host.Run(2);
        // A click on the middle of the bar's background leads to the middle of the range: (2000 -
        // 480) / 2 = 760.
        Assert.Equal((2000 - ViewHeight) / 2f, Scrolled, 0.5f);
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(10, 800)]
    [InlineData(19, 1520)]
    public void The_first_focus_brings_its_record_into_view(int index, float scrolled)
    {
        Start(20, index);

        Assert.Equal(scrolled, Scrolled, 0.01f);
        AssertRowsShowTheirRecords();
    }

    [Theory]
    [InlineData(40, 8, 1520)]
    [InlineData(18, 8, 1320)]
    [InlineData(10, 8, 520)]
    [InlineData(3, 3, 0)]
    [InlineData(1, 1, 0)]
    [InlineData(0, 0, 0)]
    public void Other_records_keep_the_place_as_far_as_they_reach(int count, int rows, float scrolled)
    {
        Start(20, focus: 19);

        list.SetDataList(Records(count));
        // An empty Init must leave the records just set and the place alone. From 1520, 18 records
        // reach only to 1800 - 480 = 1320, and 3 fit the window, which gives 0.
        list.Init([], list.Settings(0));

        Assert.Equal(rows, list.GetVisibleItems().Count);
        Assert.Equal(scrolled, Scrolled, 0.01f);
        AssertRowsShowTheirRecords();
    }

    [Fact]
    public void A_removed_record_closes_its_gap_and_an_updated_one_changes_only_its_row()
    {
        Start(20);
        var update = new DataBase(6);

        list.RemoveData(3);
        // Ids are multiples of three, so 4 matches no record and nothing more may vanish.
        list.RemoveData(4);
        list.UpdateData(update);

        Assert.Equal([0, 6, 9], list.GetVisibleItems().Take(3).Select(row => ((NumberRow)row).Drawn));
        Assert.Same(update, list.GetVisibleItems()[1].data);
        // The row takes the new object, while the list's stored record remains a different one.
        Assert.NotSame(update, list.GetData(6));
    }

    [Fact]
    public void An_eased_bar_catches_up_by_a_fifth_at_a_time()
    {
        Start(20, focus: 19);
        list.scrollbar!.Value = 0;

        // The content stands at the end, so the bar heads for 1 and closes a fifth of the gap per
        // call: 0.2, then 0.2 + 0.16, then 0.36 + 0.128.
        foreach (var expected in new[] { 0.2f, 0.36f, 0.488f })
        {
            list.UpdateScrollBar();
            Assert.Equal(expected, list.scrollbar.Value, 0.001f);
        }
    }

    [Fact]
    public void Records_that_fit_cannot_be_dragged()
    {
        Start(3);

        Host.Drag(Point(0, 0), Point(0, -100));

        Assert.Equal(0, Scrolled);
    }

    [Fact]
    public void A_centring_list_steps_from_record_to_record()
    {
        list.scrollView.ContentPivot = Pivot.Center;
        list.wrapContent.With(new CenterOnChild());
        Start(20);

        // FocusItem takes an id, and 30 is position 10. The step to the next record gives position
        // 11, id 33.
        list.FocusItem(30, isDirect: false);
        Host.Run(1);
        list.CenterOnNext();
        Host.Run(1);

        Assert.Equal(11, list.focusedDataIndex);
        Assert.Equal(0, list.GetVisibleItems()[list.GetItemIndex(33)].Transform.Position.Y, 0.001f);
    }

    [Fact]
    public void A_sideways_list_focuses_to_the_right_and_scales_and_pushes_its_rows()
    {
        list.scrollView.Axis = Axis.Horizontal;
        list.scrollView.Transform.LocalPosition = default;
        list.wrapContent.Transform.LocalPosition = new Vector3(-250, 0, 0);
        (list.centerMark, list.maxDistanceMark) = (list.Transform, new SceneObject("Mark").At(200, 0).Transform);
        list.With(list.maxDistanceMark);
        (list.itemScaleAct, list.itemDistanceAct, list.distLimit) = (true, true, 100 * WidgetRoot.WorldUnitsPerUnit);
        Start(20, focus: 10);

        var row = list.GetVisibleItems()[list.GetItemIndex(30)];
        Assert.Equal(-700, list.scrollView.Transform.LocalPosition.X, 0.01f);
        Assert.Equal(1.25f, row.Transform.LocalScale.X, 0.001f);
        // The mark starts at 40 in the template, so the push itself is 10.
        Assert.Equal(40 + 10, row.moveLimitMark!.LocalPosition.X, 0.01f);
    }

    /// <summary>Ids are three times the position, so that a mix-up of the two shows.</summary>
    static List<DataBase> Records(int count) => [.. Enumerable.Range(0, count).Select(index => new DataBase(index * 3))];

    void Start(int count, int focus = 0)
    {
        bench.Show(list).Init(Records(count), list.Settings(focus));
        Assert.True(list.started);
    }

    void AssertRowsShowTheirRecords()
    {
        // A row's place is worked out from its position, independently of the data it holds, so a
        // row with the wrong record shows up.
        var places = list.GetVisibleItems().Select(row => (int)MathF.Round(-row.Transform.LocalPosition.Y / RowHeight)).ToList();
        Assert.Equal(places.Select(place => place * 3), list.GetVisibleItems().Select(row => ((NumberRow)row).Drawn));
        // A window of 480 can touch six rows of 100 when it starts partway into one. Places beyond
        // the last record are dropped because GetData gives null for them.
        var inView = Enumerable.Range((int)(Scrolled / RowHeight), 6).Where(place => list.GetData(place * 3) is not null);
        Assert.Subset(places.ToHashSet(), inView.ToHashSet());
    }

    sealed class NumberList : ScrollViewListBase
    {
        public List<int> Clicked { get; } = [];

        public List<int> Destroyed { get; } = [];

        public Config Settings(int focus)
        {
            var row = new NumberRow { moveLimitMark = new SceneObject("Mark").At(40, 0).Transform };
            var template = Theme.Space(600, RowHeight, row, new Button(), row.moveLimitMark).SceneObject;
            return new Config { itemTemplateRef = template, initialFocusType = InitialFocusType.DirectMove, dataIndex = focus };
        }
    }

    sealed class NumberRow : ScrollViewItemBase
    {
        /// <summary>
        /// Starts at -1, which is no record's id, so a row that was never filled fails the
        /// comparison.
        /// </summary>
        public int Drawn { get; private set; } = -1;

        public override void SetData(DataBase record)
        {
            base.SetData(record);
            Drawn = record.dataId;
        }

        public override void OnBeforeDestroy() => ((NumberList)scrollView).Destroyed.Add(wrapIndex);

        /// <summary>
        /// Drawn is read at the click, so a reused row reports the record it shows now.
        /// </summary>
        protected override void OnWake() => Require<Button>().onClick.Add(() => ((NumberList)scrollView).Clicked.Add(Drawn));
    }
}
