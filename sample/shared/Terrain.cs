namespace Sample;

/// <summary>What a tile is; each value is its letter in the island's layout.</summary>
internal enum Terrain
{
    Grass = '.',
    Sand = ',',
    Water = '~',
    Tree = 'T',
    Rock = 'R',
}
