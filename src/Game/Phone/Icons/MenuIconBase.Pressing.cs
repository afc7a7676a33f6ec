using EngineUtil.Scene;
using MIRLAK.Network;
using MIRLAK.SceneHome.App;
using MIRLAK.SplashScreen;
using MIRLAK.Util.Sound;
using TextureType = MIRLAK.SplashScreen.SplashScreenManager.TextureType;

namespace MIRLAK.SceneHome.UI.MenuIcon;

public abstract partial class MenuIconBase
{
    protected bool isLockedApp;
    protected bool isPlaySoundOnPress = true;

    private readonly List<IconPressAction> buttonPressAction = [];

    /// <summary>The press actions that the icon had when its grid was built; see <see cref="KeepPressActionsAsBuilt"/>.</summary>
    private IconPressAction[] builtPressActions = [];

    private Action<bool>? buttonPressAction2;
    private Action? onLongPressedAction;
    private bool enableOnPressAction = true;

    public bool EnableOnPressAction { get => enableOnPressAction; set => enableOnPressAction = value; }

    public bool IsPlayLoadScene { get; set; } = true;

    /// <summary>The app replaces the one that is open.</summary>
    public bool IsRemoveAppLoad { get; set; }

    public bool IsLauncher { get; set; }

    /// <summary>Run by event icons after they opened something.</summary>
    public Action? GoSceneAct { get; set; }

    public AppScrollRect? AppScroll { get; set; }

    public virtual TextureType SplashTexture => TextureType.NONE;

    protected virtual SceneId LoadSceneId => SceneId.Max;

    protected AppSceneManager.LoadOption LoadOption => IsRemoveAppLoad ? AppSceneManager.LoadOption.RemoveAppScene : AppSceneManager.LoadOption.None;

    public void RegistPressAction(Action action, bool isRefleshActions, bool isPlayOneShot, bool sceneLoadedOnly)
    {
        if (isRefleshActions)
        {
            buttonPressAction.Clear();
        }

        if (!buttonPressAction.Exists(entry => entry.Action == action))
        {
            buttonPressAction.Add(new IconPressAction(action, isPlayOneShot, sceneLoadedOnly));
        }
    }

    /// <summary>The action runs last, and hears whether the press opened anything.</summary>
    public void RegistPressAction2(Action<bool>? action) => buttonPressAction2 = action;

    public bool SubPressAction(Action action) => buttonPressAction.RemoveAll(entry => entry.Action == action) > 0;

    /// <summary>Marks the press actions that the icon has now as those that it was built with.</summary>
    public void KeepPressActionsAsBuilt() => builtPressActions = [.. buttonPressAction];

    /// <summary>Leaves the icon with the press actions that it was built with, as a grid built afresh would give it.</summary>
    public void RestorePressActionsAsBuilt()
    {
        buttonPressAction.Clear();
        buttonPressAction.AddRange(builtPressActions);
    }

    public void RegistOnLongPressedAction(Action action) => onLongPressedAction += action;

    public void OnPressAction()
    {
        if (!EnableOnPressAction)
        {
            return;
        }

        if (isPlaySoundOnPress)
        {
            SePlayer.PlaySE(SeId.DecideBig);
        }

        if (isLockedApp)
        {
            OnPressLockedApp();
        }
        else
        {
            PlayRegistButtonAction(!IsPlayLoadScene || (AppType == HomeIcon.Todo ? SceneHome.ShowMissionPage() : LoadScene()));
        }
    }

    /// <summary>A press on an app that is not open to the player yet.</summary>
    public virtual void OnPressLockedApp()
    {
    }

    public void OnLongPressedAction()
    {
        if (AppScroll is { IsDragging: true })
        {
            return;
        }

        onLongPressedAction?.Invoke();
        if (EnableLongPress)
        {
            StopRoutine(dragRoutine);
            dragRoutine = StartRoutine(MoveIconAsync());
        }
    }

    /// <summary>The icon stands for an app that this version does not have yet: a press only says so.</summary>
    public bool IsAppMissing => LoadSceneId != SceneId.Max && !AppSceneManager.HasApp(LoadSceneId);

    public virtual bool LoadScene() =>
        LoadSceneId != SceneId.Max && LoadSceneId != SceneManager.CurrentSceneId && OpenApp(LoadSceneId, SplashTexture);

    public virtual void UpdateAppLockFlg()
    {
        isLockedApp = false;
        UpdateViewAppLocked();
    }

    public void UpdateViewAppLocked() => SetActive(imageLockIcon, isLockedApp);

    protected bool OpenApp(SceneId scene, TextureType splash)
    {
        SplashScreenManager.ImagePosWorld = (Rect ?? Transform).Position;
        AppSceneManager.LoadAppScene(scene, splash, null, LoadOption);
        return true;
    }

    private void PlayRegistButtonAction(bool started)
    {
        foreach (var entry in buttonPressAction.FindAll(entry => started || !entry.SceneLoadedOnly))
        {
            entry.Action();
            if (entry.IsPlayOneShot)
            {
                buttonPressAction.Remove(entry);
            }
        }

        buttonPressAction2?.Invoke(started);
    }

    private sealed record IconPressAction(Action Action, bool IsPlayOneShot, bool SceneLoadedOnly);
}
