namespace Pebbo.Tests;

public sealed class GameLoopTests
{
    [Fact]
    public void A_tap_and_a_click_within_one_frame_arrive_as_press_and_release()
    {
        using var host = new HeadlessHost();
        host.Press(Key.Space);
        host.Release(Key.Space);

        host.Click(new Vector2(5, 5));

        Assert.Equal(
            [InputKind.KeyDown, InputKind.KeyUp, InputKind.TouchDown, InputKind.TouchUp],
            Input.Events.ToArray().Select(happened => happened.Kind));
        Assert.False(Input.IsHeld(Key.Space));
    }

    [Fact]
    public void Going_to_the_background_cancels_what_is_held()
    {
        using var host = new HeadlessHost();
        host.Press(Key.Down);
        host.TouchDown(Vector2.One);
        host.Step();

        host.LeaveFor(TimeSpan.FromMinutes(1));
        host.Release(Key.Down);
        host.Step();

        Assert.Equal([InputKind.KeyCancel, InputKind.TouchCancel], Input.Events.ToArray().Select(happened => happened.Kind));
    }

    [Fact]
    public void A_stall_counts_as_one_slow_frame()
    {
        using var host = new HeadlessHost();

        host.StepBy(3);

        Assert.Equal((Time.LongestFrame, 3), (Time.Now, Time.RealNow));
    }

    [Fact]
    public void The_log_hook_hears_each_message_once_even_when_it_logs_itself()
    {
        using var host = new HeadlessHost();
        var heard = new List<string>();
        Log.Written += entry =>
        {
            heard.Add(entry.Message);
            Log.Info("echo");
        };

        Log.Warning("hello");

        Assert.Equal(["hello"], heard);
    }
}
