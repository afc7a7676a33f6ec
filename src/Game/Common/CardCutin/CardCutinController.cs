/*
 * Runs a list of gains as a series of steps on one screen, waiting for a tap between them. The
 * Proc overloads turn results into steps and hand them to Play, which loads the pictures and then
 * calls Present for each step. Present starts the step's routine, waits until coCurrentProc is
 * null, and then waits for isTap. Skip, MoveOn and Cleanup steer those waits only by changing the
 * shared fields, so a second run must not start while one is going.
 */
using MIRLAK.CardCutin.Loader;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.CardCutin;

/// <summary>Presents obtained cards, fragments and items one after another. It holds the state of one cut-in at a time.</summary>
public sealed partial class CardCutinController : BehaviourSingleton<CardCutinController>
{
    private const string TemplatePath = "CardCutin/Cutin_Card_UI";

    private CardCutinView? view;
    /// <summary>
    /// Not null while a step is playing. Both the step's own end and a skip clear it through
    /// StopStep.
    /// </summary>
    private Routine? coCurrentProc;
    private CutinData? currentData;
    /// <summary>
    /// First records that the running step was cut short, then that the player wants to move on.
    /// </summary>
    private bool isTap;

    public static IEnumerator Proc(CardResult[]? cardResultData, Transform? parent, bool noUser = false) =>
        OnOwnScreen(cardResultData is [_, ..], parent, screen => Proc(screen, cardResultData, true, noUser));

    public static IEnumerator Proc(GachaResult.Lot[]? drawEntries, Transform? parent, bool noUser = false) =>
        OnOwnScreen(drawEntries is [_, ..], parent, screen => Proc(screen, drawEntries, true, noUser));

    /// <summary>A tap that cuts a step short only shows its end; a second one moves on.</summary>
    public static IEnumerator Proc(CardCutinView view, CardResult[]? cardResultData, bool isDestroy, bool noUser = false, bool isPresent = false)
    {
        yield return Instance.Play(view, CutinSteps.FromResults(cardResultData, noUser), isDestroy, skipMovesOn: false, null);
    }

    /// <summary>A tap that cuts a step short also moves on. While <paramref name="isSkip"/> holds, only new URs are shown.</summary>
    public static IEnumerator Proc(CardCutinView view, GachaResult.Lot[]? drawEntries, bool isDestroy, bool noUser = false, Func<bool>? isSkip = null)
    {
        yield return Instance.Play(view, CutinSteps.FromDraw(drawEntries, noUser), isDestroy, skipMovesOn: true, isSkip);
    }

    /// <summary>Shows the end of the running step. A new card always plays to its end.</summary>
    public static void Skip(PointerEvent? pointer)
    {
        var self = Instance;
        if (self.coCurrentProc is null || self.currentData is null or CardCutinData { IsNew: true })
        {
            return;
        }

        self.isTap = true;
        // The script is stopped before the end is shown; otherwise it could go on to its next clip
        // over the finished picture.
        self.StopStep();
        if (self.view != null)
        {
            ShowEnd(self.view, self.currentData);
        }
    }

    public static void Cleanup()
    {
        // Setting the view to null is what ends the waits in Present and the remaining steps in
        // Play, which check it again each time they resume.
        Instance.view = null;
        Instance.currentData = null;
        Instance.StopStep();
    }

    /// <summary>
    /// Makes a screen from the template only if there is something to show. Play destroys it at the
    /// end, as the callers pass isDestroy as true; here it is destroyed only if it lacks a
    /// CardCutinView.
    /// </summary>
    private static IEnumerator OnOwnScreen(bool hasGains, Transform? parent, Func<CardCutinView, IEnumerator> play)
    {
        if (!hasGains || Resources.Load<SceneObject>(TemplatePath) is not { } template)
        {
            yield break;
        }

        var made = Instantiate(template, parent);
        if (made.GetComponent<CardCutinView>() is { } screen)
        {
            yield return play(screen);
        }
        else
        {
            Destroy(made);
        }
    }

    private static IEnumerator LoadPictures(List<CutinData> steps)
    {
        LoadingManager.SetSimpleLoading(true);
        foreach (var card in steps.OfType<CardCutinData>())
        {
            yield return CardCutinLoader.LoadCutInData(card.CardCode, card.ImageId);
        }

        LoadingManager.SetSimpleLoading(false);
    }

    private IEnumerator Play(CardCutinView screen, List<CutinData> steps, bool isDestroy, bool skipMovesOn, Func<bool>? isSkip)
    {
        view = screen;
        isTap = false;
        // Hidden while the pictures load; Present shows it with the first step, so a run whose
        // steps are all skipped shows nothing.
        SetActive(screen, false);
        yield return LoadPictures(steps);
        // TakeWhile is evaluated lazily, so the view is checked before each step and not once at
        // the start.
        foreach (var step in steps.TakeWhile(_ => view != null))
        {
            // Asked anew for each step, so skipping may begin halfway through. A new SSR is then
            // left out, while a new UR is still presented.
            if (isSkip?.Invoke() != true || step is CardCutinData { IsNew: true, Rarity: >= (int)Rarity.UR })
            {
                yield return Present(screen, step, skipMovesOn);
            }
        }

        currentData = null;
        StopStep();
        // Tests the local screen and not the field, because Cleanup may have set the field to null
        // while the screen still exists.
        if (isDestroy && screen != null)
        {
            Destroy(screen.SceneObject);
            view = null;
        }
    }

    private IEnumerator Present(CardCutinView screen, CutinData step, bool skipMovesOn)
    {
        SetActive(screen, true);
        screen.eventTrigger?.Clicked = Skip;
        currentData = step;
        coCurrentProc = StartRoutine(PlayStep(screen, step));
        while (coCurrentProc is not null && view != null)
        {
            yield return null;
            if (LineKeys.WasPressed())
            {
                Skip(null);
            }
        }

        yield return null;
        // Without a trigger there is no waiting for a tap, and the next step follows at once.
        if (screen.eventTrigger == null)
        {
            yield break;
        }

        // If a skip cut the step short, isTap is true here: kept, it passes the loop below at
        // once; cleared, it makes the player tap again. A step that ran to its end arrives with
        // false and waits in both modes.
        isTap &= skipMovesOn;
        screen.eventTrigger.Clicked = MoveOn;
        while (!isTap && view != null)
        {
            yield return null;
            if (LineKeys.WasPressed())
            {
                MoveOn(null);
            }
        }

        isTap = false;
    }

    // Space and Enter move on as a tap does.
    private void MoveOn(PointerEvent? pointer)
    {
        isTap = true;
        SePlayer.PlaySE(SeId.Select);
    }

    /// <summary>
    /// Also called by a step on itself at its end, and when nothing is running, in which case
    /// StopRoutine is given null.
    /// </summary>
    private void StopStep()
    {
        var running = coCurrentProc;
        coCurrentProc = null;
        StopRoutine(running);
    }
}
