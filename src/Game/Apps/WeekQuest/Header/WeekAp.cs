/*
 * Shows the held week AP against the map's maximum and animates a change of it. Init writes the
 * number at once, while UpdateHaveNum counts from oldNum to the new one; both stop the routine in
 * coCount first, so two counts never run together. Apart from that, UpdateCampaign runs at start
 * and on every frame, and picks the campaign mark by ObjType.
 */
using MIRLAK.App;
using MIRLAK.Common.Header;
using MIRLAK.Data;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneWeekQuest.Header;

/// <summary>The week AP left of the most, counted up or down as it changes, with the mark and the time left of a recovery campaign.</summary>
public sealed class WeekAp : CurrencyBase
{
    private const float ChangeInterval = 1f;

    [Bound] private SceneObject? goSaleRoot;
    [Bound] private SceneObject? goSale2Root;
    [Bound] private Label[] textSaleTimes = [];
    [Bound] private PushButton[] buttonSale = [];

    private int oldNum;
    private Routine? coCount;

    public enum ObjectType
    {
        Sale01 = 0,
        Sale02 = 1,
    }

    public bool IsDisplayPlus { get; set; } = true;

    public ObjectType ObjType { get; set; }

    public void Init(int num)
    {
        oldNum = num;
        SetHaveNum(num);
        StopRoutine(coCount);
        coCount = null;
    }

    public void UpdateHaveNum(int num)
    {
        StopRoutine(coCount);
        coCount = null;
        // An unchanged number, or one set while the object is inactive, is written directly with
        // no count.
        if (num == oldNum || !SceneObject.ActiveInHierarchy)
        {
            SetHaveNum(num);
        }
        else
        {
            coCount = StartRoutine(num > oldNum ? NumUpProc(oldNum, num, ChangeInterval, 0) : NumDownProc(oldNum, num, ChangeInterval, 0));
        }

        // The target is stored at once, not when the count ends: if 6 arrives while 3 is still
        // counting up to 8, the next count runs down from 8 to 6.
        oldNum = num;
    }

    public override void SetBuyListener(Action? action, bool isOneShot = false)
    {
        base.SetBuyListener(action, isOneShot);
        foreach (var button in buttonSale)
        {
            SetButtonListener(button, () =>
            {
                SePlayer.PlaySE(SeId.Select);
                action?.Invoke();
            }, isOneShot);
        }
    }

    /// <summary>
    /// Without map data the maximum reads 0, so 3 held shows as 3/0.
    /// </summary>
    public override void SetHaveNum(int haveCount) =>
        SetText(textNumHave, $"{haveCount:#,0}/{WeekQuestMapDataManager.Data?.max_week_ap ?? 0:#,0}");

    protected override void OnStart() => UpdateCampaign();

    protected override void OnFrame() => UpdateCampaign();

    private void UpdateCampaign()
    {
        var now = GameTimer.Now;
        var map = WeekQuestMapDataManager.Data;
        var isOn = map?.IsApCampaign(now) ?? false;
        SetActive(goSaleRoot, isOn && ObjType == ObjectType.Sale01);
        SetActive(goSale2Root, isOn && ObjType == ObjectType.Sale02);
        SetActive(buttonBuy, IsDisplayPlus);
        if (!isOn || textSaleTimes.Length == 0 || map is null)
        {
            return;
        }

        // A campaign without a close time keeps its mark but hides the time labels.
        var isTimed = ServerDate.IsSet(map.week_ap_recovery_close);
        foreach (var text in textSaleTimes)
        {
            SetActive(text, isTimed);
            if (isTimed)
            {
                SetText(text, WeekQuestTime.Left(map.WeekApRecoveryClose - now, "WEEKQUEST_CAMPAIGN_DAYS", "WEEKQUEST_CAMPAIGN_TIMES", isPluralDays: true));
            }
        }
    }
}
