using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Tutorial;
using LayoutData = MIRLAK.Data.HomeAppLayoutManager.LayoutData;

namespace MIRLAK.SceneHome.UI.MenuIcon;

/// <summary>An app's icon. A subclass says which app it opens and what its badge counts.</summary>
public abstract partial class MenuIconBase : UIBase
{
    public const float InitAutoUpdateTimeInterval = 3;

    private const float longPressTime = 0.3f;

    // The box that an app's name is cut to, on one line, before the label fits it to its own width.
    private const float NameWidth = 400;
    private const float NameHeight = 80;

    // How far a name that takes two lines lets its box down, and the countdown under it: what two lines at the smallest size need
    // beyond the room of one at the usual size, so that the countdown stays clear of the row below in every grid of icons.
    private const float SecondLineHeight = 12;

    protected ButtonExtention? button;
    protected Transform? particleL;
    protected BadgeNumIcon? badgeNumIcon;
    protected Transform? BadgeEventIcon;
    protected Label? limitTimeLabel;
    protected float autoUpdateTimeInterval = InitAutoUpdateTimeInterval;

    /// <summary>A picture that a template may give its icon for an app still to come.</summary>
    protected Image? iconComingSoon;

    private Collider2D? collider;
    private Body2D? rigidBody2d;
    private Body2D? rigidBody;
    private AppGridUI? targetGridUI;
    private ClipPlayer? animation;
    private Animator? animButton;
    private CanvasGroup? canvasGroup;
    private Transform? buttonShadow;
    private Label? nameLabel;
    private Image? nameLabelImage;
    private BadgeNumFriendIcon? badgeNumFriend;
    private Transform? particleBadgeFree;
    private Transform? imageLockIcon;
    private DateTime beforeAutoUpdateTime = DateTime.MinValue;
    private float nameLetDown;
    private float nameFontSize;
    private bool isSettingComponents;
    protected bool isRender;

    /// <summary>The saved place itself, so that renumbering the icon changes the save.</summary>
    public LayoutData? layoutData { get; set; }

    public virtual HomeIcon AppType => 0;

    public int BadgeCount { get => badgeNumIcon?.BadgeNum ?? 0; set => badgeNumIcon?.SetBadgeNum = value; }

    public int BadgeFriendCount { get => badgeNumFriend?.BadgeCount ?? 0; set => badgeNumFriend?.BadgeCount = value; }

    public bool IsDrawNumber => badgeNumIcon?.IsDrawNumber ?? false;

    public bool IsUpdatePlayableInfo { get; set; } = true;

    public bool EnableButton { set => SetButtonInteractable(button, value); }

    public bool EnableNameText { set => SetActive(nameLabelImage, value); }

    public RectTransform? Rect { get; private set; }

    public RawImage? ButtonImage { get; private set; }

    public RectTransform? RectAppName { get; private set; }

    public Canvas? TargetCanvas { get; private set; }

    public AppGridUI? TargetGridUI => targetGridUI;

    public HomeSwipeEvent? SwipeEventTrigger { get; private set; }

    protected static bool ShowsEffects => SaveData.Instance.userData.IsEffect;

    /// <summary>Badges that the opening would spoil wait until it has shown the player round the home.</summary>
    protected static bool HasToured => !TutorialManager.IsTutorialLess(TutorialManager.prologueType, TutorialStep.Home6 - 1);

    /// <summary>False for a badge that shows only an exclamation mark.</summary>
    protected virtual bool CountsInBadge => true;

    /// <summary>False while the app is uninstalled.</summary>
    protected bool IsPictureShown => ButtonImage is { Enabled: true };

    public virtual void Initialize()
    {
        FindAllComponents();
        SetButtonListener(button, OnPressAction);
        SetButtonOnLongPressListener(button, OnLongPressedAction);
        badgeNumIcon?.IsDrawNumber = CountsInBadge;
        SetAppNameText();
        UpdateAppLockFlg();
        ResetInitPos();
    }

    public void FindAllComponents()
    {
        if (!isSettingComponents)
        {
            isSettingComponents = true;
            FindParts();
        }
    }

    public virtual string AppName() => AppIconCreator.GetAppNameText(AppType, 0);

    public void SetAppNameText()
    {
        if (nameLabel != null)
        {
            nameLabel.Text = MessageUtility.GetEllipsis(AppName(), nameLabel, NameWidth, NameHeight, 1, false, "");
            FitNameLines();
        }
    }

