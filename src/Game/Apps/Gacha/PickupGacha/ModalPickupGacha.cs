/*
 * Runs the popup from start to finish in one routine: it starts the remaining loads, plays the
 * card show, then the info page, and restores the sound before closing. The info page's callback
 * decides whether the routine ends by entering the gacha scene.
 */
using EngineUtil;
using MIRLAK;
using Sound;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Modal.Pickup;
using MIRLAK.SceneGacha;
using MIRLAK.SceneHome.App;
using RoomDate;
using SoundManager = Sound.Manager;

namespace PickupGacha;

/// <summary>The home's popup of a gacha's featured cards: a short show of each, then its logo and banner, and the way to the gacha.</summary>
public sealed class ModalPickupGacha : ModalBase
{
    private const string Music = "bgm006_02";
    /// <summary>
    /// A factor on the player's own volume: 0.5 becomes 0.2.
    /// </summary>
    private const float MusicShare = 0.4f;

    [Bound] private Direction? direction;
    [Bound] private CardsInfo? cardsInfo;

    public IEnumerator Open(PopupDataManager.PopupData? popup, List<ICardData> cards, int gachaId, Loader loader, Action? onMoveScene)
    {
        if (RoomDateCoroutineManager.Instance == null)
        {
            SceneObject.AddComponent<RoomDateCoroutineManager>();
        }

        // Must be set before the show starts, because PlayCardDir waits for a late card only while
        // this run is going.
        loader.OtherLoads = StartRoutine(loader.LoadOther());
        LoadingManager.SetSimpleLoading(false);
        // Track and volume are noted before either is changed, since both are put back at the end.
        var music = SoundManager.CurrentBgmId;
        var volume = CueSoundManager.BgmVolume;
        CueSoundManager.BGM.SetVolume(volume * MusicShare);
        SoundManager.PlayBGM(Music, BgmFadeType.CutInOut, 0, true);
        if (direction != null)
        {
            yield return direction.PlayCardDir(cards, loader);
        }

        var toGacha = false;
        if (cardsInfo != null)
        {
            yield return cardsInfo.In(popup, cards, gachaId, loader, () =>
            {
                toGacha = true;
                onMoveScene?.Invoke();
            });
        }

        if (toGacha)
        {
            LoadingManager.IsSplash = true;
            yield return LoadingManager.SetScreenCaptureLoading(false);
        }
        else
        {
            EventSystemInstance.Enabled = false;
        }

        SoundManager.StopBGM(0);
        CueSoundManager.BGM.SetVolume(volume);
        if (music.Length > 0)
        {
            SoundManager.PlayBGM(music, BgmFadeType.CutInOut, 0.5f, true);
        }

        // Unloading runs alongside the closing, and both must end before the scene changes or this
        // object, which hosts the routine, is destroyed.
        var unload = StartRoutine(loader.Unload());
        yield return base.Close();
        yield return unload;
        if (toGacha)
        {
            SceneGacha.PlayGachaScene(gachaId, AppSceneManager.LoadOption.None);
        }

        Destroy(SceneObject);
    }
}
