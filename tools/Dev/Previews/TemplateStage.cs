using MIRLAK.Localize;

namespace Hexmoor.Dev;

/// <summary>The least that a template needs around it to be shown by itself: a backdrop, a camera and a canvas.</summary>
internal static class TemplateStage
{
    private static readonly Color backdrop = Color.Parse("#2B2654");

    /// <summary>Returns the template's holder, still hidden, so that none of its creation steps has run.</summary>
    public static SceneObject Create(string template)
    {
        LocalizeManager.LoadFromResources();
        var original = Templates.Find(template) ?? throw new LaunchException($"There is no template \"{template}\".");
        var hasCamera = Array.Exists(original.GetComponentsInChildren<Camera>(includeInactive: true), camera => camera.TargetTexture == null);
        var holder = new SceneObject("Stage");
        holder.SetActive(false);
        if (!hasCamera)
        {
            var camera = new SceneObject("Camera").AddComponent<Camera>();
            camera.BackgroundColor = backdrop;
            camera.Transform.Position = new Vector3(0, 0, -10);
            holder.AddComponent<Canvas>().Camera = camera;
        }

        Templates.Instantiate(template, holder.Transform).SetActive(true);
        return holder;
    }
}
