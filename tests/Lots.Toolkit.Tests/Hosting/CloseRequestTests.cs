/*
 * Checks how a request to close ends a run: it is answered in the next frame, where an optional
 * guard may refuse it, and Confirm ends the run without asking the guard.
 */
namespace Lots.Toolkit.Tests.Hosting;

public class CloseRequestTests
{
    [Fact]
    public void ARequestIsAnsweredInTheNextFrameAndWithoutAGuardEndsTheRunAfterIt()
    {
        var host = new HeadlessHost { MaxRunSeconds = 10 };
        var closing = host.Engine.Closing;
        // Asked when the count is 4, answered in frame 5, which is also the last.
        host.BeforeFrame += e => { if (e.Clock.FrameCount == 4) closing.Request(); };

        Assert.Equal(0, host.Run());
        Assert.Equal(5, host.Engine.Clock.FrameCount);
        Assert.True(closing.Confirmed);
    }

    [Fact]
    public void AGuardThatHoldsKeepsTheRunGoingUntilTheAppConfirms()
    {
        var host = new HeadlessHost { MaxRunSeconds = 10 };
        var closing = host.Engine.Closing;
        var asked = new List<long>();
        closing.Guard = () =>
        {
            asked.Add(host.Engine.Clock.FrameCount);
            return false;
        };
        host.BeforeFrame += e =>
        {
            long frame = e.Clock.FrameCount;
            if (frame is 2 or 6) closing.Request();
            if (frame == 6) closing.Request(); // two asks before a frame are one
        };
        // The guard still refuses, so only this call can end the run at 20.
        host.AfterFrame += e => { if (e.Clock.FrameCount == 20) closing.Confirm(); };

        Assert.Equal(0, host.Run());
        // The count has already advanced when the guard runs: asks at 2 and 6 are seen at 3 and 7.
        Assert.Equal(new long[] { 3, 7 }, asked); // inside the frame after each ask
        Assert.Equal(20, host.Engine.Clock.FrameCount);
    }
}
