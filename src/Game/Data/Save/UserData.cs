/*
 * Keeps the settings in saved fields and hands most of them out through properties that read and
 * write the field as it is, with no range check, conversion or notice to others. SaveData holds
 * the object and writes it with the rest of the device's data. A changed sound or display setting
 * therefore needs two more steps from the caller: the matching Apply method to make it take
 * effect, and a save to keep it. The initial values are what a device without a readable save
 * starts with.
 */
using MIRLAK.Network;

namespace MIRLAK.Data;

/// <summary>The player's settings on this device. Setting one does not write the file.</summary>
public sealed partial class UserData
{
    // These names, in this order, are the keys of the save file.
    [Stored] private LanguageId _languageId;
    /// <summary>
    /// The mute flags stand apart from the volumes, so unmuting brings back the volume chosen
    /// before.
    /// </summary>
    [Stored] private bool _isMuteBGM;
    [Stored] private bool _isMuteSE;
    [Stored] private bool _isMuteVoice;
    /// <summary>
    /// The volumes reach the sound managers unscaled, and both the normal and the battle ones start
    /// at 0.5.
    /// </summary>
    [Stored] private float _volumeBGM = 0.5f;
    [Stored] private float _volumeSE = 0.5f;
    [Stored] private float _volumeVoice = 0.5f;
    /// <summary>
    /// Battles have their own flags and volumes, so changing these leaves the normal ones alone.
    /// ApplyBattleSoundSetting reads them.
    /// </summary>
    [Stored] private bool _isMuteBattleBGM;
    [Stored] private bool _isMuteBattleSE;
    [Stored] private bool _isMuteBattleVoice;
    [Stored] private float _volumeBattleBGM = 0.5f;
    [Stored] private float _volumeBattleSE = 0.5f;
    [Stored] private float _volumeBattleVoice = 0.5f;
    /// <summary>
    /// The notification settings start switched on, so a new save has them on until the player
    /// turns them off.
    /// </summary>
    [Stored] private bool _bNotificationNews = true;
    [Stored] private bool _bNotificationApRecv = true;
    [Stored] private bool _bNotificationJobFinished = true;
    [Stored] private bool _bNotificationPhoneChat = true;
    [Stored] private bool _bNotificationFreeGacha = true;
    /// <summary>
    /// Middle means three quarters of the resolution, and 60 frames per second in the rhythm game.
    /// </summary>
    [Stored] private PerformanceType _performance = PerformanceType.Middle;
    /// <summary>
    /// Middle gives engine quality level 2, with supersampling and without the low models.
    /// </summary>
    [Stored] private PerformanceType3D _performance3D = PerformanceType3D.Middle;
    [Stored] private bool _bStillOn = true;
    [Stored] private BattleSettingType _battleSetting = BattleSettingType.Full;
    /// <summary>
    /// Starts at 0 and is stored as given; no limits are applied here.
    /// </summary>
    [Stored] private float _battleTapTiming;
    [Stored] private BattleTapType _battleTap = BattleTapType.LeftRight;
    [Stored] private float _battleBackGroundBrightness;
    [Stored] private bool _bBattleEffect = true;
    [Stored] private bool _bBattleSkill = true;
    [Stored] private bool _bBattleSkillAnim = true;
    [Stored] private bool _bBattleFever = true;
    [Stored] private bool _bBattleHightouch = true;
    [Stored] private bool _bEffect = true;
    /// <summary>
    /// A string that starts empty, whereas _rediruvSubLanguage is a number that starts at -1, so
    /// the two cannot be exchanged.
    /// </summary>
    [Stored] private string _movieSubLanguage = "";
    /// <summary>
    /// A whole number that starts at 100, unlike the sound volumes above, which are fractions
    /// starting at 0.5. ApplySoundSetting does not use it.
    /// </summary>
    [Stored] private int _movieSoundVolume = 100;
    [Stored] private bool _bMovieSound = true;
    [Stored] private VedudevorQuality _vedudevorQuality = VedudevorQuality.Normal;
    [Stored] private int _rediruvSubLanguage = -1;
    /// <summary>
    /// Uses the same enum as _vedudevorQuality but starts at High instead of Normal, and is set
    /// independently of it.
    /// </summary>
    [Stored] private VedudevorQuality _rediruvQuality = VedudevorQuality.High;
    [Stored] private int _homeLastPageNo;
    [Stored] private bool _isDispTouchSkipConfirm = true;
    [Stored] private int _rediruvSortOrder;
    /// <summary>
    /// Public fields such as this one are read and written directly, so renaming one changes both
    /// its callers and its key in the save.
    /// </summary>
    public bool bReviewFinished;
    public bool bRestoreView;
    public bool bAutoSendAp = true;
    [Stored] private bool _bBeginnerVisible = true;
    [Stored] private bool _bBeginnerSkipVisible = true;
    [Stored] private bool _bHomeBannerVisible = true;
    public bool IsSentEventDay2;
    public bool IsShowAdCustmization;

