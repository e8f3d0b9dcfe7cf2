using System.Collections;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Manager holding the preference groups other managers share, and the one way screens write what the user
/// waits on: a lock held by another program is waited out for a short, bounded time with the loading
/// indicator up and input off (the window keeps drawing), and a write that still fails is said in the user's
/// language above every screen.
/// </summary>
public class AppSaveManager : MonoSingleton<AppSaveManager>
{
    /// <summary>How long a write waits for another program's lock before it gives up.</summary>
    public const float LockWaitSeconds = 3f;

    /// <summary>How often a locked write is tried again meanwhile.</summary>
    public const float LockRetrySeconds = 0.1f;

    // Filled in OnAwake; only the registered instance is ever used.
    public AppSaveSound Sound { get; set; } = null!;
    public AppSaveUser User { get; set; } = null!;

    protected override void OnAwake()
    {
        Sound = new AppSaveSound { Context = Context };
        User = new AppSaveUser { Context = Context };
    }

    /// <summary>Runs a store write the user waits on; <paramref name="done"/> gets how it ended, after any failure was said.</summary>
    public void Write(Func<StoreWriteResult> write, Action<StoreWriteResult> done) => Write(write, static r => r, done);

    /// <summary>
    /// Runs <paramref name="write"/> (now, and again while the store is locked, up to <see cref="LockWaitSeconds"/>),
    /// says a failure that <paramref name="storeResult"/> finds in its outcome, then hands the outcome to
    /// <paramref name="done"/>. An outcome that is at once final is handed over in this same call.
    /// </summary>
    public void Write<T>(Func<T> write, Func<T, StoreWriteResult> storeResult, Action<T> done)
    {
        var outcome = write();
        if (storeResult(outcome) != StoreWriteResult.Locked)
        {
            Finish(outcome, storeResult, done);
            return;
        }
        StartRoutine(WaitForLock(outcome, write, storeResult, done));
    }

    private IEnumerator WaitForLock<T>(T outcome, Func<T> write, Func<T, StoreWriteResult> storeResult, Action<T> done)
    {
        var common = Context.Common;
        common?.CollisionAll(false);
        common?.Loading?.Play();
        var retry = new WaitForSeconds(LockRetrySeconds);
        for (float waited = 0; storeResult(outcome) == StoreWriteResult.Locked && waited < LockWaitSeconds; waited += LockRetrySeconds)
        {
            yield return retry;
            outcome = write();
        }
        common?.Loading?.Stop();
        common?.CollisionAll(true);
        Finish(outcome, storeResult, done);
    }

    private void Finish<T>(T outcome, Func<T, StoreWriteResult> storeResult, Action<T> done)
    {
        var result = storeResult(outcome);
        if (result != StoreWriteResult.Saved) Context.Common?.ShowNotice(Context.Texts.GetTextByTargetName(FailureTextId(result)));
        done(outcome);
    }

    /// <summary>The text that says why a write failed and what to do.</summary>
    public static string FailureTextId(StoreWriteResult result) => result switch
    {
        StoreWriteResult.Locked => "StoreErrorLocked",
        StoreWriteResult.DiskFull => "StoreErrorDiskFull",
        StoreWriteResult.ReadOnly => "StoreErrorReadOnly",
        _ => "StoreErrorFailed",
    };
}
