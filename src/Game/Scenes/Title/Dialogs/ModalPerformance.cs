/*
 * Lets the player pick a 2D and a 3D performance level and applies a changed one at once, under a
 * fade. The toggles lead to Choose, which stores the level in a field of the base class and starts
 * ChangeResolution. OnOk, which the back key also calls, saves the 3D level and runs Close, which
 * destroys the dialog.
 */
using Common.Modal;
using EngineUtil.Animation;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Option.System;
using UI;

namespace MIRLAK.SceneTitle;

/// <summary>The performance settings as a dialog, in which a level holds as soon as it is chosen. It opens and destroys itself.</summary>
public sealed class ModalPerformance : PerformanceViewController
{
    private const string FadeSortingLayer = "Modal";
    private const int FadeSortingOrder = 100;

    [Bound] private Canvas? canvas;
    [Bound] private ModalBlur? blur;
    [Bound] private Modal.Button? buttonBg;
    [Bound] private AnimationInOut? anmInOut;

    protected override void OnCreate()
    {
        canvas?.SortingOrder += 1;
        // The background takes no press, so the way out is OnOk, where the 3D level is saved.
        buttonBg?.ButtonInteractable = false;
    }

    protected override void OnEnable()
    {
        BackButtonManager.SetBackAction(OnOk);
        base.OnEnable();
    }

    protected override void OnDisable() => BackButtonManager.DelBackAction(OnOk);

    protected override void OnStart() => StartRoutine(Open());

    /// <summary>
    /// The toggle's index is cast straight to the enum, so the two must keep the same numbering:
    /// index 1 chooses the level whose value is 1.
    /// </summary>
    protected override void SetToggle(SystemToggle? toggle, int index) =>
        PrepareChoice(toggle, Keys2D, index, () => Choose(ref currentPerformanceType, (UserData.PerformanceType)index));

    protected override void SetToggle3D(SystemToggle? toggle, int index) =>
        PrepareChoice(toggle, Keys3D, index, () => Choose(ref currentPerformanceType3D, (UserData.PerformanceType3D)index));

    protected override void OnOk()
    {
        var save = SaveData.Instance;
        if (save.userData.Performance3D != currentPerformanceType3D)
        {
            save.userData.Performance3D = currentPerformanceType3D;
            save.Save();
        }

        StartRoutine(Close());
    }

    /// <summary>Lifts the fade above the dialog while it lasts.</summary>
    protected override IEnumerator ChangeResolution()
    {
        var fade = Fade.Canvas;
        var (layer, order) = (fade?.SortingLayer, fade?.SortingOrder);
        fade?.SortingLayer = FadeSortingLayer;
        fade?.SortingOrder = FadeSortingOrder;
        try
        {
            yield return base.ChangeResolution();
            LowerFadeBlock();
        }
        finally
        {
            // Without a fade these assignments are skipped whole, right side included, so the null
            // layer and order are never read.
            fade?.SortingLayer = layer!;
            fade?.SortingOrder = order!.Value;
        }
    }

    private void Choose<T>(ref T current, T level) where T : struct, Enum
    {
        // Choosing the present level again does nothing, which spares a needless fade. A new level
        // is stored before the routine starts, so that it is in place when the resolution changes.
        if (!current.Equals(level))
        {
            current = level;
            StartRoutine(ChangeResolution());
        }
    }

    private IEnumerator Open()
    {
        // Touches stay blocked while the animation runs; without an animation the block is lifted
        // at once.
        LoadingManager.BlockTouch();
        if (anmInOut != null)
        {
            yield return anmInOut.In();
        }

        LoadingManager.UnblockTouch();
    }

    private IEnumerator Close()
    {
        LoadingManager.BlockTouch();
        blur?.Close();
        if (anmInOut != null)
        {
            yield return anmInOut.Out();
        }

        LoadingManager.UnblockTouch();
        Destroy(SceneObject);
    }
}
