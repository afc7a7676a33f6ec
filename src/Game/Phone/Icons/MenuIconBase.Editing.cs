/*
 * Moves an icon between places, takes it off and puts it back on show, and plays its install and
 * wobble clips. MovePosition either starts Glide, which ends in Arrive, or goes straight to
 * Arrive. HideIcon and ShowIcon both work through SetInstalled. These paths share the collider,
 * the button and the picture's enabled state, so Arrive reads the edit mode and IsPictureShown
 * again before it hands touches back.
 */
using MIRLAK.Network;

namespace MIRLAK.SceneHome.UI.MenuIcon;

// How an icon looks and moves in edit mode.
public abstract partial class MenuIconBase
{
    private const string EditClip = "App_Edit";
    private const string InstallClip = "App_Install";

    private bool editModeFlg;
    /// <summary>
    /// HideIcon notes here whether the countdown was up, so that SetInstalled brings back only a
    /// countdown that was showing.
    /// </summary>
    private bool bVisibleTimeLimit;
    /// <summary>
    /// Stays true when PlayInstallAnim is stopped halfway, which is how OnEnable knows that the
    /// filters need taking down.
    /// </summary>
    private bool bInstallAnimation;

    /// <summary>An icon on the move takes no presses; afterwards it takes them as before.</summary>
    private bool? pressableBeforeMove;
    private Transform? imageFilter;
    private Transform? imageFilterLight;
    private Routine? moveRoutine;

    /// <summary>A long press picks the icon up.</summary>
    public bool EnableLongPress { get => editModeFlg; set => editModeFlg = value; }

    /// <summary>Where the icon rests.</summary>
    public Vector3 InitPos { get; private set; }

    public bool IsMoving { get; private set; }

    public void SetInitPos(Vector3 position) => InitPos = position;

    /// <summary>
    /// Takes the place where the icon is now, so a call during a glide would make a point on the
    /// way the resting place.
    /// </summary>
    public void ResetInitPos() => SetInitPos(Transform.LocalPosition);

    /// <summary>
    /// The last call wins: a glide still running is stopped where it is, and its onMoveEnd is not
    /// run. With no time, or on an inactive icon, the move and its callback are done before this
    /// returns.
    /// </summary>
    public void MovePosition(Vector3 target, float time, Action? onMoveEnd)
    {
        StopRoutine(moveRoutine);
        if (time > 0 && SceneObject.ActiveInHierarchy)
        {
            moveRoutine = StartRoutine(Glide(target, time, onMoveEnd));
        }
        else
        {
            Arrive(target, onMoveEnd);
        }
    }

    /// <summary>Ends any drag and puts the icon at rest.</summary>
    public void InitializeStatus()
    {
        MovePosition(InitPos, 0, null);
        Transform.LocalScale = Vector3.One;
        if (dragRoutine is not null)
        {
            StopRoutine(dragRoutine);
            dragRoutine = null;
            WakeUpRigidBody(false);
        }

        button?.Initialize();
        SetButtonListener(button, OnPressAction);
        (exeUninstall, exeMoveDockApp) = (false, false);
    }

    public void HideIcon()
    {
        // Read before SetInstalled, which hides an event icon's countdown and would make this
        // false.
        bVisibleTimeLimit = limitTimeLabel is { SceneObject.ActiveSelf: true };
        SetInstalled(false);
    }

    public void ShowIcon()
    {
        animButton?.Play(RestingButtonState, 0);
        Rect?.LocalScale = Vector3.One;
        SetColor(ButtonImage, Color.White);
        SetActive(particleBadgeFree, ShowsEffects);
        SetInstalled(true);
    }

    public IEnumerator PlayInstallAnim()
    {
        if (animation != null && SceneObject.ActiveInHierarchy)
        {
            bInstallAnimation = true;
            SetEnable(animation, true);
            animation.Stop(InstallClip);
            animation.Play(InstallClip);
            // The clip player may go away during the wait, so it is tested again on each check.
            yield return new WaitWhile(() => animation != null && animation.IsPlayingClip(InstallClip));
            SetEnable(animation, false);
            bInstallAnimation = false;
        }
    }

    /// <param name="bEdit">Whether the icon wobbles and can be picked up.</param>
    /// <param name="setTime">How far into the wobble it starts, to be in step with its neighbours.</param>
    public void SetEditModeFlg(bool bEdit, float setTime)
    {
        EnableLongPress = bEdit;
        SetEnable(collider, bEdit);
        SetEnable(animation, true);
        if (bEdit && animation?[EditClip] is { } wobble)
        {
            animation.Play(EditClip);
            wobble.NormalizedTime = setTime;
        }
        else if (animation?.IsPlayingClip(EditClip) == true)
        {
            // Puts the icon in the wobble's first pose before stopping, or it would rest at
            // whatever tilt it had reached.
            animation.Sample(EditClip, 0);
            animation.Stop(EditClip);
        }
    }

    public float GetEditAnimationNormalizedTime() => animation?[EditClip]?.NormalizedTime ?? 0;

    private void SetInstalled(bool isInstalled)
    {
        SetEnable(ButtonImage, isInstalled);
        SetEnable(collider, isInstalled);
        SetEnable(rigidBody2d, isInstalled);
        SetActive(buttonShadow, isInstalled);
        SetActive(badgeNumIcon, isInstalled);
        EnableButton = isInstalled;
        EnableNameText = isInstalled;
        if (AppType == HomeIcon.Event)
        {
            SetActive(particleL, isInstalled && ShowsEffects);
            SetActive(limitTimeLabel, isInstalled && bVisibleTimeLimit);
        }

        SetActiveReproduce(isInstalled);
        _UpdatePlayableInfo();
    }

    private IEnumerator Glide(Vector3 target, float time, Action? onMoveEnd)
    {
        IsMoving = true;
        SetEnable(collider, false);
        // Only the first of several interrupted moves records the button. If a second glide cuts
        // in, the button is already off; reading it again would store false and leave a pressable
        // icon dead after arrival.
        pressableBeforeMove ??= button is { Interactable: true };
        EnableButton = false;
        var from = Transform.LocalPosition;
        for (var elapsed = 0f; elapsed < time; elapsed += Time.Delta)
        {
            // The share runs from 0 to just under 1, so Arrive sets the exact target. MovePosition
            // lets only a time above 0 in here, which keeps the division valid.
            Transform.LocalPosition = Vector3.Lerp(from, target, elapsed / time);
            yield return null;
        }

        Arrive(target, onMoveEnd);
    }

    private void Arrive(Vector3 target, Action? onMoveEnd)
    {
        Transform.LocalPosition = target;
        IsMoving = false;
        // Runs before touches are restored, so a callback that hides the icon or changes edit mode
        // is taken into account below.
        onMoveEnd?.Invoke();
        SetEnable(collider, EnableLongPress && IsPictureShown);
        if (pressableBeforeMove is { } pressable)
        {
            (EnableButton, pressableBeforeMove) = (pressable && IsPictureShown, null);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        isRender = true;

        // An install cut short by hiding the icon would otherwise leave its veil up.
        if (bInstallAnimation)
        {
            SetActive(imageFilter, false);
            SetActive(imageFilterLight, false);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        isRender = false;
        SetColor(ButtonImage, Color.White);
    }
}
