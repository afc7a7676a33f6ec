using EngineUtil;
using MIRLAK.CardCutin;
using MIRLAK.Data;
using MIRLAK.Gacha;
using MIRLAK.Gacha.Animation;
using MIRLAK.Gacha.Direction;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Util.Sequence;
using MIRLAK.Util.Sound;
using Sound;

namespace MIRLAK.SceneGacha.Sequence;

/// <summary>
/// Presents a draw: the book, the board that spells, the result letters, then a cut-in for each prize. A tap jumps to the cut-ins with
/// every prize; the skip button jumps there too, and keeps only the new top-rarity cards.
/// </summary>
public sealed partial class GachaDirectionSequence : SequenceBase<SceneGacha>
{
    private const string BGM = "bgm006_02";
    private const string TopBgm = "bgm006_01";
    private const float PlanchetteRest = 0.5f;
    private const float ChangeLead = 0.7f;
    private const float ResultRest = 0.5f;
    private const float ResultFade = 1;

    /// <summary>How many of the first cut-ins have their pictures put on the graphics card ahead.</summary>
    private const int PreparedCutins = 2;

    /// <summary>The pixels of a picture of the board that the pool unpacks before it goes onto the graphics card.</summary>
    private const int LargePicture = 256 * 256;

    /// <summary>The frames of the book after which the board's large pictures begin to be unpacked.</summary>
    private const int BoardAfter = 8;

    /// <summary>The frames of the book after which the prizes' panel begins to be filled: past the board's first frame.</summary>
    private const int PanelAfter = 24;

    /// <summary>The frames after a draw is sent, past the one that sends it, before the presentation's preparing begins.</summary>
    private const int AnswerFramesAfter = 2;

    private DirectionData[] directionData = [];
    private string directionTexts = "";
    private PromotionController.VillaBoardPromotion villaBoardPromotion = PromotionController.VillaBoardPromotion.None;
    private Routine? coProcess;
    private Routine? coCardCutin;
    private bool isSkip;
    private Action<PointerEvent?>? cutinSkip;

    private OptionDirection? Direction => option as OptionDirection;

