/*
 * Plant walks scattered places over the country, drops those that are too low or built on and
 * picks a tree by chance, then lines the promenades with palms. Add copies a tree into both the
 * near and the far mesh for its place, and the scatter becomes one object at the end. The whole
 * run shares one seeded random, so adding or removing a draw changes the trees that follow.
 */
namespace Fairlead.Content;

/// <summary>Plants the coast: pine woods, cypresses and olives in the open, and palms along the promenades.</summary>
internal sealed class Vegetation(Settlements settlements)
{
    private const float LowestRootHeight = 4.5f;
    private const float PalmSpacing = 30f;

    /// <summary>World units beyond which a tree, some thirty pixels tall at a detail of 1, shows its far copy: it looks the same.</summary>
    private const float FarDistance = 350f;

    private static readonly Rect Country = new(-1750f, -600f, 3800f, 1060f);

    private readonly Scatter _trees = new("Trees", 260f);
    private readonly Random _random = new(3);

    public SceneObject Plant(float spacing)
    {
        foreach (var place in Scatter.Places(Country, spacing, _random))
        {
            var height = Ground.Shore.HeightAt(place);
            if (height < LowestRootHeight || settlements.IsBuiltOn(place))
            {
                continue;
            }

            // Where WoodsAt is 1, 55% of the places get a pine and a quarter of the rest, about
            // 11%, another tree. Where it is 0 there are no pines, and 25% get a cypress or an
            // olive, in a ratio of two to three.
            var isWood = _random.NextSingle() < 0.55f * Relief.WoodsAt(place);
            if (isWood || _random.Next(4) == 0)
            {
                var (kinds, farKinds) = isWood ? (Trees.Pines, Trees.FarPines)
                    : _random.Next(5) < 2 ? (Trees.Cypresses, Trees.FarCypresses) : (Trees.Olives, Trees.FarOlives);
                // One index serves both lists, so near and far kinds must match in length and
                // order.
                var kind = _random.Next(kinds.Length);
                Add(kinds[kind], farKinds[kind], place, height, _random.Between(0.75f, 1.25f));
            }
        }

        foreach (var promenade in Waterfront.All.Select(front => front.Promenade))
        {
            // Starts half a spacing in. The marina's promenade, 484 long, gets 16 palms, the last
            // 19 short of its end.
            for (var x = promenade.X + PalmSpacing / 2f; x < promenade.Max.X; x += PalmSpacing)
            {
                Add(Trees.Palm, Trees.Palm, new Vector2(x, promenade.Max.Y - 22f), Waterfront.Height, _random.Between(0.9f, 1.15f));
            }
        }

        return _trees.ToObject(farDistance: FarDistance).With(new TerrainTrees());
    }

    private void Add(MeshBuilder tree, MeshBuilder farTree, Vector2 place, float height, float size)
    {
        // The turn is drawn once, before the loop, so that both copies stand alike.
        var (position, turn) = (new Vector3(place.X, height, place.Y), Quaternion.FromYaw(_random.Between(0f, 360f)));
        ReadOnlySpan<(MeshBuilder Mesh, MeshBuilder Copy)> both = [(_trees.MeshAt(place), tree), (_trees.FarMeshAt(place), farTree)];
        foreach (var (mesh, copy) in both)
        {
            using var placed = mesh.At(position, turn, new Vector3(size));
            mesh.Append(copy);
        }
    }
}
