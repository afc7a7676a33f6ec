/*
 * Shows one box as an entry of the selector, with marks already worked out by BoxSelect.Init, and
 * raises OnSelect with the box's id rather than its position.
 */
using MIRLAK.Localize;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneBoxGacha.Modal.Detail;

/// <summary>One box in the selector: its number (the last box by its title alone), and whether it is current, done or loops.</summary>
public class BoxSelectButton : UIBase
{
    [Bound] private PushButton? button;
    [Bound] private SceneObject? goNow;
    [Bound] private Label? textTitle;
    [Bound] private Label? textNum;
    [Bound] private SceneObject? goLoop;
    [Bound] private SceneObject? goEnd;

    private BoxGacha.List.Box? box;

    public Action<int>? OnSelect { get; set; }

    public int BoxId => box?.box_id ?? 0;

    public void Init(BoxGacha.List.Box box, MasterBoxGacha.List.Box? master, int index, bool bNow, bool bLoop, bool bEnd, bool bLastBox)
    {
        this.box = box;
        if (bLastBox)
        {
            SetText(textTitle, LocalizeManager.Get("BOXGACHA_DETAIL_LIST_LAST_TITLE"));
            SetActive(textNum, false);
        }
        else
        {
            SetText(textTitle, LocalizeManager.Get("BOXGACHA_DETAIL_LIST_TITLE"));
            // The index counts from 0, so the first box shows 1.
            SetText(textNum, (index + 1).ToString("#,0"));
            SetActive(textNum, true);
        }

        SetActive(goLoop, bLoop);
        SetActive(goEnd, bEnd);
        SetActive(goNow, bNow);
        // The handler captures the box passed to this call, but reads OnSelect only at the press,
        // which is why BoxSelect can assign OnSelect after Init.
        SetButtonListener(button, () => OnSelect?.Invoke(box.box_id));
    }

    public void SetNow(bool f) => SetActive(goNow, f);
}
