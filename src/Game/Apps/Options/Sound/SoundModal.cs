/*
 * Wraps the sound settings in an animated dialog that lives for one use. Creation starts the
 * inherited Init; Open then plays the entrance, waits for bFinished and destroys the object.
 * Deciding, in the base class, and cancelling, here, both end the wait by setting that flag.
 */
using EngineUtil.Animation;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.Option.Sound;

/// <summary>The sound settings as a dialog. Make it from its template and wait for <see cref="Open"/>.</summary>
public sealed class SoundModal : SoundViewController
{
    private const int SortingOrder = 10;

    [Bound] private Canvas? canvas;
    [Bound] private AnimationInOut? anmInOut;
    [Bound] private TextButton? buttonCancel;

    /// <summary>Ends when the dialog has closed and destroyed itself.</summary>
    public IEnumerator Open()
    {
        SaveCurrentValue();
        SetActive(anmInOut, true);
        yield return anmInOut?.In();
        // Registered only after the entrance and removed before the exit, so the back button
        // cannot cancel during either animation.
        BackButtonManager.SetBackAction(OnCancel);
        yield return new WaitWhile(() => !bFinished, this);
        BackButtonManager.DelBackAction(OnCancel);
        yield return anmInOut?.Out();
        DidFinish?.Invoke();
        Destroy(SceneObject);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        StartRoutine(Init());
        canvas?.SortingLayer = "Modal";
        canvas?.SortingOrder = SortingOrder;
        buttonCancel?.SeId = SeId.Cancel;
        buttonCancel?.Init(LocalizeManager.Get("OPTION_SOUND_RETURN"), OnCancel);
        SetActive(anmInOut, false);
    }

    /// <summary>
    /// Replaces the base version, which would start Init on each enabling; here OnCreate starts it.
    /// </summary>
    protected override void OnEnable() => BackButtonManager.BackStop = true;

    private void OnCancel()
    {
        RevertSaveValue();
        bFinished = true;
    }
}
