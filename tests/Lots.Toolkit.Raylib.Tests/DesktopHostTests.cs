/*
 * Opens a desktop window in each test and compares what DesktopHost reports with what the window
 * system, the window library or the host's engine says. Where a test turns frames by hand, it
 * makes a request, calls Frame so the window can take it up, and only then reads the result. The
 * tests of quitting and closing give control to Run instead and steer it from BeforeFrame and
 * AfterFrame.
 */
using Rl = Raylib_cs.Raylib;
using static Lots.Toolkit.Raylib.Tests.Painter;

namespace Lots.Toolkit.Raylib.Tests;

// Opens the window or the sound device, one per process.
[Collection(ProcessWide.Name)]
public class DesktopHostTests
{
    [DisplayFact]
    public void A_placement_on_a_monitor_is_taken_and_read_back_and_one_off_every_monitor_is_refused()
    {
        using var host = new DesktopHost("Placement test", 120, 200, fitToMonitor: false, targetFps: 0);
        host.Frame();
        var opened = host.Placement;

        // The refusal must also leave the window alone: the frame after it gives a wrongly made
        // move time to show in Placement.
        Assert.False(host.Place(new WindowPlacement(20000, 20000, 300, 400, false, false)));
        host.Frame();
        Assert.Equal((opened.X, opened.Y, opened.Width, opened.Height), (host.Placement.X, host.Placement.Y, host.Placement.Width, host.Placement.Height));

        Assert.True(host.Place(new WindowPlacement(40, 60, 300, 400, false, false)));
        host.Frame();
        Assert.Equal(new WindowPlacement(40, 60, 300, 400, false, false), host.Placement);

        // Full screen keeps the normal place to come back to, and it is what a later start restores.
        host.ToggleFullscreen();
        host.Frame();
        Assert.Equal(new WindowPlacement(40, 60, 300, 400, false, true), host.Placement);
        host.ToggleFullscreen();
        host.Frame();
        Assert.False(host.Placement.Fullscreen);
        // The using declaration disposes the host again at the end of the test, so Dispose has to
        // bear a second call.
        host.Dispose();
        Assert.Equal(40, host.Placement.X); // as it stood when it closed
    }

    [DisplayFact]
    public void The_icon_given_is_the_windows_icon_as_the_window_system_reads_it()
    {
        using var host = new DesktopHost("Icon test", 120, 200, fitToMonitor: false, targetFps: 0);
        // Two pixels: opaque red, then half-transparent blue; the window system keeps them as 0xAARRGGBB.
        host.SetIcon(new Texture2D(2, 1, [255, 0, 0, 255, 0, 0, 255, 128]));
        host.Frame();

        // xprop finds the window by its title, so the name here must match the one given to the
        // host; 32c prints the property as unsigned 32-bit numbers.
        using var xprop = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("xprop", "-name \"Icon test\" -f _NET_WM_ICON 32c _NET_WM_ICON")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        // Read to the end before waiting: a child blocked on a full output pipe would never exit.
        var said = xprop.StandardOutput.ReadToEnd();
        xprop.WaitForExit();
        // Width and height come first, then one number per pixel: the bytes 0, 0, 255, 128 become
        // 0x800000FF, printed in decimal as 2147483903.
        Assert.Equal($"_NET_WM_ICON(CARDINAL) = 2, 1, {0xFFFF0000u}, {0x800000FFu}", said.Trim());
    }

    [DisplayFact]
    public void Run_ends_after_the_frame_that_asked_and_returns_its_exit_code()
    {
        using var host = new DesktopHost("Toolkit test", 120, 200, fitToMonitor: false, targetFps: 0);
        var order = new List<string>();
        // The clock has not yet counted the coming frame here, hence the + 1; in AfterFrame it
        // has.
        host.BeforeFrame += e => order.Add($"before {e.Clock.FrameCount + 1}");
        host.AfterFrame += e =>
        {
            order.Add($"after {e.Clock.FrameCount}");
            if (e.Clock.FrameCount == 3) host.RequestQuit(7);
        };

        Assert.Equal(7, host.Run());
        Assert.Equal(new[] { "before 1", "after 1", "before 2", "after 2", "before 3", "after 3" }, order);
        Assert.False(host.SaveScreenshot(Path.Combine(Path.GetTempPath(), "lots-closed.png")));
    }

