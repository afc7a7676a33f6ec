/*
 * Lets the player change volumes and mutes with immediate effect, and undoes them unless they are
 * decided. Init takes a snapshot of the stored settings; OnDecide saves and renews it, while
 * OnDisable writes it back. Because of the renewal, closing after a decision restores the values
 * just saved. The type selects the normal or the battle set, and both are handled as three
 * channels in the order music, effects, voice, which the rows, the snapshot and the reverts share.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.Option.Sound;

/// <summary>Edits one set of sound settings. Leaving it without deciding puts back what was in force.</summary>
public class SoundViewController : UIBase
{
    public Action? DidDecide;
    public Action? DidFinish;

    protected bool bFinished;

    /// <summary>
    /// A fresh UserData, never saved, that supplies the default volumes.
    /// </summary>
    private readonly UserData initData = new();

    [Bound] private VolumeItem? itemBGM;
    [Bound] private VolumeItem? itemSE;
    [Bound] private VolumeItem? itemVoice;
    [Bound] private TextButton? buttonInit;
    [Bound] private TextButton? buttonDecide;
    [Bound] private SoundType soundType = SoundType.Default;

    private Channel[]? snapshot;

    // A change is heard at once but kept only by Save; leaving with one pending puts it back, and says so.
    private bool edited;

    private static UserData Saved => SaveData.Instance.userData;

    /// <summary>
    /// Indexed by VolumeType, so the order must match that enum's values.
    /// </summary>
    private VolumeItem?[] Items => [itemBGM, itemSE, itemVoice];

    public IEnumerator Init()
    {
        // Init runs on after a one-frame wait, so the rows and buttons are not set up in the frame
        // that enables the view.
        yield return null;
        foreach (var type in Enum.GetValues<VolumeType>())
        {
            Items[(int)type]?.Init(type);
            Items[(int)type]?.OnChange = OnChange;
        }

        SaveCurrentValue();
        edited = false;
        buttonInit?.Init(LocalizeManager.Get("OPTION_SOUND_INIT"), OnInit);
        RefreshResetButton();
        buttonDecide?.SeId = SeId.DecideSmall;
        buttonDecide?.Init(LocalizeManager.Get("OPTION_SOUND_DECIDE"), OnDecide);
        buttonDecide?.IsEnable = false;
    }

    protected override void OnEnable() => StartRoutine(Init());

    protected override void OnDisable()
    {
        // The pending mark has to be reported before it is cleared, both on the next line and in
        // RevertSaveValue.
        UnsavedChanges.Dropped(edited);
        edited = false;
        if (soundType == SoundType.Battle)
        {
            RevertSaveValueBattle();
        }
        else
        {
            RevertSaveValue();
        }
    }

    protected void SaveCurrentValue() => snapshot = ChannelsOf(Saved);

    protected void RevertSaveValue()
    {
        edited = false;
        // The pattern matches only a snapshot of three channels; before the first one is taken,
        // nothing is written.
        if (snapshot is [var music, var effects, var voices])
        {
            (Saved.IsMuteBGM, Saved.VolumeBGM) = music;
            (Saved.IsMuteSE, Saved.VolumeSE) = effects;
            (Saved.IsMuteVoice, Saved.VolumeVoice) = voices;
            Saved.ApplySoundSetting();
        }
    }

    private void RevertSaveValueBattle()
    {
        if (snapshot is [var music, var effects, var voices])
        {
            (Saved.IsMuteBattleBGM, Saved.VolumeBattleBGM) = music;
            (Saved.IsMuteBattleSE, Saved.VolumeBattleSE) = effects;
            (Saved.IsMuteBattleVoice, Saved.VolumeBattleVoice) = voices;

            // Outside a battle the normal set plays, and the battle rows have changed the sources that they share with it.
            Saved.ApplySoundSetting();
        }
    }

    private Channel[] ChannelsOf(UserData data) => soundType == SoundType.Battle
        ? [new(data.IsMuteBattleBGM, data.VolumeBattleBGM), new(data.IsMuteBattleSE, data.VolumeBattleSE), new(data.IsMuteBattleVoice, data.VolumeBattleVoice)]
        : [new(data.IsMuteBGM, data.VolumeBGM), new(data.IsMuteSE, data.VolumeSE), new(data.IsMuteVoice, data.VolumeVoice)];

    /// <summary>
    /// The reset button is usable if any channel is muted or differs from its default volume. A
    /// muted channel counts even at its default volume, because resetting also unmutes.
    /// </summary>
    private void RefreshResetButton() => buttonInit?.IsEnable = ChannelsOf(Saved).Zip(ChannelsOf(initData))
        .Any(pair => pair.First.IsMute || !Maths.Approximately(pair.First.Volume, pair.Second.Volume));

    private void OnChange()
    {
        edited = true;
        buttonDecide?.IsEnable = true;
        RefreshResetButton();
    }

    private void OnInit()
    {
        // Pairs each row with the default of the same position; false takes the mute off.
        foreach (var (item, defaults) in Items.Zip(ChannelsOf(initData)))
        {
            item?.SetVolume(false, defaults.Volume);
        }

        RefreshResetButton();
    }

    private void OnDecide()
    {
        SaveData.Instance.Save();
        // The snapshot must be renewed after saving, or the revert in OnDisable would bring back
        // the settings from before the decision.
        SaveCurrentValue();
        edited = false;
        bFinished = true;
        buttonDecide?.IsEnable = false;
        DidDecide?.Invoke();
    }

    private readonly record struct Channel(bool IsMute, float Volume);
}
