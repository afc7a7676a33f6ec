/*
 * Fills the menu's widgets and keeps them tied to the callbacks. Initialize stores the callbacks,
 * fills the lookup tables from the cached master data, gives each dropdown its options from them,
 * and only then restores the stored choices and reports them. The OnChange handlers turn an
 * option's text back into a value through those same tables, so the option texts and the table
 * keys have to stay identical. Initialize can run again, since it clears the tables it refills and
 * replaces the button listeners.
 */
using System.Globalization;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace RhythmGame.DebugUI;

public sealed partial class DebugMenuUI
{
    /// <summary>
    /// Both bounds are character numbers and both are included, which makes seven boss characters.
    /// </summary>
    private const int FirstLeadCharacter = 1;
    private const int LastLeadCharacter = 7;

    /// <summary>Builds the menu from the cached master data and the stored choices; every callback may be absent.</summary>
    public void Initialize(
        MusicScoreManager? scoreManager, Action? onClickedStartButton, Action<float>? onChangedSpeed, Action<float>? onChangedAlpha,
        Action<int, bool>? onSelectedMusicScore, Action<int>? onSelectedPart, Action<int>? onSelectedTapWindow, Action<int>? onSelectedTimingZone,
        Action<int>? onChangedPlayerHp, Action<bool>? onChangedAutoPerformance, Action? onClickedReturnButton)
    {
        // These four are kept in fields because the dropdown handlers call them later; the other
        // callbacks are used within this method or captured by its lambdas.
        this.onSelectedMusicScore = onSelectedMusicScore;
        this.onSelectedTapWindow = onSelectedTapWindow;
        this.onSelectedTimingZone = onSelectedTimingZone;
        this.onChangedAutoPerformance = onChangedAutoPerformance;

        ShowPanels(mainRoot, stageRoot);
        textScoreCheck?.SceneObject.SetActive(false);
        // The button does not call the scene directly: OnStart first saves the choices and checks
        // the chart, and calls back only if the chart is found.
        Rebind(buttonStart, () => OnStart(onClickedStartButton));
        Rebind(buttonReturn, () => onClickedReturnButton?.Invoke());
        Rebind(buttonStage, () => ShowPanels(stageRoot, mainRoot));
        Rebind(buttonStageReturn, () => ShowPanels(mainRoot, stageRoot));

        // The slider sets itself to its minimum with the listener already attached, so
        // onChangedSpeed first hears 0.8; the stored speed follows at the end of this method.
        optionNotesSpeed?.Initialize(MoveNotesTimeMin, MoveNotesTimeMax, "ノーツの移動速度(秒)", false, true, onChangedSpeed);
        optionBackGroundAlpha?.Initialize(0, 100, "背景の黒フィルター濃度", true, false, onChangedAlpha);
        // Sliders work in floats, while the life callback takes a whole number, hence the cast.
        optionPlayerHp?.Initialize(PlayerHpMin, PlayerHpMax, "プレイヤーの最大体力", true, false, value => onChangedPlayerHp?.Invoke((int)value));
        optionSurpriseNotesSpeed?.Initialize(SurpriseNotesSpeedMin, SurpriseNotesSpeedMax, "急襲ノーツの速度の倍率", false, true, null);
        optionJumpKeepTime?.Initialize(JumpKeepTimeMin, JumpKeepTimeMax, "ジャンプの空中待機時間", false, true, null);
        // Math.Min keeps the lower bound from passing the upper one: with a maximum of 5, say, the
        // range would be 5 to 5 and not 10 to 5.
        optionFeverGaugeMax?.Initialize(Math.Min(FeverGaugeMin, MusicScoreUtil.FeverGaugeMaxValue), MusicScoreUtil.FeverGaugeMaxValue, "フィーバーゲージの最大値", true, false, null);
        optionBossNotesSpeed?.Initialize(MoveBossNotesTimeMin, MoveBossNotesTimeMax, "ボスノーツの連打失敗後の移動速度(秒)", false, true, null);

        var master = ResponseCache.MetaGetData;
        scoreDic.Clear();
        foreach (var row in (master?.master_music_score?.list).Rows())
        {
            // The key is the text shown in the dropdown. Code and title together tell charts with
            // equal titles apart; if both are equal, the later row replaces the earlier one.
            scoreDic[row.music_score_code + ":" + row.title] = (row.music_score_id, row.music_score_code, row.music_score_code == "tutorial");
        }

        FillBossCharacters(master?.master_character);
        dropdownOptionMusicScore?.Init("譜面", scoreDic.Keys, OnChangeScore);
        dropdownOptionTapWindow?.Init("画面タップパターン", [TapLeftRight, TapUpDown], OnChangeTap);
        // On comes first here, unlike in the dropdowns below, so index 0 means shown and index 1
        // hidden.
        dropdownOptionDebugNotesTiming?.Init("ノーツ判定タイミングの表示", [On, Off], OnChangeZone);
        dropdownOptionInvicible?.Init("無敵モード", [Off, On], null);
        dropdownOptionAutoPerformance?.Init("自動演奏モード", [Off, On], OnChangeAuto);
        dropdownOptionBossType?.Init("ボス種類", bossTypeDic.Keys, OnChangeBossType);
        dropdownOptionBossSin?.Init("ボスキャラ", sinCharaDic.Keys, null);
        dropdownOptionSin1?.Init("属性1", sinDic.Keys, null);
        dropdownOptionSin2?.Init("属性2", sinDic.Keys, null);
        dropdownOptionStageType?.Init("ステージタイプ", stageTypeDic.Keys, null);
        FillStages(master?.master_battle_stage);

        characterSelectOptionValues.Clear();
        // Rows of other types are not offered as runners.
        foreach (var row in (master?.master_character?.list).Rows().Where(row => row.type is 1 or 2))
        {
            // The id in front keeps texts distinct when titles are equal, and GetSelectCharacter
            // finds the id again by the full text.
            characterSelectOptionValues.Add(new(string.Format(CultureInfo.InvariantCulture, "{0}:{1}", row.character_id, row.title), row.character_id));
        }

        for (var i = 0; i < dropDownOptionCharas.Length; i++)
        {
            // A for loop has one shared variable, so a lambda using i would see its final value;
            // the copy gives each callback its own slot.
            var slot = i;
            var drop = dropDownOptionCharas[i];
            drop.Init(Label("第{0}走者のキャラ", i + 1), characterSelectOptionValues.Select(pair => pair.Key), text => OnChangeChara(slot, text));
            // Without a stored choice slot i takes option i, so the three runners start out
            // different.
            drop.ClampedDropDownValue = Preferences.GetInt(SavedOptionCharaKey + i.ToString(CultureInfo.InvariantCulture), i);
        }

        textDuplicateCharaSettings?.Text = DuplicateCharaText;
        textDuplicateCharaSettings?.SceneObject.SetActive(false);

        skillSelectOptionValues.Clear();
        for (var i = 0; i < dropDownOptionSkills.Length; i++)
        {
            // Runners are counted from 1 on screen, so slot 0 is labelled 1.
            dropDownOptionSkills[i].Init(Label("第{0}走者のスキル", i + 1), [], null);
        }

        buttonOpenSubOptionMenu?.SceneObject.SetActive(false);
        buttonCloseSubOptionMenu?.SceneObject.SetActive(false);
        foreach (var toggle in new[] { toggleOptionEnableTextsOutline, toggleOptionDisableParticles, toggleOptionForceFps30 })
        {
            toggle?.IsOn = false;
        }

        // Comes after the dropdowns have their options, as a stored choice is an index into them.
        RestoreChoices();
        // The handlers are run by hand so that scoreCode, the callbacks and the boss dropdown
        // agree with the restored choices, whether or not restoring raised a change.
        OnChangeScore(dropdownOptionMusicScore?.GetCurrentText() ?? "");
        OnChangeTap(dropdownOptionTapWindow?.GetCurrentText() ?? "");
        OnChangeZone(dropdownOptionDebugNotesTiming?.GetCurrentText() ?? "");
        OnChangeBossType(dropdownOptionBossType?.GetCurrentText() ?? "");
        // The arguments do not matter: the check compares the runners of all slots.
        OnChangeChara(0, "");

        // Replaces the minimum that each slider was left at by its own Initialize.
        optionNotesSpeed?.SetCurrentValue(Preferences.GetFloat(SavedOptionNotesSpeedKey, NotesSpeedDefault));
        optionBackGroundAlpha?.SetCurrentValue(Preferences.GetInt(SavedOptionBGAlphaKey, 0));
        optionPlayerHp?.SetCurrentValue(Preferences.GetInt(SavedOptionPlayerHpKey, 50));
        optionJumpKeepTime?.SetCurrentValue(Preferences.GetFloat(SavedOptionJumpKeepTimeKey, 0.3f));
        optionSurpriseNotesSpeed?.SetCurrentValue(Preferences.GetFloat(SavedOptionSurpriseNotesSpeedKey, SurpriseNotesSpeedDefault));
        optionFeverGaugeMax?.SetCurrentValue(Preferences.GetInt(SavedOptionFeverGaugeMaxKey, MusicScoreUtil.FeverGaugeMaxValue));
        optionBossNotesSpeed?.SetCurrentValue(Preferences.GetFloat(SavedOptionBossNotesSpeedKey, BossNotesSpeedDefault));
        // Reports the final values once more, which also gives the scene a usable speed of 1.25
        // when the slider is not bound.
        onChangedSpeed?.Invoke(optionNotesSpeed?.CurrentValue ?? NotesSpeedDefault);
        onChangedAlpha?.Invoke(optionBackGroundAlpha?.CurrentValue ?? 0);
        onChangedPlayerHp?.Invoke((int)(optionPlayerHp?.CurrentValue ?? 0));
    }

