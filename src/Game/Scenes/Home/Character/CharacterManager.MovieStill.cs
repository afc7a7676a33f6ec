/*
 * Shows a card's animated still in place of the home character. ShowMovieStill releases the
 * previous still, loads the new one with its lines, and then starts two routines: MovieStillAnim
 * plays the motions in turn, and StillLip moves the mouth to the voice. They share
 * nowMovieStillAnim, by which the lips know when an action is playing. ReleaseMovieStill stops
 * both and unloads the card's data, so it has to come before another still is loaded.
 */
using MIRLAK.Modal;
using MIRLAK.SceneHome.CSV;
using static MIRLAK.Util.Still.StillUtil;

namespace MIRLAK.SceneHome.Character;

public sealed partial class CharacterManager
{
    /// <summary>
    /// The card whose still data is loaded, or null when there is nothing to unload. IsPlayReaction
    /// also takes a value here as a sign that a figure is on show.
    /// </summary>
    private string? preStillCardCode;
    private Routine? stillLip;
    private Routine? stillAnimation;
    private AnimationKind nowMovieStillAnim;

    private RigView? StillFigure => moveStillObj != null ? moveStillObj.StillChara : null;

    public static IEnumerator LoadCharaStill(string cardCode, int stillType, int charaId, string collectionCode) =>
        instance?.ShowMovieStill(cardCode, stillType, charaId, collectionCode) ?? Nothing();

    public static IEnumerator UnloadStillCharacter()
    {
        instance?.ReleaseMovieStill();
        yield break;
    }

    /// <summary>
    /// Types 6, 7 and 8 repeat the motions of 2, 3 and 4 with image 1 instead of 0, and 5 does the
    /// same for the plain wait. Any other number, 1 included, gets the plain wait with image 0.
    /// </summary>
    private static (AnimationKind[] Sequence, int ImageNo) MotionOf(int stillType) => stillType switch
    {
        2 => ([AnimationKind.Wait, AnimationKind.A], 0),
        3 => ([AnimationKind.Wait, AnimationKind.B], 0),
        4 => ([AnimationKind.Wait, AnimationKind.A, AnimationKind.Wait, AnimationKind.B], 0),
        5 => ([AnimationKind.Wait], 1),
        6 => ([AnimationKind.Wait, AnimationKind.A], 1),
        7 => ([AnimationKind.Wait, AnimationKind.B], 1),
        8 => ([AnimationKind.Wait, AnimationKind.A, AnimationKind.Wait, AnimationKind.B], 1),
        _ => ([AnimationKind.Wait], 0),
    };

    private IEnumerator ShowMovieStill(string cardCode, int stillType, int charaId, string collectionCode)
    {
        (isMovieStill, isStill, IsHomeStill) = (true, false, false);
        // With the code forgotten, ReleaseMovieStill still stops the routines but skips the
        // unload.
        if (cardCode == preStillCardCode)
        {
            // The bundle is about to be used again.
            preStillCardCode = null;
        }

        ReleaseMovieStill();
        // The old figure is emptied and hidden before the load, so it is not seen while the new
        // one is on its way.
        StillFigure?.Rig = null;
        SetActive(StillFigure, false);

        var (sequence, imageNo) = MotionOf(stillType);
        yield return LoadStillDataCharaAndBGL(cardCode, moveStillObj, ImageStillObj, imageNo, "", bAnimation: true, bActive: true, bForceStill: true);
        SetActive(StillFigure, true);
        yield return HomeCsvManager.LoadCharacterMovieStillCsv(charaId, collectionCode);

        characterId = charaId;
        // Must follow the activation above, because StillLip ends as soon as it finds the figure
        // inactive.
        stillLip = StartRoutine(StillLip());
        preStillCardCode = cardCode;
        UnloadCharacter();

        // On another host, so that the still goes on moving while an app hides the home.
        stillAnimation = ModalManager.StartRoutineByInstance(MovieStillAnim(StillFigure, sequence));
    }

    private IEnumerator MovieStillAnim(RigView? chara, AnimationKind[] sequence)
    {
        // A lone motion loops by itself and the routine can end. Longer sequences play each motion
        // once and wrap round: Wait, A, Wait, B, then Wait again.
        var loops = sequence.Length == 1;
        for (var step = 0; chara != null && SetAnimation(chara, sequence[step], loops) is { } entry; step = (step + 1) % sequence.Length)
        {
            nowMovieStillAnim = sequence[step];
            if (loops)
            {
                yield break;
            }

            // No blending, so each motion starts cleanly where the last one ended.
            entry.MixDuration = 0;
            yield return new WaitUntil(() => chara == null || entry.IsComplete);
        }
    }

    // The actions move the mouth themselves, so the lips only follow the voice between them.
    private IEnumerator StillLip()
    {
        for (var moving = false; StillFigure != null && StillFigure.SceneObject.ActiveSelf;)
        {
            var speaking = Sound.Manager.isPlayVoice();
            // Runs when the voice stops or an action begins. After an action the lips stay still
            // until the voice has ended, even if the figure is back in its wait by then.
            if (moving && (!speaking || nowMovieStillAnim is AnimationKind.A or AnimationKind.B))
            {
                SetEmptyAnimation(StillFigure, GetTrack(AnimationKind.Lip), 0);
                moving = false;
                yield return new WaitWhile(Sound.Manager.isPlayVoice, about: Sound.Manager.CurrentVoiceSource);
            }
            else if (speaking && !moving)
            {
                SetAnimation(StillFigure, AnimationKind.Lip, true);
                moving = true;
            }

            yield return null;
        }
    }

    private IEnumerator FadeInMovieStill(float seconds)
    {
        // With 1 second and frames of 0.25 the steps are 0, 0.25, 0.5 and 0.75. The line after the
        // loop sets the final 1, which the loop itself never shows.
        for (var alpha = 0f; alpha < 1; alpha += Time.Delta / seconds)
        {
            SetStillAlpha(alpha);
            yield return null;
        }

        SetStillAlpha(1);
    }

    /// <summary>
    /// The figure and the picture get the same alpha, so that they fade together; either may be
    /// missing.
    /// </summary>
    private void SetStillAlpha(float alpha)
    {
        StillFigure?.Color = StillFigure.Color with { A = alpha };
        if (ImageStillObj != null && ImageStillObj.StillChara is { } picture)
        {
            picture.Color = picture.Color with { A = alpha };
        }
    }

    private void PutAwayMovieStill()
    {
        ReleaseMovieStill();
        SetActive(moveStillObj, false);
        SetActive(ImageStillObj, false);
    }

    private void ReleaseMovieStill()
    {
        // The routines stop before the data goes, so neither goes on driving a figure whose data
        // is unloaded. A second call finds no code and unloads nothing.
        StopRoutine(stillLip);
        StopRoutine(stillAnimation);
        stillLip = stillAnimation = null;
        if (preStillCardCode is not null)
        {
            UnloadStillData(preStillCardCode, 0);
            preStillCardCode = null;
        }
    }
}
