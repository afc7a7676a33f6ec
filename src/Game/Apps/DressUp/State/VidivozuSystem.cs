using MIRLAK.Localize;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.CSV;
using MIRLAK.SceneVidivozu.UI;
using MIRLAK.Voice;
using Figure = MIRLAK.SceneVidivozu.Character.Character;

namespace MIRLAK.SceneVidivozu;

/// <summary>
/// What the wardrobe shows: the character being dressed and, for that character, the chosen costume, background, music and still.
/// Each choice shows at once, is marked in the stores and goes to the server in the background; saving makes it the home's look.
/// </summary>
public sealed partial class VidivozuSystem : BehaviourSingleton<VidivozuSystem>
{
    private const string Chara0NameKey = "VIDIVOZU_CHARA0_NAME";
    private const float BgmCrossFadeSeconds = 0.3f;
    private const int Unset = -1;

    private int characterType = Unset;
    private int costumeType = Unset;
    private int backGroundType = Unset;
    private int bgmType = Unset;
    private int movieStillType = Unset;
    private int prevCharaId = Unset;
    private MasterCollection.List? selectRewardInfo;

    /// <summary>0 stands for no character: the home shows only background, music and still.</summary>
    public static int CharacterType
    {
        get => IsExistInstance ? Instance.characterType : Unset;
        set => Instance.characterType = value;
    }

    /// <summary>A still or a moving still stands in place of figure and background.</summary>
    public static bool IsMovieStill => IsExistInstance && Instance.movieStillType > 0;

    /// <summary>The collectable whose ways to get were last opened; the app's restore state carries it.</summary>
    public static MasterCollection.List? SelectRewardInfo
    {
        get => IsExistInstance ? Instance.selectRewardInfo : null;
        set => Instance.selectRewardInfo = value;
    }

    public static void Initialize() => Instance.Begin();

    public static void PlayCharaVoice(int voice_id)
    {
        if (ResponseCache.GetMasterCollection(voice_id) is { } voice)
        {
            Instance.PlayCharacterAction(voice.collection_code);
        }
    }

    /// <summary>Makes the character being dressed the home's, with its set.</summary>
    public static IEnumerator SetHomeCharacterInfo() => Instance.SaveHomeSet();

    private DressupSetManager.DressupSetData? HomeSet => DressupSetManager.GetData(characterType);

    private void Begin()
    {
        // A performer chosen by the caller (a card's own, or the one being dressed before an interruption) is shown even without an
        // entry chosen with it; otherwise the home's.
        var chosen = SceneVidivozu.InitSelectCharaID >= 0
            ? SceneVidivozu.InitSelectCharaID
            : UserManager.GetCurrentUser()?.set_character_id ?? Unset;
        if (DressupSetManager.GetData(chosen) is { } set)
        {
            (characterType, costumeType, backGroundType, bgmType, movieStillType) = (chosen, set.CostumeID, set.ImageID, set.BgmID, set.MovieStillID);
        }

        VidivozuUI.InitDressupMenuMngToggle();
        _UpdateViews(SceneVidivozu.InitSelectItem);
    }

    private void _UpdateViews(MasterCollection.List? initSelectCollection)
    {
        VidivozuUI.UpdateSelectCharacterIcons();
        DressupMenuManager.UpdateLineupItems(initSelectCollection);
        VidivozuUI.SetInteractableSettingsButton(DressupSetManager.HomeSettingCharaID != characterType
            && (characterType != 0 || backGroundType > 0 || bgmType > 0 || movieStillType > 0));
        if (movieStillType < 1)
        {
            LoadCharacter();
            LoadBackGround();
        }
        else
        {
            Figure.setCostumeId(costumeType);
            if (ResponseCache.GetMasterCollection(movieStillType)?.CollectionType == CollectionType.MovieStill)
            {
                LoadMovieStill();
            }
            else
            {
                LoadStill();
            }
        }

        PlayBgm();
        VidivozuUI.SetCharacterName(NameOf(characterType));
        VidivozuUI.SetProfileUIActive(characterType != 0);
        VidivozuUI.SetTabView(characterType == 0);
    }

    // Before anyone is chosen there is no one to name.
    private static string NameOf(int characterId) => characterId switch
    {
        0 => LocalizeManager.Get(Chara0NameKey),
        Unset => "",
        _ => ResponseCache.GetMasterCharacterFromId(characterId)?.title ?? "",
    };

    private void LoadCharacter() => Figure.LoadCharacterProc(characterType, costumeType);

    private void LoadBackGround() => VidivozuUI.CreateBackGround(backGroundType);

    private void LoadStill()
    {
        VidivozuUI.CreateBackGround(movieStillType);
        Figure.LoadStillProc(characterType, movieStillType);
    }

    private void LoadMovieStill() => Figure.LoadMovieStillProc(characterType, movieStillType);

    private void PlayBgm()
    {
        if (ResponseCache.GetMasterCollection(bgmType) is not { } bgm)
        {
            return;
        }

        var playing = Sound.Manager.CurrentBgmId != "";
        Sound.Manager.PlayBGM(bgm.collection_code, playing ? Sound.BgmFadeType.CrossFade : Sound.BgmFadeType.CutInOut,
            playing ? BgmCrossFadeSeconds : 0);
    }

    private void React(HomeCsvManager.ReactionType type)
    {
        if (HomeCsvManager.GetConditionsByKey(HomeCsvManager.GetReactionKey(type)) is { Count: > 0 } rows)
        {
            PlayCharacterAction(rows[Randomness.Range(0, rows.Count)].voiceID);
        }
    }

    private void PlayCharacterAction(string voice_path)
    {
        if (VoicePathManager.GetVoiceData(voice_path) is not { } line)
        {
            return;
        }

        Figure.SetMotion(line.setMotionID);
        Sound.Manager.PlayVoice(line.voiceID);
        var language = SaveData.Instance?.userData?.LanguageId;
        var text = language is null ? "" : line.texts.GetValueOrDefault(language.Value) ?? line.texts.GetValueOrDefault(LanguageId.English, "");
        VidivozuUI.PlayMessages([text]);
        Figure.SetLipSynch();
    }

    private void Send(int collectionId) => StartRoutine(VidivozuApiManager.CallCollectionSetApi(characterType, collectionId));

    private void UpdateSet(Action<CollectionSet.List> write)
    {
        if (HomeSet is { } set)
        {
            write(set.Data);
            set.Refresh();
        }
    }

    private static void RaiseHomeFlag() => HomeSystem.IsChangeVidivozu = true;
}