    private static string Label(string format, int number) => string.Format(CultureInfo.InvariantCulture, format, number);

    private static void Rebind(PushButton? button, Action action)
    {
        // Clearing first keeps a second Initialize from making one click act twice.
        button?.Clicked.RemoveAllListeners();
        button?.Clicked.AddListener(action);
    }

    private static void ShowPanels(RectTransform? shown, RectTransform? hidden)
    {
        shown?.SceneObject.SetActive(true);
        // The hidden panel stays active and is only moved away to DeactivePos, so its dropdowns
        // can still be read while the other panel is in view.
        hidden?.SceneObject.SetActive(true);
        shown?.AnchoredPosition = Vector2.Zero;
        hidden?.AnchoredPosition = DeactivePos;
    }

    /// <summary>The boss characters are the seven leads, by the names the menu is written in.</summary>
    private void FillBossCharacters(MasterCharacter? characters)
    {
        sinCharaDic.Clear();
        for (var no = FirstLeadCharacter; no <= LastLeadCharacter; no++)
        {
            // An absent or empty title falls back to the name of the enum member, so each number
            // still gets an entry unless two names are equal.
            var name = characters?.GetFromNo(no)?.japanese_title is { Length: > 0 } title ? title : ((CharacterNo)no).ToString();
            sinCharaDic[name] = no;
        }
    }

