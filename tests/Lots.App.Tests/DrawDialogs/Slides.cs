using System.Numerics;
using Lots.Toolkit;

namespace Lots.App.Tests.DrawDialogs;

/// <summary>The slide of the settings, result and history dialogs: down from above in 0.3 s, out-quad, and back up.</summary>
internal static class Slides
{
    /// <summary>Runs an entrance just begun and checks it frame by frame; <paramref name="ended"/> counts the end action's runs.</summary>
    public static void AssertIn(AppHarness app, Node root, Node panel, Func<int> ended)
    {
        app.Host.Frame();
        Assert.True(root.ActiveSelf);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(new Vector3(0, 1500, 0), panel.LocalPosition);
        app.Host.Frames(9);
        // Half the time of an out-quad: a quarter of the way left.
        Assert.Equal(375f, panel.LocalPosition.Y, 1);
        Assert.Equal(0, ended());
        app.Host.Frames(10);
        Assert.Equal(Vector3.Zero, panel.LocalPosition);
        Assert.Equal(1, ended());
    }

    /// <summary>Runs an exit just begun: the panel goes back up and the root is hidden as it arrives.</summary>
    public static void AssertOut(AppHarness app, Node root, Node panel)
    {
        app.Host.Frames(10);
        Assert.Equal(1125f, panel.LocalPosition.Y, 1);
        app.Host.Frames(8);
        Assert.True(root.ActiveSelf);
        app.Host.Frame();
        Assert.Equal(new Vector3(0, 1500, 0), panel.LocalPosition);
        Assert.False(root.ActiveSelf);
    }
}
