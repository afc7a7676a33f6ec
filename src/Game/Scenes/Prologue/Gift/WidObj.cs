/*
 * Fills the window of one offered card and passes its id to OnSelect when the select button is
 * pressed. Init looks the card up and has Introduce write the texts about its character and give
 * the voice button its sample. ViewController calls Init and sets OnSelect for each window it
 * uses.
 */
using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;

namespace URCardDistribution;

/// <summary>The window of one offered card: the card, who is on it, and a sample of their voice.</summary>
public sealed class WidObj : UIBase
{
    public Action<int>? OnSelect;

    /// <summary>
    /// Sample cues by character id. An id without an entry has no sample, and PlaySample then does
    /// nothing.
    /// </summary>
    private static readonly Dictionary<int, string> voices = new()
    {
        [1] = "VO001_menu008",
        [2] = "VO002_meeting003",
        [3] = "VO003_meeting007",
        [4] = "VO004_rhythmgame005_03",
        [5] = "VO005_rhythmgame002_03",
        [6] = "VO006_meeting037",
        [7] = "VO007_meeting032",
        [8] = "VO008_rhythmgame002_03",
        [9] = "VO009_rhythmgame002_01",
        [10] = "VO010_rhythmgame003_02",
        [11] = "VO011_home001_03",
        [12] = "VO012_rhythmgame003_02",
    };

    [Bound] private Label textCharaName = null!;
    [Bound] private Label textCharaInfo = null!;
    [Bound] private Label textVoiceActorName = null!;
    [Bound] private Label textSelectInfo = null!;
    [Bound] private PushButton buttonVoice = null!;
    [Bound] private Button buttonSelect = null!;
    [Bound] private CardLUI cardL = null!;

    public void Init(int cardId)
    {
        SetText(textSelectInfo, LocalizeManager.Get("TUTORIAL_URCARD_SELECTINFO"));
        // Cleared first, because Introduce writes these only when both the card and its character
        // are found.
        textCharaName.Text = textCharaInfo.Text = textVoiceActorName.Text = "";
        // OnSelect is read at the press, not here, so it may be assigned after Init, as
        // ViewController does.
        buttonSelect.Init(LocalizeManager.Get("TUTORIAL_URCARD_SELECTBUTTON"), () => OnSelect?.Invoke(cardId));
        if (GiftCard.Of(cardId) is { } card)
        {
            Introduce(card.CharaId);
            cardL.IsForceURDistributionAnimation = true;
            cardL.Init(card.IsChara ? CardLUI.Type.CharacterNoUser : CardLUI.Type.MemoryNoUser, cardId);

            // A gift not yet had has no rank, and a row of unlit stars would read as a card worth none.
            cardL.SetStarVisible(false);
        }
    }

    /// <summary>
    /// Silences the sample of the window shown before, which would also keep PlaySample from
    /// starting this one's.
    /// </summary>
    protected override void OnEnable() => Sound.Manager.StopVoice();

    private static void PlaySample(int charaId)
    {
        // A press during a playing voice is ignored rather than starting the sample over.
        if (!Sound.Manager.isPlayVoice() && voices.TryGetValue(charaId, out var cue))
        {
            Sound.Manager.PlayVoice(cue);
        }
    }

    private void Introduce(int charaId)
    {
        if (ResponseCache.MetaGetData?.GetCharacterFromId(charaId) is { } character)
        {
            SetText(textCharaName, character.title);
            SetText(textCharaInfo, LocalizeManager.Get($"TUTORIAL_URCARD_CHARA_INFO_{charaId}"));
            SetText(textVoiceActorName, string.Format(LocalizeManager.Get("TUTORIAL_URCARD_CV"), character.cv));
            SetButtonListener(buttonVoice, () => PlaySample(charaId));
        }
    }
}
