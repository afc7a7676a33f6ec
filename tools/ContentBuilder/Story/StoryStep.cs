/*
 * Compiles each .story file in Plan, reports its faults, publishes what it yields and puts it on a
 * Shelf shared through the plan. Only after that loop do AddParameters and CheckSubScripts run,
 * because they compare stories with one another and need the whole shelf. Finish reads the same
 * shelf again to compare the bundles that stories need with the plan's outputs.
 */
using System.Collections.Concurrent;
using Hexmoor.ContentBuilder.Sound;
using Hexmoor.Engine;
using MIRLAK.Adv;
using static MIRLAK.Adv.CommandList;
using BundleNames = MIRLAK.AssetBundle.Utility;

namespace Hexmoor.ContentBuilder.Story;

/// <summary>Compiles every .story file, and derives its master row, the server's rows and its voices.</summary>
internal sealed class StoryStep : ContentStep
{
    /// <summary>Where a voice message's command names its voice.</summary>
    private const int VoiceMessageSlot = 3;

    public override void Plan(BuildPlan plan)
    {
        var stories = plan.Shared<Shelf>().Stories;
        plan.ForEach(".story", file =>
        {
            // A story with errors is still published and shelved, so the parameters it sets still
            // count when other stories are checked.
            var story = StoryCompiler.Compile(file.Name, file.Lines, file.At(), plan.Shared<Troupe>());
            story.Errors.ForEach(fault => plan.Error(fault.Location, fault.Message));
            Publish(plan, story);
            stories.Add(story);
        });
        AddParameters(plan, stories);
        CheckSubScripts(plan, stories);
    }

    public override void Finish(BuildPlan plan)
    {
        var bundles = plan.Outputs.Select(output => output.Target.BundleName).ToHashSet();
        var needed = plan.Shared<Shelf>().Stories.SelectMany(story => story.NeededBundles);
        foreach (var (name, at) in needed.Where(bundle => !bundles.Contains(bundle.Name)))
        {
            plan.Error(at, $"Nothing makes the bundle {name}.");
        }
    }

    private static void Publish(BuildPlan plan, CompiledStory story)
    {
        var target = Target.Bundle(BundleNames.GetScriptAssetBundleName(story.Code), $"{story.Code}.{ScriptData.Extension}");
        plan.Add(target, story.Lines[0], Json.WriteUtf8(story.Script));
        story.NeededFiles.ForEach(needed => plan.Require(needed.Target, needed.At));
        story.Voices.ForEach(plan.Shared<VoiceLines>().Add);
        // A command's id is used as an index into the story's lines, which gives the voice the
        // location of the line that wrote it.
        foreach (var cmd in story.Script.commands.Where(cmd => cmd.commandName == kCommandName_SnsVoiceMsg))
        {
            plan.Shared<VoiceMessages>().Add(cmd.Arg(VoiceMessageSlot), story.Lines[cmd.id]);
        }
        // A scenario id of 0 means no master rows; the script, needed files and voices above are
        // published all the same.
        if (story.ScenarioId == 0)
        {
            return;
        }

        var master = plan.Shared<MasterSources>();
        master.Add("master_scenario", story.Lines[0], ("scenario_id", story.ScenarioId), ("scenario_code", story.Code));
        foreach (var (row, at) in story.CheckPoints)
        {
            master.Add(
                "story_check_point", at, ("id", row.id), ("scenario_id", story.ScenarioId), ("code", row.code), ("kind", row.kind),
                ("gems", row.gems), ("character_id", row.character_id), ("bond_points", row.bond_points));
        }
    }

    private static void AddParameters(BuildPlan plan, IEnumerable<CompiledStory> stories)
    {
        var set = stories.SelectMany(story => story.Uses(kCommandName_SetParameter)).ToLookup(use => use.Argument, use => use.At);
        // The bag has no fixed order, so names are sorted before they are numbered from 1: "$b"
        // and "$a" become a = 1 and b = 2. A new name that sorts earlier shifts the ids after it.
        foreach (var (index, uses) in set.OrderBy(uses => uses.Key, StringComparer.Ordinal).Index())
        {
            plan.Shared<MasterSources>().Add("story_parameter", uses.MinBy(at => $"{at}"), ("id", index + 1), ("code", uses.Key[1..]));
        }

        var tested = stories.SelectMany(story => story.Uses(kCommandName_If, kCommandName_IfOr));
        foreach (var (name, at) in tested.Where(use => !set.Contains(use.Argument)))
        {
            plan.Error(at, $"No story sets '{name[1..]}'.");
        }
    }

    private static void CheckSubScripts(BuildPlan plan, IEnumerable<CompiledStory> stories)
    {
        // Sub-scripts go one level deep. If A runs B and B runs C, both A and B are callers, so
        // A's line is reported; a story that runs itself is caught too.
        var callers = stories.Where(story => story.Uses(kCommandName_ExecScript).Any()).ToList();
        foreach (var (code, at) in callers.SelectMany(story => story.Uses(kCommandName_ExecScript)))
        {
            if (callers.Exists(story => story.Code == code))
            {
                plan.Error(at, $"{code} runs scripts itself, which a sub-script cannot.");
            }
        }
    }

    /// <summary>The stories of one build.</summary>
    private sealed class Shelf
    {
        public Shelf(BuildPlan plan)
        {
        }

        public ConcurrentBag<CompiledStory> Stories { get; } = [];
    }
}
