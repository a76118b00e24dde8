/// <summary>Compiled twice, into the module and into the benchmarks. Each loop gives a checksum of its work.</summary>
public static class Loops
{
    public const int Steps = 4096;

    private static readonly Float[] Speeds = [.. Enumerable.Range(1, Steps).Select(i => Float.New(i) / 7)];
    private static readonly Float[] Heights = new Float[Steps];

    /// <summary>A game's rules: objects, virtual calls, collections and a callback, and nothing of the framework.</summary>
    public static long Battle()
    {
        List<Fighter> fighters = [];
        for (var id = 0; id < 64; id++)
            fighters.Add(id % 3 == 0 ? new Archer(id) : new Fighter(id));

        Dictionary<int, int> dealt = [];
        for (var turn = 0; turn < Steps; turn++)
        {
            if (turn % 256 == 0)
                fighters.Sort((a, b) => a.Health - b.Health);

            var attacker = fighters[turn % fighters.Count];
            var damage = attacker.Strike(turn);
            fighters[turn * 7 % fighters.Count].Health -= damage;
            dealt[attacker.Id] = dealt.GetValueOrDefault(attacker.Id) + damage;
        }
        return fighters.Sum(fighter => (long)fighter.Health * dealt[fighter.Id]);
    }

    /// <summary>The watcher counts every operator. No step waits for another, which would hide the cost.</summary>
    public static long Fall()
    {
        var (speeds, heights) = (Speeds, Heights);
        var (gravity, time) = (Float.New(-98) / 10, Float.New(3) / 4);
        for (var i = 0; i < speeds.Length; i++)
            heights[i] = speeds[i] * time + gravity;
        return heights[^1].internal_value;
    }

    /// <summary>Four redirected calls in each step.</summary>
    public static long Walk()
    {
        var cell = new MPos(0, 0);
        var distance = 0L;
        for (var step = 0; step < Steps; step++)
        {
            var next = cell.Neighbor(step & 7) + new MPos(step & 1, 1);
            distance += next.DistanceEx(cell);
            cell = next;
        }
        return distance;
    }

    private class Fighter(int id)
    {
        public int Id => id;

        public int Health { get; set; } = 10_000 + id * 37;

        public virtual int Strike(int turn) => (turn * 31 + Id) % 17;
    }

    private sealed class Archer(int id) : Fighter(id)
    {
        public override int Strike(int turn) => turn % 5 == 0 ? 2 * base.Strike(turn) : 3;
    }
}