    /// <summary>The engine's quality levels.</summary>
    public enum QualityLevel
    {
        /// <summary>
        /// The values must stay in step with PerformanceType3D, each one higher than its namesake
        /// there, because ApplyPerformance adds the setting to this one to get the level.
        /// </summary>
        Low = 1,
        Middle = 2,
        High = 3,
    }

    /// <summary>How finely 2D screens are drawn.</summary>
    public enum PerformanceType
    {
        /// <summary>
        /// Half the resolution, and 30 frames per second even in the rhythm game.
        /// </summary>
        Low = 0,
        Middle = 1,
        /// <summary>
        /// Full resolution; the frame rate is the same as for Middle.
        /// </summary>
        High = 2,
    }

    /// <summary>How finely room dates are drawn.</summary>
    public enum PerformanceType3D
    {
        /// <summary>
        /// The only value that selects the low models and turns supersampling down to 1.
        /// </summary>
        Low = 0,
        Middle = 1,
        /// <summary>
        /// Differs from Middle only in the engine's quality level, 3 instead of 2.
        /// </summary>
        High = 2,
    }

    /// <summary>How much a battle shows.</summary>
    public enum BattleSettingType
    {
        Full = 0,
        Simple = 1,
    }

    /// <summary>How the screen is shared between the two lanes.</summary>
    public enum BattleTapType
    {
        UpDown = 0,
        LeftRight = 1,
    }

    /// <summary>The quality of streamed videos.</summary>
    public enum VedudevorQuality
    {
        Low = 0,
        Normal = 1,
        High = 2,
    }

    /// <summary>
    /// An undefined value is accepted here and lasts until SetDefaultLanguageIfNeed replaces it
    /// with a language chosen from the system's.
    /// </summary>
    public LanguageId LanguageId { get => _languageId; set => _languageId = value; }

    /// <summary>
    /// Takes effect with the next ApplySoundSetting, as do the other normal mute flags and volumes.
    /// </summary>
    public bool IsMuteBGM { get => _isMuteBGM; set => _isMuteBGM = value; }

    public bool IsMuteSE { get => _isMuteSE; set => _isMuteSE = value; }

    public bool IsMuteVoice { get => _isMuteVoice; set => _isMuteVoice = value; }

    public float VolumeBGM { get => _volumeBGM; set => _volumeBGM = value; }

    public float VolumeSE { get => _volumeSE; set => _volumeSE = value; }

    public float VolumeVoice { get => _volumeVoice; set => _volumeVoice = value; }

    /// <summary>
    /// Takes effect with the next ApplyBattleSoundSetting, as do the other battle flags and
    /// volumes.
    /// </summary>
    public bool IsMuteBattleBGM { get => _isMuteBattleBGM; set => _isMuteBattleBGM = value; }

    public bool IsMuteBattleSE { get => _isMuteBattleSE; set => _isMuteBattleSE = value; }

    public bool IsMuteBattleVoice { get => _isMuteBattleVoice; set => _isMuteBattleVoice = value; }

    public float VolumeBattleBGM { get => _volumeBattleBGM; set => _volumeBattleBGM = value; }

