/*
 * Keeps a scrolling strip of the banners that are in their period and turns it page by page. Init
 * starts UpdateBanner on the host, which compares the current banners with the last ones every
 * second and has InitItems rebuild the strip when the set changes. Each rebuild moves the strip
 * back to its first page and restarts AutoScroll. SendView can be called from anywhere: it works
 * on the cached response, and reaches the visible buttons through the instance that Init last set.
 */
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Shop;
using MIRLAK.Shop.UI;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;
using Banner = MIRLAK.Network.Response.RotationBanner.List;

namespace MIRLAK.SceneHome.UI.HomeBanner;

/// <summary>The Main page's strip of banners, which turns by itself.</summary>
public sealed class HomeBannerViewController : UIBase
{
    private const float CheckSeconds = 1;
    private const float TurnSeconds = 10;
    private const float JumpSpeed = 10000;

    private static HomeBannerViewController? instance;

    private readonly List<BannerButton> bannerObjs = [];

    [Bound] private ScrollView scrollRect = null!;
    [Bound] private CenterOnChild centerOnChild = null!;
    [Bound] private InfiniteScroll infiniteScroll = null!;
    [Bound] private PageViewController pageView = null!;
    [Bound] private SceneObject? bannerCloneObj;

    private bool isResetting;
    private Routine? coUpdate;
    private Routine? coAutoScroll;
    private Behaviour? host;
    /// <summary>
    /// The banners found by the last check. Init empties it, so the first check builds the strip if
    /// there is at least one banner; with none, the strip stays hidden as StopUpdate left it.
    /// </summary>
    private List<Banner> prevBanners = [];

    /// <summary>Clears the NEW badges of the banners that lead to a target, and reports them. A target id of 0 means any.</summary>
    public static void SendView(AccessType accessType, int targetId)
    {
        var banners = ResponseCache.InfoGetHomeData?.rotation_banner is { list: not null } block
            ? block.GetDataInPeriod(GameTimer.Now)
                .FindAll(banner => banner.TargetType == accessType && (targetId == 0 || banner.target_id == targetId))
            : [];
        if (banners.Count == 0)
        {
            return;
        }

        // FindAll makes a list of its own, so zeroing is_new below does not drop these banners
        // from the request.
        var seen = banners.FindAll(banner => banner.IsNew);
        foreach (var banner in seen)
        {
            banner.is_new = 0;
            // Without a living strip, or a button for this banner, only the cached data changes; a
            // later Init of the button reads the flag from there.
            instance?.bannerObjs.Find(button => button.BannerData?.id == banner.id)?.SetNew(banner.IsNew);
        }

        var request = new InfoViewRotationBanner();
        request.post_data.rotation_banner = [.. seen.Select(banner => new InfoViewRotationBanner.RotationBanner { id = banner.id })];
        request.Send(QueueType.Less);
    }

    /// <param name="host">Runs the routines, because the strip hides itself.</param>
    public void Init(Behaviour? host)
    {
        (instance, prevBanners, this.host) = (this, [], host);
        // Ends the loops of an earlier Init, so that two never run side by side. It also hides the
        // strip, which InitItems shows again.
        StopUpdate();
        if (TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.End) && SaveData.Instance.userData.IsHomeBannerVisible)
        {
            coUpdate = host?.StartRoutine(UpdateBanner());
        }
    }

    public void StopUpdate()
    {
        StopRoutine(coUpdate);
        StopRoutine(coAutoScroll);
        coUpdate = coAutoScroll = null;
        SetActive(this, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(bannerCloneObj, false);
    }

    protected override void OnDestroy()
    {
        // Another strip may have taken the place through its own Init, and must keep it when this
        // one goes.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }

        base.OnDestroy();
    }

    /// <summary>
    /// Compares ids and ignores the order: 3, 5 and 5, 3 are the same, while 3, 5 and 3 are not. A
    /// change in any other field does not lead to a rebuild.
    /// </summary>
    private static bool IsSame(List<Banner> a, List<Banner> b) => a.Count == b.Count && a.TrueForAll(one => b.Exists(other => other.id == one.id));

    private IEnumerator UpdateBanner()
    {
        var block = ResponseCache.InfoGetHomeData?.rotation_banner;
        while (block is not null)
        {
            // Filtered anew on each pass, so a banner appears or goes within about a second of its
            // period beginning or ending.
            var banners = block.GetDataInPeriod(GameTimer.Now);
            if (!IsSame(banners, prevBanners))
            {
                InitItems(banners);
            }

            prevBanners = banners;
            yield return new WaitForSeconds(CheckSeconds);
        }
    }

    private void InitItems(List<Banner> banners)
    {
        RemoveAll();
        // A single banner has nowhere to scroll to, so dragging and centring are turned on from
        // two upwards.
        scrollRect.Enabled = centerOnChild.Enabled = banners.Count > 1;
        SetActive(this, banners.Count > 0);
        if (banners.Count == 0)
        {
            return;
        }

        infiniteScroll.ItemCount = banners.Count;
        foreach (var (index, banner) in banners.OrderBy(banner => banner.sort_no).Index())
        {
            if (infiniteScroll.AddItem(index).GetComponent<BannerButton>() is { } button)
            {
                button.Init(banner, OnClickBanner);
                bannerObjs.Add(button);
            }

            pageView.AddIcon();
        }

        pageView.SetPage(0);
        centerOnChild.OnCenterIndex = pageView.SetPage;
        centerOnChild.ResetPage();
        // Only one reset may run at a time: a second one would save JumpSpeed as the usual speed
        // and leave it set for good.
        if (!isResetting)
        {
            SceneManager.StartRoutineByInstance(ResetPosition(), this);
        }

        // The old routine is replaced, so the first page gets its full time after a rebuild.
        StopRoutine(coAutoScroll);
        coAutoScroll = host?.StartRoutine(AutoScroll());
    }

    private void RemoveAll()
    {
        infiniteScroll.Clear();
        infiniteScroll.ResetPosition();
        pageView.Clear();
        bannerObjs.Clear();
    }

    private IEnumerator ResetPosition()
    {
        isResetting = true;
        yield return null;
        // The strip can be destroyed during the frame of waiting.
        if (this == null)
        {
            yield break;
        }

        (var speed, centerOnChild.speed) = (centerOnChild.speed, JumpSpeed);
        centerOnChild.ResetTargetPosition();
        infiniteScroll.ResetPosition();
        pageView.SetPage(0);
        yield return null;
        // The high speed lasts for one frame only, enough for the jump to the first page; later
        // turns use the usual speed again.
        centerOnChild.speed = speed;
        isResetting = false;
    }

    private IEnumerator AutoScroll()
    {
        // Counts the seconds since the last turn or drag. A drag holds the timer at 0, so the next
        // turn comes a little over 10 seconds after the finger lifts. During a reset the timer
        // runs on, but no turn is made.
        for (var timer = 0f; ; timer += Time.Delta)
        {
            if (!isResetting && centerOnChild.IsDragging)
            {
                timer = 0;
            }
            else if (!isResetting && timer > TurnSeconds)
            {
                timer = 0;
                centerOnChild.ScrollNext();
            }

            yield return null;
        }
    }

    private void OnClickBanner(Banner banner)
    {
        // A click counts only on the Main page, and the sound plays only if the banner's target
        // yields an action.
        if (HomeUI.CurrentPageIndex == (int)HomeUI.PageScrollState.Main && host != null
            && Widget_Canvas.GetSelectAction(banner.TargetType, banner.target_id, banner.popup_id, host) is { } action)
        {
            SePlayer.PlaySE(SeId.Select);
            action();
        }
    }
}