    [DisplayFact]
    public void A_quit_asked_for_before_a_frame_ends_the_run_without_that_frame()
    {
        using var host = new DesktopHost("Toolkit test", 120, 200, fitToMonitor: false, targetFps: 0);
        var order = new List<string>();
        host.BeforeFrame += e =>
        {
            order.Add($"before {e.Clock.FrameCount + 1}");
            // A count of 2 means frame 3 is about to start, so "before 3" is noted but "after 3"
            // is not, and the clock stays at 2.
            if (e.Clock.FrameCount == 2) host.RequestQuit(3);
        };
        host.AfterFrame += e => order.Add($"after {e.Clock.FrameCount}");

        Assert.Equal(3, host.Run());
        Assert.Equal(new[] { "before 1", "after 1", "before 2", "after 2", "before 3" }, order);
        Assert.Equal(2, host.Engine.Clock.FrameCount);
    }

    [DisplayFact]
    public void The_window_managers_close_is_asked_once_and_the_window_stays_until_the_app_confirms()
    {
        // The close request is addressed by title alone, so a random part keeps it from reaching
        // another window.
        var title = "Toolkit close " + Guid.NewGuid().ToString("N")[..8];
        using var host = new DesktopHost(title, 120, 200, fitToMonitor: false, targetFps: 0);
        var closing = host.Engine.Closing;
        var asked = new List<long>();
        closing.Guard = () =>
        {
            asked.Add(host.Engine.Clock.FrameCount);
            return false;
        };
        host.Frame();

        WindowManagerClose.Send(title);
        // The request arrives through the window system after an unknown number of frames; the 20
        // further frames would reveal a second asking.
        for (int i = 0; i < 120 && asked.Count == 0; i++) host.Frame();
        for (int i = 0; i < 20; i++) host.Frame();

        Assert.Single(asked);
        Assert.False(closing.Confirmed);
        // Confirming three frames ahead shows that Run keeps going while the close is unconfirmed
        // and ends with the confirming frame.
        long confirmAt = host.Engine.Clock.FrameCount + 3;
        host.AfterFrame += e => { if (e.Clock.FrameCount == confirmAt) closing.Confirm(); };
        Assert.Equal(0, host.Run());
        Assert.Equal(confirmAt, host.Engine.Clock.FrameCount);
    }

    [DisplayFact]
    public void The_engine_screen_is_the_window_and_follows_a_resize()
    {
        using var host = new DesktopHost("Toolkit test", 120, 200, fitToMonitor: false, targetFps: 0);
        host.Frame();
        Assert.Equal((120, 200), (host.Engine.Screen.Width, host.Engine.Screen.Height));

        Rl.SetWindowSize(150, 260);
        // A resize takes effect some frames later, so wait for it, but for 30 frames at most.
        for (int i = 0; i < 30 && host.Engine.Screen.Width != 150; i++) host.Frame();

        Assert.Equal((150, 260), (host.Engine.Screen.Width, host.Engine.Screen.Height));
        Assert.Equal((150, 260), (host.Engine.DrawList.Width, host.Engine.DrawList.Height));
        var shot = Shot.Take(host);
        Assert.Equal((150, 260), (shot.Width, shot.Height));
    }

    [DisplayFact]
    public void While_the_window_is_open_the_clipboard_is_the_desktops()
    {
        var before = Clipboard.Provider;
        using (var host = new DesktopHost("Toolkit test", 120, 200, fitToMonitor: false, targetFps: 0))
        {
            Assert.NotSame(before, Clipboard.Provider);
            Clipboard.SetText("くじ引き 3 × Ñ");
            host.Frame();
            // Reading through the window library, not Clipboard, proves the text left the toolkit;
            // the next lines test the other direction.
            Assert.Equal("くじ引き 3 × Ñ", Rl.GetClipboardText_());
            Rl.SetClipboardText("from the desktop");
            Assert.Equal("from the desktop", Clipboard.GetText());
        }
        Assert.Same(before, Clipboard.Provider);
    }

    [DisplayFact]
    public void A_frame_allocates_nothing_once_warm()
    {
        Texture2D red = Solid(255, 0, 0), blue = Solid(0, 0, 255);
        using var host = OpenHost(120, 200, list =>
        {
            // Twenty columns by ten rows with the texture changing at each quad: number 25 is blue
            // at (30, 6).
            for (int i = 0; i < 200; i++) Quad(list, (i & 1) == 0 ? red : blue, i % 20 * 6, i / 20 * 6, 5, 5, new Color32(255, 255, 255));
            list.PushScissor(new Rect(10, 10, 50, 50));
            Quad(list, red, 0, 0, 120, 200, new Color32(255, 255, 255, 128));
            list.PopScissor();
        });
        // The first frames may allocate for one-time work such as compiling methods, so they stay
        // outside the measurement.
        for (int i = 0; i < 10; i++) host.Frame();

        // This counter covers the current thread alone, so what other threads allocate cannot
        // disturb the exact zero.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++) host.Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
