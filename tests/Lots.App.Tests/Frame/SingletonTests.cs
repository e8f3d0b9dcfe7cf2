/*
 * Checks how the two singleton bases treat a second instance, using small probe classes whose
 * Awakened counter records each OnAwake call. With MonoSingleton the first component stays the
 * Instance and its node ends up in the persistent scene, while with AppSceneSingleton the newest
 * takes over and the older one is destroyed. Host, inherited from EngineTest, runs the frames in
 * between.
 */
using System.Collections;
using Lots.Toolkit;

namespace Lots.App.Tests.Frame;

public sealed class SingletonTests : EngineTest
{
    private sealed class ProbeManager : MonoSingleton<ProbeManager>
    {
        public int Awakened;
        protected override void OnAwake() => Awakened++;
    }

    private sealed class ProbeScreen : AppSceneSingleton<ProbeScreen>
    {
        public int Awakened;
        public override string Tag => "ProbeScreen";
        protected override void OnAwake() => Awakened++;
        protected override IEnumerator OnLoad() { yield break; }
        protected override void OnStart() { }
    }

    [Fact]
    public void ASecondManagerStaysInert()
    {
        var first = new Node("Statics").AddComponent<ProbeManager>();
        var elsewhere = new Node("Elsewhere");
        var second = elsewhere.AddComponent<ProbeManager>();
        // A full frame gives any deferred awake or destruction its chance to happen, so the checks
        // below see the settled state.
        Host.Frame();

        Assert.Same(first, ProbeManager.Instance);
        Assert.Equal((1, 0), (first.Awakened, second.Awakened));
        Assert.False(second.IsDestroyed);
        Assert.Equal(Host.Engine.Scenes.PersistentScene, first.Node.Scene);
        Assert.NotEqual(Host.Engine.Scenes.PersistentScene, elsewhere.Scene);
    }

    [Fact]
    public void AScreenIsReachableOnlyWhileItLives()
    {
        Assert.Null(ProbeScreen.Instance);
        var screen = new Node("Probe").AddComponent<ProbeScreen>();
        Assert.Same(screen, ProbeScreen.Instance);
        Assert.Equal(1, screen.Awakened);
        Assert.NotEqual(Host.Engine.Scenes.PersistentScene, screen.Node.Scene);

        screen.Node.DestroyImmediate();
        Assert.Null(ProbeScreen.Instance);
    }

    [Fact]
    public void ANewScreenReplacesTheRegisteredOneAtTheEndOfTheFrame()
    {
        var old = new Node("Old").AddComponent<ProbeScreen>();
        var newcomer = new Node("New").AddComponent<ProbeScreen>();

        Assert.Same(newcomer, ProbeScreen.Instance);
        Assert.Equal(1, newcomer.Awakened);
        // Instance has already switched, but the old component lives on until the frame has run,
        // so both exist for a moment.
        Assert.False(old.IsDestroyed);
        Host.Frame();
        Assert.True(old.IsDestroyed);
    }
}
