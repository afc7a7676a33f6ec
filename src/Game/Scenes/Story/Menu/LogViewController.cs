using EngineUtil.Animation;
using MIRLAK.Util.Sound;

namespace MIRLAK.Adv.Menu;

/// <summary>Lists everything that has been said and chosen in the play.</summary>
public sealed class LogViewController : UIBase
{
    [Bound] private Color colorSelectSns = Color.White;
    [Bound] private Color colorSelectAdv = Color.White;
    [Bound] private AnimationInOut? anmInOut;
    [Bound] private Modal.Button? buttonClose;
    [Bound] private ScrollView scrollRect = null!;
    [Bound] private RectTransform transContent = null!;
    [Bound] private SceneObject logListItemTemplate = null!;
    [Bound] private PointerRelay? eventTrigger;

    private bool bOpen;
    private Answer? returned;

    public IEnumerator Open()
    {
        if (bOpen)
        {
            yield break;
        }

        bOpen = true;
        var answer = Returned.Ask();
        try
        {
            SceneObject.SetActive(true);
            LayoutSystem.Rebuild(transContent);
            scrollRect.VerticalNormalizedPosition = 0;
            if (anmInOut != null)
            {
                BackButtonManager.BackStop = true;
                yield return anmInOut.In();
                BackButtonManager.SetBackAction(OnClickReturn);
            }

            // The return is pressed on this view: one that has gone keeps nothing waiting for it.
            yield return answer;
            BackButtonManager.DelBackAction(OnClickReturn);
            yield return anmInOut?.Out();
            SceneObject.SetActive(false);
        }
        finally
        {
            // However the log's showing ends, its back key goes with it and it can be opened again.
            BackButtonManager.DelBackAction(OnClickReturn);
            bOpen = false;
        }
    }

    /// <summary>With <paramref name="bAdv"/>, a choice was taken in a story and not in a chat.</summary>
    public void Add(LogType type, string name, string text, bool bAdv)
    {
        // A log that has gone with its screen, while the play that writes to it went on, takes no more lines.
        if (logListItemTemplate == null || transContent == null)
        {
            return;
        }

        if (Instantiate<LogListItem>(logListItemTemplate, transContent) is not { } entry)
        {
            return;
        }

        entry.SceneObject.SetActive(true);
        entry.Init(type, name, text);
        if (type == LogType.AdvSelect)
        {
            entry.SetSelectColor(bAdv ? colorSelectAdv : colorSelectSns);
        }
    }

    public void OnClickReturn() => Returned.Give();

    private Answer Returned => returned ??= new Answer(this, "the log");

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.SetActive(bOpen);
        logListItemTemplate.SetActive(false);
        buttonClose?.SetButtonListener(OnClickReturn);
        SetEventTriggerOnClick(eventTrigger, () =>
        {
            SePlayer.PlaySE(SeId.Select);
            OnClickReturn();
        });
    }
}
