using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Option.Sound;
using UI;
using Sharing = EngineUtil.Share.Share;

namespace MIRLAK.Adv;

// What the menu does while the play stands still.
public partial class MenuManager
{
    private static readonly Vector3 OffScreen = new(10000, 0, 0);

    private readonly Dictionary<Transform, Vector3> savedActives = [];

    public IEnumerator OpenLog() => WhilePaused(() => logVC?.Open());

    public IEnumerator OpenVolume() =>
        WhilePaused(() => optionSoundTemplate != null ? Instantiate<SoundModal>(optionSoundTemplate, Transform)?.Open() : null);

    /// <summary>Hides the interface until the next touch.</summary>
    public IEnumerator DisableUI() => WhilePaused(HideUntilTouched);

    public IEnumerator Share()
    {
        SetActive(goLogo, true);
        settings?.IsPause = true;
        TapEffectManager.Enable = false;
        BeforeShare();
        yield return null;
        yield return null;
        yield return Sharing.ShareScreenShot(ServerSettingManager.GetTextValue(ServerSettingType.ShareMessage));
        yield return null;
        TapEffectManager.Enable = true;
        AfterShare();
        SetActive(goLogo, false);
        yield return new WaitWhile(() => !Sharing.IsFinished);
        settings?.IsPause = false;
    }

    /// <summary>Takes the menu's own controls out of the picture.</summary>
    public void BeforeShare()
    {
        savedActives.Clear();
        foreach (var part in new Component?[] { toggleMenu, autoButton, autoButtonSns, logVC }.OfType<Component>())
        {
            savedActives[part.Transform] = part.Transform.LocalPosition;
            part.Transform.LocalPosition = OffScreen;
        }
    }

    public void AfterShare()
    {
        foreach (var (part, position) in savedActives)
        {
            part.LocalPosition = position;
        }
    }

    private IEnumerator WhilePaused(Func<IEnumerator?> open)
    {
        if (settings is { IsPause: false } play)
        {
            play.IsPause = true;
            yield return open();
            play.IsPause = false;
        }
    }

    private IEnumerator HideUntilTouched()
    {
        WillDisableUI?.Invoke();
        yield return new WaitWhile(() => Input.TouchCount > 0);
        yield return new WaitWhile(() => Input.TouchCount == 0);

        // The touch finds nothing to press while the tap area is away, so it does not turn the page as well.
        yield return null;
        DidDisableUI?.Invoke();
    }
}
