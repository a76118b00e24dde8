using Orvo.Engine;

/// <summary>A base for components that show, beneath themselves, a copy of a template from the resources folder.</summary>
public abstract class TemplateInstance : Component
{
    /// <summary>The template's path below <see cref="GetAssetRoot"/>.</summary>
    public string? templatePath;

    /// <summary>The copy made last, which may have been destroyed since.</summary>
    public SceneObject? principal;

    /// <summary>The folder of the resources folder that holds the templates.</summary>
    public abstract string GetAssetRoot();

    /// <summary>Replaces the copy with a new one; null, and no change, without a path. A missing template throws.</summary>
    public SceneObject? LoadPrincipal()
    {
        if (string.IsNullOrEmpty(templatePath))
            return null;

        UnloadPrincipal();
        var path = $"{GetAssetRoot()}/{templatePath}";
        var template = ResourceFolder.Load<ObjectTemplate>(path)
            ?? throw new ContentException(path, "The resources folder has no such template.");
        return principal = template.Instantiate(Transform);
    }

    /// <summary>Destroys the copy at the end of the frame.</summary>
    public void UnloadPrincipal() => principal?.Destroy();
}
