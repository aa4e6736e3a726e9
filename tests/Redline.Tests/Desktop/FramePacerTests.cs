using Redline.Desktop.Window;

namespace Redline.Tests.Desktop;

/// The window's pace is kept at the swap: each swap is due a period after the last one's moment, whatever the
/// work of the frame took, as long as it fits.
public sealed class FramePacerTests
{
    const long Period = 1000;

    [Theory]
    [InlineData(0, 5_000, 6_000)]       // the first frame counts from its own swap
    [InlineData(5_000, 4_800, 6_000)]   // a swap that ended early keeps the pace, not its own moment
    [InlineData(5_000, 5_300, 6_000)]   // a little late: still the pace, so the next frame is not late too
    [InlineData(5_000, 5_501, 6_501)]   // more than half a period late: counted again from now
    [InlineData(5_000, 9_000, 10_000)]  // a long stall is not caught up with frames in a hurry
    public void The_next_swap_is_due_a_period_after_the_moment_of_this_one(long moment, long now, long next) =>
        Assert.Equal(next, FramePacer.NextMoment(moment, now, Period));

    [Theory]
    [InlineData(100, 300, 300)]   // a costlier swap is taken in at once
    [InlineData(300, 140, 290)]   // a cheaper one lowers the estimate by a sixteenth of the way
    [InlineData(100, 900, 500)]   // a swap that blocks for the display is capped at half a period
    public void The_swap_cost_follows_up_at_once_and_down_slowly(long estimate, long cost, long followed) =>
        Assert.Equal(followed, FramePacer.Followed(estimate, cost, Period));
}