    /// <summary>The stage panel offers the quests' battles by their part, and shows the one chosen.</summary>
    private void FillStages(MasterBattleStage? stages)
    {
        partDic.Clear();
        // Stages whose part code is empty belong to no quest part and are left out.
        foreach (var row in (stages?.list).Rows().Where(row => MasterQuestDataManager.GetPartCode(row.id).Length > 0))
        {
            // The id serves as the option text too, so id 12 is shown as "12" and looked up again
            // by that text.
            partDic[row.id.ToString(CultureInfo.InvariantCulture)] = row.id;
        }

        dropdownOptionStageSelect?.Init("ステージ", partDic.Keys, text => stageText?.Text = text);
    }

    private void RestoreChoices()
    {
        Restore(dropdownOptionMusicScore, SavedOptionMusicScoreKey, 0);
        // The tap pattern lives in the save data, not in the preferences, and is stored as a
        // value; tapDic is searched backwards for its text, and an unknown value gives an empty
        // text.
        var tap = (int)SaveData.Instance.userData.BattleTap;
        dropdownOptionTapWindow?.SetDropDownValueFromText(tapDic.FirstOrDefault(pair => pair.Value == tap).Key ?? "", withoutNotify: false);
        // Index 1 is Off in this dropdown; the other on/off dropdowns list Off first and so fall
        // back to 0.
        Restore(dropdownOptionDebugNotesTiming, SavedOptionNotesTimingZoneKey, 1);
        Restore(dropdownOptionInvicible, SavedOptionInvicibleKey, 0);
        Restore(dropdownOptionSin1, SavedOptionSin1Key, 0);
        Restore(dropdownOptionSin2, SavedOptionSin2Key, 0);
        Restore(dropdownOptionStageType, SavedOptionStageTypeKey, 0);
        Restore(dropdownOptionBossType, SavedOptionBossTypeKey, 0);
        Restore(dropdownOptionBossSin, SavedOptionBossSinKey, 0);
        Restore(dropdownOptionAutoPerformance, SavedOptionAutoKey, 0);
        Restore(dropdownOptionStageSelect, SavedOptionSelectStageKey, 0);
        stageText?.Text = dropdownOptionStageSelect?.GetCurrentText() ?? "";

        static void Restore(DropDownSet? drop, string key, int fallback) => drop?.ClampedDropDownValue = Preferences.GetInt(key, fallback);
    }

    private void OnChangeScore(string text)
    {
        if (scoreDic.TryGetValue(text, out var score))
        {
            scoreCode = score.Code;
            onSelectedMusicScore?.Invoke(score.Id, score.IsTutorial);
        }
        else
        {
            // An empty code and id 0 stand for no chart, so that a previous choice does not
            // linger.
            scoreCode = "";
            onSelectedMusicScore?.Invoke(0, false);
        }

        // The message of an earlier check was about another chart.
        textScoreCheck?.SceneObject.SetActive(false);
    }

    private void OnChangeTap(string text)
    {
        // A text outside the table is ignored, which leaves the saved tap pattern as it is.
        if (tapDic.TryGetValue(text, out var tap))
        {
            onSelectedTapWindow?.Invoke(tap);
        }
    }

    /// <summary>
    /// Gives 0 for On, 1 for Off and -1 for any other text; the scene shows the timing only for 0.
    /// </summary>
    private void OnChangeZone(string text) => onSelectedTimingZone?.Invoke(Array.IndexOf([On, Off], text));

    private void OnChangeAuto(string text) => onChangedAutoPerformance?.Invoke(text == On);

    /// <summary>
    /// The type is read from the dropdown and not from the text passed in. A boss character can be
    /// picked only for the big type.
    /// </summary>
    private void OnChangeBossType(string text) => dropdownOptionBossSin?.SceneObject.SetActive(GetBossType() == (int)EBossType.Big);
}
