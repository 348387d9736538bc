namespace Fairlead.Game;

// The fenders that hang on the hull, and where the scene document remembers them.
public partial class ObjectFloat
{
    /// <summary>The unscaled height at which the fender panel drags fenders along this hull.</summary>
    public float fenderDragY;

    private readonly List<(SceneObject Object, FenderPoint Point)> _fenders = [];
    private JsonNode _restorefenders = JsonNode.NewArray();
    private bool _useFenders = true;

    /// <summary>The places from which the fenders were last made.</summary>
    public FenderPoint[] FenderPoints { get; private set; } = [];

    public IEnumerable<SceneObject> Fenders => _fenders.Select(fender => fender.Object);

    public bool FendersActive() => _useFenders;

    public void UseFenders(bool yes)
    {
        if (yes != _useFenders)
        {
            _useFenders = yes;
            SetupFenders();
        }
    }

    /// <summary>Replaces the fenders. Those that the scene document remembers go back where they were; null only removes them.</summary>
    public void CreateFenders(FenderPoint[]? points)
    {
        DestroyFenders();
        if (points is null)
        {
            return;
        }

        FenderPoints = points;
        Log.Info("CreateFenders");
        foreach (var (index, point) in points.Where(point => !string.IsNullOrEmpty(point.ModelName)).Index())
        {
            var record = FenderRecord(index, point);
            CreateFenderAt(record["Position"].AsVector3, point)?.SetProperties(record["Length"].AsFloat);
        }

        FendersHaveBeenCreated();
    }

    public List<FenderInfo> GetFenders()
    {
        var fenders = _fenders.ConvertAll(fender => new FenderInfo
        {
            objectFloat = this,
            sceneObject = fender.Object,
            fenderPoint = fender.Point,
            fenderObject = fender.Object.Children[0],
        });
        fenders.ForEach(UpdateFenderInfo);
        return fenders;
    }

    public void UpdateFenderInfo(FenderInfo info) => info.localPosition = SceneObject.PointToLocal(info.fenderObject.Position);

    /// <summary>The point of the hull that is nearest to another; both are unscaled and in the body's frame.</summary>
    public Vector3 GetInterpolatedFenderPosition(Vector3 pt) =>
        GetUnscaled(SceneObject.PointToLocal(GetClosestPointOnColliders(GetScaled(pt))));

    public void MoveFenderTo(Fender.MoveState state, SceneObject fender, Vector3 pos, bool ignoreCollider, float progress) =>
        Fender.MoveTo(state, fender, GetScaled(pos), this, ignoreCollider, progress);

    public virtual void DestroyFenders()
    {
        if (_fenders.Count == 0)
        {
            return;
        }

        Log.Info("DestroyFenders");
        _fenders.ForEach(fender => Fender.Remove(fender.Object));
        _fenders.Clear();
    }

    /// <summary>Makes the fenders that this body wants at present.</summary>
    public virtual void SetupFenders()
    {
    }

    protected virtual void FendersHaveBeenCreated()
    {
    }

    private Fender? CreateFenderAt(Vector3 pos, FenderPoint point)
    {
        if (Fender.CreateAtSurface(point.ModelName!, GetScaled(pos), point.Radius, point.Length, this) is not { } fender)
        {
            return null;
        }

        _fenders.Add((fender, point));
        return fender.GetBelow<Fender>();
    }

    private JsonNode FenderRecord(int index, FenderPoint point)
    {
        if (index < _restorefenders.Count)
        {
            Log.Info($"(restore) {index}");
        }
        else
        {
            _restorefenders[index]["Position"] = point.GetPosition();
        }

        return _restorefenders[index];
    }

    private void KeepFenderRecords(JsonNode entry)
    {
        if (!entry["Fenders"].IsArray)
        {
            entry["Fenders"] = JsonNode.NewArray();
        }

        _restorefenders = entry["Fenders"];
    }

    private JsonNode DescribeFenders() => JsonNode.NewArray(Fenders.Select(DescribeFender));

    private JsonNode DescribeFender(SceneObject fender)
    {
        var lengthOffset = 0f;
        fender.GetBelow<Fender>()?.GetProperties(out lengthOffset);
        var record = JsonNode.NewObject();
        record["Position"] = GetUnscaled(fender.LocalPosition);
        record["Length"] = lengthOffset;
        return record;
    }
}
