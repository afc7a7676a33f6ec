namespace Hexmoor.Engine;

/// <summary>
/// A 3D model as read: a tree of named nodes with their local poses, and meshes on some of them, skinned to others.
/// <see cref="Create"/> makes scene objects of it, one a node.
/// </summary>
public sealed class Model
{
    public string Name { get; set; } = "";

    /// <summary>Parents before their children.</summary>
    public List<ModelNode> Nodes { get; } = [];

    /// <summary>Makes the tree under a parent, on the parent's layer, and hands back its root: the first node without a parent.</summary>
    public SceneObject Create(Transform? parent = null)
    {
        var made = new Transform[Nodes.Count];
        SceneObject? root = null;
        for (var i = 0; i < Nodes.Count; i++)
        {
            var node = Nodes[i];
            var under = node.Parent >= 0 ? made[node.Parent] : parent;
            var item = new SceneObject(node.Name, under);
            item.Transform.LocalPosition = node.Position;
            item.Transform.LocalRotation = node.Rotation;
            item.Transform.LocalScale = node.Scale;
            if (parent != null)
            {
                item.Layer = parent.SceneObject.Layer;
            }

            made[i] = item.Transform;
            root ??= node.Parent < 0 ? item : null;
        }

        for (var i = 0; i < Nodes.Count; i++)
        {
            if (Nodes[i].Mesh is { } mesh)
            {
                var renderer = made[i].SceneObject.AddComponent<SkinnedMeshRenderer>();
                renderer.Mesh = mesh;
                renderer.OutlineWidth = mesh.OutlineWidth;
                renderer.Bones = [.. Nodes[i].Joints.Select(joint => made[joint])];
            }
        }

        for (var i = 0; i < Nodes.Count; i++)
        {
            foreach (var part in Nodes[i].Parts)
            {
                AddPart(made[i].SceneObject, part);
            }
        }

        return root ?? new SceneObject(Name, parent);
    }

    private static void AddPart(SceneObject node, string part)
    {
        switch (part)
        {
            case "animator":
                node.AddComponent<MotionAnimator>();
                break;
            case "lookat":
                node.AddComponent<LookAtIK>().Enabled = false;
                break;
            case "spring":
                node.AddComponent<SpringChain>();
                break;
            case "shadow":
                node.AddComponent<BlobShadow>();
                break;
            case "twinkle":
                node.AddComponent<Twinkle>();
                break;
            default:
                Log.Warning($"[Model.Create] {node.Name} asks for an unknown part '{part}'.");
                break;
        }
    }
}
