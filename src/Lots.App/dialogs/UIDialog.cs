using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Base of a dialog whose entrance and exit are states of an animator. It hides itself at creation;
/// <see cref="In"/> shows it and plays <see cref="clipIn"/>, <see cref="Out"/> plays <see cref="clipOut"/> and
/// hides it. Pointer input of the whole app is off while either plays.
/// </summary>
public class UIDialog : AppComponent
{
    /// <summary>The dialog's animator, set by the layout; it must have the states named below.</summary>
    public Animator? m_anim;

    public string clipIn = "In";
    public string clipOut = "Out";

    protected override void Awake()
    {
        OnAwakePrev();
        Node.SetActive(false);
        OnAwake();
    }

    protected override void Start() => OnStart();

    protected virtual void OnAwakePrev() { }

    protected virtual void OnAwake() { }

    protected virtual void OnStart() { }

    protected virtual void OnIn() { }

    protected virtual void OnOut() { }

    /// <summary>
    /// Shows the dialog and plays its entrance with input off; <paramref name="result"/> runs at the end,
    /// before input comes back on.
    /// </summary>
    public virtual void In(Action? result = null)
    {
        OnIn();
        if (!Node.ActiveInHierarchy) Node.SetActive(true);
        CollisionAll(false);
        Helper.Play(clipIn, () =>
        {
            result?.Invoke();
            CollisionAll(true);
        });
    }

    /// <summary>
    /// Plays the exit with input off, then hides the dialog; <paramref name="result"/> runs last, with
    /// input already back on.
    /// </summary>
    public virtual void Out(Action? result = null)
    {
        OnOut();
        CollisionAll(false);
        Helper.Play(clipOut, () =>
        {
            Node.SetActive(false);
            CollisionAll(true);
            result?.Invoke();
        });
    }

    private AnimatorHelper Helper => m_anim is null ? AnimatorHelper.Get(Node) : AnimatorHelper.Get(m_anim);

    private void CollisionAll(bool enable_) => Context.Common?.CollisionAll(enable_);
}
