namespace Hexmoor.ContentBuilder;

/// <summary>Copies, as they are, the files under a feature's builtin/, served/ and server/ folders.</summary>
internal sealed class CopyStep : ContentStep
{
    public override void Plan(BuildPlan plan)
    {
        foreach (var file in plan.Sources.Ending(""))
        {
            Target? target = file.Path.Split('/', 3) switch
            {
                [_, "builtin", var path] => Target.BuiltIn(path),
                [_, "served", var path] => Target.Served(path),
                [_, "server", var path] => Target.Server(path),
                _ => null,
            };
            if (target is not null)
            {
                plan.Add(target.Value, file.At(), file.Bytes);
            }
        }
    }
}
