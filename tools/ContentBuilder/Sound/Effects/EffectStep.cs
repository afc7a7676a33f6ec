/*
 * Gathers the effects of all sources by cue, then plans one sheet of the built-in ones and a sheet
 * for each effect. The gathering has to be complete first, since the search for missing cues and
 * the built-in sheet need the whole set. Samples are made only inside the functions handed to the
 * plan, while the keys are worked out from the effects' text and numbers.
 */
using EngineUtil.CueSound;
using Hexmoor.Engine;
using MIRLAK.Util.Sound;

namespace Hexmoor.ContentBuilder.Sound;

/// <summary>Makes the built-in effect sheet, and a sheet of its own for every effect.</summary>
internal sealed class EffectStep : ContentStep
{
    /// <summary>
    /// Maps each constant's name to its value, which becomes the number of the cue. The cast
    /// requires every public field there to be an int constant.
    /// </summary>
    private static readonly Dictionary<string, int> BuiltInCues =
        typeof(TOLBAR.SE.SE).GetFields().ToDictionary(constant => constant.Name, constant => (int)constant.GetRawConstantValue()!);

    public override void Plan(BuildPlan plan)
    {
        var effects = new Dictionary<string, Effect>();
        foreach (SourceFile file in plan.Sources.Ending(EffectTable.Extension))
        {
            plan.Try(file.At(), () => Collect(file, effects));
        }

        // Without this check, taking the first effect's place below would throw.
        if (effects.Count > 0)
        {
            AddSheets(plan, effects);
        }
    }

    private static void Collect(SourceFile file, Dictionary<string, Effect> effects)
    {
        foreach (Effect effect in EffectTable.Read(file))
        {
            // The first effect of a cue stays, and a second one, from the same file or another, is
            // reported with both places.
            if (!effects.TryAdd(effect.Cue, effect))
            {
                throw effect.At.Error($"The effect '{effect.Cue}' is also made by {effects[effect.Cue].At}.");
            }
        }
    }

    private void AddSheets(BuildPlan plan, Dictionary<string, Effect> effects)
    {
        Orchestra orchestra = plan.Shared<Orchestra>();
        Location at = effects.Values.First().At with { Line = 0 };
        // Holds what shapes the samples, the orchestra's source included. A new input to
        // Effect.Play belongs here too, or the key would stay the same when it changes. The place
        // is left out, as it serves error messages.
        CacheKey KeyOf(Effect effect) => Key(effect.Cue, effect.Layers, effect.Loudness, effect.LoopSeconds, effect.Shift, orchestra.Source);
        // A cue that is not built in gets the number 0.
        Cue Record(Effect effect) => new(BuiltInCues.GetValueOrDefault(effect.Cue), effect.Cue, WavePacker.Pack(effect.Play(orchestra), Dsp.Rate));

        foreach (string missing in BuiltInCues.Keys.Union(SePlayer.CueNames).Except(effects.Keys))
        {
            plan.Error(at, $"No table has the effect '{missing}'.");
        }

        Effect[] builtIn = [.. effects.Values.Where(effect => BuiltInCues.ContainsKey(effect.Cue))];
        plan.AddSheet(SoundTargets.BuiltIn(SoundFiles.EffectFolder), at, Key(builtIn.Select(KeyOf)), () => [.. builtIn.Select(Record)]);

        // Stories fetch every effect by name, whether or not it is also built in.
        foreach (Effect effect in effects.Values)
        {
            plan.AddSheet(SoundTargets.Effect(effect.Cue), effect.At, KeyOf(effect), () => [Record(effect)]);
        }
    }
}
