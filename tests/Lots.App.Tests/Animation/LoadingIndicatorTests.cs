/*
 * Checks the common loading indicator in the running app, once driven directly through Play and
 * Stop and once during a real screen move. Both tests sample it after each frame, because its
 * looping and its brief appearance cannot be seen from the end state.
 */
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Animation;

public sealed class LoadingIndicatorTests
{
    [Fact]
    public void PlayShowsTheIndicatorAndLoopsNormalFromItsStartUntilStop()
    {
        using var app = AppHarness.Start();
        var loading = AppSceneCommon.Instance!.Loading!;
        var anim = loading.View.m_anim;
        var wheel = loading.Node.Find("card/wheel")!;

        loading.Play();
        Assert.True(loading.Node.ActiveSelf);
        var times = new List<float>();
        // 150 frames cover two full turns of 72 steps, with a few to spare.
        for (int i = 0; i < 150; i++)
        {
            app.Host.Frame();
            times.Add(anim.NormalizedTime);
        }
        Assert.Equal(CommonLoading.StateNormal, anim.CurrentStateName);
        // 1.2 s a turn: the end at step 72, then again from the start.
        Assert.Equal(1f, times[70]);
        // One step is 1/72, about 0.014, so the limit admits the start or one step past it. The
        // ends at 70 and 142 lie exactly one turn apart.
        Assert.True(times[71] < 0.02f);
        Assert.Equal(1f, times[142]);
        Assert.NotEqual(0f, wheel.LocalRotationZ);

        loading.Stop();
        Assert.False(loading.Node.ActiveSelf);
        Assert.True(AnimatorHelper.Get(anim).m_stop);
    }

    [Fact]
    public void DuringAMoveIntoTheTemplateListTheIndicatorTurnsAndIsGoneBeforeTheListShows()
    {
        using var app = AppHarness.Start();
        var wheel = AppSceneCommon.Instance!.Loading!.Node.Find("card/wheel")!;
        var turns = new HashSet<float>();
        app.Host.AfterFrame += _ =>
        {
            // The set keeps distinct angles, so a visible wheel that stands still would give one
            // entry and fail the count.
            if (app.Find("**/CommonLoading") is not null) turns.Add(wheel.LocalRotationZ);
        };

        app.MoveTo(SceneType.TemplateList);

        Assert.True(turns.Count >= 2, $"the wheel showed {turns.Count} angle(s)");
        Assert.Null(app.Find("**/CommonLoading"));
    }
}
