using Vantorq.Content.Levels;

namespace Vantorq.Content.Ground;

/// <summary>Works out which tiles a road or a river runs between, and the curves that it takes through them.</summary>
public sealed class Network
{
    readonly Dictionary<Tile, List<Tile>> links;

    /// <param name="members">The tiles of the road or river itself.</param>
    /// <param name="stops">Tiles that it joins when it passes next to them.</param>
    Network(IEnumerable<Tile> members, IReadOnlySet<Tile> stops)
    {
        links = members.Union(stops).ToDictionary(tile => tile, _ => new List<Tile>());
        foreach ((Tile tile, List<Tile> linked) in links)
            linked.AddRange(tile.Neighbours.Where(other => links.ContainsKey(other) && !(stops.Contains(tile) && stops.Contains(other))));

        // Three tiles that all touch would make a little ring; the busiest link of the three goes.
        List<(Tile From, Tile To)> pairs = [.. links.SelectMany(entry => entry.Value.Select(other => (entry.Key, other)))];
        foreach ((Tile from, Tile to) in pairs.OrderByDescending(pair => Weight(pair.From) + Weight(pair.To)))
        {
            if (links[from].Intersect(links[to]).Any() && links[from].Remove(to))
                links[to].Remove(from);
        }

        // A crossroads town keeps its streets; a building by the wayside gives up all but one lane.
        int Weight(Tile tile) => !stops.Contains(tile) ? links[tile].Count : links[tile].Count > 2 ? -10 : 10;
    }

    public static Network Roads(TerrainMap map, IReadOnlySet<Tile> buildings)
    {
        Tile[] members = [.. map.Tiles.Where(tile => map[tile] is Terrain.Road or Terrain.Bridge && !buildings.Contains(tile))];
        var roads = new Network(members, buildings);
        foreach (Tile end in members.Where(roads.IsEnd))
            roads.RunOn(end, other => !map.Contains(other));
        return roads;
    }

    public static Network Rivers(TerrainMap map)
    {
        Tile[] members = [.. map.Tiles.Where(tile => map[tile] == Terrain.River || (map[tile] == Terrain.Bridge && !SpansSea(map, tile)))];
        var rivers = new Network(members, new HashSet<Tile>());
        foreach (Tile end in members.Where(rivers.IsEnd))
        {
            if (!rivers.RunOn(end, other => map.Contains(other) && map[other] == Terrain.Sea))
                rivers.RunOn(end, other => !map.Contains(other));
        }
        return rivers;
    }

    /// <summary>A bridge over a strait rather than over a river.</summary>
    public static bool SpansSea(TerrainMap map, Tile tile)
    {
        Terrain[] around = [.. tile.Neighbours.Where(map.Contains).Select(other => map[other])];
        return map[tile] == Terrain.Bridge && around.Contains(Terrain.Sea) && !around.Contains(Terrain.River);
    }

    /// <summary>Each way into a tile curves through it to the way out that lies straightest ahead.</summary>
    public IEnumerable<(Tile Tile, Vector2[] Line)> Curves() =>
        links.SelectMany(entry => CurvesThrough(entry.Key).Select(line => (entry.Key, line)));

    IEnumerable<Vector2[]> CurvesThrough(Tile tile)
    {
        Vector2[] gates = [.. links[tile].Select(other => (tile.Centre + other.Centre) / 2)];
        if (gates.Length == 1)
            return [Geometry.Curve(gates[0], (gates[0] + tile.Centre) / 2, tile.Centre)];
        return gates.Select(gate => (From: gate, To: gates.MaxBy(other => Vector2.DistanceSquared(gate, other))))
            .DistinctBy(way => way.From + way.To)
            .Select(way => Geometry.Curve(way.From, tile.Centre, way.To));
    }

    bool IsEnd(Tile tile) => links[tile].Count < 2;

    /// <summary>Carries a loose end on, for a few tiles, as straight as the tiles that allow it lie.</summary>
    bool RunOn(Tile end, Func<Tile, bool> allows, int steps = 3)
    {
        Vector2 behind = links[end].FirstOrDefault(end).Centre;
        Tile[] ways = [.. end.Neighbours.Where(other => allows(other) && !links.ContainsKey(other))];
        if (ways.Length == 0)
            return false;
        Tile ahead = ways.MaxBy(other => Vector2.Distance(other.Centre, behind) + 40 * other.Neighbours.Count(allows));
        links[end].Add(ahead);
        links[ahead] = [end];
        if (steps > 1)
            RunOn(ahead, allows, steps - 1);
        return true;
    }
}
