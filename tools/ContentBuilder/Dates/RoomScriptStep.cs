/*
 * Compiles the room-date sources in parallel and declares what each one yields: a JSON bundle
 * asset, its voices, the files it needs and its check point rows. The compiled scripts gather in a
 * Shelf held by the plan. Once all are in, references to sub-scripts are checked against the codes
 * found.
 */
using System.Collections.Concurrent;
using Hexmoor.ContentBuilder.Sound;
using Hexmoor.Engine;
using RoomDate;
using BundleNames = MIRLAK.AssetBundle.Utility;

namespace Hexmoor.ContentBuilder.Dates;

/// <summary>Compiles every room-date script, and derives the server's rows of its choices and bond points.</summary>
internal sealed class RoomScriptStep : ContentStep
{
    public override void Plan(BuildPlan plan)
    {
        var scripts = plan.Shared<Shelf>().Scripts;
        plan.ForEach("." + ScriptData.Extension, file =>
        {
            var script = RoomScriptCompiler.Compile(file.Name, file.Lines, file.At());
            script.Errors.ForEach(fault => plan.Error(fault.Location, fault.Message));
            // A script with errors publishes nothing but is still shelved, so scripts that refer
            // to it don't also report it as missing.
            if (script.Errors.Count == 0)
            {
                Publish(plan, script);
            }

            scripts.Add(script);
        });

        // ForEach returns only after the last file, so the set is complete here; inside the loop,
        // a sub-script not yet compiled would look missing.
        var codes = scripts.Select(script => script.Code).ToHashSet();
        foreach (var (code, at) in scripts.SelectMany(script => script.SubScripts).Where(sub => !codes.Contains(sub.Code)))
        {
            plan.Error(at, $"There is no room-date script '{code}'.");
        }
    }

    private static void Publish(BuildPlan plan, CompiledRoomScript script)
    {
        var target = Target.Bundle(BundleNames.GetRoomDateScriptAssetBundleName(script.Code), $"{script.Code}.{ScriptData.Extension}");
        plan.Add(target, script.Lines.FirstOrDefault(), Json.WriteUtf8(script.Script));
        script.NeededFiles.ForEach(needed => plan.Require(needed.Target, needed.At));
        script.Voices.ForEach(plan.Shared<VoiceLines>().Add);
        var master = plan.Shared<MasterSources>();
        foreach (var (row, at) in script.CheckPoints)
        {
            master.Add(
                "story_check_point", at, ("id", row.id), ("scenario_id", row.scenario_id), ("code", row.code), ("kind", row.kind),
                ("gems", row.gems), ("character_id", row.character_id), ("bond_points", row.bond_points));
        }
    }

    /// <summary>The room-date scripts of one build.</summary>
    private sealed class Shelf
    {
        /// <summary>
        /// Shared calls this by reflection with the plan as its one argument, so the signature must
        /// stay.
        /// </summary>
        public Shelf(BuildPlan plan)
        {
        }

        public ConcurrentBag<CompiledRoomScript> Scripts { get; } = [];
    }
}
