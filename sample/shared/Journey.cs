namespace Sample;

/// <summary>
/// The rules of one visit to the island. Game and server each run a copy from the same seed, and because the rules use only
/// <see cref="Float"/> and <see cref="RandomEx"/>, the copies agree to the last bit on any machine.
/// </summary>
internal sealed class Journey
{
    public const int GemCount = 5;

    private readonly RandomEx random;
    private readonly List<MPos> gems = [];
    private Float effortAtLastGem;

    public Journey(int seed)
    {
        random = new RandomEx(seed);
        while (gems.Count < GemCount)
            gems.Add(PickFreeCell());
    }

    public MPos Hero { get; private set; } = Island.Landing;

    public IReadOnlyList<MPos> Gems => gems;

    /// <summary>The length of all the steps so far, each weighed by its terrain.</summary>
    public Float Effort { get; private set; }

    public bool CanStepTo(MPos cell) => Island.CostAt(cell) > 0 && Hero.IsNeighbor(cell);

    /// <summary>Moves the hero, and returns the worth of the gem found there, or 0. A new gem appears elsewhere.</summary>
    public int StepTo(MPos cell)
    {
        var step = cell - Hero;
        Effort += Float.Sqrt(Float.New(step.x * step.x + step.y * step.y)) * Island.CostAt(cell);
        Hero = cell;

        var found = gems.IndexOf(cell);
        if (found < 0)
            return 0;

        var bonus = Float.Sqrt(Effort - effortAtLastGem).int_value;
        effortAtLastGem = Effort;
        gems[found] = PickFreeCell();
        return random.Next(3, 10) + bonus;
    }

    private MPos PickFreeCell()
    {
        var free = Island.Cells.Where(cell => Island.CostAt(cell) > 0 && cell != Hero && !gems.Contains(cell)).ToList();
        return free[random.Next(free.Count)];
    }
}
