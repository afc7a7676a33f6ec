/*
 * Checks how the quest scene settles on a map from three sources: an explicit boot request, the
 * last part played when coming from the home, and the saved part or last shown map otherwise. It
 * also covers how a saved story-and-battle part is moved on, and how panel pictures are named and
 * answered. Nearly everything here reads static state, so Reset puts it back both before and after
 * each test.
 */
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.SceneQuest.Sequence;
using MapInfoStore = MIRLAK.SceneQuest.MapInfo.MapInfo;
using Quest = MIRLAK.SceneQuest.SceneQuest;

namespace Hexmoor.Game.Tests.QuestMap;

/// <summary>Which map the quest app opens, what a saved part goes on with, and what each panel's picture is called.</summary>
public sealed class MapChoiceTests : FrameworkTest
{
    /// <summary>
    /// Clearing beforehand as well keeps what another test class left behind from choosing the map.
    /// </summary>
    public MapChoiceTests() => Reset();

    public override void Dispose()
    {
        Reset();
        base.Dispose();
    }

    /// <summary>
    /// A missing quest or chapter discards what follows it, so chapter 0 with mode 2 becomes
    /// chapter 1, mode 1. A missing mode alone is replaced by 1 and chapter 3 is kept.
    /// </summary>
    [Theory]
    [InlineData("000", 3, 2, "001", 1, 1)]
    [InlineData("", 1, 1, "001", 1, 1)]
    [InlineData("001", 0, 2, "001", 1, 1)]
    [InlineData("001", 3, 0, "001", 3, 1)]
    [InlineData("001", 3, 2, "001", 3, 2)]
    public void ABootRequestIsMendedOnlyWhereItNamesNoMap(string quest, int chapter, int mode, string wantQuest, int wantChapter, int wantMode)
    {
        Quest.Option.SetBootInfo(quest, chapter, mode, -1, false);

        Assert.Equal(new MapAddress(wantQuest, wantChapter, wantMode), Quest.Option.RequestedMap);
    }

    // The last part played names the chapter and the map type in its code.
    private const string MasterJson = """
        {"list":[{"quest_id":1,"quest_code":"001","chapter":[{"no":4,"mode":[{"mode_type":1,"part":[
          {"id":40,"part_code":"3001004001"},{"id":41,"part_code":"1001004002"},{"id":42,"part_code":"2001000003"}]}]}]}]}
        """;

    /// <summary>
    /// All three parts sit in chapter 4, mode 1 of the data, so the differing results come from the
    /// codes: 3001004001 gives chapter 4 and map type 2, while the 000 in 2001000003 names no
    /// chapter and falls back to 1.
    /// </summary>
    [Theory]
    [InlineData(40, 4, 2)]
    [InlineData(41, 4, 1)]
    [InlineData(42, 1, 1)]
    public void TheHomeOpensTheMainQuestWhereThePlayerLastWas(int lastPart, int wantChapter, int wantMode)
    {
        Json.Read<MasterQuest>(MasterJson)!.Cache();
        QuestClearDataManager.Set(new MIRLAK.Network.Response.Quest { list = [], last_normal_part_id = lastPart });
        Quest.Option.isFromHomeOrLauncher = true;

        Assert.Equal(new MapAddress(Quest.MainQuestCode, wantChapter, wantMode), Quest.Option.RequestedMap);
    }

    [Fact]
    public void AfterARestartTheSavedPartChoosesTheMapAndALaterVisitTheMapLastShown()
    {
        // Chapter 0 is raised to 1, and the out-of-range mode 7 comes out as 2.
        PartSaveDataManager.Set(new PartSave { lastPlayQuestCode = "001", lastPlayChapterNum = 0, lastPlayModeType = 7 });
        Assert.Equal(new MapAddress("001", 1, 2), Quest.Option.RequestedMap);

        MapInfoStore.SaveLastPlayMapInfo("001", 2, MasterQuest.MapType.NORMAL);
        // The saved part is still set; this flag is what makes the last shown map win over it.
        MapInfoStore.IsFirstLoadedSceneQuest = true;
        Assert.Equal(new MapAddress("001", 2, 1), Quest.Option.RequestedMap);
    }