    public override IEnumerator Execute()
    {
        if (scene.TopView is not { } top || scene.DirectionView is not { } view)
        {
            yield break;
        }

        top.EnabledTapblocker = true;
        SceneGacha.IsDirectioning = true;
        NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        Screen.KeepAwake = true;
        scene.Header?.SetEnableButtons(false);
        BackButtonManager.BackStop = true;
        Sound.Manager.PlayBGM(BGM, BgmFadeType.CutInOut, 0, true);

        // What the board spells and how each prize glows are worked out one step a frame while the music loads, in the order in
        // which they draw their chances: all in the frame that begins the book, they held it up.
        var direction = Direction;
        var preparing = new Queue<Action>();
        if (direction?.response is { } answer)
        {
            preparing.Enqueue(() => directionData = [.. (answer.lot ?? []).Select(lot => new DirectionData(lot))]);
            preparing.Enqueue(() =>
            {
                directionTexts = TextGenerator.Generate(directionData.Length);
                villaBoardPromotion = BoardPromotion(directionData);
            });
        }

        yield return null;
        while (preparing.TryDequeue(out var step))
        {
            step();
            if (preparing.Count > 0 && Sound.Manager.IsBgmLoading)
            {
                yield return null;
            }
        }

        if (Sound.Manager.IsBgmLoading)
        {
            yield return new WaitWhile(() => Sound.Manager.IsBgmLoading);
        }

        view.Init(direction?.isVirtual ?? false);
        // The panel that ends the draw is prepared now, and its prizes are added one a frame once the book has burnt and the board is
        // up, where the frames have time to spare: all at once, they held up the frame that begins the book. Whatever a skip leaves
        // is added as the cut-ins end.
        var panel = direction?.response is { } response && scene.ResultTop is { } result
            ? result.InitOverFrames(response, direction.gachaId)
            : null;
        if (panel != null)
        {
            GachaCoroutineManager.StartRoutineByInstance(FillPanel(panel));
        }

        // The result letters' pictures, and the marks of rarity and sin that the cut-ins show, go onto the graphics card while the
        // board spells, one a frame: drawn first as the letters open or a cut-in comes in, each would be an upload, and its smaller
        // copies made, in their animation. They are looked up a frame later, as the book begins to burn.
        var (texts, data) = (directionTexts, directionData);
        GachaCoroutineManager.StartRoutineByInstance(PrepareAhead(
            () => GachaLoader.ResultLetterTextures(texts, data).Concat(CutinMarks(direction?.response?.lot))));

        // So does the board, which shows once the book has burnt: its small pictures beside the letters', and its wood, a picture
        // whose unpacking alone held that frame up, unpacked by the pool once the book's first frames, which put the rays there, are
        // past.
        // The board's pictures are looked up in a frame after this one, which begins the book.
        var board = new Lazy<ILookup<bool, Texture>>(() =>
            GraphicsDevice.PicturesUnder([view.SceneObject]).ToLookup(picture => picture.Width * picture.Height >= LargePicture));
        GachaCoroutineManager.StartRoutineByInstance(PrepareAhead(() => board.Value[false]));
        GachaCoroutineManager.StartRoutineByInstance(PrepareBoardAhead(() => board.Value[true]));

        // So do the rays of the cut-ins' sky, a picture whose unpacking alone would hold a frame up; they are only ever drawn larger.
        GachaCoroutineManager.StartRoutineByInstance(PrepareRaysAhead(scene.CardCutinView?.bgRarityObjs ?? []));

        // The cut-ins' pictures load while the board spells, so that the cut-ins begin without a wait.
        GachaCoroutineManager.StartRoutineByInstance(PreloadCutins(direction?.response?.lot));

        top.StartSkip(() =>
        {
            Skip();
            SePlayer.PlaySE(SeId.Select);
            isSkip = true;
        });
        UIBase.SetEventTriggerOnClick(top.EventTrigger, OnFirstTap);
        top.EventTriggerRaycastTarget = true;

        coProcess = GachaCoroutineManager.StartRoutineByInstance(Process(directionTexts, directionData, villaBoardPromotion, 0));
        yield return new WaitWhile(() => coProcess != null);
        coCardCutin = GachaCoroutineManager.StartRoutineByInstance(CardCutinProc());
        yield return new WaitWhile(() => coCardCutin != null);
        while (panel?.MoveNext() == true)
        {
        }

        top.EndSkip();
        yield return EndProc();
        scene.Header?.SetEnableButtons(true);
        BackButtonManager.BackStop = false;
        var (gachaId, drawn) = (direction?.gachaId ?? 0, direction?.response);
        if (SceneGacha.IsTutorialResult)
        {
            NextSeq((int)Sequence.TutorialResult, new OptionTutorialResult { gachaId = gachaId, response = drawn });
        }
        else
        {
            NextSeq((int)Sequence.Result, new OptionResult { gachaId = gachaId, response = drawn });
        }

        Sound.Manager.PlayBGM(TopBgm, BgmFadeType.CutInOut, 0, true);
    }

    public override void Exit()
    {
        option = null!;
        Screen.KeepAwake = false;
        NoticeWidManager.SetEnableNoticeToastImmediate(true, false);
        SceneGacha.IsDirectioning = false;
        scene.TopView?.EnabledTapblocker = false;
        SePlayer.StopSE(SeId.GachaResultList);
    }

    /// <summary>
    /// What the presentation's first frames would otherwise load and compile, done a step a frame from a few frames on, as a routine
    /// to run while the server answers a draw, when the frames have time to spare. It draws no chance.
    /// </summary>
    public static IEnumerator PrepareWhileAnswered()
    {
        for (var frame = 0; frame < AnswerFramesAfter; frame++)
        {
            yield return null;
        }

        // Each step in a frame of its own: each compiles much of what it runs the first time.
        foreach (var step in new Action[] { GachaLoader.LoadLetterAtlas, GachaLoader.LoadMarkAtlas }.Concat(PromotionController.CompileAhead()))
        {
            step();
            yield return null;
        }
    }

    /// <summary>The skip button: the presentation stops, and the cut-ins follow.</summary>
    public void Skip()
    {
        SkipToCardCutin();
        cutinSkip?.Invoke(null);
    }

    /// <summary>The first tap on the presentation: the cut-ins follow, one for every prize.</summary>
    public void SkipToCardCutin()
    {
        if (coProcess != null)
        {
            GachaCoroutineManager.StopRoutineByInstance(coProcess);
            coProcess = null;
        }

        scene.DirectionView?.Skip();
        scene.ResultList?.Skip();
        NoiseAnimation.Call_Skip_Noise?.Invoke();
        GachaAnimation.Call_Skip_GachaStart?.Invoke();
        SePlayer.StopSE(SeId.GachaResultList);
    }

    /// <summary>A drawn gacha that has ended gives way to its successor of the same name.</summary>
    public static int GetSameNameGachaId(List<GachaDataManager.GachaData> validGachas, int selectGachaId)
    {
        var name = ResponseCache.MetaGetData?.GetGacha(selectGachaId)?.gacha_name;
        return name == null ? 0 : validGachas.Find(gacha => string.Equals(gacha.MasterData?.gacha_name, name, StringComparison.Ordinal))?.GachaId ?? 0;
    }

