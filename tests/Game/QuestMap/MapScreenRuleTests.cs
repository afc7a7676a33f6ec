/*
 * Checks the rules behind the map screen's widgets and start-up steps: which maps and chapters are
 * open, which cards, clips and badges are shown, where a list scrolls, how the header buttons act
 * and where a saved part resumes. Most rules are static functions that take their lookups as
 * callbacks, so a test states the player's progress directly in a lambda. The resume tests instead
 * go through the static save and boot options, which Dispose resets.
 */
using System.Numerics;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Data;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Sequence;
using MIRLAK.SceneQuest.UI;
using MapType = MIRLAK.Network.Response.MasterQuest.MapType;
using Part = MIRLAK.Network.Response.MasterQuest.List.Chapter.Mode.Part;
using Quest = MIRLAK.SceneQuest.SceneQuest;

namespace Hexmoor.Game.Tests.QuestMap;

public sealed class MapScreenRuleTests : FrameworkTest
{
    /// <summary>
    /// The boot options and the saved part are static and would otherwise reach the next test.
    /// </summary>
    public override void Dispose()
    {
        Quest.Option.Init();
        Quest.Option.InitInfo();
        PartSaveDataManager.Set(new PartSave());
        base.Dispose();
    }

    /// <summary>
    /// Chapter 1 has no chapter before it and turns in place with nothing cleared. Chapter 5 needs
    /// both its own normal map and the secret map of chapter 4; the lambda answers false for any
    /// other map, so asking about the wrong one fails the last case.
    /// </summary>
    [Theory]
    // chapter, normal map of it cleared, secret map of the one before cleared -> the secret map turns in place
    [InlineData(1, false, false, true)]
    [InlineData(5, true, false, false)]
    [InlineData(5, false, true, false)]
    [InlineData(5, true, true, true)]
    public void TheSecretMapTurnsInPlaceOnlyOnceItIsOpen(int chapter, bool normalCleared, bool secretBeforeCleared, bool expected) =>
        Assert.Equal(expected, MapChangeButtonUI.IsSecretOfChapterOpen(chapter, (number, type) =>
            type == MapType.NORMAL ? number == chapter && normalCleared : number == chapter - 1 && secretBeforeCleared));

    [Fact]
    public void ThePreviewListsEachCardOnceByItsFirstPart_CharacterAndMemoryCardsApart()
    {
        // Fragments 1 and 2 make character card 10, fragment 3 memory card 10, fragment 4 character card 20; 9 makes nothing.
        var cards = new Dictionary<int, RewardCardMenuUI.DropKey>
        {
            [1] = new(true, 10, "c10"),
            [2] = new(true, 10, "c10"),
            [3] = new(false, 10, "m10"),
            [4] = new(true, 20, "c20"),
        };
        // The parts are deliberately out of id order. Part 7 comes first and claims c20, part 3
        // claims c10 and m10, and part 5 adds nothing because both of its cards are taken. c20
        // therefore keeps part 7 although part 5 has the lower id, yet the cards of part 3 are
        // listed first.
        Part[] parts = [Drops(7, 4, 9), Drops(3, 1, 3), Drops(5, 2, 4)];

        // For fragment 9 the lookup returns the default value, which must produce no card.
        var preview = RewardCardMenuUI.PreviewCards(parts, cards.GetValueOrDefault);

        Assert.Equal([("c10", 3), ("m10", 3), ("c20", 7)], preview.Select(card => (card.Card.CardCode, card.FirstPartId)));
        Assert.Empty(RewardCardMenuUI.PreviewCards([Drops(1, 9)], cards.GetValueOrDefault));
    }

    /// <summary>
    /// The chapter is padded to three digits and the map type to two: 001 + 012, then 02 for
    /// SECRET.
    /// </summary>
    [Fact]
    public void TheSceneryOfAMapComesFromTheBundleNamedByQuestChapterAndMapType() =>
        Assert.Equal("questmap/001012_02", QuestMapControlUI.BundleNameOf("001", 12, MapType.SECRET));

