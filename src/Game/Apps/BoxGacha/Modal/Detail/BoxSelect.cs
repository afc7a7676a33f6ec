/*
 * Drives the drop-down that picks a box. Init rebuilds one button a box and ends in Select, which
 * sets the caption, raises OnSelect and switches the toggle off; a press on a button takes the
 * same path. The window is folded by moving it far away, and the toggle's listener brings it back
 * to the position saved in OnCreate. A caller that wants the first selection sets OnSelect before
 * Init, because Init already raises it.
 */
using MIRLAK.Localize;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneBoxGacha.Modal.Detail;

/// <summary>A drop-down of the boxes of a box gacha: each box's number, the current one, those done, and the loop of the last.</summary>
public class BoxSelect : UIBase
{
    private static readonly Vector3 OutOfSight = new(10000, 0, 0);

    [Bound] private Toggle? toggle;
    [Bound] private Label? textTitle;
    [Bound] private Label? textNum;
    [Bound] private SceneObject? goLoop;
    [Bound] private BoxSelectButton? buttonTemplate;
    [Bound] private PushButton? closeArea;
    [Bound] private RectTransform? selectWindow;
    [Bound] private SceneObject? arrowTop;
    [Bound] private SceneObject? arrowBottom;

    private readonly List<BoxSelectButton> items = [];
    private BoxGacha.List? data;
    private Vector3 posSelectWindow;

    public Action<int>? OnSelect { get; set; }

    public void Init(BoxGacha.List data, int boxId)
    {
        this.data = data;
        // An id below 1 stands for the gacha's current box.
        boxId = boxId < 1 ? data.box_id : boxId;
        items.ForEach(item => Destroy(item.SceneObject));
        items.Clear();
        var boxes = data.box.Rows().ToList();
        // An unknown id gives -1, and then no box counts as lying before the selected one.
        var j = boxes.FindIndex(box => box.box_id == boxId);
        var loops = data.Master?.IsLoop ?? false;
        for (var k = 0; k < boxes.Count; k++)
        {
            if (buttonTemplate == null || Instantiate<BoxSelectButton>(buttonTemplate.SceneObject, buttonTemplate.Transform.Parent) is not { } button)
            {
                continue;
            }

            var last = k == boxes.Count - 1;
            SetActive(button, true);
            // A box is marked done when nothing remains in it or when it lies before the selected
            // one: with j = 2, boxes 0 and 1 are marked even if prizes are left in them.
            button.Init(boxes[k], data.Master?.GetBox(boxes[k].box_id), k, boxes[k].box_id == boxId, loops && last, data.GetBoxRemainingNum(boxes[k].box_id) == 0 || k < j, last);
            button.OnSelect = Select;
            items.Add(button);
        }

        SetButtonListener(closeArea, () => toggle?.IsOn = false);
        Select(boxId);
    }

    public void Select(int boxId)
    {
        var n = data?.GetBoxNum(boxId) ?? 0;
        var count = data?.box.Rows().Count() ?? 0;
        // With three boxes, numbers 1 and 2 are shown as such and 3 takes the last-box title.
        // Without data both values are 0, which also gives the last-box title.
        if (n < count)
        {
            SetText(textTitle, LocalizeManager.Get("BOXGACHA_DETAIL_LIST_TITLE"));
            SetText(textNum, n.ToString());
            SetActive(textNum, true);
            SetActive(goLoop, false);
        }
        else
        {
            SetText(textTitle, LocalizeManager.Get("BOXGACHA_DETAIL_LIST_LAST_TITLE"));
            SetActive(textNum, false);
            SetActive(goLoop, data?.Master?.IsLoop ?? false);
        }

        OnSelect?.Invoke(boxId);
        toggle?.IsOn = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(buttonTemplate, false);
        // The laid-out position has to be read before the next line moves the window away, or the
        // list could not be brought back.
        posSelectWindow = selectWindow?.LocalPosition ?? Vector3.Zero;
        selectWindow?.LocalPosition = OutOfSight;
        SetToggleListener(toggle, isOn =>
        {
            SetActive(arrowBottom, isOn);
            SetActive(arrowTop, !isOn);
            SetActive(closeArea, isOn);
            if (selectWindow != null)
            {
                SetActive(selectWindow, true);
                selectWindow.LocalPosition = isOn ? posSelectWindow : OutOfSight;
            }

            // The open list of boxes takes the back key: one press folds it, and the page stays.
            if (isOn)
            {
                OpenOverlays.Opened(this, () => SetToggleValue(toggle, false));
            }
            else
            {
                OpenOverlays.Closed(this);
            }
        });
        SetActive(closeArea, false);
    }
}
