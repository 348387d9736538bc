/*
 * Lays out all the buildings on construction and keeps a record of the ground they take, which
 * other code can query. Church, streets, two fixed houses and villas are placed in that order;
 * each claims its plots, and the later streets and the villas avoid plots already claimed. One
 * seeded generator serves every choice, so the layout repeats, but an added draw or a changed
 * order moves everything after it.
 */
namespace Fairlead.Content;

/// <summary>The town that climbs from its quay, the village behind the marina, and the villas between them.</summary>
internal sealed class Settlements
{
    private const float StreetSpacing = 27f;
    private const float PlotSize = 8f;

    private static readonly Vector2 Church = Coast.Town + new Vector2(-10f, 222f);
    private static readonly Rect VillaCountry = new(-1700f, -150f, 3500f, 560f);

    // Squares of a few streets each, so that the view and the shadow map draw only the houses that they reach.
    private readonly Scatter _houses = new("Houses", 250f);
    /// <summary>
    /// Holds plot numbers, places divided by the plot size and rounded, not world units.
    /// </summary>
    private readonly HashSet<Vector2> _builtPlots = [];
    private readonly Random _random = new(11);

    public Settlements()
    {
        AddChurch();
        AddStreets(Waterfront.Town, streets: 8, halfWidth: 270f, maxFloors: 4, gapChance: 0.06f);
        AddStreets(Waterfront.Marina, streets: 5, halfWidth: 260f, maxFloors: 3, gapChance: 0.3f);
        AddHouse(Coast.Bay + new Vector2(84f, 208f), 8f, new HousePlan(4, 2, 1, Houses.Plasters[3]));
        AddHouse(Coast.Bay + new Vector2(120f, 204f), 24f, new HousePlan(2, 2, 2, Houses.Plasters[1]));
        AddVillas();
    }

    public bool IsBuiltOn(Vector2 place) =>
        _builtPlots.Contains(Vector2.Round(place / PlotSize)) || Array.Exists(Waterfront.All, front => front.Promenade.Contains(place));

    public SceneObject ToObject() => _houses.ToObject();

    private void AddChurch()
    {
        var mesh = _houses.MeshAt(Church);
        using var placed = mesh.At(new Vector3(Church.X, Relief.HeightAt(Church) + 3f, Church.Y));
        Houses.DrawChurch(mesh);
        // Nave and tower reach from -23 to 35 along x, so the claim is centred 6 along and leaves
        // 9 free at each end.
        Claim(Church + new Vector2(6f, 0f), new Vector2(76f, 34f));
    }

    // Higher streets are shorter, lower built and less orderly.
    private void AddStreets(Waterfront front, int streets, float halfWidth, int maxFloors, float gapChance)
    {
        for (var street = 0; street < streets; street++)
        {
            var climb = street / (float)streets;
            var reach = halfWidth * (1f - 0.6f * climb * climb);
            for (var x = -reach; x < reach;)
            {
                // The upper bound is exclusive: the town's front row gets 3 or 4 floors, its next
                // three streets 2 to 4, and those above 2 or 3.
                var floors = _random.Next(street == 0 ? maxFloors - 1 : 2, maxFloors + (climb < 0.4f ? 1 : 0));
                var plan = new HousePlan(_random.Next(2, 5), 2, floors, _random.Pick(Houses.Plasters));
                var setback = street * StreetSpacing + _random.Between(0f, 2f + 10f * climb);
                var place = new Vector2(front.CentreX + x + plan.Size.X / 2f, front.Promenade.Max.Y + setback);
                // The front row skips the plot test, because claims round to whole plots and could
                // reject a close neighbour: a house 12 wide at 5 claims up to plot 2, where one at
                // 17.1 also falls.
                if (_random.NextSingle() > gapChance + 0.3f * climb && (street == 0 || !IsBuiltOn(place)))
                {
                    AddHouse(place, 24f * climb * _random.Between(-1f, 1f), plan);
                }

                x += plan.Size.X + (_random.Next(4) == 0 ? 6f : 0.1f) + 8f * climb;
            }
        }
    }

    private void AddVillas()
    {
        // Places are produced one at a time from the same generator that the houses use, so
        // collecting them first would change the layout.
        foreach (var place in Scatter.Places(VillaCountry, 105f, _random))
        {
            var isSought = Noise.Smooth(place, 330f) > 0f && Shoreline.Inland(place) > 55f;
            // This wildness keeps villas roughly 90 units away from the promenades.
            if (isSought && Relief.WildnessAt(place) > 0.9f && !IsBuiltOn(place))
            {
                var plan = new HousePlan(_random.Next(2, 5), 2, _random.Next(1, 3), _random.Pick(Houses.Plasters));
                AddHouse(place, _random.Between(-35f, 35f), plan);
            }
        }
    }

    private void AddHouse(Vector2 place, float yaw, HousePlan plan)
    {
        var mesh = _houses.MeshAt(place);
        // The height is taken at the centre only, and the foundation covers the drop on a slope.
        // Low ground is raised to quay level.
        using var placed = mesh.At(new Vector3(place.X, MathF.Max(Relief.HeightAt(place), Waterfront.Height), place.Y), yaw);
        Houses.Draw(mesh, plan, _random);
        // Leaves 2 units free on each side and ignores the yaw.
        Claim(place, plan.Size.XZ + new Vector2(4f));
    }

    private void Claim(Vector2 centre, Vector2 size)
    {
        // Both ends count: 22 by 16 centred on 0 gives -1 to 1 each way, nine plots.
        var (first, last) = (Vector2.Round((centre - size / 2f) / PlotSize), Vector2.Round((centre + size / 2f) / PlotSize));
        for (var x = first.X; x <= last.X; x++)
        {
            for (var z = first.Y; z <= last.Y; z++)
            {
                _builtPlots.Add(new Vector2(x, z));
            }
        }
    }
}
