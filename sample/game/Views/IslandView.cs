/*
 * Builds the whole island once from the static Island data, and afterwards only moves, shows or
 * hides what it made. The constructor needs the rows first, because Put and MoveHeroTo attach
 * things to the row of their cell. Callers set the hero, the route and the gems by cell, while
 * Update adds the idle motion on top in each frame.
 */
using System.Collections;

namespace Sample.Game;

/// <summary>Shows the island with all that stands on it. It knows no rules.</summary>
internal sealed class IslandView : View
{
    /// <summary>
    /// Trees take turns by the number of obstacles placed before them, rocks included: with 4
    /// placed, a tree gets 4 % 3 = 1, which is map/tree1.
    /// </summary>
    private const int TreeKinds = 3;

    // Whatever stands on a row is that row's child, so nearer rows are drawn over farther ones.
    private readonly Transform[] rows;
    private readonly Dictionary<MPos, Transform> obstacles = [];
    private readonly Dictionary<MPos, Transform> dots = [];
    private readonly Transform[] gems = new Transform[Journey.GemCount];
    private readonly Transform hero;
    private readonly Transform body;
    private readonly Transform waves;

    public IslandView(Transform parent) : base("Island", parent)
    {
        waves = Outlet<Transform>("Waves");
        ScatterWaves();

        rows = [.. Enumerable.Range(0, Island.Rows).Select(row => SceneObject.WithRectangle($"{row}", Owner.Transform).Transform)];
        foreach (var cell in Island.Cells)
        {
            // A cell gets a dot or an obstacle, not both. One that has no cost and is neither rock
            // nor tree gets nothing, so ShowRoute and Shake pass it by.
            if (Island.CostAt(cell) > 0)
                Put(dots[cell] = Make("Dot"), cell);
            else if (Island.At(cell) == Terrain.Rock)
                Put(obstacles[cell] = Make("Figure", "map/rock"), cell);
            else if (Island.At(cell) == Terrain.Tree)
                Put(obstacles[cell] = Make("Figure", $"map/tree{obstacles.Count % TreeKinds}"), cell);
        }
        for (var i = 0; i < gems.Length; i++)
            gems[i] = Make("Gem", $"map/gem{i}");
        hero = Make("Figure");
        // Update sways and stretches this child, which leaves the hero's own position to the
        // tween.
        body = hero.Children[0];

        PutHeroAt(Island.Landing);
        ShowRoute([]);
    }

    public Sprite Figure
    {
        set => body.Owner.Get<Image>()!.Sprite = value;
    }

    public bool IsWalking { get; set; }

    public override void Update()
    {
        var time = GameClock.Time;
        waves.LocalPosition = new(10 * MathF.Sin(time * 0.8f), 0, 0);
        body.LocalScale = body.LocalScale with { Y = 1 + 0.025f * MathF.Sin(time * 4) };
        // The angle is set back to 0 when the hero stands, or he would stay tilted as the last
        // step left him.
        body.LocalAngles = new(0, 0, IsWalking ? 9 * MathF.Sin(time * 19) : 0);
        // Only the child bobs, between 2 and 10 units up, because ShowGems reads the cell back
        // from the gem's own position. Adding i shifts the phase, so the gems do not move in
        // unison.
        for (var i = 0; i < gems.Length; i++)
            gems[i].Children[^1].LocalPosition = new(0, 6 + 4 * MathF.Sin(time * 3 + i), 0);
    }

    public void PutHeroAt(MPos cell)
    {
        // A tween still under way would pull the hero on towards its old target.
        MovrelUtils.StopTween(hero.Owner);
        Put(hero, cell);
    }

    /// <summary>A sequence that ends when the hero is there.</summary>
    public IEnumerator MoveHeroTo(MPos cell, float seconds)
    {
        // The hero joins the row he is going to before he moves, so he is drawn with that row for
        // the whole step.
        hero.AttachTo(rows[cell.y]);
        return MovrelUtils.MoveTo(hero.Owner, new(Island.MiddleOf(cell), 0), Movrel.EaseType.linear, seconds).Complete();
    }

    public void ShowRoute(IReadOnlyCollection<MPos> route)
    {
        foreach (var (cell, dot) in dots)
            dot.Owner.Active = route.Contains(cell);
    }

    /// <summary>A gem that was not at its cell before springs up there.</summary>
    public void ShowGems(IReadOnlyList<MPos> cells)
    {
        foreach (var (i, gem) in gems.Index())
        {
            // Looks at the gem's old state, so it must come before Active is set. If three gems at
            // A, B and C become A and C, the first stays as it is, the second moves from B to C
            // and springs up, and the third is hidden.
            var isNew = i < cells.Count && (!gem.Owner.Active || Island.CellAt(gem.LocalPosition.AsVector2()) != cells[i]);
            gem.Owner.Active = i < cells.Count;
            if (!isNew)
                continue;

            Put(gem, cells[i]);
            MovrelUtils.PopupNumFromZero(gem.Owner, delay: 0, endCallBack: null);
        }
    }

    /// <summary>Rocks the tree or the rock at a cell, if there is one.</summary>
    public void Shake(MPos cell)
    {
        if (obstacles.TryGetValue(cell, out var obstacle))
            MovrelUtils.ShakeItem(obstacle.Children[0].Owner, delay: 0, endCallBack: null);
    }

    private Transform Make(string template, string? sprite = null)
    {
        var made = Assets.Template(template).Instantiate(Owner.Transform).Transform;
        // The picture is on the template's last child, the same one that Update bobs for a gem.
        if (sprite is not null)
            made.Children[^1].Owner.Get<Image>()!.Sprite = Assets.Sprite(sprite);
        return made;
    }

    private void Put(Transform thing, MPos cell)
    {
        thing.AttachTo(rows[cell.y]);
        thing.LocalPosition = new(Island.MiddleOf(cell), 0);
    }

    // Far enough out for a wide or a tall window.
    private void ScatterWaves()
    {
        var random = new RandomEx(1);
        for (var y = -1000; y <= 1000; y += 150)
        {
            for (var x = -1500; x <= 1500; x += 300)
            {
                var place = new Vector2(x + random.Next(-110, 111), y + random.Next(-40, 41));
                // Keeps the middle, 780 wide and 1100 high, free of waves. One axis outside is
                // enough: (400, 0) gets a wave, (380, 540) does not.
                if (Math.Abs(place.X) > 390 || Math.Abs(place.Y) > 550)
                    Assets.Template("Wave").Instantiate(waves).Transform.LocalPosition = new(place, 0);
            }
        }
    }
}