    public void PlayWordResultSE() => SePlayer.PlaySE(SeId.GachaWordResult);

    /// <summary>How the board opens: a draw first shown with an SSR or an SR glow may light the skull's eyes and the planchette.</summary>
    private static PromotionController.VillaBoardPromotion BoardPromotion(DirectionData[] data) =>
        data.Any(entry => entry.PrevRarityEffectType == DirectionData.RareEffectType.SSR)
            ? PromotionController.GetVillaBoardPromotionContainSSR()
            : data.Any(entry => entry.PrevRarityEffectType == DirectionData.RareEffectType.SR)
                ? PromotionController.GetVillaBoardPromotionContainSR()
                : PromotionController.VillaBoardPromotion.None;

    /// <summary>The pictures of the rarity and sin marks that the cut-ins of a draw's cards show.</summary>
    private static IEnumerable<Texture> CutinMarks(GachaResult.Lot[]? lots) =>
        CutinSteps.FromDraw(lots, false).OfType<CardCutinData>()
            .SelectMany(card => new[]
            {
                MIRLAK.CardCutin.Loader.CardCutinLoader.GetRaritySprite(card.CharaCardData?.master_charaCard is { IsURPlus: true }
                    ? MIRLAK.CardCutin.Loader.CardCutinLoader.URPlus
                    : card.Rarity),
                MIRLAK.CardCutin.Loader.CardCutinLoader.GetAttributeSprite(card.Sin),
            })
            .Select(sprite => sprite?.Texture).OfType<Texture>();

    /// <summary>Puts the pictures on the graphics card one a frame, each looked up in the frame that puts it there.</summary>
    private static IEnumerator PrepareAhead(Func<IEnumerable<Texture>> textures)
    {
        yield return null;
        var prepared = new HashSet<Texture>();
        foreach (var texture in textures())
        {
            if (prepared.Add(texture))
            {
                GraphicsDevice.PrepareForDrawing([], [texture], wait: false);
                yield return null;
            }
        }
    }

    private static IEnumerator FillPanel(IEnumerator panel)
    {
        for (var frame = 0; frame < PanelAfter; frame++)
        {
            yield return null;
        }

        while (panel.MoveNext())
        {
            yield return null;
        }
    }

    private static IEnumerator PrepareBoardAhead(Func<IEnumerable<Texture>> pictures)
    {
        for (var frame = 0; frame < BoardAfter; frame++)
        {
            yield return null;
        }

        // Without smaller copies: the board's large pictures are drawn at their size or larger, and making their copies held up the
        // frame that put them there.
        foreach (var picture in pictures())
        {
            yield return GraphicsDevice.PrepareUnpacked(picture, smallerCopies: false);
        }
    }

    private static IEnumerator PrepareRaysAhead(IEnumerable<SceneObject> skies)
    {
        yield return null;
        foreach (var rays in GraphicsDevice.PicturesUnder(skies))
        {
            GachaCoroutineManager.StartRoutineByInstance(GraphicsDevice.PrepareUnpacked(rays, smallerCopies: false));
        }
    }


    private static IEnumerator PreloadCutins(GachaResult.Lot[]? lots)
    {
        var shown = 0;
        foreach (var card in CutinSteps.FromDraw(lots, false).OfType<CardCutinData>())
        {
            yield return MIRLAK.CardCutin.Loader.CardCutinLoader.LoadCutInData(card.CardCode, card.ImageId);

            // The first cut-ins' pictures go onto the graphics card as soon as they have loaded, each in a frame of its own, long
            // before the letters: unpacked and put there in the frame that first shows one, a picture this large holds that frame up,
            // and unpacked in the frame that puts it there, it holds that one up, so the pool unpacks it first. A cut-in lays its
            // picture over a band at least as wide, so it needs no smaller copies.
            if (shown++ < PreparedCutins
                && MIRLAK.CardCutin.Loader.CardCutinLoader.GetCutInCardResource(card.CardCode, card.ImageId)?.cutInTex is { } picture)
            {
                yield return GraphicsDevice.PrepareUnpacked(picture, smallerCopies: false);
            }
        }
    }

    private void OnFirstTap()
    {
        SkipToCardCutin();
        StopListening();
    }

    private void StopListening()
    {
        UIBase.SetEventTriggerOnClick(scene.TopView?.EventTrigger, null);
        scene.TopView?.EventTriggerRaycastTarget = false;
    }
}
