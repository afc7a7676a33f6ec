namespace MIRLAK.Gacha.Modal;

/// <summary>The base of the gacha's dialogs: entered by their opener, closed by their own buttons, the back key or the backdrop.</summary>
public class ModalBase : UIBase
{
    public IEnumerator Enter() => NotBuilt.Routine("Gacha app");

    public IEnumerator Finish(bool isDestroy, Action? onFinish) => NotBuilt.Routine("Gacha app", () =>
    {
        if (isDestroy)
        {
            Destroy(SceneObject);
        }

        onFinish?.Invoke();
    });
}
