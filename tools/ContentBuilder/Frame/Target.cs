namespace Hexmoor.ContentBuilder;

/// <summary>Where an output goes. <see cref="Path"/> includes the file extension.</summary>
public readonly record struct Target(TargetKind Kind, string Path, string BundleName = "")
{
    public const string PictureFolder = "General_img/";

    /// <summary>A resource that ships with the game.</summary>
    public static Target BuiltIn(string path) => new(TargetKind.BuiltIn, path);

    /// <summary>One asset of a bundle. Any number of steps and features may add to the same bundle.</summary>
    public static Target Bundle(string bundleName, string assetFile) => new(TargetKind.Bundle, assetFile, bundleName);

    /// <summary>A loose file of the asset server, named in the asset list: a sound or a movie.</summary>
    public static Target Served(string path) => new(TargetKind.Served, path);

    /// <summary>A loose picture, by the path that the game asks for.</summary>
    public static Target Picture(string path) => Served(PictureFolder + WithExtension(path, ".png"));

    /// <summary>A file that only the game server reads.</summary>
    public static Target Server(string path) => new(TargetKind.Server, path);

    /// <summary>
    /// Reads "builtin:UI/Frame", "bundle:card/1001:Card_S", "picture:IconItem/icon_item_1", "served:movie/Opening" or "server:rates",
    /// adding the extension where the text lacks it.
    /// </summary>
    public static Target Parse(string text, string extension, Location at)
    {
        return text.Trim().Split(':') switch
        {
            ["builtin", var path] => BuiltIn(WithExtension(path, extension)),
            ["bundle", var bundle, var asset] => Bundle(bundle, WithExtension(asset, extension)),
            ["picture", var path] => Picture(path),
            ["served", var path] => Served(WithExtension(path, extension)),
            ["server", var path] => Server(WithExtension(path, extension)),
            _ => throw at.Error($"'{text}' is no target. Write builtin:PATH, bundle:BUNDLE:ASSET, picture:PATH, served:PATH or server:PATH."),
        };
    }

    internal bool IsWellFormed => IsRelative(Path) && (Kind != TargetKind.Bundle || IsRelative(BundleName));

    public override string ToString() =>
        Kind == TargetKind.Bundle ? $"bundle:{BundleName}:{Path}" : $"{Kind.ToString().ToLowerInvariant()}:{Path}";

    private static bool IsRelative(string path) => !path.Contains('\\') && path.Split('/').All(part => part is not ("" or "." or ".."));

    private static string WithExtension(string path, string extension) =>
        path.EndsWith(extension, StringComparison.Ordinal) ? path : path + extension;
}
