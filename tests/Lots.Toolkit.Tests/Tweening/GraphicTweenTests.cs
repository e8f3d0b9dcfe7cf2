/*
 * Checks tweens that drive an image's colour, alpha and fill, and a text component's value. Each
 * test starts tweens on a component, steps the host by frames and reads the component back.
 */
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Tweening;

// The test folder of the text component is a namespace of the same name.
using Text = Lots.Toolkit.Text;

public class GraphicTweenTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void ColourAlphaAndFillTweensReachTheirEndsAndLeaveTheRestAlone()
    {
        var node = new Node("n");
        var image = node.AddComponent<Image>();
        image.Color = new Color(1, 0, 0, 1);
        image.FillAmount = 0f;
        image.TweenFade(0.2f, 0.5f).SetEase(Ease.Linear);
        image.TweenFillAmount(1f, 0.5f).SetEase(Ease.Linear);
        // One start frame and 15 more are 0.25 s, half the duration: alpha goes from 1 to 0.6.
        _host.Frames(16);
        Assert.Equal(0.6f, image.Color.A, 3);
        // The measured alpha is used on both sides, so this compares only red, green and blue.
        Assert.Equal(new Color(1, 0, 0, image.Color.A), image.Color);
        Assert.Equal(0.5f, image.FillAmount, 3);
        _host.Frames(15);
        Assert.Equal(0.2f, image.Color.A, 5);

        image.TweenColor(new Color(0, 0, 1, 1), 0.5f).SetEase(Ease.Linear);
        _host.Frames(16);
        // Alpha starts from the 0.2 left by the fade, so halfway to 1 it is 0.6.
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 0.6f).ToString(), image.Color.ToString());
    }

    [Fact]
    public void ATextTweenRevealsIntoTheTextComponentAndDiesWithIt()
    {
        var text = new Node("tablet").AddComponent<Text>();
        text.Value = "?????";
        var t = text.TweenText("<color=#ff0000>Pear</color>", 1f, ScrambleChars.Alphanumeric);
        _host.Frames(61);
        Assert.Equal("<color=#ff0000>Pear</color>", text.Value);

        // After 10 frames this tween of one second is still running, so only the node's
        // destruction can end it.
        var again = text.TweenText("Plum", 1f);
        _host.Frames(10);
        text.Node.Destroy();
        _host.Frames(2);
        Assert.False(again.IsActive);
        Assert.False(t.IsActive);
    }
}
