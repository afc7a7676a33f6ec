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

    /// <summary>The pixels of a picture that joins the line only once the book's busiest frames are past.</summary>
    private const int LargePicture = 256 * 256;

    /// <summary>
    /// The frames of the book after which pictures join the line that puts them on the graphics card, each in a frame that has time to
    /// spare for them: the board's large ones, past the book's busiest frames and before the board is first drawn; the letters' small
    /// ones, as the book dies down; the large marks of the letters and of the cut-ins, after the prizes' panel's first frames; the
    /// cut-ins' large ones, once the board has shown and spells.
    /// </summary>
    private const int WoodAfter = 14;

    private const int LettersAfter = 19;

    private const int MarksAfter = 34;

    private const int CutinsAfter = 48;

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
    private PreparingLine? picturesLine;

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

        // The result letters' pictures, the marks of rarity and sin that the cut-ins show, the board, which shows once the book has
        // burnt, the rays of the cut-ins' sky and the first cut-ins' pictures go onto the graphics card while the book burns and the
        // board spells, one a frame: drawn first as the board shows, the letters open or a cut-in comes in, each would be an upload,
        // and its smaller copies made, in their animation. The small ones join the line as the book begins to burn, the large ones
        // once its first frames, which have the most to draw, are past; the pool unpacks each before its turn.
        var line = picturesLine = new PreparingLine();
        var (texts, data) = (directionTexts, directionData);
        var lots = direction?.response?.lot;
        var joining = GachaCoroutineManager.StartRoutineByInstance(JoinLine(line, view, texts, data, lots, scene.CardCutinView?.bgRarityObjs ?? []));
        GachaCoroutineManager.StartRoutineByInstance(line.Run());

        // The cut-ins' pictures load while the board spells, so that the cut-ins begin without a wait.
        GachaCoroutineManager.StartRoutineByInstance(PreloadCutins(line, lots, () => joining is { IsDone: true }));

        // A press of the skip while a new card bows leaves that card to end its bow, so the cut-ins say from the press on that it
        // was taken, and what is left to come.
        UIBase.SetActive(scene.CardCutinView?.skippedNote, false);
        top.StartSkip(() =>
        {
            Skip();
            SePlayer.PlaySE(SeId.Select);
            isSkip = true;
            UIBase.SetActive(scene.CardCutinView?.skippedNote, true);
        });
        UIBase.SetEventTriggerOnClick(top.EventTrigger, OnFirstTap);
        top.EventTriggerRaycastTarget = true;

        // Each part is waited on by its own run, which a skip or a stop ends as surely as its end does.
        yield return coProcess = GachaCoroutineManager.StartRoutineByInstance(Process(directionTexts, directionData, villaBoardPromotion, 0));
        coProcess = null;
        yield return coCardCutin = GachaCoroutineManager.StartRoutineByInstance(CardCutinProc());
        coCardCutin = null;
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
        // Whatever still waits in the line goes on the card all the same; nothing more joins it.
        picturesLine?.Close();
        option = null!;
        Screen.KeepAwake = false;
        NoticeWidManager.SetEnableNoticeToastImmediate(true, false);
        SceneGacha.IsDirectioning = false;
        scene.TopView?.EnabledTapblocker = false;
        SePlayer.StopSE(SeId.GachaResultList);
    }

    /// <summary>
    /// What the presentation's first frames would otherwise load, done a step a frame from a few frames on, as a routine
    /// to run while the server answers a draw, when the frames have time to spare. It draws no chance.
    /// </summary>
    public static IEnumerator PrepareWhileAnswered()
    {
        for (var frame = 0; frame < AnswerFramesAfter; frame++)
        {
            yield return null;
        }

        // Each step in a frame of its own: each loads an atlas, and compiles much of what it runs the first time.
        foreach (var step in new Action[] { GachaLoader.LoadLetterAtlas, GachaLoader.LoadMarkAtlas })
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

    /// <summary>
    /// Adds to the line, over the book's frames, the pictures of the board and of the letters, the marks of the cut-ins and the rays
    /// of their sky, each group looked up in a frame of its own, and each joining it in time for the frame that first draws it.
    /// </summary>
    private static IEnumerator JoinLine(PreparingLine line, DirectionTop view, string texts, DirectionData[] data, GachaResult.Lot[]? lots,
        IEnumerable<SceneObject> skies)
    {
        var frame = 0;
        IEnumerator Until(int after)
        {
            for (; frame < after; frame++)
            {
                yield return null;
            }
        }

        yield return Until(1);
        var (board, wood) = BySize(GraphicsDevice.PicturesUnder([view.SceneObject]));
        line.Add(board);

        // Drawn at their size or larger, the board's large pictures need no smaller copies, and making them held up the frame that
        // put them there. The board begins to be drawn, unseen, from the book's 21st frame.
        yield return Until(WoodAfter);
        line.Add(wood, smallerCopies: false);

        // The letters and the marks, looked up in quiet frames as the book dies down, and shown long after it.
        yield return Until(LettersAfter);
        var (letters, marks) = BySize(GachaLoader.ResultLetterTextures(texts, data));
        line.Add(letters);
        yield return Until(LettersAfter + 1);
        var cutinMarks = CutinMarks(lots).ToList();
        yield return Until(MarksAfter);
        line.Add(marks);
        line.Add(cutinMarks);

        // The rays of the cut-ins' sky are only ever drawn larger.
        yield return Until(CutinsAfter);
        line.Add(GraphicsDevice.PicturesUnder(skies), smallerCopies: false);
    }

    /// <summary>The small pictures, and the large ones.</summary>
    private static (List<Texture> Small, List<Texture> Large) BySize(IEnumerable<Texture> pictures)
    {
        var (small, large) = (new List<Texture>(), new List<Texture>());
        foreach (var picture in pictures)
        {
            (picture.Width * picture.Height >= LargePicture ? large : small).Add(picture);
        }

        return (small, large);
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

    private static IEnumerator PreloadCutins(PreparingLine line, GachaResult.Lot[]? lots, Func<bool> joinable)
    {
        var shown = 0;
        foreach (var card in CutinSteps.FromDraw(lots, false).OfType<CardCutinData>())
        {
            yield return MIRLAK.CardCutin.Loader.CardCutinLoader.LoadCutInData(card.CardCode, card.ImageId);

            // The first cut-ins' pictures join the line as soon as they have loaded and the board's have joined it, long before the
            // letters: unpacked and put there in the frame that first shows one, a picture this large holds that frame up. A cut-in
            // lays its picture over a band at least as wide, so it needs no smaller copies.
            if (shown++ < PreparedCutins
                && MIRLAK.CardCutin.Loader.CardCutinLoader.GetCutInCardResource(card.CardCode, card.ImageId)?.cutInTex is { } picture)
            {
                if (!joinable())
                {
                    yield return new WaitUntil(joinable);
                }

                line.Add([picture], smallerCopies: false);
            }
        }

        if (!joinable())
        {
            yield return new WaitUntil(joinable);
        }

        line.Close();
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
