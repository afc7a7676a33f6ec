namespace Hexmoor.Engine;

/// <summary>Reads rigs from bundles and resources.</summary>
internal sealed class RigReader : AssetReader<Rig>
{
    public override IReadOnlyList<string> Kinds { get; } = ["rig"];

    public override Rig? Read(AssetFile file) => Rig.Unpack(file.Bytes);
}