    /// <summary>
    /// A save with exactly two stories whose second is still 0 gets its first set to 2, whether
    /// that was 0 or 1. Once the second has begun, or with three stories, nothing changes.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 0 }, new[] { 2, 0 })]
    [InlineData(new[] { 0, 0 }, new[] { 2, 0 })]
    [InlineData(new[] { 2, 0 }, new[] { 2, 0 })]
    [InlineData(new[] { 1, 1 }, new[] { 1, 1 })]
    [InlineData(new[] { 1, 0, 0 }, new[] { 1, 0, 0 })]
    public void AStoryAndBattlePartGoesOnAfterItsOpeningStory(int[] before, int[] after)
    {
        var save = new PartSave { scenario = [.. before.Select(status => new PartSave.Scenario { status = status })] };

        QuestBeginSequence.SetPartSaveStatus(save);

        Assert.Equal(after, save.scenario!.Select(scenario => scenario.status));
    }

    [Fact]
    public void ASavedPartWithoutStoriesHasNoStepToGoOnAt()
    {
        // Starts from a real step, so that NONE afterwards shows that it was overwritten.
        Quest.Option.partBootStatus = PartSave.PartBootStatus.BATTLE;

        QuestBeginSequence.SetPartSaveStatus(new PartSave { scenario = [] });

        Assert.Equal(PartSave.PartBootStatus.NONE, Quest.Option.partBootStatus);
    }

    /// <summary>
    /// VeryHard shares the Hard pictures, Normal adds no difficulty to the name, and tutorial and
    /// story pictures carry no number.
    /// </summary>
    [Theory]
    [InlineData(MasterQuest.PartType.BATTLE_NORMAL, 3, MusicScoreDifficultyType.Hard, "001_Battle_Hard_3")]
    [InlineData(MasterQuest.PartType.BATTLE_NORMAL, 3, MusicScoreDifficultyType.VeryHard, "001_Battle_Hard_3")]
    [InlineData(MasterQuest.PartType.BATTLE_NORMAL, 3, MusicScoreDifficultyType.Normal, "001_Battle_3")]
    [InlineData(MasterQuest.PartType.BATTLE_NORMAL, 0, MusicScoreDifficultyType.Tutorial, "001_Battle_Tutorial")]
    [InlineData(MasterQuest.PartType.BATTLE_BOSS, 2, MusicScoreDifficultyType.Normal, "001_Boss_2")]
    [InlineData(MasterQuest.PartType.SCENARIO, 0, MusicScoreDifficultyType.Normal, "001_Scenario")]
    public void APanelPictureIsNamedByQuestKindDifficultyAndNumber(MasterQuest.PartType kind, int imageNo, MusicScoreDifficultyType difficulty, string name)
    {
        Assert.Equal($"PartIcon/001/{name}", ComaIconImageLoader.PathOf("001", kind, imageNo, difficulty));
        Assert.Null(ComaIconImageLoader.PathOf("001", MasterQuest.PartType.CHAPTER_NEXT, imageNo, difficulty));
    }

    // The map waits until each panel picture that it asked for has come; a kind without pictures is answered at once, with none.
    [Fact]
    public void AnAskForAPanelKindWithoutPicturesIsAnsweredAtOnceWithNone()
    {
        var loader = new SceneObject("Pictures").AddComponent<ComaIconImageLoader>();
        (bool HasPicture, int No)? answer = null;

        // No frame is stepped before the assertion, so the callback has to run inside this call;
        // otherwise answer would still be null.
        loader.LoadGeneralImg((texture, no) => answer = (texture is not null, no), MasterQuest.PartType.CHAPTER_NEXT, "001", 4, MusicScoreDifficultyType.Normal);

        Assert.Equal((false, 4), answer);
    }

    private static void Reset()
    {
        Quest.Option.InitBootInfo();
        Quest.Option.isFromHomeOrLauncher = false;
        Quest.Option.partBootStatus = PartSave.PartBootStatus.NONE;
        QuestClearDataManager.Reset();
        // Caching an empty list replaces the quest data that a test loaded.
        Json.Read<MasterQuest>("""{"list":[]}""")!.Cache();
        PartSaveDataManager.Set(null);
        MapInfoStore.IsFirstLoadedSceneQuest = false;
        MapInfoStore.SaveLastPlayMapInfo("", 0, 0);
    }
}
