/*
 * Checks that scenes load and unload through operations that finish in a later frame. Each test
 * registers builders by name, asks the host's scene system for them, and runs frames to let the
 * operations complete.
 */
using System.Collections;
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Scenes;

public class SceneSystemTests
{
    [Fact]
    public void AdditiveLoadCompletesInALaterFrame_AndUnloadDestroysItsRoots()
    {
        var host = new HeadlessHost();
        SceneSystem.Register("ScA", _ => new Node("rootA"));
        SceneSystem.Register("ScB", _ => new Node("rootB"));
        var scenes = host.Engine.Scenes;
        var first = scenes.LoadScene("ScA", additive: false);

        // Asking does not build anything yet: until a frame has run, the scene cannot be found by
        // name.
        var op = scenes.LoadSceneAsync("ScB", additive: true);
        Assert.False(op.IsDone);
        Assert.Null(scenes.GetSceneByName("ScB"));
        host.Frame();
        Assert.True(op.IsDone);
        var second = scenes.GetSceneByName("ScB")!;
        Assert.Equal("rootB", second.RootNodes[0].Name);
        Assert.Equal(first, scenes.ActiveScene); // additive loads leave the active scene alone
        Assert.True(scenes.SetActiveScene(second));
        // A new node without a parent goes to the active scene, so this shows the switch took
        // effect.
        Assert.Equal(second, new Node("made").Scene);

        var rootA = first.RootNodes[0];
        var unload = scenes.UnloadSceneAsync("ScA")!;
        host.Frame();
        Assert.True(unload.IsDone);
        Assert.True(rootA.IsDestroyed);
        Assert.Null(scenes.GetSceneByName("ScA"));
        // Nothing of that name is loaded any more, so there is no operation to return.
        Assert.Null(scenes.UnloadSceneAsync("ScA"));
    }

    private sealed class Waiter : Component { }

    [Fact]
    public void RoutineCanWaitOnASceneOperation()
    {
        var host = new HeadlessHost();
        SceneSystem.Register("ScWait", _ => { });
        var w = new Node("w");
        w.MakePersistent();
        var waiter = w.AddComponent<Waiter>();
        // Stays -1 if the routine never resumes.
        long doneAt = -1;
        IEnumerator Body()
        {
            yield return host.Engine.Scenes.LoadSceneAsync("ScWait", additive: true);
            doneAt = host.Engine.Clock.FrameCount;
        }
        waiter.StartRoutine(Body());
        host.Frames(3);
        // Three frames run, but the routine has to resume while the count is 1; waking a frame
        // later would fail.
        Assert.Equal(1, doneAt);
    }

    [Fact]
    public void UnknownSceneNameIsRefused()
    {
        var host = new HeadlessHost();
        // The exception comes from the call itself, so no frame is needed to see it.
        Assert.Throws<ArgumentException>(() => host.Engine.Scenes.LoadSceneAsync("NoSuchScene", true));
    }
}
