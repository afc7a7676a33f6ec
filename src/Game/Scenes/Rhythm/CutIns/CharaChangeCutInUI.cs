/*
 * Shows one member's picture during a change of characters. Initialize comes first: it picks the
 * frame, requests the picture and decides which pair of clips FadeIn and FadeOut use. Dismiss
 * plays the exit and destroys the object once that clip has ended.
 */
using RhythmGame.Common;
using static RhythmGame.Character.PlayerCharacter;

namespace RhythmGame.UI;

/// <summary>The picture of a member who enters, or of one who leaves, each with a pair of clips of its own.</summary>
public sealed class CharaChangeCutInUI : Behaviour
{
    private const string EnteringClips = "CharaChange_Cutin01";
    private const string LeavingClips = "CharaChange_Cutin02";

    [Bound] private ClipPlayer animationMain = null!;
    [Bound] private CanvasGroup canvasGroup = null!;
    [Bound] private SceneObject[] rootBases = [];
    [Bound] private RawImage imageCutIn = null!;

    private bool isEnteringCharacter = true;
    private CharacterData? charaData;

    /// <summary>
    /// Gives 0 when there is no member.
    /// </summary>
    public int CharaID => charaData?.GetCharaID(true) ?? 0;

    public bool IsPlayingAnimation => animationMain.IsPlaying;

    public void Initialize(CharacterData? data, bool isEntering)
    {
        charaData = data;
        canvasGroup.Alpha = 0;
        if (data is not null)
        {
            foreach (var (slot, frame) in rootBases.Index())
            {
                // Leaves on only the frame whose index equals the member's runType, so the order
                // of rootBases must follow that enum.
                frame.SetActive(slot == (int)data.runType);
            }

            // The picture arrives through a callback and may come after Initialize has returned.
            new AssetLoader().LoadBattleStartCutInTexture(CharaID, data.GetCostumeCode(), texture => UIBase.SetTexture(imageCutIn, texture));
        }

        isEnteringCharacter = isEntering;
    }

    public void FadeIn(Action? onEnd) => this.PlayThen(animationMain, Clips + "_In", onEnd);

    public void FadeOut(Action? onEnd) => this.PlayThen(animationMain, Clips + "_Out", onEnd);

    public void Dismiss() => FadeOut(() => Destroy(SceneObject));

    private string Clips => isEnteringCharacter ? EnteringClips : LeavingClips;
}
