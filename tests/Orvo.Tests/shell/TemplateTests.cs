/*
 * Checks how templates are found and kept, and how a TemplateInstance puts one into the scene.
 * LoadTemplateFromBundle reads bundles and patches and remembers the result in the static
 * hasLoaded, which Dispose clears so that names can be reused between tests.
 */
using Orvo.Engine;

namespace Orvo.Tests;

public sealed class TemplateTests : EngineTest
{
    private readonly TestGame game = new();

    public override void Dispose()
    {
        UUtils.hasLoaded.Clear();
        game.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Holds_one_template_for_each_name_and_prefers_the_patch()
    {
        game.WithBundle("tree", ("tree.json", """{ "name": "Oak" }"""))
            .WithBundle("rock", ("rock.json", """{ "name": "Packaged" }"""))
            .WithPatch("rock", ("rock.json", """{ "name": "Patched" }"""));

        // The name is matched in lower case, so "Tree" and "tree" share one bundle and one
        // remembered template.
        Assert.Equal("Oak", UUtils.LoadTemplateFromBundle("Tree").Name);
        Assert.Equal("Patched", UUtils.LoadTemplateFromBundle("Rock").Name);

        game.WithPatch("tree", ("tree.json", """{ "name": "Too late" }"""));
        // Already loaded, so the patch added since is not looked at.
        Assert.Equal("Oak", UUtils.LoadTemplateFromBundle("tree").Name);
        Assert.Throws<ContentException>(() => UUtils.LoadTemplateFromBundle("absent"));
    }

    [Fact]
    public void An_instance_replaces_its_copy()
    {
        game.WithResources(("props/tree.json", "{}"));
        var prop = new SceneObject().Add<Prop>();
        // Without a template path there is nothing to load, and that is no error.
        Assert.Null(prop.LoadPrincipal());

        prop.templatePath = "tree";
        prop.LoadPrincipal();
        var second = prop.LoadPrincipal();
        // Lets a frame pass, after which only the second copy may remain below the prop.
        Step();
        Assert.Same(second, Assert.Single(prop.Transform.Children).Owner);
    }

    private sealed class Prop : TemplateInstance
    {
        /// <summary>
        /// Joined with templatePath to find the resource "props/tree.json".
        /// </summary>
        public override string GetAssetRoot() => "props";
    }
}
