namespace Orvo.Engine.Tests;

/// <summary>An engine test with a packaged game, whose templates may make the tests' own components.</summary>
public abstract class ContentTest : EngineTest
{
    protected ContentTest() => ComponentTypes.Allow(typeof(ContentTest).Assembly);

    protected TestGame Game { get; } = new();

    public override void Dispose()
    {
        Game.Dispose();
        base.Dispose();
    }

    protected static SceneObject Make(string json) => ObjectTemplate.Parse(json).Instantiate();
}