    public float VolumeBattleSE { get => _volumeBattleSE; set => _volumeBattleSE = value; }

    public float VolumeBattleVoice { get => _volumeBattleVoice; set => _volumeBattleVoice = value; }

    public bool IsNotificationNews { get => _bNotificationNews; set => _bNotificationNews = value; }

    public bool IsNotificationApRecv { get => _bNotificationApRecv; set => _bNotificationApRecv = value; }

    public bool IsNotificationJobFinished { get => _bNotificationJobFinished; set => _bNotificationJobFinished = value; }

    public bool IsNotificationPhoneChat { get => _bNotificationPhoneChat; set => _bNotificationPhoneChat = value; }

    /// <summary>
    /// The field behind this has another name, _bNotificationFreeGacha, and that name is the key in
    /// the save.
    /// </summary>
    public bool IsNotificationGacha { get => _bNotificationFreeGacha; set => _bNotificationFreeGacha = value; }

    /// <summary>
    /// Governs the resolution and the rhythm game's frame rate, so ApplyPerformance has to follow a
    /// change; ApplyFrameRate alone would leave the resolution as it was.
    /// </summary>
    public PerformanceType Performance { get => _performance; set => _performance = value; }

    /// <summary>
    /// Read by ApplyPerformance only, so ApplyFrameRate does not bring a change into effect.
    /// </summary>
    public PerformanceType3D Performance3D { get => _performance3D; set => _performance3D = value; }

    public bool IsStillOn { get => _bStillOn; set => _bStillOn = value; }

    public BattleSettingType BattleSetting { get => _battleSetting; set => _battleSetting = value; }

    public float BattleTapTiming { get => _battleTapTiming; set => _battleTapTiming = value; }

    public BattleTapType BattleTap { get => _battleTap; set => _battleTap = value; }

    public float BattleBackGroundBrightness { get => _battleBackGroundBrightness; set => _battleBackGroundBrightness = value; }

    public bool IsBattleEffect { get => _bBattleEffect; set => _bBattleEffect = value; }

    public bool IsBattleSkill { get => _bBattleSkill; set => _bBattleSkill = value; }

    public bool IsBattleSkillAnim { get => _bBattleSkillAnim; set => _bBattleSkillAnim = value; }

    public bool IsBattleFever { get => _bBattleFever; set => _bBattleFever = value; }

    public bool IsBattleHightouch { get => _bBattleHightouch; set => _bBattleHightouch = value; }

    public bool IsEffect { get => _bEffect; set => _bEffect = value; }

    public string MovieSubLanguage { get => _movieSubLanguage; set => _movieSubLanguage = value; }

    public int MovieSoundVolume { get => _movieSoundVolume; set => _movieSoundVolume = value; }

    public bool IsMovieSound { get => _bMovieSound; set => _bMovieSound = value; }

    /// <summary>
    /// Saved under _vedudevorQuality; RediruvMovieQuality has a field of its own.
    /// </summary>
    public VedudevorQuality VedudevorMovieQuality { get => _vedudevorQuality; set => _vedudevorQuality = value; }

    public int RediruvSubLanguage { get => _rediruvSubLanguage; set => _rediruvSubLanguage = value; }

    public VedudevorQuality RediruvMovieQuality { get => _rediruvQuality; set => _rediruvQuality = value; }

    /// <summary>
    /// Stored without a check against the pages that the home layout has.
    /// </summary>
    public int HomeLastPageNo { get => _homeLastPageNo; set => _homeLastPageNo = value; }

    public bool IsDispTouchSkipConfirm { get => _isDispTouchSkipConfirm; set => _isDispTouchSkipConfirm = value; }

    public int RediruvSortOrder { get => _rediruvSortOrder; set => _rediruvSortOrder = value; }

    public bool IsBeginnerVisible { get => _bBeginnerVisible; set => _bBeginnerVisible = value; }

    public bool IsBeginnerSkipVisible { get => _bBeginnerSkipVisible; set => _bBeginnerSkipVisible = value; }

    public bool IsHomeBannerVisible { get => _bHomeBannerVisible; set => _bHomeBannerVisible = value; }
}
