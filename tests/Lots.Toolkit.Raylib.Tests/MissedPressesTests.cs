namespace Lots.Toolkit.Raylib.Tests;

public class MissedPressesTests
{
    /// <summary>
    /// Frames as "stream:sample" separated by spaces. The stream is what was read in order after the frame's
    /// poll: d and u a press and a release on the window, o and x off it, - nothing; the sample is H held or . up.
    /// The result is what the frames show, H or . each.
    /// </summary>
    [Theory]
    [InlineData("du:. -:. -:.", "H..")]                   // a click between two polls: the sample never saw it
    [InlineData("d:H -:H u:. -:.", "HH..")]               // seen by both: nothing added
    [InlineData("d:. -:H u:. -:.", ".H..")]               // read just before the sample had it: it waits for the sample
    [InlineData("d:. u:H -:. -:.", ".H..")]               // the same, let go within the next frame
    [InlineData("-:H d:H u:. -:.", "HH..")]               // the sample first: its press is a credit the stream's answers
    [InlineData("-:H -:. du:. -:.", "H.H.")]              // a credit lasts one frame; a later click is its own
    [InlineData("dudu:. -:. -:. -:.", "H.H.")]            // two missed in one frame: each shown, a release between
    [InlineData("d:H udu:. -:. -:.", "H.H.")]             // a missed click right after a seen one waits for its release
    [InlineData("d:H ud:H u:. -:. -:.", "HH.H.")]         // a release and press the held sample merged: the second comes after
    [InlineData("dud:H -:H u:. -:.", "HH..")]             // missed while the sample shows held: dropped
    [InlineData("ou:. -:. u:. -:.", "....")]              // off the window, and a release with no press of its own
    [InlineData("d:. x:. -:.", "...")]                    // let go off the window: taken by a grab, or no click
    public void The_sample_shows_what_it_saw_and_a_press_only_the_stream_saw_is_added_once(string frames, string shown)
    {
        var presses = new MissedPresses();
        var seen = "";
        foreach (var frame in frames.Split(' '))
        {
            var (stream, sample) = (frame[..^2], frame[^1]);
            foreach (char e in stream)
            {
                if (e is 'd' or 'o') presses.Down(counts: e == 'd');
                else if (e is 'u' or 'x') presses.Up(counts: e == 'u');
            }
            seen += presses.Show(sample == 'H') ? 'H' : '.';
        }
        Assert.Equal(shown, seen);
    }
}