    /// <summary>
    /// A name stays whole: one that a line cannot hold even at the smallest size goes on to a second line, and its box and the
    /// countdown under it move down by that line. A page's cells are narrower than the drawer's, so a long event's name may.
    /// </summary>
    private void FitNameLines()
    {
        if (nameLabel == null || RectAppName == null || nameLabel.RectTransform.Width <= 0)
        {
            return;
        }

        if (nameFontSize <= 0)
        {
            nameFontSize = nameLabel.FontSize;
        }

        // Two lines are set at the smallest size, so that they take no more room than they must.
        var smallest = Math.Min(nameFontSize, nameLabel.MinFontSize > 0 ? nameLabel.MinFontSize : nameFontSize);
        nameLabel.FontSize = nameFontSize;
        var twoLines = nameLabel.PreferredWidth * smallest / nameFontSize > nameLabel.RectTransform.Width + 0.5f;
        nameLabel.Wrap = twoLines;
        nameLabel.FontSize = twoLines ? smallest : nameFontSize;
        var letDown = twoLines ? SecondLineHeight : 0;
        if (letDown != nameLetDown)
        {
            var shift = new Vector2(0, letDown - nameLetDown);
            RectAppName.OffsetMin -= shift;
            if (limitTimeLabel != null)
            {
                limitTimeLabel.RectTransform.AnchoredPosition -= shift;
            }

            nameLetDown = letDown;
        }
    }

    protected override void OnRectSizeChanged()
    {
        base.OnRectSizeChanged();
        FitNameLines();
    }

    public void ResetBadgeNum() => BadgeCount = 0;

    public void UpdatePlayableInfo()
    {
        // A badge on an app that this version does not have would ask for a tap that only says so.
        if (IsAppMissing)
        {
            (BadgeCount, BadgeFriendCount) = (0, 0);
            SetActive(BadgeEventIcon, false);
        }
        else if (IsUpdatePlayableInfo)
        {
            _UpdatePlayableInfo();
        }
    }

    public void SetTargetCanvas(Canvas? canvas) => TargetCanvas = canvas;

    public void SetAppGrid(AppGridUI grid) => targetGridUI = grid;

    public void AddSwipeComponent() => SwipeEventTrigger ??= SceneObject.AddComponent<HomeSwipeEvent>();

    public virtual void UpdateLimitTimeText()
    {
    }

    public virtual void SetActiveReproduce(bool flag)
    {
    }

    public virtual void SetIconTexture(Texture? texture)
    {
    }

    /// <summary>Recomputes the icon's badges and marks.</summary>
    protected virtual void _UpdatePlayableInfo()
    {
    }

    protected virtual void FindParts()
    {
        collider = GetComponent<Collider2D>();
        rigidBody2d = GetComponent<Body2D>();
        rigidBody = rigidBody2d;
        animation = GetComponent<ClipPlayer>();
        canvasGroup = GetComponent<CanvasGroup>();
        animButton = Part<Animator>("Button");
        Rect = Part<RectTransform>("Button");
        button = Part<ButtonExtention>("Button");
        button?.LongPressIntervalSeconds = longPressTime;
        buttonShadow = Part<Transform>("Shadow");
        particleL = Part<Transform>("Particle_L");
        ButtonImage = Part<RawImage>("Image_Icon_App");
        RectAppName = Part<RectTransform>("Text_Size");
        nameLabelImage = Part<Image>("Text_Size");
        nameLabel = Part<Label>("Text_AppName");
        badgeNumIcon = Part<BadgeNumIcon>("Badge_Num");
        badgeNumFriend = Part<BadgeNumFriendIcon>("Badge_Num_Friend");
        BadgeEventIcon = Part<Transform>("Badge_Free");
        particleBadgeFree = Part<Transform>("Particle_L (1)");
        limitTimeLabel = Part<Label>("Text_Event_Limit");
        iconComingSoon = Part<Image>("ComingSoon");
        imageLockIcon = Part<Transform>("Lock_Mark");
        imageFilter = Part<Transform>("Filter");
        imageFilterLight = Part<Transform>("Filter_Light");
        SetActive(limitTimeLabel, false);
        SetActive(particleL, false);
        SetActive(particleBadgeFree, ShowsEffects);
    }

    protected T? Part<T>(string name) where T : Component => Transform.FindDeep(name)?.GetComponent<T>();

    /// <summary>Finds one of the tags that lie over the picture, and gives it its text.</summary>
    protected Transform? FindTag(string name, string textKey)
    {
        var tag = Part<Transform>(name);
        SetText(tag?.FindDeep("Text_Badge_Free")?.GetComponent<Label>(), LocalizeManager.Get(textKey));
        return tag;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        FindAllComponents();
    }

    protected override void OnDestroy()
    {
        if (copyIcon != null)
        {
            Destroy(copyIcon.SceneObject);
        }

        base.OnDestroy();
    }

    protected override void OnFrame()
    {
        if ((GameTimer.Now - beforeAutoUpdateTime).TotalSeconds >= autoUpdateTimeInterval)
        {
            UpdatePlayableInfo();
            beforeAutoUpdateTime = GameTimer.Now;
        }
    }
}