    /// <summary>
    /// Speed 0 plays the clip of speed 1, and a layer type other than 1, such as 7, is treated as a
    /// star layer.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Clound_Loop_Horizontal_Speed_1")]
    [InlineData(1, 2, "Clound_Loop_Horizontal_Speed_2")]
    [InlineData(2, 1, "Star_Loop_Speed_1")]
    [InlineData(2, 3, "Star_Loop_Speed_3")]
    [InlineData(7, 3, "Star_Loop_Speed_3")]
    public void ALayerLoopsTheClipOfItsKindAndSpeed(int layerType, int speed, string clip) =>
        Assert.Equal(clip, QuestMapControlUI.ClipOf(new() { layer_type = layerType, speed_type = speed }));

    /// <summary>
    /// Halfway from 1000 to 600 is 800. Progress above 1 is held at 1, so 3 still gives 600 and the
    /// map never gets narrower than its target.
    /// </summary>
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(0.5f, 800)]
    [InlineData(1, 600)]
    [InlineData(3, 600)]
    public void TheMapNarrowsByItsShareOfTheWayAndNoFurther(float progress, float width) =>
        Assert.Equal(new Vector2(width, 50), QuestMapControlUI.Toward(new(1000, 50), new(600, 50), progress));

    /// <summary>
    /// The first story decides first: until it has ended, the status stays at SCENARIO_1. After
    /// that a battle that is begun or running leads to BATTLE and a won one to SCENARIO_2, while a
    /// lost one comes out as BATTLE, not as the second story.
    /// </summary>
    [Theory]
    // battle, first story, second story, boot status before -> after
    [InlineData(PartSave.BattleStatus.IN_PROGRESS, PartSave.ScenarioAndTouchStatus.END, PartSave.ScenarioAndTouchStatus.BEGIN, PartSave.PartBootStatus.SCENARIO_1, PartSave.PartBootStatus.BATTLE)]
    [InlineData(PartSave.BattleStatus.BEGIN, PartSave.ScenarioAndTouchStatus.END, PartSave.ScenarioAndTouchStatus.BEGIN, PartSave.PartBootStatus.SCENARIO_1, PartSave.PartBootStatus.BATTLE)]
    [InlineData(PartSave.BattleStatus.END_WIN, PartSave.ScenarioAndTouchStatus.END, PartSave.ScenarioAndTouchStatus.IN_PROGRESS, PartSave.PartBootStatus.BATTLE, PartSave.PartBootStatus.SCENARIO_2)]
    [InlineData(PartSave.BattleStatus.END_LOSE, PartSave.ScenarioAndTouchStatus.END, PartSave.ScenarioAndTouchStatus.BEGIN, PartSave.PartBootStatus.BATTLE, PartSave.PartBootStatus.BATTLE)]
    [InlineData(PartSave.BattleStatus.BEGIN, PartSave.ScenarioAndTouchStatus.IN_PROGRESS, PartSave.ScenarioAndTouchStatus.BEGIN, PartSave.PartBootStatus.SCENARIO_1, PartSave.PartBootStatus.SCENARIO_1)]
    public void AResumedStoryAndBattlePartGoesOnFromWhereItsRecordsStand(
        PartSave.BattleStatus battle, PartSave.ScenarioAndTouchStatus first, PartSave.ScenarioAndTouchStatus second, PartSave.PartBootStatus before, PartSave.PartBootStatus after)
    {
        PartSaveDataManager.Set(new PartSave { id = 1001001010, battle_status = (int)battle, scenario = [Story(first), Story(second)] });
        Quest.Option.partBootStatus = before;

        QuestCreateMapSequence.SetAdvBattleBootStatus();

        Assert.Equal(after, Quest.Option.partBootStatus);
    }

    /// <summary>
    /// The story-battle-story order needs exactly two stories. With none there is nothing to
    /// resume, so the status is cleared; with one or three it is left as it was.
    /// </summary>
    [Theory]
    [InlineData(0, PartSave.PartBootStatus.NONE)]
    [InlineData(1, PartSave.PartBootStatus.BATTLE)]
    [InlineData(3, PartSave.PartBootStatus.BATTLE)]
    public void APartWithoutStoriesIsNotResumedAndOneWithOneOrMoreThanTwoKeepsItsStatus(int stories, PartSave.PartBootStatus after)
    {
        PartSaveDataManager.Set(new PartSave { id = 1001001010, scenario = [.. Enumerable.Repeat(Story(PartSave.ScenarioAndTouchStatus.END), stories)] });
        Quest.Option.partBootStatus = PartSave.PartBootStatus.BATTLE;

        QuestCreateMapSequence.SetAdvBattleBootStatus();

        Assert.Equal(after, Quest.Option.partBootStatus);
    }

    [Fact]
    public void ABattleResumedWithoutTheKeptTeamTakesItsSupportItemsWithEmptySlotsAsNone()
    {
        // Four saved items meet three slots: -1 marks an empty slot and becomes 0 in its place,
        // and the fourth item is cut off.
        var save = new BattleSave { used_item = [new() { id = 601 }, new() { id = -1 }, new() { id = 603 }, new() { id = 604 }] };

        Assert.Equal([601, 0, 603], QuestToAdvBattleSecuence.CyalumesOf(save, 3));
        // A save without items still fills the requested number of slots, so callers can index all
        // three.
        Assert.Equal([0, 0, 0], QuestToAdvBattleSecuence.CyalumesOf(new BattleSave(), 3));
    }

    /// <summary>
    /// Normal maps after the first need the normal map of the chapter before and the level. In
    /// quest 001 a secret map needs its own normal map and, from chapter 2 on, the secret map
    /// before it; the last 001 case opens without the level. In quest 002 the secret map opens on
    /// the normal map of the chapter before, so "2:1 1:2" leaves chapter 2 closed.
    /// </summary>
    [Theory]
    // quest, chapter, map type, cleared modes as chapter:type, level reached -> open
    [InlineData("001", 1, MapType.NORMAL, "", false, true)]
    [InlineData("001", 3, MapType.NORMAL, "2:1", true, true)]
    [InlineData("001", 3, MapType.NORMAL, "2:1", false, false)]
    [InlineData("001", 1, MapType.SECRET, "", true, false)]
    [InlineData("001", 1, MapType.SECRET, "1:1", true, true)]
    [InlineData("001", 2, MapType.SECRET, "2:1", true, false)]
    [InlineData("001", 2, MapType.SECRET, "2:1 1:2", false, true)]
    [InlineData("002", 2, MapType.SECRET, "1:1", true, true)]
    [InlineData("002", 2, MapType.SECRET, "2:1 1:2", true, false)]
    public void AChapterButtonOpensByTheRuleOfItsMapType(string quest, int chapter, MapType type, string cleared, bool level, bool expected)
    {
        // Turns "2:1 1:2" into the pairs (2, NORMAL) and (1, SECRET); an empty string gives an
        // empty set, meaning nothing is cleared.
        var clears = cleared.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(entry => entry.Split(':')).Select(p => (int.Parse(p[0]), (MapType)int.Parse(p[1]))).ToHashSet();

        Assert.Equal(expected, ChapterButtonUI.IsUnlocked(quest, chapter, type, (number, mode) => clears.Contains((number, mode)), _ => level));
    }

    [Fact]
    public void TheFullComboBadgeLooksOnlyAtBattlePartsThatPayForAFullCombo()
    {
        // Parts 1 and 2 count. Part 3 is a battle without a full combo reward and part 4 has a
        // reward but is a story, so neither may hold the badge back.
        var mode = new MasterQuest.List.Chapter.Mode
        {
            part =
            [
                new() { id = 1, part_type = (int)MasterQuest.PartType.BATTLE_NORMAL, fullcombo = [new()] },
                new() { id = 2, part_type = (int)MasterQuest.PartType.BATTLE_BOSS, fullcombo = [new()] },
                new() { id = 3, part_type = (int)MasterQuest.PartType.BATTLE_NORMAL },
                new() { id = 4, part_type = (int)MasterQuest.PartType.SCENARIO, fullcombo = [new()] },
            ],
        };

        Assert.Equal(ChapterButtonUI.FullComboBadge.Full, ChapterButtonUI.FullComboOf(false, mode, part => part is 1 or 2));
        // Part 2 is missing here, and the full combos of parts 3 and 4 do not make up for it.
        Assert.Equal(ChapterButtonUI.FullComboBadge.Base, ChapterButtonUI.FullComboOf(false, mode, part => part is 1 or 3 or 4));
        // The lock wins over a complete set of full combos, and a chapter without mode data counts
        // as locked too.
        Assert.Equal(ChapterButtonUI.FullComboBadge.Lock, ChapterButtonUI.FullComboOf(true, mode, _ => true));
        Assert.Equal(ChapterButtonUI.FullComboBadge.Lock, ChapterButtonUI.FullComboOf(false, null, _ => true));
        Assert.Equal(ChapterButtonUI.FullComboBadge.Base, ChapterButtonUI.FullComboOf(false, new(), _ => true));
        // A part list in which nothing pays for a full combo leaves nothing to miss, so it counts
        // as full, whereas a mode without a part list above stays at Base.
        Assert.Equal(ChapterButtonUI.FullComboBadge.Full, ChapterButtonUI.FullComboOf(false, new() { part = [new() { id = 3, part_type = 1 }] }, _ => false));
    }

    /// <summary>
    /// The position is 10 plus one button height for each chapter before it, capped at the content
    /// height: chapter 4 gives 10 + 3 × 84 = 262, while chapter 12 would give 934 and is held at
    /// 500.
    /// </summary>
    [Theory]
    [InlineData(1, 2000, 10)]
    [InlineData(1, 6, 6)]
    [InlineData(4, 2000, 262)]
    [InlineData(12, 500, 500)]
    public void TheListScrollsTheChapterOnShowToItsTop(int chapter, float contentHeight, float expected) =>
        Assert.Equal(expected, ChapterSelectModalUI.ScrollPosition(84, chapter, contentHeight));

    [Fact]
    public void TheBackButtonRunsTheNewestActionOnce_AndTheFirstActionOfAnIdStays()
    {
        var header = new SceneObject("Header").AddComponent<HeaderUI>();
        var ran = new List<string>();
        header.SetOnBackButton(1, () => ran.Add("list"));
        header.SetOnBackButton(2, () => ran.Add("dialog"));
        // Id 2 already has an action, so this one is ignored and must not replace "dialog".
        header.SetOnBackButton(2, () => ran.Add("second dialog"));
        // Removing an id that was never registered leaves the others in place.
        header.RemoveOnBackButton(3);

        header.OnBackButton();
        header.OnBackButton();
        // The third press finds no action left and must pass without an error.
        header.OnBackButton();

        Assert.Equal(["dialog", "list"], ran);
    }

    [Fact]
    public void TheHomeButtonRunsItsWaitingActionsOnceAndAsksForTheHome()
    {
        var header = new SceneObject("Header").AddComponent<HeaderUI>();
        var saved = 0;
        header.AddPressHomeButtonAction(() => saved++);

        header.OnHomeButton();
        // Lowered between the presses, so that the final check proves that the second press raises
        // it again even with no action waiting.
        Quest.Option.isBackHome = false;
        header.OnHomeButton();

        Assert.Equal(1, saved);
        Assert.True(Quest.Option.isBackHome);
    }

    [Theory]
    // a hunt, with reward pages, days until it ends (negative: ended) -> the map shows its points
    [InlineData(true, true, 3, true)]
    [InlineData(false, true, 3, false)]
    [InlineData(true, false, 3, false)]
    [InlineData(true, true, -1, false)]
    public void OnlyARunningHuntWithRewardsShowsItsPointsOnTheMap(bool isHunt, bool hasRewards, int daysLeft, bool expected)
    {
        // Read once, so that the start and end are measured from the same moment; -1 day puts the
        // end in the past.
        var now = MIRLAK.App.GameTimer.Now;
        var running = new EventDataManager.EventData(new ReleaseEvent.List
        {
            is_hunt = isHunt ? 1 : 0,
            Start = now.AddDays(-5),
            End = now.AddDays(daysLeft),
            hunt = new() { reward = hasRewards ? [new()] : [] },
        });

        Assert.Equal(expected, QuestUI.ShowsHuntPoints(running));
        // No event at all is a valid input and shows no points.
        Assert.False(QuestUI.ShowsHuntPoints(null));
    }

    /// <summary>
    /// The first argument is the part's id, the rest are the fragments that it drops.
    /// </summary>
    private static Part Drops(int partId, params int[] fragments) => new() { id = partId, fragment = [.. fragments.Select(id => new Part.Fragment { id = id })] };

    private static PartSave.Scenario Story(PartSave.ScenarioAndTouchStatus status) => new() { status = (int)status };
}
