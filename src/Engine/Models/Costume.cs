namespace Hexmoor.Engine;

/// <summary>
/// Dresses a figure made from one model in the meshes of another built on the same rig: meshes are matched to nodes by name, their
/// bones found again by name under the figure, and the figure's meshes that the costume lacks are taken off.
/// </summary>
public static class Costume
{
    public static void Wear(SceneObject figure, Model costume, Color? tint = null)
    {
        var worn = new HashSet<SkinnedMeshRenderer>();
        foreach (var node in costume.Nodes)
        {
            if (node.Mesh is not { } mesh)
            {
                continue;
            }

            var holder = figure.Transform.FindDeep(node.Name) ?? new SceneObject(node.Name, figure.Transform) { Layer = figure.Layer }.Transform;
            var renderer = holder.SceneObject.GetComponent<SkinnedMeshRenderer>() ?? holder.SceneObject.AddComponent<SkinnedMeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Bones = [.. node.Joints.Select(joint => figure.Transform.FindDeep(costume.Nodes[joint].Name) ?? holder)];
            renderer.Tint = tint ?? Color.White;
            worn.Add(renderer);
        }

        foreach (var renderer in figure.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true))
        {
            if (!worn.Contains(renderer))
            {
                renderer.Mesh = null;
            }
        }

        figure.GetComponent<MotionAnimator>()?.Rebind();
    }
}
