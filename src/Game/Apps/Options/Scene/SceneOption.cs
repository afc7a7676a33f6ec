/*
 * Runs the options app and decides which page it opens on. Callers set a static flag, directly or
 * through an Open method, before loading the scene; Prepare serves it and clears it, because
 * statics outlive the scene. When another app comes on top, the root is hidden, and Resume shows
 * it again after checking whether a reward icon was obtained meanwhile. Restore turns the last
 * pushed page into one of the same flags and goes through Prepare.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.App;

namespace MIRLAK.Option;

/// <summary>The options app.</summary>
public partial class SceneOption : AppSceneBase
{
    [Bound] private OptionRoot? root;

    /// <summary>A player icon was obtained while the app lay under another; the icon page shows it on return.</summary>
    public static bool IsReleaseIcon { get; set; }

    /// <summary>Opens at the icon change on the next preparation.</summary>
    public static bool IsIconChange { get; set; }

    /// <summary>Opens at the frame change on the next preparation.</summary>
    public static bool IsFrameChange { get; set; }

    /// <summary>Opens at the profile, as its only page, on the next preparation.</summary>
    public static bool IsProfile { get; set; }

    /// <summary>Opens at the owned items on the next preparation.</summary>
    public static bool IsItemList { get; set; }

    /// <summary>The page most recently pushed; a restored app opens there again.</summary>
    public static ViewKind InterrputViewKind { get; set; } = ViewKind.Top;

    public override string LocalizeLabel => "OPTION_TOP_TITLE";

    public override SceneId SceneID => SceneId.SceneOption;

    public override string BgmPath => DressupSetManager.GetBgmPathByHomeChara();

    public OptionRoot? Root => root;

    public static void OpenIconChange()
    {
        // The flag must be set before the load, since Prepare reads it while the scene is coming
        // up.
        IsIconChange = true;
        AppSceneManager.LoadAppScene(SceneId.SceneOption, null, AppSceneManager.LoadOption.None);
    }

    public static void OpenFrameChange()
    {
        IsFrameChange = true;
        AppSceneManager.LoadAppScene(SceneId.SceneOption, null, AppSceneManager.LoadOption.None);
    }

    public static void OpenProfile(AppSceneManager.LoadOption option)
    {
        IsProfile = true;
        AppSceneManager.LoadAppScene(SceneId.SceneOption, null, option);
    }

    /// <summary>Whether the player holds the icon or frame, by the last icon list fetched.</summary>
    public static bool IsHaveCollection(int collectionId) =>
        ResponseCache.UserGetIconList?.icon?.list?.FirstOrDefault(entry => entry?.id == collectionId) is { } entry && entry.is_get != 0;

    public override IEnumerator Prepare()
    {
        ScreenLogManager.SendOption();
        if (root != null)
        {
            // OnCreate hid the root, so it becomes visible only here, when the app is prepared.
            SetActive(root, true);
            root.OnHome = SetReturnHome;
            root.OnPrevApp = SetReturnPrevApp;
            root.Prepare();
            if (IsIconChange || IsFrameChange)
            {
                // The icon request takes precedence, and only the flag that was served is cleared.
                // If both are set, the frame request stays pending for the next preparation.
                var frame = !IsIconChange;
                if (root.PushView(ViewKind.UserProfile, true) is User.UserProfileViewController profile)
                {
                    profile.OpenIconChange(true, true);
                    // Waits frame by frame until the dialog is up, so the preparation does not end
                    // with the bare profile page showing.
                    while (!root.IsModalIconChangeOpen())
                    {
                        yield return null;
                    }
                }

                if (frame)
                {
                    IsFrameChange = false;
                }
                else
                {
                    IsIconChange = false;
                }
            }
            else if (IsProfile)
            {
                root.SetView(ViewKind.UserProfile);
                IsProfile = false;
            }
            else if (IsItemList)
            {
                (root.PushView(ViewKind.HaveItem, true) as System.HaveItemViewController)?.InitTab(false);
                IsItemList = false;
            }
        }

        Launcher.Launcher.Enable = true;
        // A fresh preparation has no earlier visit to report on, so a leftover mark is dropped.
        IsReleaseIcon = false;
    }

    public override IEnumerator InterrputBeforePrepare()
    {
        yield return base.InterrputBeforePrepare();
        SetActive(root, false);
    }

    public override IEnumerator Resume()
    {
        // Limits the fetch to one per resume, however many reward dialogs are open, and with none
        // open this method requests nothing.
        var fetched = false;
        if (root != null && root.IsModalIconChangeOpen())
        {
            // The dialogs are copied to a list because some are destroyed inside the loop, which
            // can also span several frames.
            foreach (var dialog in ModalManager.ObjectList.Select(entry => entry.GetComponent<ModalHowToGetReward>()).OfType<ModalHowToGetReward>().ToList())
            {
                if (!fetched)
                {
                    yield return new UserGetIconList().Send(false);
                    fetched = true;
                }

                // The check reads the cached list, so the fetch above has to finish first. A
                // dialog goes only if its reward is now held; the others stay open.
                if (IsHaveCollection(dialog.CollectionId))
                {
                    IsReleaseIcon = true;
                    Destroy(dialog.SceneObject);
                }
            }
        }

        yield return base.Resume();
        if (root != null)
        {
            SetActive(root, true);
            // The second argument is false when the icon list was fetched above and true
            // otherwise.
            yield return root.Resume(IsReleaseIcon, !fetched);
        }

        IsReleaseIcon = false;
    }

    public override IEnumerator Restore(RestoreSceneStateBase? option)
    {
        yield return base.Restore(option);
        // Only these two pages are restored. Last on HaveItem, the app reopens the item list; last
        // on UserProfile, it reopens with the icon change dialog. Any other page sets no flag.
        if (InterrputViewKind == ViewKind.HaveItem)
        {
            IsItemList = true;
        }
        else if (InterrputViewKind == ViewKind.UserProfile)
        {
            IsIconChange = true;
        }

        // The flags must be set by now, because Prepare picks the page from them.
        yield return Prepare();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(root, false);
    }
}
