/*
 * Turns taps on the island into walks, and keeps the journey, the island view and the server in
 * step. A tap becomes a cell in CellUnder, and GoTo fills route with the way there; the Walk
 * sequence then empties it cell by cell, reporting each step while online. A login replaces the
 * journey with one from the server's seed, whereas a lost connection only hides the gems and the
 * hint.
 */
using System.Collections;

namespace Sample.Game;

/// <summary>The island. A tap sends the hero along the cheapest route, and the server confirms every step.</summary>
internal sealed class MapScreen : View
{
    private const float StepSeconds = 0.17f;

    private readonly ServerLink server;
    private readonly IslandView island;
    private readonly TileCard card;
    private readonly Hint hint;
    /// <summary>
    /// Not null even before the first login, so that a tap already has a journey to walk in.
    /// </summary>
    private Journey journey = new(seed: 0);
    /// <summary>
    /// The cells still to walk, next one first. Walk reads this field anew for each step, so
    /// replacing the queue is enough to redirect it.
    /// </summary>
    private Queue<MPos> route = [];
    private TimedSequence? walk;

    public MapScreen(Transform parent, ServerLink server, Roster roster) : base("MapScreen", parent)
    {
        this.server = server;
        var board = Outlet<Transform>("Board");
        island = new IslandView(board) { Figure = roster.Chosen.Figure };
        card = new TileCard(board);
        hint = new Hint(board);

        Control.AddClickEvent(pointer => GoTo(CellUnder(pointer)));
        Control.AddLongPressEvent(pointer => card.Show(CellUnder(pointer)));
        Owner.Get<LongPressEventTrigger>()!.onPointerUp.AddListener(_ => card.Hide());
        roster.ChoiceChanged += () => island.Figure = roster.Chosen.Figure;
        server.LoggedIn += Begin;

        // The hero may still wander, but there are no gems without a server to vouch for them.
        server.Lost += () =>
        {
            island.ShowGems([]);
            hint.Hide();
        };
    }

    public override void Update()
    {
        island.IsWalking = walk is { IsRunning: true };
        island.Update();
    }

    private MPos CellUnder(PointerData pointer) =>
        Island.CellAt(island.Owner.Transform.PointUnder(pointer.Position, GameRoot.Instance!.UICamera)!.Value);

    private void Begin(int seed)
    {
        // The old walk has to stop before the journey is replaced, or it would take the rest of
        // its route in the new one.
        walk?.Stop();
        journey = new Journey(seed);
        island.PutHeroAt(journey.Hero);
        island.ShowGems(journey.Gems);
        island.ShowRoute([]);
        hint.PointAt(journey.Gems.MinBy(gem => gem.DistanceEx(new(Island.Columns / 2, Island.Rows / 2))));
    }

    private void GoTo(MPos goal)
    {
        hint.Dismiss();
        // The search starts from journey.Hero, which during a step is already the cell being
        // walked to. A tap halfway from A to B thus gives a route from B.
        if (UUtils.FindPaths(journey.Hero, goal, Island.Costs) is not { } steps)
        {
            island.Shake(goal);
            LogMgr.Instance.Info($"No way leads to {goal}");
            return;
        }

        // A walk that is under way finishes its step, and then finds the new route.
        route = new(steps);
        island.ShowRoute(route);
        // A second sequence would take cells from the same queue and move the hero twice at once.
        if (walk is not { IsRunning: true })
            walk = Control.StartSequence(Walk());
    }

    private IEnumerator Walk()
    {
        while (route.TryDequeue(out var cell))
        {
            // The journey steps first and the figure follows.
            var worth = journey.StepTo(cell);
            yield return island.MoveHeroTo(cell, StepSeconds);
            island.ShowRoute(route);
            // Asked after the move, since the connection may have come or gone meanwhile. A step
            // made offline is not reported later.
            if (server.IsOnline)
                Report(cell, worth);
        }
        LogMgr.Instance.Info($"Arrived at {journey.Hero}");
    }

    private void Report(MPos cell, int worth)
    {
        var step = new Dbase { ["x"] = cell.x, ["y"] = cell.y, ["effort"] = journey.Effort, ["worth"] = worth };
        server.Ask(Message.Step, step, answer =>
        {
            // Each step is reported, but only one with a gem changes the screen. The purse, the
            // gems and the reward wait for this answer, so if the connection is lost first, none
            // of them is updated.
            if (worth == 0)
                return;

            server.Gems = (int)answer["gems"]!;
            island.ShowGems(journey.Gems);
            new Reward(island.Owner.Transform).Play(cell, worth);
            LogMgr.Instance.Info($"The server confirmed a gem worth {worth}, which makes {server.Gems}");
        });
    }
}
