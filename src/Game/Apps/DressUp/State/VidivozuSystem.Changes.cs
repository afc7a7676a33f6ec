/*
 * Applies the player's choice of character, costume, background, music or still, and saves the
 * whole look as the home set. The static methods pass each choice to Instance, whose method drops
 * a repeated choice, stores the new id, loads what it shows, and records and sends it. A still
 * excludes costume and background: choosing either of those takes the still down through
 * ClearStill, and showing a still withdraws the rotation buttons. SaveHomeSet stands apart: it
 * waits for loading, fills gaps from the previous character and sends the four ids together.
 */
using MIRLAK.Data;
using MIRLAK.SceneHome.CSV;
using MIRLAK.SceneVidivozu.UI;
using Figure = MIRLAK.SceneVidivozu.Character.Character;

namespace MIRLAK.SceneVidivozu;

// The player's choices, and the saving of the home set.
public sealed partial class VidivozuSystem
{
    private const int NoStill = 0;

    public static void ChangeCharacter(int characterId) => Instance.SwitchCharacter(characterId);

    public static void ChangeCostume(int costumeId) => Instance.Wear(costumeId);

    public static void ChangeBackGround(int bgId) => Instance.StandBefore(bgId);

    public static void ChangeBgm(int bgmId) => Instance.PlayOn(bgmId);

    public static void ChangeStill(int stillId) => Instance.ShowStill(stillId, isMovie: false);

    public static void ChangeMovieStill(int stillId) => Instance.ShowStill(stillId, isMovie: true);

    /// <summary>
    /// The outgoing character goes into prevCharaId in the same assignment that stores the new one,
    /// so going from 3 to 5 leaves 3 there. SaveHomeSet later looks up that character's music and
    /// background.
    /// </summary>
    private void SwitchCharacter(int characterId)
    {
        if (characterId == characterType)
        {
            return;
        }

        (prevCharaId, characterType) = (characterType, characterId);
        RaiseHomeFlag();
        if (DressupCollectionManager.GetDataFromCharaID(characterId) is not { } marks)
        {
            return;
        }

        (costumeType, backGroundType, bgmType, movieStillType) = (marks.CurrentCostumeID, marks.CurrentImageID, marks.CurrentBgmID, marks.CurrentMovieStillID);
        _UpdateViews(null);
        // Any value below 1 counts as no still, so the buttons return for 0 and for negative ids
        // alike.
        VidivozuUI.setRotationButtonActive(movieStillType < 1);
        VidivozuUI.StopDrawMessageProc();
    }

    private void Wear(int costumeId)
    {
        // Choosing the worn costume again does nothing unless a still is up: with costume 12 and
        // still 7, choosing 12 goes on and brings the character back.
        if (costumeId == costumeType && movieStillType < 1)
        {
            return;
        }

        costumeType = costumeId;
        RaiseHomeFlag();
        if (HomeSet is { MovieStillID: > 0 } set)
        {
            // StandBefore has to come before ClearStill. With the still already cleared, its own
            // check would find the same background and no still, and return without loading the
            // background.
            StandBefore(set.ImageID);
            ClearStill();
        }

        LoadCharacter();
        DressupCollectionManager.SetCostumeData(characterType, costumeId);
        Send(costumeId);
        UpdateSet(row => row.set_costume_id = costumeId);
        VidivozuUI.setRotationButtonActive(true);
        React(HomeCsvManager.ReactionType.CostumeSetting);
    }

    private void StandBefore(int bgId)
    {
        if (bgId == backGroundType && movieStillType < 1)
        {
            return;
        }

        backGroundType = bgId;
        RaiseHomeFlag();
        // The character is loaded again only when a still is taken down; a plain change of
        // background leaves the figure as it is.
        if (HomeSet is { MovieStillID: > 0 })
        {
            ClearStill();
            LoadCharacter();
        }

        VidivozuUI.setRotationButtonActive(true);
        LoadBackGround();
        DressupCollectionManager.SetImageData(characterType, bgId);
        UpdateSet(row => row.set_home_image_id = bgId);
        Send(bgId);
    }

    private void PlayOn(int bgmId)
    {
        if (bgmId == bgmType)
        {
            return;
        }

        if (characterType == 0)
        {
            VidivozuUI.SetInteractableSettingsButton(true);
        }

        bgmType = bgmId;
        PlayBgm();
        DressupCollectionManager.SetBgmData(characterType, bgmId);
        UpdateSet(row => row.set_home_bgm_id = bgmId);
        Send(bgmId);
    }

    private void ShowStill(int stillId, bool isMovie)
    {
        if (stillId == movieStillType)
        {
            return;
        }

        movieStillType = stillId;
        if (isMovie)
        {
            LoadMovieStill();
        }
        else
        {
            VidivozuUI.setRotationButtonActive(false);
            LoadStill();
        }

        DressupCollectionManager.SetMovieStillData(characterType, stillId);
        Send(stillId);
        UpdateSet(row => row.set_movie_still_id = stillId);
        // Reached by both kinds of still, and the only place where a movie still withdraws the
        // buttons.
        VidivozuUI.setRotationButtonActive(false);
        // With character 0 there is nobody to react to the new picture, so the settings button is
        // enabled and the reaction skipped.
        if (!isMovie && characterType == 0)
        {
            VidivozuUI.SetInteractableSettingsButton(true);
            return;
        }

        React(HomeCsvManager.ReactionType.CostumeSetting);
    }

    private void ClearStill()
    {
        // The field, the collection and the set row are cleared together, because Wear and
        // StandBefore test both the field and the home set for a still.
        movieStillType = NoStill;
        DressupCollectionManager.SetMovieStillData(characterType, NoStill);
        UpdateSet(row => row.set_movie_still_id = NoStill);
    }

    private IEnumerator SaveHomeSet()
    {
        yield return new WaitWhile(() => Figure.IsLoading);
        DressupSetManager.HomeSettingCharaID = characterType;
        RaiseHomeFlag();
        // Borrowing has to come before _SendSettings, which reads the fields at the moment it is
        // called.
        if (characterType == 0 && DressupCollectionManager.GetDataFromCharaID(prevCharaId) is { } previous)
        {
            BorrowFrom(previous);
        }

        yield return _SendSettings();
        VidivozuUI.UpdateSelectCharacterIcons();
        yield return new WaitWhile(() => Figure.IsLoading);
        React(HomeCsvManager.ReactionType.CollectionSetting);
    }

    // A home picture without a character keeps the music and background of whoever was on the home before.
    private void BorrowFrom(DressupCollectionManager.DressupCollectionData previous)
    {
        if (bgmType < 0)
        {
            bgmType = previous.CurrentBgmID;
            DressupCollectionManager.SetBgmData(characterType, bgmType);
            UpdateSet(row => row.set_home_bgm_id = bgmType);
        }

        // The background is borrowed only if the still is negative as well: a still of 7, or an id
        // of 0 in either field, leaves it as it is.
        if (movieStillType < 0 && backGroundType < 0)
        {
            backGroundType = previous.CurrentImageID;
            DressupCollectionManager.SetImageData(characterType, backGroundType);
            UpdateSet(row => row.set_home_image_id = backGroundType);
        }
    }

    /// <summary>
    /// The ids go by position: costume, music, background, still.
    /// </summary>
    private IEnumerator _SendSettings() =>
        VidivozuApiManager.CallSetCharacterApi(characterType, [costumeType, bgmType, backGroundType, movieStillType]);
}
