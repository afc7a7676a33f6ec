using MIRLAK.Util.Sound;

namespace MIRLAK.SceneWeekQuest;

/// <summary>What the week-AP recovery and the skip dialogs share: one way to close, and prices beyond the gems written in red.</summary>
public abstract class SpendingModal : Modal.ModalBase
{
    private const string Shortage = "<color=#ec0401>{0}</color>";

    private bool isClosing;

    /// <summary>The close buttons, the background and the back key: the cancel sound, then the out clip.</summary>
    public void OnClose()
    {
        if (isClosing)
        {
            return;
        }

        isClosing = true;
        BackButtonManager.DelBackAction(OnClose);
        SePlayer.PlaySE(SeId.Cancel);
        StartRoutine(Close());
    }

    public override IEnumerator Close()
    {
        isClosing = true;
        yield return base.Close();
        Destroy(SceneObject);
    }

    public void CloseImmediate()
    {
        BackButtonManager.DelBackAction(OnClose);
        Destroy(SceneObject);
    }

    protected static string Paint(string text, bool isShort) => isShort ? string.Format(Shortage, text) : text;

    protected override void OnCreate()
    {
        base.OnCreate();
        Canvas.SetCanvasCamera();
        buttonBg?.SeId = SeId.Invalid;
    }
}
