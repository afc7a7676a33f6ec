/*
 * Signs in through ExhibitScene.SignIn, then turns the shelf on and fills each card view once from
 * the constants at the top of the class. The Show methods come after that: each starts a routine
 * of its own for a cut-in, the bonds list, the media viewer or a card's movie. They share no
 * progress with Run, but the fragment id they read is looked up in card data that sign-in loads.
 */
using EngineUtil;
using EngineUtil.Scene;
using Hexmoor.Platform;
using MIRLAK.CardCutin;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace Test;

/// <summary>A test scene with every card view, and buttons for the cut-in, the bonds and the media viewer. It wants a veteran's cards.</summary>
public sealed class CardShelfScene : SceneBase
{
    private const int Common = 10001;
    private const int Rare = 10024;
    private const int Animated = 10032;
    private const int Moving = 10034;
    private const int Memory = 20008;
    private const int Medal = 4;
    private const int Tea = 6;
    private const int CachingApiLevel = 28;

    /// <summary>
    /// Paired by position with the small views, so the second shows 10009 and the third 10017. Zip
    /// stops at the shorter list, leaving surplus ids or views unused.
    /// </summary>
    private static readonly int[] Listed = [Common, 10009, 10017, Rare, 10030, Animated];

    [Bound] private SceneObject shelf = null!;
    [Bound] private CardSUI[] small = [];
    [Bound] private CardMUI[] medium = [];
    [Bound] private CardLUI large = null!;
    [Bound] private CardLSUI pickup = null!;
    [Bound] private CardPartsSUI fragment = null!;
    [Bound] private CardRewardUI rewards = null!;
    [Bound] private BondsList bonds = null!;

    /// <summary>
    /// Looked up at each read rather than kept in a static field, because the card data exists only
    /// after sign-in.
    /// </summary>
    private static int FragmentId => CardDataManager.GetCardFragmentByCardIdIncludeNoHave(Rare)!.fragment.item_id;

    protected override void OnStart() => StartRoutine(Run());

    private static CardResult Gain(int cardId, GachaResultType result) => new()
    {
        card_id = cardId,
        card_type = (int)(cardId == Memory ? CardType.Memory : CardType.Character),
        result_type = (int)result,
        item = [new() { id = Medal, count = 5 }],
    };

    private static GachaResult.Lot ItemLot(int itemId) => new() { lot_type = (int)GachaLotType.Item, item_id = itemId, get_count = 3 };

    private static string MovieAddress(string name) => $"{ServerConfig.AssetUrl}movie/{name}";

    private IEnumerator Run()
    {
        // Has to finish first: the Init calls below look cards up in the data it loads.
        yield return ExhibitScene.SignIn();
        shelf.SetActive(true);
        foreach (var (view, id) in small.Zip(Listed))
        {
            view.Init(CardDataManager.GetCharaCardByCardID(id)?.charaCard);
        }

        // Changes views the loop has already filled. The indexes need at least three small views
        // bound, or the routine ends here with an exception.
        small[1].ViewSetting(isSkill: true, isLevel: false, isParam: true);
        small[2].ViewSetting(isLevel: false, isGetTime: true, bMatchSin: true);
        medium[0].Init(Animated, isChara: true);
        medium[1].Init(Memory, isChara: false);
        medium[1].ChangeMode(2);
        large.Init(CardLUI.Type.Character, Moving, isMoveStill: true);
        pickup.Init(CardLUI.Type.CharacterNoUser, Rare);
        fragment.Init(FragmentId, getCount: 2, haveCount: 3, maxCount: 40, shortageIsRed: true, isBoost: true);
        rewards.Init(ResponseCache.MetaGetData?.GetCharaCard(Moving));
    }

    /// <summary>
    /// The Animated card comes twice, first as Gain and then as Overlaid, so one run shows both
    /// results for the same card.
    /// </summary>
    private void ShowGains() => StartRoutine(CardCutinController.Proc(
        [
            Gain(Common, GachaResultType.Gain), Gain(Animated, GachaResultType.Gain), Gain(Animated, GachaResultType.Overlaid),
            Gain(Memory, GachaResultType.Release),
        ],
        null));

    private void ShowDraw()
    {
        // Stock is set before the cut-in starts, so anything it reads finds 12 of the fragment
        // beside the 3 that the lot gives.
        ItemDataManager.Set(new Item { list = [new() { id = FragmentId, free_count = 12 }] });
        StartRoutine(CardCutinController.Proc([ItemLot(FragmentId), ItemLot(Tea)], null));
    }

    private void ShowBonds()
    {
        bonds.Init();
        StartRoutine(bonds.Open());
    }

    private void ShowPicture() => StartRoutine(Viewer().Open(MediaType.Picture, "CharaIcon/icon_chara_ch003"));

    private void ShowMovie() => Play("Opening_English.mp4", isSkippable: false);

    private void ShowSkippable() => Play("Opening_English.mp4", isSkippable: true);

    private void ShowMissing() => Play("Missing.mp4", isSkippable: false);

    private void ShowUncached()
    {
        // The level must change before the movie is asked for. This class does not put it back
        // afterwards.
        CacheMovies();
        ShowMissing();
    }

    /// <summary>Asks for the movie of a card that has none.</summary>
    private void ShowCardMovie()
    {
        CacheMovies();
        StartRoutine(CardMovieLoader.Load((path, _) => new MoviePlayer().Prepare(path), Common));
    }

    /// <summary>
    /// Does nothing when the phone service is not a LocalPhoneSystem.
    /// </summary>
    private static void CacheMovies() => (PhoneServices.Phone as LocalPhoneSystem)?.ApiLevel = CachingApiLevel;

    /// <summary>
    /// One flag drives both ways of skipping. The subtitle address is the same for every movie, the
    /// missing one included.
    /// </summary>
    private void Play(string movie, bool isSkippable) => StartRoutine(Viewer().Open(
        MediaType.Movie, MovieAddress(movie), bSkipModalByTap: isSkippable, bOpenModalSkip: isSkippable, subtitlePath: MovieAddress("Opening.srt")));

    private static FullScreenViewMediaController Viewer() =>
        Templates.Instantiate<FullScreenViewMediaController>(FullScreenViewMediaController.TemplatePath, null);
}
