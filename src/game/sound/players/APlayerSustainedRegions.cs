/*
 * Reads region boundaries, in seconds, and the curves for volume and pitch from a JSON file named
 * after the recording. PlaySustained only sets the wanted intensity and, if need be, starts a
 * silent source; Tick does the rest. It eases _i towards that intensity, derives volume and rate
 * from it, and jumps to a new region when playback reaches the end of the current one. The sound
 * needs no repeated calls and ends once _i has faded out.
 */
namespace Fairlead.Game;

/// <summary>
/// A continuous sound from a recording cut into regions, weak to strong. It hops among those that suit the last intensity.
/// </summary>
public sealed class APlayerSustainedRegions : APlayer
{
    private const float Inaudible = 0.001f;
    private const float EasingPerTick = 0.1f;
    private const float TickSeconds = 0.05f;

    private readonly float[] _regions;
    private readonly float _pitchRange;
    private readonly float _pitchOffset;
    private readonly float _threshold;
    private readonly float _scale;
    private readonly int _region_spread;
    private readonly float _volumeScale;
    private readonly float _volumeBias;

    private float _intensity;
    private float _i;
    /// <summary>
    /// Index of the boundary at which the current region ends; 0 while the stretch before the first
    /// boundary plays.
    /// </summary>
    private int _currRegion;

    public APlayerSustainedRegions(AEFile file, SceneObject? parent, MixerGroup? group)
        : base(file, parent, group)
    {
        var description = ReadDescription(AEFile.Folder + file.Path + ".json");
        _regions = [.. description["regions"].Items.Select(boundary => boundary.AsFloat)];
        (_pitchRange, _pitchOffset) = (description["pitch"]["range"].AsFloat, description["pitch"]["offset"].AsFloat);
        (_threshold, _scale) = (description["intensity"]["threshold"].AsFloat, description["intensity"]["scale"].AsFloat);
        (_volumeScale, _volumeBias) = (description["volume"]["scale"].AsFloat, description["volume"]["bias"].AsFloat);
        _region_spread = description["intensity"]["region"]["spread"].AsInt;
    }

    /// <summary>The regions and curves of a recording; a missing or broken one leaves the sound silent.</summary>
    private static JsonNode ReadDescription(string path)
    {
        if (JsonNode.TryParse(Assets.ReadText(path)) is { IsObject: true } description)
        {
            return description;
        }

        Log.Warning($"The sound description {path} is missing or not a JSON object; the sound stays silent.");
        return JsonNode.NewObject();
    }

    /// <summary>A region for an intensity from 0 to 1, among so many boundaries. A spread of 0 or less allows any.</summary>
    public static int ChooseRegion(float intensity, int spread, int boundaries)
    {
        // With intensity 0.5, spread 2 and 8 boundaries, first is 3 and end is 5. The clamp stops
        // at boundaries - 2 because a region needs the boundary after it as its end.
        var first = spread <= 0 ? 0 : (int)(intensity * (boundaries - spread));
        var end = spread <= 0 ? boundaries - 1 : Math.Min(first + spread, boundaries - 1);
        return Maths.Clamp(Rng.Range(Math.Max(first, 0), end), 0, boundaries - 2);
    }

    public void PlaySustained(float input)
    {
        _intensity = Maths.Clamp01((input - _threshold) * _scale);
        if (_intensity >= Inaudible && !IsPlaying)
        {
            var source = Start();
            (source.Volume, source.Loops, source.Rate, _currRegion) = (0f, true, 1f, 0);
        }
    }

    protected override float Tick(SoundSource source)
    {
        // Closes a tenth of the gap, so after 20 ticks, about a second, some 12% of it is left.
        _i += (_intensity - _i) * EasingPerTick;
        source.Volume = _volumeBias + _i * _i * _volumeScale;
        source.Rate = 1f + _pitchOffset + _pitchRange * _i;
        // Fewer than 2 boundaries enclose no region, so this check must come before _regions is
        // indexed.
        if (_i < Inaudible || _regions.Length < 2)
        {
            _i = 0f;
            Stop();
            return 0f;
        }

        if (source.Seconds >= _regions[_currRegion])
        {
            // The choice follows the latest input at once, while volume and rate lag behind with
            // _i.
            var region = ChooseRegion(_intensity, _region_spread, _regions.Length);
            (source.Seconds, _currRegion) = (_regions[region], region + 1);
        }

        return TickSeconds;
    }
}
