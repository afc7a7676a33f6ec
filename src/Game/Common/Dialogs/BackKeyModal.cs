namespace MIRLAK.Modal;

/// <summary>A dialog that answers the back key for as long as it is shown.</summary>
public abstract class BackKeyModal : ModalBase
{
    private bool isDismissed;

    protected abstract void OnBackKey();

    /// <summary>Closes the dialog and removes it, once however often it is asked to.</summary>
    protected void Dismiss()
    {
        if (!isDismissed)
        {
            isDismissed = true;
            StartRoutine(Close());
        }
    }

    protected IEnumerator CloseAndDestroy()
    {
        yield return base.Close();
        Destroy(SceneObject);
    }

    protected override void OnEnable() => BackButtonManager.SetBackAction(OnBackKey);

    protected override void OnDisable() => BackButtonManager.DelItemBackAction(OnBackKey);
}
