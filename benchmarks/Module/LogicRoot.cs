/// <summary>The entry type that the game root looks for. The benchmarks call <see cref="Loops"/> themselves.</summary>
public sealed class LogicRoot(GameRoot root)
{
    public GameRoot Root => root;

    public void Update()
    {
    }
}
