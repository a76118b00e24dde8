using Orvo.Core;

namespace Orvo.Packer;

/// <summary>Loads everything in a package as the player would, so that a slip is found by the maker and not by a player.</summary>
internal static class PackageCheck
{
    /// <summary>Stops with <see cref="OperationCanceledException"/> at the next asset once it is cancelled.</summary>
    public static void Run(string packageFile, ContentFolder content, List<Bundle> bundles, CancellationToken stopping)
    {
        ComponentTypes.Allow(typeof(SecurityUtil).Assembly);
        // Held to the content's own limit, which the player of this game will hold it to, whatever game this process runs.
        var package = GamePackage.Open(packageFile, content.Settings.LargestFile);
        try
        {
            foreach (var name in bundles.Select(bundle => bundle.Name).Prepend(GamePackage.ResourcesName))
            {
                var bundle = package.Bundle(name);
                foreach (var file in bundle.Names)
                {
                    stopping.ThrowIfCancellationRequested();
                    bundle.Load<object>(file);
                }
            }

            foreach (var file in content.SceneFiles())
                package.ReadScene(Path.GetFileNameWithoutExtension(file));
        }
        catch (ContentException exception)
        {
            throw new ContentException(InSource(exception.Place), InSource(exception.Reason), exception);
        }

        // The maker edits the content folder, so that is where an error should point.
        string InSource(string text)
        {
            var inBundles = $"{package.Path}!{GamePackage.BundleFolder}";
            foreach (var bundle in bundles)
                text = text.Replace($"{inBundles}{bundle.Name}!", bundle.Source + '/');

            return text
                .Replace(inBundles, content.PathOf(ContentFolder.Bundles) + '/')
                .Replace($"{package.Path}!{GamePackage.ResourcesName}!", content.PathOf(ContentFolder.Resources) + '/')
                .Replace($"{package.Path}!{GamePackage.SceneFolder}", content.PathOf(ContentFolder.Scenes) + '/');
        }
    }
}
