namespace MIRLAK.SceneJOBS;

/// <summary>
/// A dialog of the odd jobs, held by <see cref="JobsUI"/> rather than by the shared dialogs: it keeps the back key from acting while
/// it opens, until it pushes its own back action, and takes that action off again once it is hidden, wherever it stands: a dialog
/// that hands over to another hides after the other has pushed its own, and the back key must not wake the hidden one.
/// </summary>
public abstract class JobsDialog<T> : UIBase
    where T : JobsDialog<T>
{
    public static T? Instance { get; private set; }

    /// <summary>What the back key does while the dialog is open.</summary>
    protected Action? BackAction { get; set; }

    /// <summary>
    /// Makes this dialog the one that the app reaches, unless another live one already is. A dialog of an earlier visit that was
    /// never shown runs no destroy step of its own, so a destroyed one counts as none.
    /// </summary>
    protected void Register()
    {
        if (Instance == null)
        {
            Instance = (T)this;
        }
    }

    protected void PushBackAction() => BackButtonManager.SetBackAction(BackAction);

    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.BackStop = true;
    }

    protected override void OnDisable()
    {
        BackButtonManager.DelItemBackAction(BackAction);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        base.OnDestroy();
    }
}
